using System.Numerics;

namespace Dunmarrow.Engine.Widgets;

/// <summary>A part of a picture in texture coordinates (0..1, v = 0 at the bottom).</summary>
public readonly record struct UvRect(float X, float Y, float Width, float Height)
{
    /// <summary>The whole picture.</summary>
    public static UvRect Full => new(0, 0, 1, 1);

    /// <summary>The texture coordinate of a point of the rectangle [min, max] that shows this part.</summary>
    public Vector2 Map(Vector2 point, Vector2 min, Vector2 max)
    {
        var size = max - min;
        var fx = size.X > 0 ? (point.X - min.X) / size.X : 0f;
        var fy = size.Y > 0 ? (point.Y - min.Y) / size.Y : 0f;
        return new Vector2(X + fx * Width, Y + fy * Height);
    }
}
