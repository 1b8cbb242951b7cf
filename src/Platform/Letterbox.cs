using System.Numerics;
using Dunmarrow.Engine.Core;
using Dunmarrow.Engine.Rendering;

namespace Dunmarrow.Platform;

/// <summary>
/// Where the design picture sits in the window: the main camera's viewport in whole pixels, black bars around it. Drawing
/// and the pointer both go through it, so a click lands on what is drawn under it.
/// </summary>
internal readonly record struct Letterbox(PixelRect Area, Vector2 Scale)
{
    /// <summary>The main camera's viewport in a window of that size; without a camera, the usual 9:16 fit.</summary>
    public static Letterbox Of(World world, int windowWidth, int windowHeight)
    {
        var design = world.DesignSize;
        var viewport = Camera.Main(world)?.Viewport ?? ScreenFit.Letterbox(windowWidth, windowHeight, design.X / design.Y);
        return Through(viewport, windowWidth, windowHeight, design);
    }

    /// <summary>A viewport, in fractions of the window, showing the whole design canvas.</summary>
    public static Letterbox Through(ViewportRect viewport, int windowWidth, int windowHeight, Vector2 design)
    {
        var area = viewport.ToPixels(windowWidth, windowHeight);
        if (area.Width <= 0 || area.Height <= 0 || design.X <= 0 || design.Y <= 0)
        {
            return new Letterbox(area, Vector2.Zero);
        }
        return new Letterbox(area, new Vector2(area.Width / design.X, area.Height / design.Y));
    }

    /// <summary>The window pixel is inside the picture.</summary>
    public bool Contains(Vector2 pixel) =>
        pixel.X >= Area.X && pixel.X < Area.X + Area.Width && pixel.Y >= Area.Y && pixel.Y < Area.Y + Area.Height;

    /// <summary>A window pixel as a design-canvas point (origin at the centre, y up).</summary>
    public Vector2 ToCanvas(Vector2 pixel, Vector2 design) => Scale.X <= 0 || Scale.Y <= 0
        ? Vector2.Zero
        : new Vector2((pixel.X - Area.X) / Scale.X - design.X / 2, design.Y / 2 - (pixel.Y - Area.Y) / Scale.Y);
}
