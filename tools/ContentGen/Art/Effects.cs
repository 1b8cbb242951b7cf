using SkiaSharp;

namespace Dunmarrow.Tools.ContentGen.Art;

/// <summary>Soft shadows and glows drawn around whatever a callback paints.</summary>
internal static class Effects
{
    /// <summary>Paints <paramref name="draw"/> with a soft drop shadow below it.</summary>
    public static void WithShadow(SKCanvas canvas, float offsetY, float blur, float alpha, Action draw)
    {
        using var shadow = SKImageFilter.CreateDropShadow(0, offsetY, blur, blur, Colors.Fade(SKColors.Black, alpha));
        using var layer = new SKPaint { ImageFilter = shadow };
        canvas.SaveLayer(layer);
        draw();
        canvas.Restore();
    }

    /// <summary>Paints <paramref name="draw"/> with a soft coloured glow around it.</summary>
    public static void WithGlow(SKCanvas canvas, SKColor color, float blur, Action draw)
    {
        using var glow = SKImageFilter.CreateDropShadow(0, 0, blur, blur, color);
        using var layer = new SKPaint { ImageFilter = glow };
        canvas.SaveLayer(layer);
        draw();
        canvas.Restore();
    }

    /// <summary>Paints <paramref name="draw"/> clipped to <paramref name="clip"/>.</summary>
    public static void Clipped(SKCanvas canvas, SKPath clip, Action draw)
    {
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, antialias: true);
        draw();
        canvas.Restore();
    }

    /// <summary>A soft blurred oval, for a shadow under a standing object.</summary>
    public static void SoftOval(SKCanvas canvas, SKRect oval, SKColor color, float blur)
    {
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = mask };
        canvas.DrawOval(oval, paint);
    }
}
