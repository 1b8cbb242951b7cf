using SkiaSharp;

namespace Dunmarrow.Tools.ContentGen.Art;

/// <summary>Ready paints and shaders: flat fills, strokes and the soft gradients of the house style.</summary>
internal static class Paints
{
    /// <summary>An antialiased fill of one colour.</summary>
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    /// <summary>An antialiased fill of a shader.</summary>
    public static SKPaint Fill(SKShader shader) => new() { IsAntialias = true, Shader = shader };

    /// <summary>An antialiased round-capped stroke.</summary>
    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Color = color,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A top-to-bottom gradient across <paramref name="rect"/>.</summary>
    public static SKShader Vertical(SKRect rect, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new SKPoint(rect.MidX, rect.Top), new SKPoint(rect.MidX, rect.Bottom), colors, null, SKShaderTileMode.Clamp);

    /// <summary>A left-to-right gradient across <paramref name="rect"/>.</summary>
    public static SKShader Horizontal(SKRect rect, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new SKPoint(rect.Left, rect.MidY), new SKPoint(rect.Right, rect.MidY), colors, null, SKShaderTileMode.Clamp);

    /// <summary>A gradient from <paramref name="from"/> to <paramref name="to"/> with evenly spread colours.</summary>
    public static SKShader Linear(SKPoint from, SKPoint to, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(from, to, colors, null, SKShaderTileMode.Clamp);

    /// <summary>A gradient with its colours at the given positions (0 to 1).</summary>
    public static SKShader Linear(SKPoint from, SKPoint to, SKColor[] colors, float[] positions) =>
        SKShader.CreateLinearGradient(from, to, colors, positions, SKShaderTileMode.Clamp);

    /// <summary>A round gradient from the centre outwards.</summary>
    public static SKShader Radial(SKPoint center, float radius, params SKColor[] colors) =>
        SKShader.CreateRadialGradient(center, radius, colors, null, SKShaderTileMode.Clamp);

    /// <summary>A round gradient with its colours at the given positions (0 to 1).</summary>
    public static SKShader Radial(SKPoint center, float radius, SKColor[] colors, float[] positions) =>
        SKShader.CreateRadialGradient(center, radius, colors, positions, SKShaderTileMode.Clamp);
}
