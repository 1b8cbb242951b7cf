using System.Numerics;

namespace Dunmarrow.Engine.Widgets;

/// <summary>A soft shadow under an image: its shift in layout units (y up), how far its edge fades, and its colour.</summary>
public readonly record struct ShadowStyle(Vector2 Offset, float Blur, Rgba Color)
{
    /// <summary>The soft card shadow of the game's look.</summary>
    public static ShadowStyle Card => new(new Vector2(0, -6), 18, new Rgba(0, 0, 0, 0.35f));
}
