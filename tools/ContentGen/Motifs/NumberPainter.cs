using Dunmarrow.Game.Play;
using Dunmarrow.Tools.ContentGen.Art;
using SkiaSharp;

namespace Dunmarrow.Tools.ContentGen.Motifs;

/// <summary>A big number on a white card with a gold top band, and its caption under it.</summary>
internal sealed class NumberPainter : IMotifPainter
{
    private const float W = 220;
    private const float H = 240;

    /// <inheritdoc/>
    public bool HasOwnLabel => true;

    /// <inheritdoc/>
    public SKSize Size(Motif motif, bool withLabel) => new(W, H);

    /// <inheritdoc/>
    public void Paint(SKCanvas canvas, Motif motif, bool withLabel)
    {
        var card = new SKRect(8, 8, W - 8, H - 8);
        using var shape = Shapes.RoundRect(card, 22);
        using var paper = Paints.Fill(Paints.Vertical(card, SKColors.White, new SKColor(0xE9, 0xF0, 0xEC)));
        canvas.DrawPath(shape, paper);
        Effects.Clipped(canvas, shape, () =>
        {
            using var band = Paints.Fill(Paints.Vertical(new SKRect(0, 0, W, 30), new SKColor(0xFF, 0xCE, 0x5A), Palette.Gold));
            canvas.DrawRect(new SKRect(0, 0, W, 30), band);
            using var bottom = Paints.Fill(Colors.Fade(Palette.Pitch, 0.12f));
            canvas.DrawRect(new SKRect(0, H - 22, W, H), bottom);
        });
        using var edge = Paints.Stroke(Colors.Fade(Palette.Ink, 0.15f), 2);
        canvas.DrawPath(shape, edge);
        var label = withLabel ? motif.Text("label") : null;
        var text = motif.Text("text", "?");
        var y = label is null ? 138 : 126;
        Texts.Centered(canvas, text, W / 2, y + 4, 116, Colors.Fade(Palette.Pitch, 0.18f), 172);
        Texts.Centered(canvas, text, W / 2, y, 116, Palette.Ink, 172);
        if (label is not null)
        {
            Texts.Centered(canvas, label, W / 2, 200, 26, Palette.Muted, 170);
        }
    }
}
