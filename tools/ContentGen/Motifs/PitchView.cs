using Dunmarrow.Tools.ContentGen.Art;
using SkiaSharp;

namespace Dunmarrow.Tools.ContentGen.Motifs;

/// <summary>
/// A drawn pitch in metres: either the whole pitch from above (x along its 105 m, y across its 68 m), or a close view
/// of one goal (x across from the goal's centre, y out from the goal line), with its grass, markings and goals.
/// </summary>
internal sealed class PitchView
{
    /// <summary>The drawing's width.</summary>
    public const float Width = 320;

    /// <summary>The drawing's height.</summary>
    public const float Height = 214;

    /// <summary>Length of the pitch in metres.</summary>
    public const float Length = 105;

    /// <summary>Width of the pitch in metres.</summary>
    public const float Breadth = 68;

    private const float CloseSpan = 48;
    private const float GoalLineY = 20;

    private static readonly SKColor Grass = new(0x1F, 0x8C, 0x48);
    private static readonly SKColor GrassStripe = new(0x1A, 0x7B, 0x3F);
    private static readonly SKColor Surround = new(0x15, 0x66, 0x35);
    private static readonly SKColor Chalk = Colors.Fade(SKColors.White, 0.92f);

    private readonly float left;

    private PitchView(bool close, float scale, SKPoint origin, float left)
    {
        Close = close;
        Scale = scale;
        Origin = origin;
        this.left = left;
    }

    /// <summary>True for the close view of a goal.</summary>
    public bool Close { get; }

    /// <summary>Pixels per metre.</summary>
    public float Scale { get; }

    /// <summary>Where metre (0, 0) lies in the drawing.</summary>
    public SKPoint Origin { get; }

    /// <summary>The whole pitch from above.</summary>
    public static PitchView Whole()
    {
        var scale = MathF.Min((Width - 16) / Length, (Height - 16) / Breadth);
        return new PitchView(false, scale, new SKPoint((Width - (Length * scale)) / 2, (Height - (Breadth * scale)) / 2), 0);
    }

    /// <summary>A close view of a goal, its centre <paramref name="shift"/> metres right of the view's middle.</summary>
    public static PitchView Goal(float shift = 0)
    {
        var scale = Width / CloseSpan;
        return new PitchView(true, scale, new SKPoint((Width / 2) + (shift * scale), GoalLineY), -(CloseSpan / 2) - shift);
    }

    /// <summary>The drawing point of a spot given in metres.</summary>
    public SKPoint P(float x, float y) => new(Origin.X + (x * Scale), Origin.Y + (y * Scale));

    /// <summary>A length in metres as pixels.</summary>
    public float M(float metres) => metres * Scale;

    /// <summary>Paints the grass, the markings and the goals.</summary>
    public void PaintField(SKCanvas canvas)
    {
        using var surround = Paints.Fill(Surround);
        canvas.DrawRect(new SKRect(0, 0, Width, Height), surround);
        if (Close)
        {
            PaintCloseField(canvas);
        }
        else
        {
            PaintWholeField(canvas);
        }
        using var light = Paints.Fill(Paints.Radial(new SKPoint(Width * 0.4f, Height * 0.3f), Width * 0.8f,
            Colors.Fade(SKColors.White, 0.10f), Colors.Fade(SKColors.Black, 0.18f)));
        canvas.DrawRect(new SKRect(0, 0, Width, Height), light);
    }

    /// <summary>A chalk line paint of the view's line width.</summary>
    public SKPaint ChalkPaint() => Paints.Stroke(Chalk, Close ? 2.6f : 1.8f);

    private void PaintWholeField(SKCanvas canvas)
    {
        var field = new SKRect(Origin.X, Origin.Y, Origin.X + M(Length), Origin.Y + M(Breadth));
        using var grass = Paints.Fill(Grass);
        canvas.DrawRect(field, grass);
        using var stripe = Paints.Fill(GrassStripe);
        for (var i = 1; i < 10; i += 2)
        {
            canvas.DrawRect(new SKRect(field.Left + (field.Width * i / 10), field.Top, field.Left + (field.Width * (i + 1) / 10), field.Bottom), stripe);
        }
        using var chalk = ChalkPaint();
        chalk.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawRect(field, chalk);
        canvas.DrawLine(P(Length / 2, 0), P(Length / 2, Breadth), chalk);
        canvas.DrawCircle(P(Length / 2, Breadth / 2), M(9.15f), chalk);
        using var spot = Paints.Fill(Chalk);
        canvas.DrawCircle(P(Length / 2, Breadth / 2), 2.2f, spot);
        foreach (var end in new[] { 0f, Length })
        {
            var inward = end == 0 ? 1 : -1;
            canvas.DrawRect(Box(end, inward, 16.5f, 40.32f), chalk);
            canvas.DrawRect(Box(end, inward, 5.5f, 18.32f), chalk);
            var penaltySpot = P(end + (inward * 11), Breadth / 2);
            canvas.DrawCircle(penaltySpot, 1.8f, spot);
            canvas.Save();
            canvas.ClipRect(Box(end, inward, 16.5f, Breadth), SKClipOperation.Difference, antialias: true);
            canvas.DrawCircle(penaltySpot, M(9.15f), chalk);
            canvas.Restore();
            var goal = Box(end, -inward, 2, 7.32f);
            using var net = Paints.Fill(Colors.Fade(SKColors.White, 0.35f));
            canvas.DrawRect(goal, net);
            canvas.DrawRect(goal, chalk);
            foreach (var side in new[] { 0f, Breadth })
            {
                var corner = new SKRect(P(end, side).X - M(1), P(end, side).Y - M(1), P(end, side).X + M(1), P(end, side).Y + M(1));
                canvas.Save();
                canvas.ClipRect(field, SKClipOperation.Intersect, antialias: true);
                canvas.DrawOval(corner, chalk);
                canvas.Restore();
            }
        }
    }

    private SKRect Box(float end, int inward, float depth, float breadth)
    {
        var a = P(end, (Breadth - breadth) / 2);
        var b = P(end + (inward * depth), (Breadth + breadth) / 2);
        return new SKRect(MathF.Min(a.X, b.X), a.Y, MathF.Max(a.X, b.X), b.Y);
    }

    private void PaintCloseField(SKCanvas canvas)
    {
        var touch = MathF.Max(left, -Breadth / 2);
        var field = new SKRect(P(touch, 0).X, Origin.Y, MathF.Min(Width, P(Breadth / 2, 0).X), Height);
        using var grass = Paints.Fill(Grass);
        canvas.DrawRect(field, grass);
        using var stripe = Paints.Fill(GrassStripe);
        for (var d = 5.5f; d < 40; d += 11)
        {
            canvas.DrawRect(new SKRect(field.Left, P(0, d).Y, field.Right, P(0, d + 5.5f).Y), stripe);
        }
        using var chalk = ChalkPaint();
        chalk.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawLine(field.Left, Origin.Y, field.Right, Origin.Y, chalk);
        if (touch > left)
        {
            canvas.DrawLine(field.Left, Origin.Y, field.Left, Height, chalk);
            canvas.Save();
            canvas.ClipRect(field, SKClipOperation.Intersect, antialias: true);
            var corner = P(touch, 0);
            canvas.DrawCircle(corner, M(1), chalk);
            canvas.Restore();
        }
        canvas.DrawRect(new SKRect(P(-20.16f, 0).X, Origin.Y, P(20.16f, 0).X, P(0, 16.5f).Y), chalk);
        canvas.DrawRect(new SKRect(P(-9.16f, 0).X, Origin.Y, P(9.16f, 0).X, P(0, 5.5f).Y), chalk);
        using var spot = Paints.Fill(Chalk);
        canvas.DrawCircle(P(0, 11), 3, spot);
        canvas.Save();
        canvas.ClipRect(new SKRect(0, P(0, 16.5f).Y, Width, Height), SKClipOperation.Intersect, antialias: true);
        canvas.DrawCircle(P(0, 11), M(9.15f), chalk);
        canvas.Restore();
        PaintGoal(canvas);
    }

    private void PaintGoal(SKCanvas canvas)
    {
        var net = new SKRect(P(-3.66f, 0).X, P(0, -2.2f).Y, P(3.66f, 0).X, Origin.Y);
        using var shade = Paints.Fill(Colors.Fade(SKColors.Black, 0.25f));
        canvas.DrawRect(net, shade);
        using var mesh = Paints.Stroke(Colors.Fade(SKColors.White, 0.45f), 1);
        for (var x = net.Left; x <= net.Right; x += 5)
        {
            canvas.DrawLine(x, net.Top, x, net.Bottom, mesh);
        }
        for (var y = net.Top; y <= net.Bottom; y += 5)
        {
            canvas.DrawLine(net.Left, y, net.Right, y, mesh);
        }
        using var frame = Paints.Stroke(Colors.Fade(SKColors.White, 0.8f), 1.5f);
        canvas.DrawRect(net, frame);
        using var crossbar = Paints.Stroke(SKColors.White, 4.5f);
        canvas.DrawLine(net.Left, net.Bottom, net.Right, net.Bottom, crossbar);
    }
}
