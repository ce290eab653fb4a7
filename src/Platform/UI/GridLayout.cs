using System.Numerics;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.UI;

/// <summary>
/// Places the active children of its object in rows of cells from the top-left corner, left to
/// right then downwards (one column makes a list, as many columns as children make a row). It can
/// grow its own height to hold every row, so a scroll view's content fits its items. Children are
/// moved only when their place changes.
/// </summary>
public sealed class GridLayout : Component
{
    private readonly List<LayoutRect> cells = [];

    /// <summary>Size of every cell in layout units.</summary>
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    /// <summary>Gap between cells, in layout units.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Cells in a row; at least 1.</summary>
    public int Columns { get; set; } = 1;

    /// <summary>Margin inside the rectangle: left, top.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Sets this rectangle's height to the rows' total height (plus the top padding twice).</summary>
    public bool FitHeight { get; set; }

    /// <summary>Places the children now.</summary>
    public void Arrange()
    {
        var rect = GetComponent<LayoutRect>();
        if (rect is null)
            return;
        cells.Clear();
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (child.ActiveSelf && !child.IsDestroyed && child.GetComponent<LayoutRect>() is { } r)
                cells.Add(r);
        }

        var columns = Math.Max(1, Columns);
        for (var i = 0; i < cells.Count; i++)
            Place(cells[i], i % columns, i / columns);
        if (FitHeight)
            FitRows(rect, (cells.Count + columns - 1) / columns);
    }

    private void Place(LayoutRect cell, int column, int row)
    {
        var topLeft = new Vector2(0f, 1f);
        var position = new Vector2(Padding.X + (column * (CellSize.X + Spacing.X)), -(Padding.Y + (row * (CellSize.Y + Spacing.Y))));
        if (cell.AnchorMin != topLeft || cell.AnchorMax != topLeft || cell.Pivot != topLeft || cell.SizeDelta != CellSize)
            cell.Set(topLeft, topLeft, position, CellSize, topLeft);
        else if (cell.AnchoredPosition != position)
            cell.AnchoredPosition = position;
    }

    private void FitRows(LayoutRect rect, int rows)
    {
        var height = (Padding.Y * 2f) + (rows * CellSize.Y) + (Math.Max(0, rows - 1) * Spacing.Y);
        if (Math.Abs(rect.Size.Y - height) > 0.01f)
            rect.SetHeight(height);
    }

    protected internal override void OnFirstFrame() => Arrange();

    protected internal override void OnLateFrame() => Arrange();
}
