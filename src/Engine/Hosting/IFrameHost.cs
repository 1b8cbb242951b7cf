using Dunmarrow.Engine.Core;

namespace Dunmarrow.Engine.Hosting;

/// <summary>What drives a world frame by frame: a window on screen, or nothing at all for headless runs.</summary>
public interface IFrameHost : IDisposable
{
    /// <summary>The user closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Reads the window's input into the world's <see cref="Input.InputState"/> before the frame runs.</summary>
    void PollInput(World world);

    /// <summary>Draws the world's current state.</summary>
    void Draw(World world);

    /// <summary>Writes the last drawn frame as PNG; false (with a log line) where nothing can be drawn.</summary>
    bool SaveScreenshot(World world, string path);
}
