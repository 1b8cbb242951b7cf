using Dunmarrow.Tools.ContentGen.Art;
using Dunmarrow.Tools.ContentGen.Motifs;
using SkiaSharp;

namespace Dunmarrow.Tools.ContentGen.FixedArt;

/// <summary>The 96×64 flags of the language toggle: a Spanish-style red-yellow-red and a simplified union flag.</summary>
internal static class LanguageFlags
{
    /// <summary>Width of a flag.</summary>
    public const int Width = 96;

    /// <summary>Height of a flag.</summary>
    public const int Height = 64;

    private static readonly SKRect Cloth = new(3, 3, Width - 3, Height - 4);

    /// <summary>The two flags.</summary>
    public static IReadOnlyList<ContentFile> Files { get; } =
    [
        new("BANDERAS/es", ".png", () => Png.Render(Width, Height, Spanish)),
        new("BANDERAS/en", ".png", () => Png.Render(Width, Height, Union)),
    ];

    private static void Spanish(SKCanvas canvas) => Effects.WithShadow(canvas, 1.5f, 1.5f, 0.35f, () =>
    {
        var red = new SKColor(0xC6, 0x0B, 0x1E);
        // The middle band is twice as tall as each red one.
        FlagPainter.PaintFlag(canvas, Cloth, [red, new SKColor(0xFF, 0xC4, 0x00), new SKColor(0xFF, 0xC4, 0x00), red], false, "none", red);
    });

    private static void Union(SKCanvas canvas) => Effects.WithShadow(canvas, 1.5f, 1.5f, 0.35f, () =>
    {
        using var cloth = Shapes.RoundRect(Cloth, 3);
        var blue = new SKColor(0x01, 0x21, 0x69);
        var red = new SKColor(0xC8, 0x10, 0x2E);
        Effects.Clipped(canvas, cloth, () =>
        {
            canvas.DrawColor(blue);
            using var whiteDiagonal = Paints.Stroke(SKColors.White, 12);
            whiteDiagonal.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawLine(Cloth.Left, Cloth.Top, Cloth.Right, Cloth.Bottom, whiteDiagonal);
            canvas.DrawLine(Cloth.Left, Cloth.Bottom, Cloth.Right, Cloth.Top, whiteDiagonal);
            using var redDiagonal = Paints.Stroke(red, 4);
            redDiagonal.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawLine(Cloth.Left, Cloth.Top, Cloth.Right, Cloth.Bottom, redDiagonal);
            canvas.DrawLine(Cloth.Left, Cloth.Bottom, Cloth.Right, Cloth.Top, redDiagonal);
            using var white = Paints.Fill(SKColors.White);
            canvas.DrawRect(new SKRect(Cloth.MidX - 10, Cloth.Top, Cloth.MidX + 10, Cloth.Bottom), white);
            canvas.DrawRect(new SKRect(Cloth.Left, Cloth.MidY - 10, Cloth.Right, Cloth.MidY + 10), white);
            using var cross = Paints.Fill(red);
            canvas.DrawRect(new SKRect(Cloth.MidX - 6, Cloth.Top, Cloth.MidX + 6, Cloth.Bottom), cross);
            canvas.DrawRect(new SKRect(Cloth.Left, Cloth.MidY - 6, Cloth.Right, Cloth.MidY + 6), cross);
            using var wave = Paints.Fill(Paints.Linear(new SKPoint(Cloth.Left, Cloth.Top), new SKPoint(Cloth.Right, Cloth.Bottom),
                Colors.Fade(SKColors.White, 0.16f), Colors.Fade(SKColors.Black, 0.1f), Colors.Fade(SKColors.White, 0.12f), Colors.Fade(SKColors.Black, 0.14f)));
            canvas.DrawRect(Cloth, wave);
        });
        using var edge = Paints.Stroke(Colors.Fade(SKColors.Black, 0.3f), 1);
        canvas.DrawPath(cloth, edge);
    });
}
