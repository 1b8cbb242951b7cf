using System.Globalization;
using SkiaSharp;

namespace Dunmarrow.Tools.ContentGen.Art;

/// <summary>Colour arithmetic: parsing "#RRGGBB", mixing, lightening, and picking a colour that reads on another.</summary>
internal static class Colors
{
    /// <summary>The colour of a "#RRGGBB" text; <paramref name="fallback"/> for anything else.</summary>
    public static SKColor Hex(string? text, SKColor fallback)
    {
        if (text is { Length: 7 } && text[0] == '#' && uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb))
        {
            return new SKColor((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
        }
        return fallback;
    }

    /// <summary>The colour <paramref name="t"/> of the way from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        static byte Lerp(byte x, byte y, float t) => (byte)MathF.Round(x + ((y - x) * t));
        return new SKColor(Lerp(a.Red, b.Red, t), Lerp(a.Green, b.Green, t), Lerp(a.Blue, b.Blue, t), Lerp(a.Alpha, b.Alpha, t));
    }

    /// <summary>The colour moved <paramref name="t"/> of the way to white.</summary>
    public static SKColor Lighten(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);

    /// <summary>The colour moved <paramref name="t"/> of the way to black.</summary>
    public static SKColor Darken(SKColor c, float t) => Mix(c, new SKColor(0, 0, 0, c.Alpha), t);

    /// <summary>The colour with its alpha set to <paramref name="alpha"/> (0 to 1).</summary>
    public static SKColor Fade(SKColor c, float alpha) => c.WithAlpha((byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255));

    /// <summary>Relative luminance from 0 (black) to 1 (white).</summary>
    public static float Luminance(SKColor c)
    {
        static float Linear(byte v)
        {
            var s = v / 255f;
            return s <= 0.03928f ? s / 12.92f : MathF.Pow((s + 0.055f) / 1.055f, 2.4f);
        }
        return (0.2126f * Linear(c.Red)) + (0.7152f * Linear(c.Green)) + (0.0722f * Linear(c.Blue));
    }

    /// <summary>The contrast ratio of two colours, from 1 (the same) to 21 (black on white).</summary>
    public static float Contrast(SKColor a, SKColor b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>White or ink, whichever reads better on <paramref name="background"/>.</summary>
    public static SKColor OnTop(SKColor background) =>
        Contrast(background, Palette.White) >= Contrast(background, Palette.Ink) ? Palette.White : Palette.Ink;

    /// <summary>The candidate that reads best on <paramref name="background"/>.</summary>
    public static SKColor BestOn(SKColor background, params SKColor[] candidates) =>
        candidates.OrderByDescending(c => Contrast(c, background)).First();
}
