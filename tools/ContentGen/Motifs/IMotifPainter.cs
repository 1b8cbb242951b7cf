using Dunmarrow.Game.Play;
using SkiaSharp;

namespace Dunmarrow.Tools.ContentGen.Motifs;

/// <summary>Draws one motif kind in its own coordinates, from (0, 0) to its <see cref="Size"/>; the caller scales it to fit.</summary>
internal interface IMotifPainter
{
    /// <summary>True when the kind shows its label as part of itself (a plate, a caption); otherwise the caller places it.</summary>
    bool HasOwnLabel { get; }

    /// <summary>The drawing's own size in its coordinates.</summary>
    SKSize Size(Motif motif, bool withLabel);

    /// <summary>Paints the motif; its own label only when <paramref name="withLabel"/> is true.</summary>
    void Paint(SKCanvas canvas, Motif motif, bool withLabel);
}
