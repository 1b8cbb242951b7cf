namespace Dunmarrow.Engine.Rendering;

/// <summary>Where the game's fixed-shape picture goes on a screen of any shape: as large as fits, centred, bars around it.</summary>
public static class ScreenFit
{
    /// <summary>Width over height of the design canvas: 9:16 portrait.</summary>
    public const float DesignRatio = 0.5625f;

    /// <summary>
    /// The part of the screen the picture fills. A screen wider than the picture gets bars left and right, a taller
    /// one bars above and below; an empty or unmeasurable screen gets the whole of it.
    /// </summary>
    public static ViewportRect Letterbox(float screenWidth, float screenHeight, float ratio = DesignRatio)
    {
        if (!(screenWidth > 0f) || !(screenHeight > 0f) || !(ratio > 0f) || !float.IsFinite(screenWidth / screenHeight))
        {
            return ViewportRect.Full;
        }
        var r = screenWidth / screenHeight / ratio;
        return r >= 1f
            ? new ViewportRect((1f - 1f / r) / 2f, 0f, 1f / r, 1f)
            : new ViewportRect(0f, (1f - r) / 2f, 1f, r);
    }

    /// <summary>The same part in screen pixels, from the top-left corner.</summary>
    public static PixelRect LetterboxPixels(int screenWidth, int screenHeight, float ratio = DesignRatio) =>
        Letterbox(screenWidth, screenHeight, ratio).ToPixels(screenWidth, screenHeight);
}
