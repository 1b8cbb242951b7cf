namespace Dunmarrow.Engine.Widgets;

/// <summary>How much of an image is shown.</summary>
public enum FillMethod
{
    /// <summary>The whole image.</summary>
    None,

    /// <summary>A pie slice of <see cref="Image.FillAmount"/> × 360° from the fill origin (a countdown ring).</summary>
    Radial360,
}
