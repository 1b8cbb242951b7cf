namespace Dunmarrow.Engine.Widgets;

/// <summary>A colour as four bytes, the way mesh vertices carry it.</summary>
public readonly record struct Rgba32(byte R, byte G, byte B, byte A)
{
    /// <summary>Opaque white.</summary>
    public static Rgba32 White => new(255, 255, 255, 255);

    /// <summary>The nearest byte colour, channels clamped to 0..1.</summary>
    public static Rgba32 From(Rgba c) => new(Rgba.Byte(c.R), Rgba.Byte(c.G), Rgba.Byte(c.B), Rgba.Byte(c.A));

    /// <summary>Back to a float colour.</summary>
    public Rgba ToRgba() => new(R / 255f, G / 255f, B / 255f, A / 255f);
}
