namespace Dunmarrow.Engine.Widgets;

/// <summary>
/// Colours and opacities over positions 0 to 1, each given by its own keys: straight lines between neighbouring keys,
/// the first key's value before it and the last key's after it, so positions outside 0..1 read as the nearest end.
/// Without colour keys the colour is white; without opacity keys the opacity is 1.
/// </summary>
public sealed class ColorGradient
{
    private readonly GradientColorKey[] colorKeys;
    private readonly GradientAlphaKey[] alphaKeys;
    private readonly float[] colorTimes;
    private readonly float[] alphaTimes;

    /// <summary>A gradient through the colour keys and opacity keys; each list is put in position order.</summary>
    public ColorGradient(IEnumerable<GradientColorKey> colors, IEnumerable<GradientAlphaKey>? alphas = null)
    {
        colorKeys = [.. colors.OrderBy(k => k.Time)];
        alphaKeys = [.. (alphas ?? [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)]).OrderBy(k => k.Time)];
        if (colorKeys.Any(k => !float.IsFinite(k.Time)) || alphaKeys.Any(k => !float.IsFinite(k.Time)))
        {
            throw new ArgumentException("a gradient key needs a finite position");
        }
        colorTimes = [.. colorKeys.Select(k => k.Time)];
        alphaTimes = [.. alphaKeys.Select(k => k.Time)];
    }

    /// <summary>The colour keys in position order.</summary>
    public IReadOnlyList<GradientColorKey> ColorKeys => colorKeys;

    /// <summary>The opacity keys in position order.</summary>
    public IReadOnlyList<GradientAlphaKey> AlphaKeys => alphaKeys;

    /// <summary>From one colour at 0 to another at 1, opacities included.</summary>
    public static ColorGradient Between(Rgba from, Rgba to) => new(
        [new GradientColorKey(from, 0f), new GradientColorKey(to, 1f)],
        [new GradientAlphaKey(from.A, 0f), new GradientAlphaKey(to.A, 1f)]);

    /// <summary>The colour and opacity at the position; positions below 0 or above 1 count as 0 or 1.</summary>
    public Rgba Evaluate(float time)
    {
        // NaN compares false everywhere, so it would otherwise fall through to the last key; the start is as good a guess.
        var t = float.IsNaN(time) ? 0f : Math.Clamp(time, 0f, 1f);
        var color = ColorAt(t);
        return color with { A = AlphaAt(t) };
    }

    private Rgba ColorAt(float t)
    {
        if (colorKeys.Length == 0)
        {
            return Rgba.White;
        }
        var (from, to, f) = Span(colorTimes, t);
        return Rgba.Lerp(colorKeys[from].Color, colorKeys[to].Color, f);
    }

    private float AlphaAt(float t)
    {
        if (alphaKeys.Length == 0)
        {
            return 1f;
        }
        var (from, to, f) = Span(alphaTimes, t);
        return alphaKeys[from].Alpha + (alphaKeys[to].Alpha - alphaKeys[from].Alpha) * f;
    }

    /// <summary>The two keys around t and how far t lies from the first towards the second.</summary>
    private static (int From, int To, float Fraction) Span(float[] times, float t)
    {
        if (t <= times[0])
        {
            return (0, 0, 0f);
        }
        for (var i = 1; i < times.Length; i++)
        {
            if (t < times[i])
            {
                return (i - 1, i, (t - times[i - 1]) / (times[i] - times[i - 1]));
            }
        }
        return (times.Length - 1, times.Length - 1, 0f);
    }
}
