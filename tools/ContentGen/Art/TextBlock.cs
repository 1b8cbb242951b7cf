using SkiaSharp;

namespace Dunmarrow.Tools.ContentGen.Art;

/// <summary>Text set in one line, or two when one line would have to shrink too far, centred in a box.</summary>
internal static class TextBlock
{
    /// <summary>Paints <paramref name="text"/> as large as fits <paramref name="area"/>, from <paramref name="size"/> down to <paramref name="smallest"/> before it wraps.</summary>
    public static void Paint(SKCanvas canvas, string text, SKRect area, float size, float smallest, SKColor color)
    {
        var lines = Split(text, area.Width, size, smallest);
        var fitted = lines.Min(line => Texts.FitSize(line, size, area.Width));
        fitted = MathF.Min(fitted, area.Height / (lines.Length * 1.25f));
        var step = fitted * 1.2f;
        var first = area.MidY - (step * (lines.Length - 1) / 2);
        for (var i = 0; i < lines.Length; i++)
        {
            Texts.Centered(canvas, lines[i], area.MidX, first + (i * step), fitted, color, area.Width);
        }
    }

    private static string[] Split(string text, float width, float size, float smallest)
    {
        if (Texts.FitSize(text, size, width) >= smallest || !text.Contains(' '))
        {
            return [text];
        }
        // Break at the space that makes the longer of the two lines shortest.
        var best = text;
        var bestWidth = float.MaxValue;
        for (var i = text.IndexOf(' '); i >= 0; i = text.IndexOf(' ', i + 1))
        {
            var longer = MathF.Max(Texts.Width(text[..i], size), Texts.Width(text[(i + 1)..], size));
            if (longer < bestWidth)
            {
                (best, bestWidth) = (text[..i] + "\n" + text[(i + 1)..], longer);
            }
        }
        return best.Split('\n');
    }
}
