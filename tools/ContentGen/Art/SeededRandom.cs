namespace Dunmarrow.Tools.ContentGen.Art;

/// <summary>
/// A small fixed-algorithm random source (SplitMix64), so every run and every .NET version gives the same numbers
/// and the generated files stay byte for byte the same.
/// </summary>
internal sealed class SeededRandom(long seed)
{
    private ulong state = (ulong)seed;

    /// <summary>The next 64 random bits.</summary>
    public ulong NextBits()
    {
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A number from 0 (included) to 1 (excluded).</summary>
    public float NextFloat() => (NextBits() >> 40) / (float)(1UL << 24);

    /// <summary>A number from -1 to 1, for noise.</summary>
    public double NextSigned() => ((NextBits() >> 11) / (double)(1UL << 53) * 2) - 1;
}
