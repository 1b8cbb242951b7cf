using Dunmarrow.Engine.Core;
using Dunmarrow.Engine.Diagnostics;
using Dunmarrow.Engine.Time;

namespace Dunmarrow.Engine.Tests.Core;

/// <summary>A headless world on a manual clock, stepped frame by frame the way the window host does it.</summary>
internal sealed class FrameDriver
{
    public FrameDriver(int seed = 0)
    {
        World = new World(Clock, seed);
        World.Log.AddSink(LogLines);
    }

    public ManualClock Clock { get; } = new();

    public World World { get; }

    public MemoryLogSink LogLines { get; } = new();

    public IEnumerable<string> Errors => LogLines.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    /// <summary>Moves the clock on by dt, then runs one frame (the very first frame of a world always lasts 0).</summary>
    public void Frame(double dt = 1.0 / 60)
    {
        Clock.Advance(dt);
        World.Step();
        World.EndFrame();
    }

    public void Frames(int count, double dt = 1.0 / 60)
    {
        for (var i = 0; i < count; i++)
        {
            Frame(dt);
        }
    }
}
