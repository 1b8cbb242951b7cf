using Dunmarrow.Game.Play;
using Dunmarrow.Tools.ContentGen.Art;
using SkiaSharp;

namespace Dunmarrow.Tools.ContentGen.Motifs;

/// <summary>A pitch diagram: the grass and its markings, with a situation drawn on it (a penalty, offside, a formation...).</summary>
internal sealed class PitchPainter : IMotifPainter
{
    /// <inheritdoc/>
    public bool HasOwnLabel => false;

    /// <inheritdoc/>
    public SKSize Size(Motif motif, bool withLabel) => new(PitchView.Width, PitchView.Height);

    /// <inheritdoc/>
    public void Paint(SKCanvas canvas, Motif motif, bool withLabel)
    {
        var diagram = motif.Text("diagram", "kickoff");
        var view = PitchDiagrams.ViewFor(diagram);
        using var frame = Shapes.RoundRect(new SKRect(0, 0, PitchView.Width, PitchView.Height), 10);
        Effects.Clipped(canvas, frame, () =>
        {
            view.PaintField(canvas);
            PitchDiagrams.Paint(canvas, view, diagram, motif.Text("label"));
        });
        using var edge = Paints.Stroke(Colors.Fade(SKColors.White, 0.5f), 2);
        canvas.DrawPath(frame, edge);
    }
}
