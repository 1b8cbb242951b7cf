namespace Dunmarrow.Engine.Rendering;

/// <summary>A rectangle of whole screen pixels, measured from the top-left corner (y down), as windows count them.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
