using Dunmarrow.Tools.ContentGen.Art;
using SkiaSharp;

namespace Dunmarrow.Tools.ContentGen.Motifs;

/// <summary>Polished-metal gradients that read as a rounded surface lit from the upper left.</summary>
internal static class Metal
{
    private static readonly SKColor[] GoldTones = [new(0x8E, 0x5E, 0x0A), new(0xE8, 0xA8, 0x1E), new(0xFF, 0xEC, 0xA8), new(0xF5, 0xB7, 0x2A), new(0x9C, 0x66, 0x0C)];
    private static readonly SKColor[] SilverTones = [new(0x6A, 0x73, 0x7B), new(0xBF, 0xC7, 0xCE), new(0xFF, 0xFF, 0xFF), new(0xC4, 0xCB, 0xD1), new(0x66, 0x6E, 0x76)];
    private static readonly float[] Stops = [0, 0.28f, 0.44f, 0.64f, 1];

    /// <summary>A left-to-right metal gradient across <paramref name="rect"/>.</summary>
    public static SKShader Across(SKRect rect, bool gold) =>
        Paints.Linear(new SKPoint(rect.Left, rect.MidY), new SKPoint(rect.Right, rect.MidY), gold ? GoldTones : SilverTones, Stops);

    /// <summary>A top-to-bottom metal gradient across <paramref name="rect"/>.</summary>
    public static SKShader Down(SKRect rect, bool gold) =>
        Paints.Linear(new SKPoint(rect.MidX, rect.Top), new SKPoint(rect.MidX, rect.Bottom), gold ? GoldTones : SilverTones, Stops);

    /// <summary>The metal's darkest tone, for edges.</summary>
    public static SKColor Edge(bool gold) => gold ? new SKColor(0x7A, 0x4E, 0x06) : new SKColor(0x55, 0x5D, 0x65);

    /// <summary>The metal's middle tone.</summary>
    public static SKColor Middle(bool gold) => gold ? Palette.Gold : new SKColor(0xC4, 0xCB, 0xD1);
}
