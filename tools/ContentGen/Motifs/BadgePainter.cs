using Dunmarrow.Game.Play;
using Dunmarrow.Tools.ContentGen.Art;
using SkiaSharp;

namespace Dunmarrow.Tools.ContentGen.Motifs;

/// <summary>A crest-like shape in a club's two colours with its initials: a shield or a roundel, never a real crest.</summary>
internal sealed class BadgePainter : IMotifPainter
{
    private const float W = 220;
    private const float H = 250;

    /// <inheritdoc/>
    public bool HasOwnLabel => false;

    /// <inheritdoc/>
    public SKSize Size(Motif motif, bool withLabel) => motif.Text("shape", "shield") == "circle" ? new SKSize(W, W) : new SKSize(W, H);

    /// <inheritdoc/>
    public void Paint(SKCanvas canvas, Motif motif, bool withLabel)
    {
        var field = Colors.Hex(motif.Colors.ElementAtOrDefault(0), Palette.Pitch);
        var rim = Colors.Hex(motif.Colors.ElementAtOrDefault(1), Palette.Gold);
        if (Colors.Contrast(field, rim) < 1.5f)
        {
            rim = Colors.Luminance(field) > 0.4f ? Colors.Darken(field, 0.55f) : Colors.Lighten(field, 0.6f);
        }
        var initials = motif.Text("initials", "FC").ToUpperInvariant();
        if (motif.Text("shape", "shield") == "circle")
        {
            PaintRoundel(canvas, field, rim, initials);
        }
        else
        {
            PaintShield(canvas, field, rim, initials);
        }
    }

    private static SKPath ShieldPath(float inset) => Shapes.Build(b =>
    {
        var (l, r, t) = (14 + inset, W - 14 - inset, 12 + inset);
        b.MoveTo(l, t + 18);
        b.QuadTo(W / 2, t - 10, r, t + 18);
        b.LineTo(r, 118);
        b.CubicTo(r, 176, 160 - (inset * 0.5f), 214 - (inset * 0.6f), W / 2, H - 10 - (inset * 1.2f));
        b.CubicTo(60 + (inset * 0.5f), 214 - (inset * 0.6f), l, 176, l, 118);
        b.Close();
    });

    private static void PaintShield(SKCanvas canvas, SKColor field, SKColor rim, string initials)
    {
        using var outer = ShieldPath(0);
        using var inner = ShieldPath(11);
        using (var rimPaint = Paints.Fill(Paints.Vertical(new SKRect(0, 0, W, H), Colors.Lighten(rim, 0.15f), Colors.Darken(rim, 0.2f))))
        {
            canvas.DrawPath(outer, rimPaint);
        }
        using (var fieldPaint = Paints.Fill(Paints.Vertical(new SKRect(0, 0, W, H), Colors.Lighten(field, 0.12f), Colors.Darken(field, 0.18f))))
        {
            canvas.DrawPath(inner, fieldPaint);
        }
        Effects.Clipped(canvas, inner, () =>
        {
            using var band = Paints.Fill(rim);
            canvas.DrawRect(new SKRect(0, 56, W, 82), band);
            using var bandShade = Paints.Fill(Colors.Fade(SKColors.Black, 0.12f));
            canvas.DrawRect(new SKRect(0, 78, W, 82), bandShade);
            for (var i = -1; i <= 1; i++)
            {
                using var star = Shapes.Star((W / 2) + (i * 34), 69, 9, 3.8f);
                using var starPaint = Paints.Fill(field);
                canvas.DrawPath(star, starPaint);
            }
            PaintGloss(canvas);
        });
        using var line = Paints.Stroke(Colors.Fade(rim, 0.9f), 2.5f);
        using var keyline = ShieldPath(18);
        canvas.DrawPath(keyline, line);
        using var edge = Paints.Stroke(Colors.Darken(rim, 0.45f), 2);
        canvas.DrawPath(outer, edge);
        PaintInitials(canvas, initials, W / 2, 146, field, rim, 150);
    }

    private static void PaintRoundel(SKCanvas canvas, SKColor field, SKColor rim, string initials)
    {
        var c = W / 2;
        using (var rimPaint = Paints.Fill(Paints.Vertical(new SKRect(0, 0, W, W), Colors.Lighten(rim, 0.15f), Colors.Darken(rim, 0.2f))))
        {
            canvas.DrawCircle(c, c, 104, rimPaint);
        }
        using (var fieldPaint = Paints.Fill(Paints.Vertical(new SKRect(0, 0, W, W), Colors.Lighten(field, 0.12f), Colors.Darken(field, 0.18f))))
        {
            canvas.DrawCircle(c, c, 86, fieldPaint);
        }
        using var dots = Paints.Fill(field);
        for (var i = 0; i < 28; i++)
        {
            var angle = i * 2 * MathF.PI / 28;
            canvas.DrawCircle(c + (95 * MathF.Cos(angle)), c + (95 * MathF.Sin(angle)), 2.6f, dots);
        }
        using var ring = Paints.Stroke(rim, 3);
        canvas.DrawCircle(c, c, 76, ring);
        using var star = Shapes.Star(c, 50, 13, 5.5f);
        using var starPaint = Paints.Fill(rim);
        canvas.DrawPath(star, starPaint);
        using var disc = Shapes.Circle(c, c, 86);
        Effects.Clipped(canvas, disc, () => PaintGloss(canvas));
        using var edge = Paints.Stroke(Colors.Darken(rim, 0.45f), 2);
        canvas.DrawCircle(c, c, 104, edge);
        PaintInitials(canvas, initials, c, c + 12, field, rim, 130);
    }

    private static void PaintInitials(SKCanvas canvas, string initials, float x, float y, SKColor field, SKColor rim, float maxWidth)
    {
        var ink = Colors.Contrast(rim, field) >= 2.2f ? rim : Colors.OnTop(field);
        var size = initials.Length switch
        {
            1 => 92,
            2 => 74,
            3 => 58,
            _ => 46,
        };
        Texts.Outlined(canvas, initials, x, y, size, ink, Colors.Darken(field, 0.5f), 2.5f, maxWidth);
    }

    private static void PaintGloss(SKCanvas canvas)
    {
        using var gloss = Shapes.Build(b =>
        {
            b.MoveTo(0, 0);
            b.LineTo(W, 0);
            b.LineTo(W, 70);
            b.QuadTo(W / 2, 120, 0, 96);
            b.Close();
        });
        using var paint = Paints.Fill(Paints.Vertical(new SKRect(0, 0, W, 120), Colors.Fade(SKColors.White, 0.2f), Colors.Fade(SKColors.White, 0.04f)));
        canvas.DrawPath(gloss, paint);
    }
}
