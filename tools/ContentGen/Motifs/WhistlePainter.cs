using Dunmarrow.Game.Play;
using Dunmarrow.Tools.ContentGen.Art;
using SkiaSharp;

namespace Dunmarrow.Tools.ContentGen.Motifs;

/// <summary>A chrome referee's whistle: round chamber, mouthpiece, the air slot, a ring and a red lanyard.</summary>
internal sealed class WhistlePainter : IMotifPainter
{
    private const float W = 300;
    private const float H = 190;

    /// <inheritdoc/>
    public bool HasOwnLabel => false;

    /// <inheritdoc/>
    public SKSize Size(Motif motif, bool withLabel) => new(W, H);

    /// <inheritdoc/>
    public void Paint(SKCanvas canvas, Motif motif, bool withLabel) => PaintWhistle(canvas, Palette.Heart);

    /// <summary>Paints the whistle in its own 300×190 coordinates with a lanyard of <paramref name="cord"/>.</summary>
    public static void PaintWhistle(SKCanvas canvas, SKColor cord)
    {
        using var lanyard = Paints.Stroke(cord, 7);
        using var lanyardPath = Shapes.Build(b =>
        {
            b.MoveTo(60, 62);
            b.CubicTo(24, 40, 4, 90, 14, 182);
        });
        canvas.DrawPath(lanyardPath, lanyard);
        using var lanyardShade = Paints.Stroke(Colors.Fade(SKColors.Black, 0.25f), 2);
        canvas.DrawPath(lanyardPath, lanyardShade);
        using var ring = Paints.Stroke(new SKColor(0xB8, 0xC0, 0xC6), 5);
        canvas.DrawCircle(66, 66, 11, ring);
        using var chamber = Shapes.Circle(124, 116, 56);
        using var mouth = Shapes.RoundRect(new SKRect(118, 60, 286, 104), 10);
        using var body = chamber.Op(mouth, SKPathOp.Union) ?? new SKPath(chamber);
        var bounds = new SKRect(60, 56, 290, 176);
        using var chrome = Paints.Fill(Metal.Down(bounds, gold: false));
        canvas.DrawPath(body, chrome);
        Effects.Clipped(canvas, body, () =>
        {
            using var shine = Paints.Fill(Colors.Fade(SKColors.White, 0.7f));
            canvas.DrawRoundRect(new SKRect(150, 66, 276, 73), 3, 3, shine);
            using var shade = Paints.Fill(Paints.Radial(new SKPoint(104, 96), 80, Colors.Fade(SKColors.White, 0.35f), Colors.Fade(SKColors.White, 0), Colors.Fade(SKColors.Black, 0.3f)));
            canvas.DrawCircle(124, 116, 56, shade);
            using var slot = Paints.Fill(new SKColor(0x24, 0x2A, 0x2E));
            canvas.DrawRoundRect(new SKRect(150, 76, 178, 96), 4, 4, slot);
            using var tip = Paints.Fill(new SKColor(0x2A, 0x30, 0x34));
            canvas.DrawRoundRect(new SKRect(262, 60, 290, 104), 8, 8, tip);
        });
        using var edge = Paints.Stroke(new SKColor(0x55, 0x5D, 0x65), 2);
        canvas.DrawPath(body, edge);
        using var ball = Paints.Fill(Paints.Radial(new SKPoint(118, 128), 14, new SKColor(0xF4, 0xB4, 0x3A), new SKColor(0xB8, 0x76, 0x10)));
        using var chamberHole = Paints.Fill(Colors.Fade(SKColors.Black, 0.2f));
        canvas.DrawCircle(124, 124, 24, chamberHole);
        canvas.DrawCircle(120, 130, 10, ball);
    }
}
