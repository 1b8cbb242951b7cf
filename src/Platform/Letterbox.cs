using System.Numerics;

namespace Dunmarrow.Platform;

/// <summary>Where the design picture sits in the window: as large as fits, centred, with black bars on the other sides.</summary>
internal readonly record struct Letterbox(float X, float Y, float Width, float Height, float Scale)
{
    /// <summary>The largest centred rectangle of the design's proportions inside the window.</summary>
    public static Letterbox Fit(float windowWidth, float windowHeight, Vector2 design)
    {
        if (windowWidth <= 0 || windowHeight <= 0 || design.X <= 0 || design.Y <= 0)
        {
            return new Letterbox(0, 0, 0, 0, 0);
        }
        var scale = Math.Min(windowWidth / design.X, windowHeight / design.Y);
        var w = design.X * scale;
        var h = design.Y * scale;
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h, scale);
    }

    /// <summary>The window pixel is inside the picture.</summary>
    public bool Contains(Vector2 pixel) => pixel.X >= X && pixel.X < X + Width && pixel.Y >= Y && pixel.Y < Y + Height;

    /// <summary>A window pixel as a design-canvas point (origin at the centre, y up).</summary>
    public Vector2 ToCanvas(Vector2 pixel, Vector2 design) => Scale <= 0
        ? Vector2.Zero
        : new Vector2((pixel.X - X) / Scale - design.X / 2, design.Y / 2 - (pixel.Y - Y) / Scale);
}
