namespace Dunmarrow.Engine.Widgets;

/// <summary>The angles a radial fill covers.</summary>
public static class RadialFill
{
    /// <summary>The direction of a fill origin, in degrees counter-clockwise from +x.</summary>
    public static float OriginAngle(FillOrigin origin) => origin switch
    {
        FillOrigin.Right => 0f,
        FillOrigin.Top => 90f,
        FillOrigin.Left => 180f,
        _ => 270f,
    };

    /// <summary>
    /// Start and end of the filled sector in degrees counter-clockwise from +x: it starts at the origin and turns by
    /// amount × 360°, clockwise (the end angle decreasing) when asked.
    /// </summary>
    public static (float Start, float End) SectorAngles(FillOrigin origin, bool clockwise, float amount)
    {
        var start = OriginAngle(origin);
        var sweep = Math.Clamp(amount, 0f, 1f) * 360f;
        return (start, clockwise ? start - sweep : start + sweep);
    }
}
