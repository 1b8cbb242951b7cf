using Dunmarrow.Game.Play;
using Dunmarrow.Tools.ContentGen.Art;
using SkiaSharp;

namespace Dunmarrow.Tools.ContentGen.Motifs;

/// <summary>The classic pentagon ball with a soft shadow on the ground under it.</summary>
internal sealed class BallPainter : IMotifPainter
{
    private const float S = 220;

    /// <inheritdoc/>
    public bool HasOwnLabel => false;

    /// <inheritdoc/>
    public SKSize Size(Motif motif, bool withLabel) => new(S, S);

    /// <inheritdoc/>
    public void Paint(SKCanvas canvas, Motif motif, bool withLabel)
    {
        Effects.SoftOval(canvas, new SKRect(42, 188, 178, 212), Colors.Fade(SKColors.Black, 0.45f), 6);
        BallArt.Paint(canvas, S / 2, 102, 94, Palette.Ink);
    }
}
