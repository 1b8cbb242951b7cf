namespace Dunmarrow.Engine.Widgets;

/// <summary>An opacity of a <see cref="ColorGradient"/> at a position from 0 to 1.</summary>
public readonly record struct GradientAlphaKey(float Alpha, float Time);
