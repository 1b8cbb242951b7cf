using Dunmarrow.Game.Play;
using Dunmarrow.Tools.ContentGen.Art;
using Dunmarrow.Tools.ContentGen.Motifs;
using SkiaSharp;

namespace Dunmarrow.Tools.ContentGen.Pictures;

/// <summary>
/// An answer picture, a wide 480×120 banner: a motif on a deep rounded panel with its label beside it, or, for an answer
/// without a motif, a neutral green banner carrying the answer's text.
/// </summary>
internal static class AnswerBanner
{
    /// <summary>Width of a banner.</summary>
    public const int Width = 480;

    /// <summary>Height of a banner.</summary>
    public const int Height = 120;

    private const float Radius = 24;

    private const int LightsSeed = 17;

    /// <summary>The PNG bytes of answer picture <paramref name="k"/> of <paramref name="question"/>.</summary>
    public static byte[] Render(Question question, int k)
    {
        var motif = question.respuestasConImagen || k == 0 ? question.imagenes.ElementAtOrDefault(k) : null;
        return motif is not null ? Render(motif) : RenderText(TextOf(question, k));
    }

    /// <summary>The answer text banner <paramref name="k"/> shows: the right answer first, then the others in bank order.</summary>
    public static string TextOf(Question question, int k)
    {
        // Picture 0 is always the right answer's; in picture-answer records the bank already lists it first.
        var others = question.soluciones.Where(answer => !string.Equals(answer, question.correcta, StringComparison.Ordinal));
        return Enumerable.Prepend(others, question.correcta).ElementAtOrDefault(k) ?? "";
    }

    /// <summary>The PNG bytes of a banner showing <paramref name="motif"/>.</summary>
    public static byte[] Render(Motif motif) => Png.Render(Width, Height, canvas =>
    {
        var panel = new SKRect(0, 0, Width, Height);
        using var shape = Shapes.RoundRect(panel, Radius);
        // Grass would crowd a picture this flat, so banners keep the plain ground.
        Effects.Clipped(canvas, shape, () => Backdrop.Paint(canvas, Width, Height, motif.Kind, LightsSeed, grass: false));
        using var rim = Paints.Stroke(Colors.Fade(SKColors.White, 0.22f), 2);
        canvas.DrawRoundRect(Inset(panel, 1), Radius - 1, Radius - 1, rim);
        var label = MotifPainter.OuterLabel(motif, withOwnLabel: false);
        var boxHeight = Height - 18f;
        var motifWidth = MathF.Min(Width - 40, boxHeight * MotifPainter.Aspect(motif, withOwnLabel: false));
        if (label is null)
        {
            MotifPainter.Draw(canvas, new SKRect((Width - motifWidth) / 2, 9, (Width + motifWidth) / 2, 9 + boxHeight), motif, withOwnLabel: false);
            return;
        }
        var size = Texts.FitSize(label, 40, Width - motifWidth - 70);
        var labelWidth = Texts.Width(label, size);
        var left = (Width - (motifWidth + 22 + labelWidth)) / 2;
        MotifPainter.Draw(canvas, new SKRect(left, 9, left + motifWidth, 9 + boxHeight), motif, withOwnLabel: false);
        Effects.WithShadow(canvas, 2, 3, 0.5f, () => Texts.Line(canvas, label, left + motifWidth + 22, Height / 2f, size, Palette.Gold, SKTextAlign.Left));
    });

    /// <summary>The PNG bytes of a neutral banner showing <paramref name="text"/>.</summary>
    public static byte[] RenderText(string text) => Png.Render(Width, Height, canvas =>
    {
        var panel = new SKRect(0, 0, Width, Height);
        using var shape = Shapes.RoundRect(panel, Radius);
        using var fill = Paints.Fill(Paints.Vertical(panel, new SKColor(0x1B, 0x86, 0x4A), Palette.Pitch));
        canvas.DrawPath(shape, fill);
        Effects.Clipped(canvas, shape, () =>
        {
            using var stripe = Paints.Fill(Colors.Fade(SKColors.White, 0.05f));
            for (var x = -40f; x < Width; x += 64)
            {
                using var band = Shapes.Build(b =>
                {
                    b.MoveTo(x, 0);
                    b.LineTo(x + 32, 0);
                    b.LineTo(x + 72, Height);
                    b.LineTo(x + 40, Height);
                    b.Close();
                });
                canvas.DrawPath(band, stripe);
            }
            using var gloss = Paints.Fill(Paints.Vertical(new SKRect(0, 0, Width, Height / 2f), Colors.Fade(SKColors.White, 0.14f), Colors.Fade(SKColors.White, 0)));
            canvas.DrawRect(new SKRect(0, 0, Width, Height / 2f), gloss);
        });
        using var rim = Paints.Stroke(Colors.Fade(Palette.Gold, 0.85f), 3);
        canvas.DrawRoundRect(Inset(panel, 5), Radius - 5, Radius - 5, rim);
        Effects.WithShadow(canvas, 2, 2, 0.4f, () => BallArt.Paint(canvas, 62, Height / 2f, 34, Palette.Ink));
        var area = new SKRect(112, 14, Width - 24, Height - 14);
        Effects.WithShadow(canvas, 2, 3, 0.45f, () => TextBlock.Paint(canvas, text.Trim(), area, 40, 22, SKColors.White));
    });

    private static SKRect Inset(SKRect rect, float by) => new(rect.Left + by, rect.Top + by, rect.Right - by, rect.Bottom - by);
}
