namespace Dunmarrow.Tools.ContentGen.Sound;

/// <summary>
/// One synthesised note: a wave with an attack-decay-sustain-release envelope, an optional glide in pitch, a gentle
/// low-pass, and a little vibrato, added into a buffer.
/// </summary>
internal sealed record Note(double Start, double Length, double Frequency, float Amplitude, Wave Wave)
{
    /// <summary>Seconds to rise to full level.</summary>
    public double Attack { get; init; } = 0.005;

    /// <summary>Seconds to fall from full level to the sustain level.</summary>
    public double Decay { get; init; } = 0.1;

    /// <summary>The level held after the decay, 0 to 1.</summary>
    public float Sustain { get; init; } = 0.7f;

    /// <summary>Seconds to fade out after the note's length.</summary>
    public double Release { get; init; } = 0.1;

    /// <summary>The frequency reached at the note's end; the pitch glides there exponentially. Null for none.</summary>
    public double? GlideTo { get; init; }

    /// <summary>The low-pass cut-off in hertz; null for none.</summary>
    public double? Cutoff { get; init; }

    /// <summary>Vibrato depth in semitones.</summary>
    public double Vibrato { get; init; }

    /// <summary>The MIDI note number's frequency (69 is A at 440 Hz).</summary>
    public static double Midi(int number) => 440 * Math.Pow(2, (number - 69) / 12.0);

    /// <summary>Adds the note into <paramref name="buffer"/>.</summary>
    public void AddTo(SampleBuffer buffer)
    {
        var first = SampleBuffer.Index(Start);
        var count = SampleBuffer.Index(Length + Release);
        var phase = 0.0;
        var low = 0.0;
        var alpha = Cutoff is { } cut ? 1 - Math.Exp(-2 * Math.PI * cut / SampleBuffer.Rate) : 1;
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)SampleBuffer.Rate;
            var frequency = GlideTo is { } end ? Frequency * Math.Pow(end / Frequency, Math.Min(1, t / Length)) : Frequency;
            if (Vibrato > 0)
            {
                frequency *= Math.Pow(2, Vibrato * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1, t / 0.2) / 12);
            }
            var step = frequency / SampleBuffer.Rate;
            var value = Oscillator.Sample(Wave, phase, step);
            phase += step;
            phase -= Math.Floor(phase);
            low += alpha * (value - low);
            buffer.Add(first + i, (float)(low * Envelope(t) * Amplitude));
        }
    }

    private double Envelope(double t)
    {
        double level;
        if (t < Attack)
        {
            level = t / Attack;
        }
        else if (t < Attack + Decay)
        {
            level = 1 - ((1 - Sustain) * (t - Attack) / Decay);
        }
        else
        {
            level = Sustain;
        }
        if (t > Length)
        {
            level *= Math.Max(0, 1 - ((t - Length) / Release));
        }
        return level;
    }
}
