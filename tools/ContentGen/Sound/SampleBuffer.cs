namespace Dunmarrow.Tools.ContentGen.Sound;

/// <summary>
/// Mono samples at 44.1 kHz being mixed. A looping buffer wraps whatever runs past its end round to its start, so a
/// loop's last sample leads straight into its first with no click.
/// </summary>
internal sealed class SampleBuffer
{
    /// <summary>Samples per second.</summary>
    public const int Rate = 44100;

    /// <summary>A silent buffer of <paramref name="seconds"/>, looping or not.</summary>
    public SampleBuffer(double seconds, bool loop)
    {
        Samples = new float[Index(seconds)];
        Loop = loop;
    }

    /// <summary>The samples, nominally from -1 to 1.</summary>
    public float[] Samples { get; }

    /// <summary>True when sound past the end wraps round to the start.</summary>
    public bool Loop { get; }

    /// <summary>The buffer's length in seconds.</summary>
    public double Seconds => Samples.Length / (double)Rate;

    /// <summary>The sample index of a time in seconds.</summary>
    public static int Index(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Adds <paramref name="value"/> at sample <paramref name="index"/>; outside the buffer it wraps or is dropped.</summary>
    public void Add(int index, float value)
    {
        if (Loop)
        {
            index %= Samples.Length;
            if (index < 0)
            {
                index += Samples.Length;
            }
            Samples[index] += value;
        }
        else if (index >= 0 && index < Samples.Length)
        {
            Samples[index] += value;
        }
    }

    /// <summary>Fades the last <paramref name="seconds"/> out to silence, so a sound cut at its end does not click.</summary>
    public void FadeOut(double seconds)
    {
        var count = Math.Min(Samples.Length, Index(seconds));
        for (var i = 0; i < count; i++)
        {
            Samples[Samples.Length - 1 - i] *= i / (float)count;
        }
    }

    /// <summary>Scales the whole buffer so its loudest sample is at <paramref name="peakDb"/> decibels below full scale.</summary>
    public void Normalize(double peakDb)
    {
        var peak = 0f;
        foreach (var s in Samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        if (peak <= 0)
        {
            return;
        }
        var gain = (float)(Math.Pow(10, peakDb / 20) / peak);
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= gain;
        }
    }
}
