using System.Numerics;
using Dunmarrow.Engine.Core;

namespace Dunmarrow.Engine.Widgets;

/// <summary>An outline around the text or image on the same object: the graphic drawn again, shifted, behind itself.</summary>
public sealed class Outline : Component
{
    /// <summary>Colour of the copies behind the graphic.</summary>
    public Rgba Color { get; set; } = new(0, 0, 0, 0.5f);

    /// <summary>How far the copies are shifted, in layout units (drawn at ±x, ±y).</summary>
    public Vector2 Distance { get; set; } = new(2, 2);
}
