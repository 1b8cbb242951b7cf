using Dunmarrow.Game.Play;
using Dunmarrow.Tools.ContentGen.Art;
using SkiaSharp;

namespace Dunmarrow.Tools.ContentGen.Motifs;

/// <summary>A dark LED score board in a metal frame: team codes in white, the scores in glowing amber, a year above.</summary>
internal sealed class ScoreboardPainter : IMotifPainter
{
    private const float W = 420;
    private const float H = 200;

    private static readonly SKColor Amber = new(0xFF, 0xB8, 0x2E);
    private static readonly SKColor LedWhite = new(0xEC, 0xF6, 0xEF);

    /// <inheritdoc/>
    public bool HasOwnLabel => true;

    /// <inheritdoc/>
    public SKSize Size(Motif motif, bool withLabel) => new(W, H);

    /// <inheritdoc/>
    public void Paint(SKCanvas canvas, Motif motif, bool withLabel)
    {
        var frame = new SKRect(4, 4, W - 4, H - 4);
        using (var metal = Paints.Fill(Paints.Vertical(frame, new SKColor(0x5A, 0x64, 0x6A), new SKColor(0x2A, 0x30, 0x34), new SKColor(0x1A, 0x1E, 0x21))))
        {
            canvas.DrawRoundRect(frame, 18, 18, metal);
        }
        var board = new SKRect(16, 16, W - 16, H - 16);
        using (var dark = Paints.Fill(Paints.Vertical(board, new SKColor(0x0A, 0x0F, 0x0D), new SKColor(0x15, 0x1C, 0x19))))
        {
            canvas.DrawRoundRect(board, 10, 10, dark);
        }
        var label = withLabel ? motif.Text("label") : null;
        var middle = label is null ? board.MidY : board.MidY + 16;
        if (label is not null)
        {
            Led(canvas, () => Texts.Centered(canvas, label, W / 2, 40, 24, Amber, 260));
            using var divider = Paints.Stroke(Colors.Fade(LedWhite, 0.14f), 2);
            canvas.DrawLine(40, 60, W - 40, 60, divider);
        }
        Led(canvas, () =>
        {
            Texts.Centered(canvas, motif.Text("home", "HOM").ToUpperInvariant(), 78, middle, 40, LedWhite, 100);
            Texts.Centered(canvas, motif.Text("away", "AWY").ToUpperInvariant(), W - 78, middle, 40, LedWhite, 100);
        });
        PaintScore(canvas, motif.Text("homeScore", "0"), W / 2 - 40, middle);
        PaintScore(canvas, motif.Text("awayScore", "0"), W / 2 + 40, middle);
        Led(canvas, () =>
        {
            using var dot = Paints.Fill(Amber);
            canvas.DrawCircle(W / 2, middle - 10, 3.5f, dot);
            canvas.DrawCircle(W / 2, middle + 10, 3.5f, dot);
        });
        PaintLedGrid(canvas, board);
        using var gloss = Paints.Fill(Paints.Vertical(new SKRect(board.Left, board.Top, board.Right, board.MidY), Colors.Fade(SKColors.White, 0.08f), Colors.Fade(SKColors.White, 0)));
        canvas.DrawRoundRect(new SKRect(board.Left, board.Top, board.Right, board.MidY), 10, 10, gloss);
    }

    private static void PaintScore(SKCanvas canvas, string score, float x, float y)
    {
        var cell = new SKRect(x - 30, y - 40, x + 30, y + 40);
        using var box = Paints.Fill(new SKColor(0x1E, 0x27, 0x23));
        canvas.DrawRoundRect(cell, 8, 8, box);
        Led(canvas, () => Texts.Centered(canvas, score, x, y, 64, Amber, 52));
    }

    private static void Led(SKCanvas canvas, Action draw) => Effects.WithGlow(canvas, Colors.Fade(Amber, 0.45f), 5, draw);

    private static void PaintLedGrid(SKCanvas canvas, SKRect board)
    {
        // A fine dark grid over the lit parts makes them read as rows of LEDs.
        using var grid = Paints.Stroke(new SKColor(0x0A, 0x0F, 0x0D, 0x70), 1.2f);
        grid.StrokeCap = SKStrokeCap.Butt;
        for (var x = board.Left; x < board.Right; x += 4)
        {
            canvas.DrawLine(x, board.Top, x, board.Bottom, grid);
        }
        for (var y = board.Top; y < board.Bottom; y += 4)
        {
            canvas.DrawLine(board.Left, y, board.Right, y, grid);
        }
    }
}
