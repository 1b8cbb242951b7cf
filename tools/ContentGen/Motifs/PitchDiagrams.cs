using System.Globalization;
using Dunmarrow.Tools.ContentGen.Art;
using SkiaSharp;

namespace Dunmarrow.Tools.ContentGen.Motifs;

/// <summary>The situations drawn on a pitch, each on the view that shows it best.</summary>
internal static class PitchDiagrams
{
    private static readonly SKColor Gold = Palette.Gold;

    /// <summary>True when <paramref name="diagram"/> is drawn on the close view of a goal.</summary>
    public static bool UsesGoalView(string diagram) => diagram is "penalty" or "goal-area" or "free-kick" or "corner";

    /// <summary>The view <paramref name="diagram"/> is drawn on.</summary>
    public static PitchView ViewFor(string diagram) => diagram switch
    {
        "corner" => PitchView.Goal(shift: 12),
        _ when UsesGoalView(diagram) => PitchView.Goal(),
        _ => PitchView.Whole(),
    };

    /// <summary>Paints <paramref name="diagram"/> over the field; <paramref name="label"/> may pick a formation.</summary>
    public static void Paint(SKCanvas canvas, PitchView view, string diagram, string? label)
    {
        switch (diagram)
        {
            case "penalty":
                Penalty(canvas, view);
                break;
            case "goal-area":
                GoalArea(canvas, view);
                break;
            case "free-kick":
                FreeKick(canvas, view);
                break;
            case "corner":
                Corner(canvas, view);
                break;
            case "offside":
                Offside(canvas, view);
                break;
            case "formation":
                Formation(canvas, view, FormationLines(label));
                break;
            case "cards":
                Dim(canvas, 0.3f);
                PitchMarks.Card(canvas, new SKPoint(PitchView.Width / 2 - 30, PitchView.Height / 2 + 4), 112, -12, Palette.CardYellow);
                PitchMarks.Card(canvas, new SKPoint(PitchView.Width / 2 + 32, PitchView.Height / 2 - 2), 112, 10, Palette.CardRed);
                break;
            case "halftime":
                Halftime(canvas, view);
                break;
            case "var":
                Var(canvas);
                break;
            case "throw-in":
                ThrowIn(canvas, view);
                break;
            default:
                Kickoff(canvas, view);
                break;
        }
    }

    /// <summary>The lines of a formation written like "4-3-3" (ten outfield players); 4-4-2 for anything else.</summary>
    public static int[] FormationLines(string? label)
    {
        var parts = (label ?? "").Split('-', StringSplitOptions.TrimEntries);
        var lines = new List<int>();
        foreach (var part in parts)
        {
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count is < 1 or > 6)
            {
                return [4, 4, 2];
            }
            lines.Add(count);
        }
        return lines.Count is >= 2 and <= 5 && lines.Sum() == 10 ? [.. lines] : [4, 4, 2];
    }

    private static float PlayerRadius(PitchView view) => view.Close ? 7 : 5.4f;

    private static void Penalty(SKCanvas canvas, PitchView view)
    {
        var r = PlayerRadius(view);
        var tick = view.P(-15, 0);
        var spotSide = view.P(-15, 11);
        PitchMarks.Dashed(canvas, tick, spotSide, Gold, 2.4f);
        using var ticks = Paints.Stroke(Gold, 2.4f);
        canvas.DrawLine(tick.X - 6, tick.Y, tick.X + 6, tick.Y, ticks);
        canvas.DrawLine(spotSide.X - 6, spotSide.Y, spotSide.X + 6, spotSide.Y, ticks);
        PitchMarks.Player(canvas, view.P(0.4f, 0.6f), r, PitchMarks.Keeper);
        PitchMarks.Player(canvas, view.P(-1.8f, 14.2f), r, PitchMarks.Red);
        PitchMarks.Arrow(canvas, view.P(0.5f, 10.2f), view.P(3, 6), view.P(2.9f, 0.8f), SKColors.White, 2.4f);
        PitchMarks.Ball(canvas, view.P(0, 11), 4.2f);
    }

    private static void GoalArea(SKCanvas canvas, PitchView view)
    {
        var area = new SKRect(view.P(-9.16f, 0).X, view.P(0, 0).Y, view.P(9.16f, 0).X, view.P(0, 5.5f).Y);
        using var fill = Paints.Fill(Colors.Fade(Gold, 0.32f));
        canvas.DrawRect(area, fill);
        using var edge = Paints.Stroke(Gold, 3);
        edge.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawRect(area, edge);
        var r = PlayerRadius(view);
        PitchMarks.Player(canvas, view.P(-4.5f, 7.2f), r, PitchMarks.Keeper);
        PitchMarks.Arrow(canvas, view.P(-3.5f, 5.2f), view.P(4, 14), view.P(10, 25), SKColors.White, 2.4f);
        PitchMarks.Ball(canvas, view.P(-4, 5.5f), 4.2f);
        PitchMarks.Player(canvas, view.P(12, 22), r, PitchMarks.Blue);
        PitchMarks.Player(canvas, view.P(-14, 20), r, PitchMarks.Red);
    }

    private static void FreeKick(SKCanvas canvas, PitchView view)
    {
        var r = PlayerRadius(view);
        var ball = new SKPoint(-5, 24);
        var toGoal = new SKPoint(-ball.X, -ball.Y);
        var length = MathF.Sqrt((toGoal.X * toGoal.X) + (toGoal.Y * toGoal.Y));
        var dir = new SKPoint(toGoal.X / length, toGoal.Y / length);
        var wall = new SKPoint(ball.X + (dir.X * 9.15f), ball.Y + (dir.Y * 9.15f));
        PitchMarks.Dashed(canvas, view.P(ball.X, ball.Y), view.P(wall.X, wall.Y), Gold, 2.2f);
        for (var i = -1.5f; i <= 1.5f; i++)
        {
            PitchMarks.Player(canvas, view.P(wall.X + (-dir.Y * i * 2.1f), wall.Y + (dir.X * i * 2.1f)), r, PitchMarks.Blue);
        }
        PitchMarks.Player(canvas, view.P(0.8f, 0.8f), r, PitchMarks.Keeper);
        PitchMarks.Player(canvas, view.P(ball.X - 1.6f, ball.Y + 2.4f), r, PitchMarks.Red);
        PitchMarks.Arrow(canvas, view.P(ball.X + 0.4f, ball.Y - 0.8f), view.P(9, 12), view.P(3, 0.9f), SKColors.White, 2.4f);
        PitchMarks.Ball(canvas, view.P(ball.X, ball.Y), 4.2f);
    }

    private static void Corner(SKCanvas canvas, PitchView view)
    {
        var corner = view.P(-PitchView.Breadth / 2, 0);
        using var arc = Paints.Stroke(Gold, 3.2f);
        canvas.Save();
        canvas.ClipRect(new SKRect(corner.X, corner.Y, PitchView.Width, PitchView.Height), SKClipOperation.Intersect, antialias: true);
        canvas.DrawCircle(corner, view.M(1.4f), arc);
        canvas.Restore();
        using var pole = Paints.Stroke(SKColors.White, 2);
        canvas.DrawLine(corner, new SKPoint(corner.X, corner.Y - 16), pole);
        using var flag = Shapes.Build(b =>
        {
            b.MoveTo(corner.X, corner.Y - 16);
            b.LineTo(corner.X + 13, corner.Y - 12);
            b.LineTo(corner.X, corner.Y - 8);
            b.Close();
        });
        using var flagPaint = Paints.Fill(Palette.CardYellow);
        canvas.DrawPath(flag, flagPaint);
        var r = PlayerRadius(view);
        PitchMarks.Player(canvas, view.P(-35.6f, 2.6f), r, PitchMarks.Red);
        foreach (var (x, y) in new[] { (-3f, 9f), (2.5f, 11.5f), (-7f, 13f) })
        {
            PitchMarks.Player(canvas, view.P(x, y), r, PitchMarks.Red);
        }
        foreach (var (x, y) in new[] { (-1f, 6.5f), (4f, 9f), (-5.5f, 10.5f) })
        {
            PitchMarks.Player(canvas, view.P(x, y), r, PitchMarks.Blue);
        }
        PitchMarks.Player(canvas, view.P(0.5f, 1.2f), r, PitchMarks.Keeper);
        PitchMarks.Arrow(canvas, view.P(-32.6f, 1.6f), view.P(-18, 16), view.P(-2, 7.6f), SKColors.White, 2.4f);
        PitchMarks.Ball(canvas, view.P(-33.4f, 0.9f), 4.2f);
    }

    private static void Offside(SKCanvas canvas, PitchView view)
    {
        var r = PlayerRadius(view);
        var line = 86f;
        PitchMarks.Dashed(canvas, view.P(line, -1), view.P(line, PitchView.Breadth + 1), Gold, 2.4f);
        PitchMarks.Player(canvas, view.P(102, 34), r, PitchMarks.Keeper);
        foreach (var (x, y) in new[] { (line, 40f), (line - 3, 24f), (line - 4, 52f), (line - 6, 14f) })
        {
            PitchMarks.Player(canvas, view.P(x, y), r, PitchMarks.Blue);
        }
        PitchMarks.Player(canvas, view.P(66, 30), r, PitchMarks.Red);
        PitchMarks.Player(canvas, view.P(78, 50), r, PitchMarks.Red);
        var runner = view.P(92, 32);
        Effects.WithGlow(canvas, Colors.Fade(Gold, 0.9f), 5, () => PitchMarks.Player(canvas, runner, r, PitchMarks.Red));
        PitchMarks.Arrow(canvas, view.P(67.5f, 29), view.P(80, 22), view.P(90.5f, 31), SKColors.White, 1.8f);
        PitchMarks.Ball(canvas, view.P(67.8f, 31.8f), 2.8f);
    }

    private static void Kickoff(SKCanvas canvas, PitchView view)
    {
        var r = PlayerRadius(view);
        using var ring = Paints.Stroke(Gold, 2.6f);
        canvas.DrawCircle(view.P(PitchView.Length / 2, PitchView.Breadth / 2), view.M(9.15f), ring);
        foreach (var (x, y) in new[] { (4f, 34f), (20f, 16f), (18f, 52f), (36f, 26f), (38f, 44f), (49f, 31f) })
        {
            PitchMarks.Player(canvas, view.P(x, y), r, x < 8 ? PitchMarks.Keeper : PitchMarks.Red);
        }
        foreach (var (x, y) in new[] { (101f, 34f), (85f, 18f), (86f, 50f), (70f, 24f), (68f, 46f), (64f, 34f) })
        {
            PitchMarks.Player(canvas, view.P(x, y), r, x > 97 ? PitchMarks.Keeper : PitchMarks.Blue);
        }
        PitchMarks.Ball(canvas, view.P(PitchView.Length / 2, PitchView.Breadth / 2), 3.2f);
    }

    private static void Formation(SKCanvas canvas, PitchView view, int[] lines)
    {
        var r = PlayerRadius(view) + 0.8f;
        PitchMarks.Player(canvas, view.P(5, PitchView.Breadth / 2), r, PitchMarks.Keeper);
        for (var line = 0; line < lines.Length; line++)
        {
            var x = 18 + (line * (34f / MathF.Max(1, lines.Length - 1)));
            for (var i = 0; i < lines[line]; i++)
            {
                var y = PitchView.Breadth * (i + 1) / (lines[line] + 1);
                PitchMarks.Player(canvas, view.P(x, y), r, PitchMarks.Red);
            }
        }
    }

    private static void Halftime(SKCanvas canvas, PitchView view)
    {
        using var half = Paints.Stroke(Gold, 3);
        canvas.DrawLine(view.P(PitchView.Length / 2, 0), view.P(PitchView.Length / 2, PitchView.Breadth), half);
        var center = view.P(PitchView.Length / 2, PitchView.Breadth / 2);
        Stopwatch(canvas, center, 46, "45'");
    }

    /// <summary>A round stopwatch face with a crown, showing <paramref name="text"/>.</summary>
    public static void Stopwatch(SKCanvas canvas, SKPoint center, float radius, string text)
    {
        Effects.WithShadow(canvas, radius * 0.1f, radius * 0.12f, 0.4f, () =>
        {
            using var crown = Paints.Fill(Metal.Across(new SKRect(center.X - (radius * 0.16f), 0, center.X + (radius * 0.16f), 1), gold: false));
            canvas.DrawRoundRect(new SKRect(center.X - (radius * 0.16f), center.Y - (radius * 1.3f), center.X + (radius * 0.16f), center.Y - (radius * 0.9f)), 3, 3, crown);
            using var rim = Paints.Fill(Metal.Across(new SKRect(center.X - radius, 0, center.X + radius, 1), gold: true));
            canvas.DrawCircle(center, radius, rim);
            using var face = Paints.Fill(Paints.Radial(new SKPoint(center.X - (radius * 0.3f), center.Y - (radius * 0.3f)), radius * 1.3f, SKColors.White, new SKColor(0xE2, 0xE8, 0xE4)));
            canvas.DrawCircle(center, radius * 0.84f, face);
        });
        using var marks = Paints.Stroke(Palette.Muted, MathF.Max(1, radius * 0.04f));
        for (var i = 0; i < 12; i++)
        {
            var angle = i * MathF.PI / 6;
            var (c, s) = (MathF.Cos(angle), MathF.Sin(angle));
            canvas.DrawLine(center.X + (c * radius * 0.7f), center.Y + (s * radius * 0.7f), center.X + (c * radius * 0.78f), center.Y + (s * radius * 0.78f), marks);
        }
        Texts.Centered(canvas, text, center.X, center.Y, radius * 0.62f, Palette.Ink, radius * 1.2f);
    }

    private static void Var(SKCanvas canvas)
    {
        Dim(canvas, 0.35f);
        var screen = new SKRect(PitchView.Width / 2 - 84, 34, PitchView.Width / 2 + 84, 142);
        Effects.WithShadow(canvas, 5, 6, 0.45f, () =>
        {
            using var stand = Paints.Fill(new SKColor(0x2A, 0x30, 0x34));
            canvas.DrawRect(new SKRect(screen.MidX - 7, screen.Bottom, screen.MidX + 7, screen.Bottom + 30), stand);
            canvas.DrawRoundRect(new SKRect(screen.MidX - 44, screen.Bottom + 26, screen.MidX + 44, screen.Bottom + 36), 5, 5, stand);
            using var bezel = Paints.Fill(Paints.Vertical(screen, new SKColor(0x3A, 0x42, 0x47), new SKColor(0x16, 0x1A, 0x1D)));
            canvas.DrawRoundRect(screen, 10, 10, bezel);
        });
        var glass = new SKRect(screen.Left + 8, screen.Top + 8, screen.Right - 8, screen.Bottom - 8);
        using var display = Paints.Fill(Paints.Vertical(glass, new SKColor(0x1E, 0x3C, 0x7A), new SKColor(0x0D, 0x1D, 0x44)));
        canvas.DrawRoundRect(glass, 5, 5, display);
        Texts.Centered(canvas, "VAR", glass.MidX + 20, glass.MidY, 40, SKColors.White, glass.Width - 70);
        using var play = Shapes.Build(b =>
        {
            b.MoveTo(glass.Left + 14, glass.MidY - 13);
            b.LineTo(glass.Left + 34, glass.MidY);
            b.LineTo(glass.Left + 14, glass.MidY + 13);
            b.Close();
        });
        using var playPaint = Paints.Fill(Palette.Gold);
        canvas.DrawPath(play, playPaint);
        using var scan = Paints.Fill(Paints.Vertical(glass, Colors.Fade(SKColors.White, 0.16f), Colors.Fade(SKColors.White, 0)));
        canvas.DrawRoundRect(new SKRect(glass.Left, glass.Top, glass.Right, glass.MidY), 5, 5, scan);
        using var rec = Paints.Fill(Palette.Heart);
        canvas.DrawCircle(glass.Right - 12, glass.Top + 12, 4, rec);
    }

    private static void ThrowIn(SKCanvas canvas, PitchView view)
    {
        using var touch = Paints.Stroke(Gold, 3.2f);
        touch.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawLine(view.P(44, 0), view.P(76, 0), touch);
        var r = PlayerRadius(view) + 0.6f;
        var thrower = view.P(60, -0.8f);
        PitchMarks.Player(canvas, thrower, r, PitchMarks.Red);
        PitchMarks.Ball(canvas, new SKPoint(thrower.X, thrower.Y - r - 1), 3.4f);
        PitchMarks.Player(canvas, view.P(70, 16), r, PitchMarks.Red);
        PitchMarks.Player(canvas, view.P(50, 20), r, PitchMarks.Red);
        PitchMarks.Player(canvas, view.P(64, 22), r, PitchMarks.Blue);
        PitchMarks.Player(canvas, view.P(76, 26), r, PitchMarks.Blue);
        PitchMarks.Arrow(canvas, view.P(61, 1.6f), view.P(68, 3), view.P(69.4f, 13.4f), SKColors.White, 2);
    }

    private static void Dim(SKCanvas canvas, float amount)
    {
        using var shade = Paints.Fill(Colors.Fade(new SKColor(0x06, 0x14, 0x0C), amount));
        canvas.DrawRect(new SKRect(0, 0, PitchView.Width, PitchView.Height), shade);
    }
}
