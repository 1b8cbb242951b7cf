using Dunmarrow.Engine.Core;

namespace Dunmarrow.Engine.Hosting;

/// <summary>A player that drives the game on its own; the game provides one as a world service for --autoplay.</summary>
public interface IAutoplay
{
    /// <summary>Acts before each frame runs, like a player's hand: presses, keys, waiting.</summary>
    void BeforeFrame(World world);

    /// <summary>One line telling how the run went; the app prints it last on standard output.</summary>
    string Summary { get; }
}
