namespace Dunmarrow.Engine.Time;

/// <summary>A clock that only moves when told to; tests and headless runs step it frame by frame.</summary>
public sealed class ManualClock : IClock
{
    public double Now { get; private set; }

    public double RealNow => Now;

    public void Advance(double seconds)
    {
        if (seconds < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), "time does not run backwards");
        }
        Now += seconds;
    }
}
