using System.Numerics;
using Dunmarrow.Engine.Core;

namespace Dunmarrow.Engine.Widgets;

/// <summary>
/// A viewport over its object's rectangle that clips its <see cref="Content"/> child and slides it vertically;
/// <see cref="Value"/> 1 shows the top of the content. The input system scrolls it with the wheel and by dragging,
/// and it keeps an optional <see cref="ScrollBar"/> in step both ways.
/// </summary>
public sealed class ScrollArea : Component
{
    private float value = 1f;
    private float barValueSeen = float.NaN;
    private bool reportedStrayContent;

    /// <summary>The scrolled object, a direct child of the viewport; the area sets its vertical position.</summary>
    public SceneObject? Content { get; set; }

    /// <summary>A bar showing and setting the scroll position.</summary>
    public ScrollBar? ScrollBar { get; set; }

    /// <summary>0 shows the bottom of the content, 1 its top.</summary>
    public float Value
    {
        get => value;
        set => this.value = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
    }

    /// <summary>Layout units one wheel notch moves.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>How far the content can move: its height beyond the viewport's.</summary>
    public float ScrollRange => Content is { } c ? Math.Max(0, c.Rect.Height - Owner.Rect.Height) : 0f;

    /// <summary>Moves the content up by the given layout units (further down the list), within its range.</summary>
    public void ScrollBy(float units)
    {
        var range = ScrollRange;
        if (range <= 0)
        {
            return;
        }
        Value -= units / range;
        ApplyLayout();
    }

    /// <summary>Scrolls by wheel notches; positive turns (away from the user) move towards the top.</summary>
    public void Wheel(float notches) => ScrollBy(-notches * WheelStep);

    /// <summary>Puts the content where the value says and brings the scroll bar in step.</summary>
    public void ApplyLayout()
    {
        if (ScrollBar is { } bar)
        {
            // A bar moved by the user since the last sync leads; otherwise the area does.
            if (!float.IsNaN(barValueSeen) && bar.Value != barValueSeen)
            {
                Value = bar.Value;
            }
            var range = ScrollRange;
            var contentHeight = Content?.Rect.Height ?? 0f;
            bar.HandleSize = range > 0 && contentHeight > 0 ? Owner.Rect.Height / contentHeight : 1f;
            bar.Value = Value;
            bar.LayoutHandle();
            barValueSeen = bar.Value;
        }
        if (Content is not { } content)
        {
            return;
        }
        if (content.Parent != Owner)
        {
            if (!reportedStrayContent)
            {
                reportedStrayContent = true;
                Log.Error($"scroll area \"{Owner.Path}\": its content \"{content.Path}\" is not its direct child");
            }
            return;
        }
        // Align the content's top with the viewport's top, then lift it by the scrolled distance.
        var viewportTop = Owner.Rect.LocalRect.Max.Y;
        var contentTop = content.Rect.PivotInParent.Y + content.Rect.LocalRect.Max.Y;
        var y = viewportTop - contentTop + (1f - Value) * ScrollRange;
        var p = content.LocalPosition;
        if (p.Y != y)
        {
            content.LocalPosition = new Vector3(p.X, y, p.Z);
        }
    }

    protected internal override void OnEnable() => ApplyLayout();

    protected internal override void OnFrame() => ApplyLayout();
}
