using Dunmarrow.Tools.ContentGen.Art;

namespace Dunmarrow.Tools.ContentGen.Sound;

/// <summary>Soft synthesised drums: a round kick, a clap-like snare and a closed hi-hat, each seeded so it sounds the same every run.</summary>
internal static class Drums
{
    /// <summary>A kick: a sine falling from 130 to 45 Hz with a quick fade.</summary>
    public static void Kick(SampleBuffer buffer, double start, float amplitude)
    {
        var first = SampleBuffer.Index(start);
        var count = SampleBuffer.Index(0.32);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)SampleBuffer.Rate;
            var frequency = 45 + (85 * Math.Exp(-t / 0.035));
            phase += frequency / SampleBuffer.Rate;
            var body = Math.Sin(2 * Math.PI * phase) * Math.Exp(-t / 0.11);
            var click = Math.Exp(-t / 0.002) * 0.3;
            buffer.Add(first + i, (float)((body + click) * amplitude * Math.Min(1, t / 0.001)));
        }
    }

    /// <summary>A snare: band-limited noise with a short tone under it.</summary>
    public static void Snare(SampleBuffer buffer, double start, float amplitude, int seed)
    {
        var random = new SeededRandom(seed);
        var first = SampleBuffer.Index(start);
        var count = SampleBuffer.Index(0.22);
        var (low, band) = (0.0, 0.0);
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)SampleBuffer.Rate;
            var noise = random.NextSigned();
            // A state-variable filter round 1.8 kHz keeps the noise from hissing.
            var f = 2 * Math.Sin(Math.PI * 1800 / SampleBuffer.Rate);
            low += f * band;
            var high = noise - low - (0.9 * band);
            band += f * high;
            var tone = Math.Sin(2 * Math.PI * 190 * t) * Math.Exp(-t / 0.04) * 0.5;
            buffer.Add(first + i, (float)(((band * 1.4 * Math.Exp(-t / 0.06)) + tone) * amplitude));
        }
    }

    /// <summary>A closed hi-hat: high-passed noise with a very short fade.</summary>
    public static void Hat(SampleBuffer buffer, double start, float amplitude, int seed)
    {
        var random = new SeededRandom(seed);
        var first = SampleBuffer.Index(start);
        var count = SampleBuffer.Index(0.06);
        var previous = 0.0;
        var high = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)SampleBuffer.Rate;
            var noise = random.NextSigned();
            high = 0.86 * (high + noise - previous);
            previous = noise;
            buffer.Add(first + i, (float)(high * Math.Exp(-t / 0.014) * amplitude));
        }
    }
}
