using Dunmarrow.Engine.Core;
using Dunmarrow.Engine.Hosting;

namespace Dunmarrow.App.Tests;

/// <summary>An automatic player that plays a few frames, then quits and tells how many it saw.</summary>
internal sealed class QuittingPlayer(int frames) : IAutoplay
{
    private int seen;

    public string Summary => $"autoplay: {seen} frames";

    public void BeforeFrame(World world)
    {
        if (++seen == frames)
        {
            world.Quit();
        }
    }
}
