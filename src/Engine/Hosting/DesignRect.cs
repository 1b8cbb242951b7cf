namespace Dunmarrow.Engine.Hosting;

/// <summary>A rectangle in design coordinates: x right and y down from the top-left of the design picture.</summary>
public readonly record struct DesignRect(float X, float Y, float Width, float Height);
