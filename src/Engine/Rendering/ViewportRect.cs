namespace Dunmarrow.Engine.Rendering;

/// <summary>A part of the screen as fractions of its size, measured from the lower-left corner (y up).</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    /// <summary>The whole screen.</summary>
    public static ViewportRect Full => new(0f, 0f, 1f, 1f);

    /// <summary>The same part in whole pixels of a screen of that size, measured from its top-left corner.</summary>
    public PixelRect ToPixels(int screenWidth, int screenHeight)
    {
        // Edges are rounded, not the size, so neighbouring parts share an edge and the whole screen stays whole.
        var left = (int)MathF.Round(X * screenWidth);
        var right = (int)MathF.Round((X + Width) * screenWidth);
        var top = (int)MathF.Round((1f - Y - Height) * screenHeight);
        var bottom = (int)MathF.Round((1f - Y) * screenHeight);
        return new PixelRect(left, top, right - left, bottom - top);
    }
}
