using SkiaSharp;

namespace Dunmarrow.Tools.ContentGen.Art;

/// <summary>Paths of the shapes drawn more than once: stars, polygons, rounded rectangles, hearts.</summary>
internal static class Shapes
{
    /// <summary>A path built by <paramref name="build"/>.</summary>
    public static SKPath Build(Action<SKPathBuilder> build)
    {
        using var builder = new SKPathBuilder();
        build(builder);
        return builder.Detach();
    }

    /// <summary>A five-pointed star centred on (<paramref name="cx"/>, <paramref name="cy"/>) with one point up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5) => Build(b =>
    {
        for (var i = 0; i < points * 2; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            var angle = (-MathF.PI / 2) + (i * MathF.PI / points);
            var p = new SKPoint(cx + (radius * MathF.Cos(angle)), cy + (radius * MathF.Sin(angle)));
            if (i == 0)
            {
                b.MoveTo(p);
            }
            else
            {
                b.LineTo(p);
            }
        }
        b.Close();
    });

    /// <summary>A regular polygon with <paramref name="sides"/> corners, the first at <paramref name="startAngle"/> radians.</summary>
    public static SKPath Polygon(float cx, float cy, float radius, int sides, float startAngle) => Build(b =>
    {
        for (var i = 0; i < sides; i++)
        {
            var angle = startAngle + (i * 2 * MathF.PI / sides);
            var p = new SKPoint(cx + (radius * MathF.Cos(angle)), cy + (radius * MathF.Sin(angle)));
            if (i == 0)
            {
                b.MoveTo(p);
            }
            else
            {
                b.LineTo(p);
            }
        }
        b.Close();
    });

    /// <summary>A rounded rectangle.</summary>
    public static SKPath RoundRect(SKRect rect, float radius) => Build(b => b.AddRoundRect(rect, radius, radius, SKPathDirection.Clockwise));

    /// <summary>A circle.</summary>
    public static SKPath Circle(float cx, float cy, float radius) => Build(b => b.AddCircle(cx, cy, radius, SKPathDirection.Clockwise));

    /// <summary>A heart filling a square of side <paramref name="size"/> centred on (<paramref name="cx"/>, <paramref name="cy"/>).</summary>
    public static SKPath Heart(float cx, float cy, float size) => Build(b =>
    {
        var s = size / 100f;
        SKPoint P(float x, float y) => new(cx + ((x - 50) * s), cy + ((y - 50) * s));
        b.MoveTo(P(50, 88));
        b.CubicTo(P(18, 66), P(4, 46), P(6, 30));
        b.CubicTo(P(8, 14), P(22, 6), P(34, 8));
        b.CubicTo(P(42, 9), P(48, 14), P(50, 22));
        b.CubicTo(P(52, 14), P(58, 9), P(66, 8));
        b.CubicTo(P(78, 6), P(92, 14), P(94, 30));
        b.CubicTo(P(96, 46), P(82, 66), P(50, 88));
        b.Close();
    });
}
