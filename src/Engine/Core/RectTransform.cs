using System.Numerics;

namespace Dunmarrow.Engine.Core;

/// <summary>
/// Rectangle layout of a scene object inside its parent's rectangle: anchors as fractions of the parent,
/// corner offsets in layout units, and a pivot as a fraction of the object's own rectangle.
/// </summary>
public sealed class RectTransform
{
    private readonly SceneObject owner;

    internal RectTransform(SceneObject owner) => this.owner = owner;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the lower-left corner from its anchor.</summary>
    public Vector2 OffsetMin { get; set; }

    /// <summary>Offset of the upper-right corner from its anchor.</summary>
    public Vector2 OffsetMax { get; set; }

    /// <summary>Width and height: the anchored span of the parent plus the offsets.</summary>
    public Vector2 Size
    {
        get => (AnchorMax - AnchorMin) * ParentSize + (OffsetMax - OffsetMin);
        set => Resize(value.X, value.Y);
    }

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>The rectangle relative to the object's own pivot, before its transform.</summary>
    public (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            var size = Size;
            var min = -Pivot * size;
            return (min, min + size);
        }
    }

    /// <summary>Where the pivot sits in the parent's space, measured from the parent's pivot.</summary>
    public Vector2 PivotInParent
    {
        get
        {
            var parentSize = ParentSize;
            var parentMin = owner.Parent is { } p ? -p.Rect.Pivot * parentSize : -0.5f * parentSize;
            var min = parentMin + AnchorMin * parentSize + OffsetMin;
            var max = parentMin + AnchorMax * parentSize + OffsetMax;
            return min + Pivot * (max - min);
        }
    }

    private Vector2 ParentSize => owner.Parent is { } p ? p.Rect.Size : owner.World.DesignSize;

    /// <summary>Fills the parent completely.</summary>
    public void Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new Vector2(inset, inset);
        OffsetMax = new Vector2(-inset, -inset);
    }

    /// <summary>Anchors at one point of the parent, with a fixed size and the pivot at that same point of the object.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        OffsetMin = position - anchor * size;
        OffsetMax = OffsetMin + size;
    }

    /// <summary>
    /// Places the rectangle by its top-left corner, measured from the parent's top-left corner with y running down
    /// (the way layouts are sketched), and puts the pivot in its centre so it grows and turns about its middle.
    /// </summary>
    public void SetTopLeft(float x, float y, float width, float height)
    {
        AnchorMin = new Vector2(0, 1);
        AnchorMax = new Vector2(0, 1);
        Pivot = new Vector2(0.5f, 0.5f);
        OffsetMin = new Vector2(x, -(y + height));
        OffsetMax = new Vector2(x + width, -y);
    }

    /// <summary>Resizes around the pivot, so the pivot point stays where it was.</summary>
    public void Resize(float newWidth, float newHeight)
    {
        var delta = new Vector2(newWidth, newHeight) - Size;
        OffsetMin -= Pivot * delta;
        OffsetMax += (Vector2.One - Pivot) * delta;
    }
}
