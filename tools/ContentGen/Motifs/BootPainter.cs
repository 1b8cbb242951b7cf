using Dunmarrow.Game.Play;
using Dunmarrow.Tools.ContentGen.Art;
using SkiaSharp;

namespace Dunmarrow.Tools.ContentGen.Motifs;

/// <summary>A football boot from the side, toe to the right: the upper, laces, a heel panel, a side band and studs.</summary>
internal sealed class BootPainter : IMotifPainter
{
    private const float W = 300;
    private const float H = 180;

    /// <inheritdoc/>
    public bool HasOwnLabel => false;

    /// <inheritdoc/>
    public SKSize Size(Motif motif, bool withLabel) => new(W, H);

    /// <inheritdoc/>
    public void Paint(SKCanvas canvas, Motif motif, bool withLabel)
    {
        var upper = Colors.Hex(motif.Colors.ElementAtOrDefault(0), new SKColor(0x1C, 0x1F, 0x22));
        var accent = Colors.Hex(motif.Colors.ElementAtOrDefault(1), Colors.Contrast(upper, Palette.Gold) > 2 ? Palette.Gold : Palette.Ink);
        PaintBoot(canvas, upper, accent);
    }

    /// <summary>Paints the boot in its own 300×180 coordinates.</summary>
    public static void PaintBoot(SKCanvas canvas, SKColor upper, SKColor accent)
    {
        Effects.SoftOval(canvas, new SKRect(30, 156, 280, 174), Colors.Fade(SKColors.Black, 0.4f), 5);
        using var studs = Paints.Fill(Paints.Vertical(new SKRect(0, 140, W, 160), new SKColor(0xD6, 0xDB, 0xDE), new SKColor(0x8E, 0x97, 0x9D)));
        foreach (var x in new[] { 52f, 86f, 176f, 210f, 244f })
        {
            using var stud = Shapes.Build(b =>
            {
                b.MoveTo(x - 9, 140);
                b.LineTo(x + 9, 140);
                b.LineTo(x + 6, 156);
                b.LineTo(x - 6, 156);
                b.Close();
            });
            canvas.DrawPath(stud, studs);
        }
        using var sole = Shapes.Build(b =>
        {
            b.MoveTo(30, 128);
            b.LineTo(262, 126);
            b.QuadTo(290, 128, 288, 138);
            b.QuadTo(282, 146, 258, 145);
            b.LineTo(44, 146);
            b.QuadTo(28, 145, 30, 128);
            b.Close();
        });
        using var soleFill = Paints.Fill(Paints.Vertical(new SKRect(0, 124, W, 146), Colors.Lighten(accent, 0.1f), Colors.Darken(accent, 0.3f)));
        canvas.DrawPath(sole, soleFill);
        using var body = Shapes.Build(b =>
        {
            b.MoveTo(32, 130);
            b.LineTo(28, 86);
            b.CubicTo(28, 68, 40, 58, 56, 58);
            b.CubicTo(72, 58, 86, 68, 102, 71);
            b.CubicTo(122, 74, 138, 77, 152, 82);
            b.CubicTo(196, 92, 240, 96, 266, 106);
            b.CubicTo(292, 114, 292, 130, 272, 131);
            b.Close();
        });
        using var upperFill = Paints.Fill(Paints.Vertical(new SKRect(0, 58, W, 131), Colors.Lighten(upper, 0.18f), upper, Colors.Darken(upper, 0.25f)));
        canvas.DrawPath(body, upperFill);
        Effects.Clipped(canvas, body, () =>
        {
            using var heel = Paints.Fill(accent);
            using var heelPath = Shapes.Build(b =>
            {
                b.MoveTo(0, 50);
                b.LineTo(40, 50);
                b.QuadTo(54, 96, 44, 140);
                b.LineTo(0, 140);
                b.Close();
            });
            canvas.DrawPath(heelPath, heel);
            using var band = Paints.Stroke(accent, 8);
            using var bandPath = Shapes.Build(b =>
            {
                b.MoveTo(66, 122);
                b.CubicTo(118, 100, 182, 102, 246, 124);
            });
            canvas.DrawPath(bandPath, band);
            using var light = Paints.Fill(Paints.Linear(new SKPoint(80, 56), new SKPoint(200, 140), Colors.Fade(SKColors.White, 0.22f), Colors.Fade(SKColors.White, 0), Colors.Fade(SKColors.Black, 0.2f)));
            canvas.DrawRect(new SKRect(0, 0, W, H), light);
            using var toe = Paints.Stroke(Colors.Fade(SKColors.Black, 0.22f), 1.5f);
            using var toePath = Shapes.Build(b =>
            {
                b.MoveTo(236, 98);
                b.QuadTo(228, 116, 240, 131);
            });
            canvas.DrawPath(toePath, toe);
        });
        using var opening = Shapes.Build(b =>
        {
            b.MoveTo(50, 61);
            b.CubicTo(66, 56, 90, 64, 106, 72);
            b.CubicTo(90, 77, 64, 74, 50, 61);
            b.Close();
        });
        using var inside = Paints.Fill(Paints.Vertical(new SKRect(0, 58, W, 76), new SKColor(0x10, 0x12, 0x14), new SKColor(0x3A, 0x40, 0x44)));
        canvas.DrawPath(opening, inside);
        using var collar = Paints.Stroke(Colors.Darken(upper, 0.55f), 2.5f);
        canvas.DrawPath(opening, collar);
        using var laces = Paints.Stroke(SKColors.White, 3.5f);
        for (var i = 0; i < 5; i++)
        {
            var x = 112 + (i * 13f);
            var y = 79 + (i * 2.6f);
            canvas.DrawLine(x - 4, y - 4, x + 4, y + 5, laces);
        }
        using var edge = Paints.Stroke(Colors.Darken(upper, 0.55f), 2);
        canvas.DrawPath(body, edge);
    }
}
