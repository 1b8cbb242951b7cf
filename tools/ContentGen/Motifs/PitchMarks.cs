using Dunmarrow.Tools.ContentGen.Art;
using SkiaSharp;

namespace Dunmarrow.Tools.ContentGen.Motifs;

/// <summary>What diagrams put on a pitch: players, the ball, dashed arrows and lines, referee cards.</summary>
internal static class PitchMarks
{
    /// <summary>The attacking side's shirt colour.</summary>
    public static readonly SKColor Red = new(0xE5, 0x3B, 0x4A);

    /// <summary>The defending side's shirt colour.</summary>
    public static readonly SKColor Blue = new(0x2F, 0x6F, 0xE0);

    /// <summary>The goalkeepers' shirt colour.</summary>
    public static readonly SKColor Keeper = new(0xFF, 0xD0, 0x1F);

    /// <summary>A player seen from above: a dot in the team's colour with a white edge and a shadow.</summary>
    public static void Player(SKCanvas canvas, SKPoint at, float radius, SKColor team)
    {
        using var shadow = Paints.Fill(Colors.Fade(SKColors.Black, 0.35f));
        canvas.DrawCircle(at.X + (radius * 0.2f), at.Y + (radius * 0.35f), radius, shadow);
        using var fill = Paints.Fill(Paints.Radial(new SKPoint(at.X - (radius * 0.35f), at.Y - (radius * 0.35f)), radius * 1.6f, Colors.Lighten(team, 0.3f), Colors.Darken(team, 0.2f)));
        canvas.DrawCircle(at, radius, fill);
        using var edge = Paints.Stroke(SKColors.White, MathF.Max(1.2f, radius * 0.22f));
        canvas.DrawCircle(at, radius, edge);
    }

    /// <summary>The ball seen from above: a small white dot with a dark edge.</summary>
    public static void Ball(SKCanvas canvas, SKPoint at, float radius)
    {
        using var shadow = Paints.Fill(Colors.Fade(SKColors.Black, 0.4f));
        canvas.DrawCircle(at.X + (radius * 0.3f), at.Y + (radius * 0.4f), radius, shadow);
        using var fill = Paints.Fill(SKColors.White);
        canvas.DrawCircle(at, radius, fill);
        using var edge = Paints.Stroke(Palette.Ink, MathF.Max(1, radius * 0.3f));
        canvas.DrawCircle(at, radius, edge);
        using var patch = Paints.Fill(Palette.Ink);
        canvas.DrawCircle(at, radius * 0.38f, patch);
    }

    /// <summary>A dashed curved arrow from <paramref name="from"/> to <paramref name="to"/>, bending through <paramref name="via"/>.</summary>
    public static void Arrow(SKCanvas canvas, SKPoint from, SKPoint via, SKPoint to, SKColor color, float width)
    {
        using var path = Shapes.Build(b =>
        {
            b.MoveTo(from);
            b.QuadTo(via, to);
        });
        using var dash = SKPathEffect.CreateDash([width * 2.6f, width * 1.8f], 0);
        using var line = Paints.Stroke(color, width);
        line.PathEffect = dash;
        canvas.DrawPath(path, line);
        var angle = MathF.Atan2(to.Y - via.Y, to.X - via.X);
        var size = width * 3.6f;
        using var head = Shapes.Build(b =>
        {
            b.MoveTo(to.X + (size * 0.4f * MathF.Cos(angle)), to.Y + (size * 0.4f * MathF.Sin(angle)));
            b.LineTo(to.X + (size * MathF.Cos(angle + 2.5f)), to.Y + (size * MathF.Sin(angle + 2.5f)));
            b.LineTo(to.X + (size * MathF.Cos(angle - 2.5f)), to.Y + (size * MathF.Sin(angle - 2.5f)));
            b.Close();
        });
        using var fill = Paints.Fill(color);
        canvas.DrawPath(head, fill);
    }

    /// <summary>A straight dashed line.</summary>
    public static void Dashed(SKCanvas canvas, SKPoint from, SKPoint to, SKColor color, float width)
    {
        using var dash = SKPathEffect.CreateDash([width * 3, width * 2], 0);
        using var line = Paints.Stroke(color, width);
        line.StrokeCap = SKStrokeCap.Butt;
        line.PathEffect = dash;
        canvas.DrawLine(from, to, line);
    }

    /// <summary>A referee card standing on its centre, turned by <paramref name="degrees"/>.</summary>
    public static void Card(SKCanvas canvas, SKPoint center, float height, float degrees, SKColor color)
    {
        canvas.Save();
        canvas.RotateDegrees(degrees, center.X, center.Y);
        var rect = new SKRect(center.X - (height * 0.36f), center.Y - (height / 2), center.X + (height * 0.36f), center.Y + (height / 2));
        var radius = height * 0.07f;
        Effects.WithShadow(canvas, height * 0.05f, height * 0.06f, 0.4f, () =>
        {
            using var fill = Paints.Fill(Paints.Linear(new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Right, rect.Bottom), Colors.Lighten(color, 0.18f), color, Colors.Darken(color, 0.14f)));
            canvas.DrawRoundRect(rect, radius, radius, fill);
        });
        using var shine = Shapes.Build(b =>
        {
            b.MoveTo(rect.Left, rect.Top);
            b.LineTo(rect.Left + (rect.Width * 0.62f), rect.Top);
            b.LineTo(rect.Left, rect.Top + (rect.Height * 0.5f));
            b.Close();
        });
        using var clip = Shapes.RoundRect(rect, radius);
        Effects.Clipped(canvas, clip, () =>
        {
            using var gloss = Paints.Fill(Colors.Fade(SKColors.White, 0.22f));
            canvas.DrawPath(shine, gloss);
        });
        using var edge = Paints.Stroke(Colors.Darken(color, 0.3f), MathF.Max(1, height * 0.012f));
        canvas.DrawRoundRect(rect, radius, radius, edge);
        canvas.Restore();
    }
}
