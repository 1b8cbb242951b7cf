namespace Dunmarrow.Engine.Widgets;

/// <summary>A colour of a <see cref="ColorGradient"/> at a position from 0 to 1 (its alpha is not used).</summary>
public readonly record struct GradientColorKey(Rgba Color, float Time);
