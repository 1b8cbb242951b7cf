using Dunmarrow.Game.Play;
using Dunmarrow.Tools.ContentGen.Art;
using SkiaSharp;

namespace Dunmarrow.Tools.ContentGen.Motifs;

/// <summary>A stadium bowl seen from above at an angle: tiers of stands round a lit pitch, four floodlights, a name plate.</summary>
internal sealed class StadiumPainter : IMotifPainter
{
    private const float W = 380;
    private const float H = 250;
    private const float Cx = W / 2;
    private const float Cy = 104;

    /// <inheritdoc/>
    public bool HasOwnLabel => true;

    /// <inheritdoc/>
    public SKSize Size(Motif motif, bool withLabel) => withLabel && motif.Text("label") is not null ? new(W, H) : new(W, H - 50);

    /// <inheritdoc/>
    public void Paint(SKCanvas canvas, Motif motif, bool withLabel)
    {
        var stands = Colors.Hex(motif.Colors.ElementAtOrDefault(0), new SKColor(0x3C, 0x5A, 0x78));
        var rows = Colors.Hex(motif.Colors.ElementAtOrDefault(1), Colors.Lighten(stands, 0.35f));
        PaintFloodlights(canvas, back: true);
        PaintWall(canvas, stands);
        PaintStands(canvas, stands, rows);
        PaintPitch(canvas);
        PaintFloodlights(canvas, back: false);
        if (withLabel && motif.Text("label") is { } label)
        {
            PaintPlate(canvas, label);
        }
    }

    private static SKRect Oval(float rx, float ry, float dy = 0) => new(Cx - rx, Cy + dy - ry, Cx + rx, Cy + dy + ry);

    private static void PaintWall(SKCanvas canvas, SKColor stands)
    {
        using var wall = Shapes.Build(b =>
        {
            b.AddArc(Oval(170, 66), 0, 180);
            b.LineTo(Cx - 158, Cy + 44);
            b.ArcTo(Oval(158, 60, 44), 180, -180, false);
            b.Close();
        });
        using var fill = Paints.Fill(Paints.Vertical(new SKRect(0, Cy, W, Cy + 110), Colors.Darken(stands, 0.35f), Colors.Darken(stands, 0.65f)));
        canvas.DrawPath(wall, fill);
        Effects.Clipped(canvas, wall, () =>
        {
            using var pillar = Paints.Stroke(Colors.Fade(SKColors.Black, 0.25f), 3);
            for (var i = 1; i < 16; i++)
            {
                var angle = MathF.PI * i / 16;
                var x = Cx + (170 * MathF.Cos(angle));
                canvas.DrawLine(x, Cy, x, Cy + 120, pillar);
            }
            using var band = Paints.Stroke(Colors.Fade(SKColors.White, 0.18f), 3);
            using var bandPath = Shapes.Build(b => b.AddArc(Oval(166, 64, 14), 0, 180));
            canvas.DrawPath(bandPath, band);
        });
    }

    private static void PaintStands(SKCanvas canvas, SKColor stands, SKColor rows)
    {
        var rim = Oval(170, 66);
        using var bowl = Paints.Fill(Paints.Vertical(rim, Colors.Darken(stands, 0.25f), stands, Colors.Lighten(stands, 0.08f)));
        canvas.DrawOval(rim, bowl);
        for (var i = 1; i <= 6; i++)
        {
            var t = i / 7f;
            var rx = 170 - (t * (170 - 118));
            var ry = 66 - (t * (66 - 40));
            using var row = Paints.Stroke(Colors.Fade(i % 2 == 0 ? rows : Colors.Darken(stands, 0.3f), 0.55f), 3.2f);
            canvas.DrawOval(Oval(rx, ry, t * 8), row);
        }
        using var stairs = Paints.Stroke(Colors.Fade(SKColors.Black, 0.2f), 2);
        for (var i = 0; i < 20; i++)
        {
            var angle = 2 * MathF.PI * i / 20;
            var (c, s) = (MathF.Cos(angle), MathF.Sin(angle));
            canvas.DrawLine(Cx + (168 * c), Cy + (64 * s), Cx + (120 * c), Cy + 7 + (41 * s), stairs);
        }
        using var roof = Paints.Stroke(Colors.Fade(SKColors.White, 0.85f), 3);
        canvas.DrawOval(rim, roof);
        using var shade = Paints.Fill(Paints.Vertical(rim, Colors.Fade(SKColors.Black, 0.3f), Colors.Fade(SKColors.Black, 0)));
        canvas.DrawOval(rim, shade);
    }

    private static void PaintPitch(SKCanvas canvas)
    {
        var inner = Oval(116, 39, 8);
        using var surround = Paints.Fill(new SKColor(0x15, 0x66, 0x35));
        canvas.DrawOval(inner, surround);
        using var grassClip = Shapes.Build(b => b.AddOval(inner, SKPathDirection.Clockwise));
        Effects.Clipped(canvas, grassClip, () =>
        {
            using var field = Shapes.Build(b =>
            {
                b.MoveTo(Cx - 78, Cy - 16);
                b.LineTo(Cx + 78, Cy - 16);
                b.LineTo(Cx + 96, Cy + 34);
                b.LineTo(Cx - 96, Cy + 34);
                b.Close();
            });
            using var grass = Paints.Fill(Paints.Vertical(new SKRect(0, Cy - 16, W, Cy + 34), new SKColor(0x1F, 0x8C, 0x48), new SKColor(0x2A, 0xA0, 0x55)));
            canvas.DrawPath(field, grass);
            Effects.Clipped(canvas, field, () =>
            {
                using var stripe = Paints.Fill(Colors.Fade(SKColors.Black, 0.1f));
                for (var i = 0; i < 8; i += 2)
                {
                    var x0 = -96 + (i * 24f);
                    using var band = Shapes.Build(b =>
                    {
                        b.MoveTo(Cx + (x0 * 0.81f), Cy - 16);
                        b.LineTo(Cx + ((x0 + 24) * 0.81f), Cy - 16);
                        b.LineTo(Cx + x0 + 24, Cy + 34);
                        b.LineTo(Cx + x0, Cy + 34);
                        b.Close();
                    });
                    canvas.DrawPath(band, stripe);
                }
            });
            using var chalk = Paints.Stroke(Colors.Fade(SKColors.White, 0.85f), 1.6f);
            canvas.DrawPath(field, chalk);
            canvas.DrawLine(Cx, Cy - 16, Cx, Cy + 34, chalk);
            canvas.DrawOval(new SKRect(Cx - 16, Cy + 3, Cx + 16, Cy + 15), chalk);
            using var glow = Paints.Fill(Paints.Radial(new SKPoint(Cx, Cy + 8), 110, Colors.Fade(SKColors.White, 0.2f), Colors.Fade(SKColors.White, 0)));
            canvas.DrawOval(inner, glow);
        });
        using var edge = Paints.Stroke(Colors.Fade(SKColors.Black, 0.35f), 2);
        canvas.DrawOval(inner, edge);
    }

    private static void PaintFloodlights(SKCanvas canvas, bool back)
    {
        var masts = back ? new[] { (Cx - 132f, Cy - 46f, 58f), (Cx + 132f, Cy - 46f, 58f) } : [(Cx - 178f, Cy + 26f, 100f), (Cx + 178f, Cy + 26f, 100f)];
        foreach (var (x, foot, height) in masts)
        {
            var top = foot - height;
            using var mast = Paints.Stroke(new SKColor(0x9A, 0xA5, 0xAD), back ? 3 : 4);
            canvas.DrawLine(x, foot, x, top + 8, mast);
            var head = new SKRect(x - 15, top - 6, x + 15, top + 8);
            Effects.WithGlow(canvas, Colors.Fade(new SKColor(0xFF, 0xF4, 0xC8), 0.95f), 9, () =>
            {
                using var lamps = Paints.Fill(new SKColor(0xFF, 0xFB, 0xE8));
                canvas.DrawRoundRect(head, 3, 3, lamps);
            });
            using var grid = Paints.Stroke(Colors.Fade(new SKColor(0x9A, 0xA5, 0xAD), 0.8f), 1);
            canvas.DrawLine(head.Left, head.MidY, head.Right, head.MidY, grid);
            canvas.DrawLine(head.MidX, head.Top, head.MidX, head.Bottom, grid);
            using var beam = Shapes.Build(b =>
            {
                b.MoveTo(x - 12, top + 6);
                b.LineTo(x + 12, top + 6);
                b.LineTo(Cx + ((x - Cx) * 0.2f) + 40, Cy + 20);
                b.LineTo(Cx + ((x - Cx) * 0.2f) - 40, Cy + 20);
                b.Close();
            });
            using var light = Paints.Fill(Paints.Linear(new SKPoint(x, top), new SKPoint(Cx, Cy + 20), Colors.Fade(new SKColor(0xFF, 0xF8, 0xDC), 0.16f), Colors.Fade(new SKColor(0xFF, 0xF8, 0xDC), 0)));
            canvas.DrawPath(beam, light);
        }
    }

    private static void PaintPlate(SKCanvas canvas, string label)
    {
        var size = Texts.FitSize(label, 24, 300);
        var width = MathF.Min(340, Texts.Width(label, size) + 44);
        var plate = new SKRect(Cx - (width / 2), H - 44, Cx + (width / 2), H - 6);
        using var fill = Paints.Fill(Paints.Vertical(plate, new SKColor(0x1B, 0x24, 0x1F, 0xE8), new SKColor(0x0C, 0x12, 0x0F, 0xF0)));
        canvas.DrawRoundRect(plate, 19, 19, fill);
        using var edge = Paints.Stroke(Colors.Fade(Palette.Gold, 0.9f), 2);
        canvas.DrawRoundRect(plate, 19, 19, edge);
        Texts.Centered(canvas, label, plate.MidX, plate.MidY, size, SKColors.White, 300);
    }
}
