using System.Numerics;
using Dunmarrow.Engine.Core;

namespace Dunmarrow.Engine.Hosting;

/// <summary>
/// Converts between design coordinates (x right, y down, origin at the top-left of the design picture), which scripts
/// and dumps use, and the engine's canvas (origin at the centre, y up).
/// </summary>
public static class DesignCoordinates
{
    /// <summary>The canvas point under a design point.</summary>
    public static Vector2 ToCanvas(Vector2 design, Vector2 designSize) =>
        new(design.X - designSize.X / 2, designSize.Y / 2 - design.Y);

    /// <summary>The design point over a canvas point.</summary>
    public static Vector2 ToDesign(Vector2 canvas, Vector2 designSize) =>
        new(canvas.X + designSize.X / 2, designSize.Y / 2 - canvas.Y);

    /// <summary>The upright box around an object's rectangle as drawn, after its whole chain of transforms.</summary>
    public static DesignRect BoundsOf(SceneObject obj)
    {
        var (min, max) = obj.Rect.LocalRect;
        var matrix = obj.WorldMatrix;
        Span<Vector2> corners = [min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y)];
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = Vector3.Transform(new Vector3(corner, 0), matrix);
            low = Vector2.Min(low, new Vector2(p.X, p.Y));
            high = Vector2.Max(high, new Vector2(p.X, p.Y));
        }
        var topLeft = ToDesign(new Vector2(low.X, high.Y), obj.World.DesignSize);
        return new DesignRect(topLeft.X, topLeft.Y, high.X - low.X, high.Y - low.Y);
    }
}
