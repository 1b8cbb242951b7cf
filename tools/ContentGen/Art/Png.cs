using SkiaSharp;

namespace Dunmarrow.Tools.ContentGen.Art;

/// <summary>Renders a drawing into a fresh transparent surface and encodes it as PNG bytes.</summary>
internal static class Png
{
    /// <summary>The PNG bytes of a <paramref name="width"/>×<paramref name="height"/> picture painted by <paramref name="draw"/>.</summary>
    public static byte[] Render(int width, int height, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"cannot make a {width}x{height} drawing surface");
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        surface.Canvas.Flush();
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100) ?? throw new InvalidOperationException("PNG encoding failed");
        return data.ToArray();
    }
}
