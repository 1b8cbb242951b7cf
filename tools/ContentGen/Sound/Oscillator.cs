namespace Dunmarrow.Tools.ContentGen.Sound;

/// <summary>Band-limited oscillator samples (the sharp edges of saw and square waves are smoothed so they do not alias).</summary>
internal static class Oscillator
{
    /// <summary>The wave's value at <paramref name="phase"/> (0 to 1) when the phase moves <paramref name="step"/> a sample.</summary>
    public static double Sample(Wave wave, double phase, double step) => wave switch
    {
        Wave.Sine => Math.Sin(2 * Math.PI * phase),
        Wave.Triangle => 1 - (4 * Math.Abs(phase - 0.5)),
        Wave.Saw => (2 * phase) - 1 - Blep(phase, step),
        _ => (phase < 0.5 ? 1 : -1) + Blep(phase, step) - Blep((phase + 0.5) % 1, step),
    };

    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return (t * t) + t + t + 1;
        }
        return 0;
    }
}
