using System.Numerics;
using Dunmarrow.Engine.Core;

namespace Dunmarrow.Engine.Widgets;

/// <summary>
/// Lays the object's active children out as a grid of equal cells, row by row from the top, the block centred
/// across the rectangle. It re-lays them every frame, touching a child's rectangle only when its cell moved.
/// </summary>
public sealed class GridLayout : Component
{
    /// <summary>Size of every cell in layout units.</summary>
    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>Gaps between columns (x) and rows (y).</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Space above the first row.</summary>
    public float PaddingTop { get; set; }

    /// <summary>Cells per row; 0 puts as many as fit the width.</summary>
    public int Columns { get; set; }

    /// <summary>Also sets the object's height to its rows (about its pivot), as scrolled content needs.</summary>
    public bool FitHeight { get; set; }

    /// <summary>The number of columns in use.</summary>
    public int ColumnCount
    {
        get
        {
            if (Columns > 0)
            {
                return Columns;
            }
            var step = CellSize.X + Spacing.X;
            return step <= 0 ? 1 : Math.Max(1, (int)MathF.Floor((Owner.Rect.Width + Spacing.X) / step));
        }
    }

    /// <summary>Places the children now.</summary>
    public void Rebuild()
    {
        var columns = ColumnCount;
        var children = Owner.Children;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
            {
                count++;
            }
        }
        var rows = (count + columns - 1) / columns;
        if (FitHeight)
        {
            var height = PaddingTop + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
            if (Owner.Rect.Height != height)
            {
                Owner.Rect.Resize(Owner.Rect.Width, height);
            }
        }
        var used = Math.Min(columns, count);
        var blockWidth = used * CellSize.X + Math.Max(0, used - 1) * Spacing.X;
        var index = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf)
            {
                continue;
            }
            var row = index / columns;
            var column = index % columns;
            index++;
            var left = -blockWidth / 2 + column * (CellSize.X + Spacing.X);
            var top = -(PaddingTop + row * (CellSize.Y + Spacing.Y));
            var min = new Vector2(left, top - CellSize.Y);
            var max = new Vector2(left + CellSize.X, top);
            var rect = child.Rect;
            if (rect.AnchorMin != new Vector2(0.5f, 1) || rect.AnchorMax != new Vector2(0.5f, 1) || rect.OffsetMin != min || rect.OffsetMax != max)
            {
                rect.AnchorMin = new Vector2(0.5f, 1);
                rect.AnchorMax = new Vector2(0.5f, 1);
                rect.OffsetMin = min;
                rect.OffsetMax = max;
            }
        }
    }

    protected internal override void OnEnable() => Rebuild();

    protected internal override void OnFrame() => Rebuild();
}
