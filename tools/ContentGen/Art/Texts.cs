using SkiaSharp;

namespace Dunmarrow.Tools.ContentGen.Art;

/// <summary>Text drawing that fits: a line shrinks until it fits its width, and is centred on its middle, not its baseline.</summary>
internal static class Texts
{
    /// <summary>The font size at most <paramref name="size"/> at which <paramref name="text"/> is no wider than <paramref name="maxWidth"/>.</summary>
    public static float FitSize(string text, float size, float maxWidth)
    {
        using var font = Fonts.Of(size);
        var width = font.MeasureText(text);
        return width <= maxWidth || width <= 0 ? size : size * maxWidth / width;
    }

    /// <summary>Draws one line centred on (<paramref name="x"/>, <paramref name="y"/>), shrunk to fit <paramref name="maxWidth"/>.</summary>
    public static void Centered(SKCanvas canvas, string text, float x, float y, float size, SKColor color, float maxWidth = float.MaxValue) =>
        Draw(canvas, text, x, y, size, maxWidth, SKTextAlign.Center, paint => paint.Color = color);

    /// <summary>Draws one line with its middle at <paramref name="y"/>, aligned as asked and shrunk to fit.</summary>
    public static void Line(SKCanvas canvas, string text, float x, float y, float size, SKColor color, SKTextAlign align, float maxWidth = float.MaxValue) =>
        Draw(canvas, text, x, y, size, maxWidth, align, paint => paint.Color = color);

    /// <summary>Draws one centred line in <paramref name="fill"/> with an outline of <paramref name="outline"/>.</summary>
    public static void Outlined(SKCanvas canvas, string text, float x, float y, float size, SKColor fill, SKColor outline, float outlineWidth, float maxWidth = float.MaxValue)
    {
        Draw(canvas, text, x, y, size, maxWidth, SKTextAlign.Center, paint =>
        {
            paint.Color = outline;
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = outlineWidth * 2;
            paint.StrokeJoin = SKStrokeJoin.Round;
        });
        Draw(canvas, text, x, y, size, maxWidth, SKTextAlign.Center, paint => paint.Color = fill);
    }

    /// <summary>How wide <paramref name="text"/> is at <paramref name="size"/>.</summary>
    public static float Width(string text, float size)
    {
        using var font = Fonts.Of(size);
        return font.MeasureText(text);
    }

    private static void Draw(SKCanvas canvas, string text, float x, float y, float size, float maxWidth, SKTextAlign align, Action<SKPaint> style)
    {
        if (text.Length == 0)
        {
            return;
        }
        using var font = Fonts.Of(FitSize(text, size, maxWidth));
        using var paint = new SKPaint { IsAntialias = true };
        style(paint);
        // Capital height centring: digits and capitals sit in the middle whatever the descenders.
        var capHeight = font.Metrics.CapHeight > 0 ? font.Metrics.CapHeight : font.Size * 0.72f;
        canvas.DrawText(text, x, y + (capHeight / 2), align, font, paint);
    }
}
