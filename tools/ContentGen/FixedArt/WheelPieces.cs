using Dunmarrow.Tools.ContentGen.Art;
using SkiaSharp;

namespace Dunmarrow.Tools.ContentGen.FixedArt;

/// <summary>The prize wheel's pieces: a white disc the game tints and fills radially, the gold centre pin, and the pointer.</summary>
internal static class WheelPieces
{
    /// <summary>The side of the wheel disc.</summary>
    public const int Slice = 470;

    /// <summary>The side of the centre pin.</summary>
    public const int Pin = 30;

    /// <summary>The pointer's width.</summary>
    public const int PointerWidth = 60;

    /// <summary>The pointer's height.</summary>
    public const int PointerHeight = 80;

    /// <summary>The three pieces.</summary>
    public static IReadOnlyList<ContentFile> Files { get; } =
    [
        new("RULETA/slice", ".png", () => Png.Render(Slice, Slice, Disc)),
        new("RULETA/pin", ".png", () => Png.Render(Pin, Pin, PaintPin)),
        new("RULETA/pointer", ".png", () => Png.Render(PointerWidth, PointerHeight, PaintPointer)),
    ];

    private static void Disc(SKCanvas canvas)
    {
        using var white = Paints.Fill(SKColors.White);
        canvas.DrawCircle(Slice / 2f, Slice / 2f, (Slice / 2f) - 1, white);
    }

    private static void PaintPin(SKCanvas canvas)
    {
        const float C = Pin / 2f;
        using var rim = Paints.Fill(Paints.Vertical(new SKRect(0, 0, Pin, Pin), new SKColor(0xFF, 0xE0, 0x7A), new SKColor(0xB8, 0x7A, 0x0E)));
        canvas.DrawCircle(C, C, C - 1, rim);
        using var face = Paints.Fill(Paints.Radial(new SKPoint(C - 3, C - 4), C, new SKColor(0xFF, 0xEC, 0xA8), Palette.Gold, new SKColor(0xC8, 0x8A, 0x12)));
        canvas.DrawCircle(C, C, C - 4, face);
        using var edge = Paints.Stroke(new SKColor(0x8E, 0x5E, 0x0A), 1.2f);
        canvas.DrawCircle(C, C, C - 1, edge);
        using var shine = Paints.Fill(Colors.Fade(SKColors.White, 0.7f));
        canvas.DrawCircle(C - 4, C - 5, 3, shine);
    }

    private static void PaintPointer(SKCanvas canvas)
    {
        using var shape = Shapes.Build(b =>
        {
            b.MoveTo(30, 76);
            b.CubicTo(22, 62, 6, 44, 6, 28);
            b.CubicTo(6, 14, 17, 4, 30, 4);
            b.CubicTo(43, 4, 54, 14, 54, 28);
            b.CubicTo(54, 44, 38, 62, 30, 76);
            b.Close();
        });
        Effects.WithShadow(canvas, 2.5f, 2.5f, 0.4f, () =>
        {
            using var body = Paints.Fill(Paints.Vertical(new SKRect(0, 4, 60, 76), new SKColor(0xFF, 0x6B, 0x78), Palette.Heart, new SKColor(0xB0, 0x1E, 0x2C)));
            canvas.DrawPath(shape, body);
        });
        using var rim = Paints.Stroke(SKColors.White, 3.5f);
        canvas.DrawPath(shape, rim);
        using var hub = Paints.Fill(Paints.Radial(new SKPoint(28, 25), 11, new SKColor(0xFF, 0xEC, 0xA8), Palette.Gold, new SKColor(0xC8, 0x8A, 0x12)));
        canvas.DrawCircle(30, 28, 9, hub);
        using var shine = Paints.Fill(Colors.Fade(SKColors.White, 0.45f));
        canvas.DrawOval(new SKRect(14, 10, 26, 20), shine);
    }
}
