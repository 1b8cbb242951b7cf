using System.Diagnostics;

namespace Dunmarrow.Engine.Time;

/// <summary>Real elapsed time, for play in a window.</summary>
public sealed class WallClock : IClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();

    public double Now => watch.Elapsed.TotalSeconds;

    public double RealNow => Now;
}
