namespace Dunmarrow.Engine.Time;

/// <summary>A source of elapsed time the frame loop reads once per frame.</summary>
public interface IClock
{
    /// <summary>Game seconds since the clock started.</summary>
    double Now { get; }

    /// <summary>Real seconds since the clock started; equals <see cref="Now"/> for clocks without a wall.</summary>
    double RealNow { get; }
}
