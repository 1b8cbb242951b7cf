using SkiaSharp;

namespace Dunmarrow.Tools.Tests;

/// <summary>Decodes generated PNG bytes to check their size and that something was drawn.</summary>
internal static class PngCheck
{
    /// <summary>The picture's size, and the share of its pixels that are not fully transparent.</summary>
    public static (int Width, int Height, double Covered) Read(byte[] png)
    {
        using var bitmap = SKBitmap.Decode(png) ?? throw new InvalidDataException("not a decodable PNG");
        var covered = 0;
        for (var y = 0; y < bitmap.Height; y += 2)
        {
            for (var x = 0; x < bitmap.Width; x += 2)
            {
                if (bitmap.GetPixel(x, y).Alpha > 0)
                {
                    covered++;
                }
            }
        }
        var sampled = ((bitmap.Width + 1) / 2) * ((bitmap.Height + 1) / 2);
        return (bitmap.Width, bitmap.Height, covered / (double)sampled);
    }
}
