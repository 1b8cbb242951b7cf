using Dunmarrow.Game.Play;
using Dunmarrow.Tools.ContentGen.Art;
using Dunmarrow.Tools.ContentGen.Motifs;
using SkiaSharp;

namespace Dunmarrow.Tools.ContentGen.Pictures;

/// <summary>The question photo: the record's motif (or a default one) on a deep backdrop, its label in gold in the corner.</summary>
internal static class QuestionPhoto
{
    /// <summary>Width of the photo.</summary>
    public const int Width = 476;

    /// <summary>Height of the photo.</summary>
    public const int Height = 300;

    /// <summary>The PNG bytes of the photo of <paramref name="question"/>, record <paramref name="position"/> (from 0).</summary>
    public static byte[] Render(Question question, int position)
    {
        var motif = question.foto ?? DefaultPhoto.For(question, position);
        var chip = question.foto is null ? DefaultPhoto.Chip(position) : null;
        return Render(motif, DefaultPhoto.Seed(position), chip);
    }

    /// <summary>The PNG bytes of a photo of <paramref name="motif"/>, with an optional level chip in the top left corner.</summary>
    public static byte[] Render(Motif motif, int seed, string? chip = null) => Png.Render(Width, Height, canvas =>
    {
        Backdrop.Paint(canvas, Width, Height, motif.Kind, seed);
        var label = MotifPainter.OuterLabel(motif, withOwnLabel: true);
        var top = label is null && chip is null ? 22f : 50f;
        var bottom = Backdrop.HasGrass(motif.Kind) ? Height - 30f : Height - 22f;
        MotifPainter.Draw(canvas, new SKRect(30, top, Width - 30, bottom), motif, withOwnLabel: true);
        if (label is not null)
        {
            Effects.WithShadow(canvas, 2, 3, 0.5f, () => Texts.Line(canvas, label, Width - 26, 32, 30, Palette.Gold, SKTextAlign.Right, Width * 0.6f));
        }
        if (chip is not null)
        {
            PaintChip(canvas, chip);
        }
    });

    private static void PaintChip(SKCanvas canvas, string chip)
    {
        var width = Texts.Width(chip, 20) + 28;
        var pill = new SKRect(18, 16, 18 + width, 48);
        Effects.WithShadow(canvas, 2, 3, 0.4f, () =>
        {
            using var gold = Paints.Fill(Paints.Vertical(pill, new SKColor(0xFF, 0xCE, 0x5A), Palette.Gold));
            canvas.DrawRoundRect(pill, 16, 16, gold);
        });
        Texts.Centered(canvas, chip, pill.MidX, pill.MidY, 20, Palette.GoldInk);
    }
}
