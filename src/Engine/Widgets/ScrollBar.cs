using System.Numerics;
using Dunmarrow.Engine.Core;

namespace Dunmarrow.Engine.Widgets;

/// <summary>A vertical scroll bar: a handle that slides along the object's rectangle; <see cref="Value"/> 1 is the top.</summary>
public sealed class ScrollBar : Component
{
    private float value = 1f;
    private float handleSize = 0.2f;

    /// <summary>Position of the handle, 0 at the bottom and 1 at the top.</summary>
    public float Value
    {
        get => value;
        set => this.value = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
    }

    /// <summary>Length of the handle as a part of the bar, 0..1 (the visible part of the scrolled content).</summary>
    public float HandleSize
    {
        get => handleSize;
        set => handleSize = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
    }

    /// <summary>The handle object, a child of the bar; its anchors are set to its place along the bar.</summary>
    public SceneObject? Handle { get; set; }

    /// <summary>Places the handle for the current value.</summary>
    public void LayoutHandle()
    {
        if (Handle is not { } handle)
        {
            return;
        }
        var bottom = (1f - handleSize) * value;
        var min = new Vector2(0, bottom);
        var max = new Vector2(1, bottom + handleSize);
        if (handle.Rect.AnchorMin != min || handle.Rect.AnchorMax != max)
        {
            handle.Rect.AnchorMin = min;
            handle.Rect.AnchorMax = max;
            handle.Rect.OffsetMin = Vector2.Zero;
            handle.Rect.OffsetMax = Vector2.Zero;
        }
    }

    /// <summary>Moves the value so the handle's middle goes to the canvas point's height (dragging along the bar).</summary>
    public void SetValueFromPoint(Vector2 canvasPoint)
    {
        if (!UiHitTest.ToLocal(Owner, canvasPoint, out var local))
        {
            return;
        }
        var (min, max) = Owner.Rect.LocalRect;
        var travel = (max.Y - min.Y) * (1f - handleSize);
        if (travel <= 0)
        {
            return;
        }
        var handleHalf = (max.Y - min.Y) * handleSize / 2;
        Value = (local.Y - min.Y - handleHalf) / travel;
        LayoutHandle();
    }

    protected internal override void OnEnable() => LayoutHandle();

    protected internal override void OnFrame() => LayoutHandle();
}
