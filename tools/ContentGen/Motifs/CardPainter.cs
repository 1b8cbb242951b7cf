using Dunmarrow.Game.Play;
using Dunmarrow.Tools.ContentGen.Art;
using SkiaSharp;

namespace Dunmarrow.Tools.ContentGen.Motifs;

/// <summary>A referee's yellow or red card held up at a slight angle, with a glossy finish.</summary>
internal sealed class CardPainter : IMotifPainter
{
    private const float W = 180;
    private const float H = 230;

    /// <inheritdoc/>
    public bool HasOwnLabel => false;

    /// <inheritdoc/>
    public SKSize Size(Motif motif, bool withLabel) => new(W, H);

    /// <inheritdoc/>
    public void Paint(SKCanvas canvas, Motif motif, bool withLabel) =>
        PitchMarks.Card(canvas, new SKPoint(W / 2, H / 2), 196, -8, motif.Text("color", "yellow") == "red" ? Palette.CardRed : Palette.CardYellow);
}
