using Dunmarrow.Tools.ContentGen.Art;
using SkiaSharp;

namespace Dunmarrow.Tools.ContentGen.FixedArt;

/// <summary>The 540×960 window backgrounds: a striped pitch with faint markings and a vignette; the menu's brighter, with a spotlight.</summary>
internal static class Backgrounds
{
    /// <summary>Width of a background.</summary>
    public const int Width = 540;

    /// <summary>Height of a background.</summary>
    public const int Height = 960;

    private const float Band = 60;

    /// <summary>The menu and play backgrounds.</summary>
    public static IReadOnlyList<ContentFile> Files { get; } =
    [
        new("FONDOS/menu", ".png", () => Png.Render(Width, Height, canvas => Paint(canvas, menu: true))),
        new("FONDOS/juego", ".png", () => Png.Render(Width, Height, canvas => Paint(canvas, menu: false))),
    ];

    private static void Paint(SKCanvas canvas, bool menu)
    {
        var all = new SKRect(0, 0, Width, Height);
        var (dark, light) = menu ? (Colors.Lighten(Palette.Pitch, 0.04f), Colors.Lighten(Palette.PitchStripe, 0.05f)) : (Palette.Pitch, Palette.PitchStripe);
        using (var ground = Paints.Fill(dark))
        {
            canvas.DrawRect(all, ground);
        }
        using (var stripe = Paints.Fill(light))
        {
            for (var y = 0f; y < Height; y += Band * 2)
            {
                canvas.DrawRect(new SKRect(0, y, Width, y + Band), stripe);
            }
        }
        PaintMarkings(canvas);
        if (menu)
        {
            using var spot = Paints.Fill(Paints.Radial(new SKPoint(Width / 2f, Height * 0.3f), Height * 0.55f,
                [Colors.Fade(SKColors.White, 0.2f), Colors.Fade(SKColors.White, 0.06f), Colors.Fade(SKColors.White, 0)], [0, 0.45f, 1]));
            canvas.DrawRect(all, spot);
            using var soft = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 24);
            using var beam = Paints.Fill(Paints.Vertical(new SKRect(0, 0, Width, Height * 0.6f), Colors.Fade(SKColors.White, 0.12f), Colors.Fade(SKColors.White, 0)));
            beam.MaskFilter = soft;
            using var cone = Shapes.Build(b =>
            {
                b.MoveTo((Width / 2f) - 60, 0);
                b.LineTo((Width / 2f) + 60, 0);
                b.LineTo(Width - 20, Height * 0.62f);
                b.LineTo(20, Height * 0.62f);
                b.Close();
            });
            canvas.DrawPath(cone, beam);
        }
        using var vignette = Paints.Fill(Paints.Radial(new SKPoint(Width / 2f, Height / 2f), Height * 0.62f,
            [Colors.Fade(SKColors.Black, 0), Colors.Fade(SKColors.Black, 0), Colors.Fade(SKColors.Black, menu ? 0.34f : 0.46f)], [0, 0.5f, 1]));
        canvas.DrawRect(all, vignette);
    }

    private static void PaintMarkings(SKCanvas canvas)
    {
        using var chalk = Paints.Stroke(Colors.Fade(SKColors.White, 0.13f), 3);
        chalk.StrokeCap = SKStrokeCap.Butt;
        var mid = Height / 2f;
        canvas.DrawLine(0, mid, Width, mid, chalk);
        canvas.DrawCircle(Width / 2f, mid, 110, chalk);
        using var spot = Paints.Fill(Colors.Fade(SKColors.White, 0.16f));
        canvas.DrawCircle(Width / 2f, mid, 6, spot);
        foreach (var (edge, inward) in new[] { (0f, 1f), (Height, -1f) })
        {
            var box = new SKRect(90, MathF.Min(edge, edge + (inward * 150)), Width - 90, MathF.Max(edge, edge + (inward * 150)));
            canvas.DrawRect(box, chalk);
            var small = new SKRect(190, MathF.Min(edge, edge + (inward * 55)), Width - 190, MathF.Max(edge, edge + (inward * 55)));
            canvas.DrawRect(small, chalk);
            var penaltySpot = new SKPoint(Width / 2f, edge + (inward * 100));
            canvas.DrawCircle(penaltySpot, 4, spot);
            canvas.Save();
            canvas.ClipRect(box, SKClipOperation.Difference, antialias: true);
            canvas.DrawCircle(penaltySpot, 80, chalk);
            canvas.Restore();
        }
        canvas.DrawRect(new SKRect(10, 10, Width - 10, Height - 10), chalk);
    }
}
