using Dunmarrow.Engine.Core;
using Dunmarrow.Engine.Hosting;

namespace Dunmarrow.App.Tests;

/// <summary>A window host without a window: counts draws and writes a marker file for each screenshot.</summary>
internal sealed class RecordingHost(HostOptions options) : IFrameHost
{
    public HostOptions Options { get; } = options;

    public int Draws { get; private set; }

    public bool Disposed { get; private set; }

    public bool CloseRequested => false;

    public void PollInput(World world)
    {
    }

    public void Draw(World world) => Draws++;

    public bool SaveScreenshot(World world, string path)
    {
        File.WriteAllText(path, $"after {Draws} draws");
        return true;
    }

    public void Dispose() => Disposed = true;
}
