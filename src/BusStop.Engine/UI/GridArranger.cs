using System.Numerics;
using BusStop.Engine.Objects;

namespace BusStop.Engine.UI;

/// <summary>
/// Lays out the <see cref="UiRect"/>s of its object's active children in rows of equal cells,
/// left to right and top to bottom, in reference pixels. It arranges when it becomes active, after
/// any frame (in LateUpdate) in which its children or settings changed, and on <see cref="Arrange"/>.
/// While disabled it leaves the children where they are, unless <see cref="Arrange"/> is called.
/// Children without a <see cref="UiRect"/> are skipped.
/// </summary>
public sealed class GridArranger : Component
{
    private readonly List<UiRect> arranged = new();
    private Vector2 cell = new(100, 100);
    private Vector2 gap;
    private Vector2 inset;
    private int columns;
    private bool centre;
    private bool fitRows;
    private bool fitColumns;
    private bool dirty = true;

    public Vector2 cellSize { get => cell; set { cell = value; dirty = true; } }
    public Vector2 spacing { get => gap; set { gap = value; dirty = true; } }

    /// <summary>Space left of the first column and above the first row (and below the last row when fitting the height).</summary>
    public Vector2 padding { get => inset; set { inset = value; dirty = true; } }

    /// <summary>Cells per row; 0 or less fits as many as the width allows.</summary>
    public int constraintCount { get => columns; set { columns = value; dirty = true; } }

    /// <summary>Centres the cells across the width instead of starting at the left padding (a short single row by its own width).</summary>
    public bool centered { get => centre; set { centre = value; dirty = true; } }

    /// <summary>Sets this object's height to what its rows take, padding included (scroll view content).</summary>
    public bool fitHeight { get => fitRows; set { fitRows = value; dirty = true; } }

    /// <summary>Sets this object's width to what one row takes; give it a <see cref="constraintCount"/> (a sideways strip).</summary>
    public bool fitWidth { get => fitColumns; set { fitColumns = value; dirty = true; } }

    /// <summary>Places every active child now.</summary>
    public void Arrange()
    {
        var items = ActiveChildren();
        var perRow = ColumnsFor(OwnRect().width);
        // Fewer children than a row holds are centred as they are; fuller grids keep their columns.
        var widest = Math.Max(1, Math.Min(perRow, items.Count));
        var rowWidth = widest * cell.X + (widest - 1) * gap.X;
        var left = centre ? (OwnRect().width - rowWidth) * 0.5f : inset.X;
        for (var i = 0; i < items.Count; i++) Place(items[i], left, i % perRow, i / perRow);
        Fit(items.Count, perRow);
        arranged.Clear();
        arranged.AddRange(items);
        dirty = false;
    }

    protected internal override void OnEnable() => Arrange();

    protected internal override void LateUpdate()
    {
        if (dirty || !StillArranged()) Arrange();
    }

    // Asked every frame, so it compares without listing the children again.
    private bool StillArranged()
    {
        var children = transform.Children;
        var next = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (!child.activeSelf || child.destroyed || child.GetComponent<UiRect>() is not { } rect) continue;
            if (next == arranged.Count || arranged[next] != rect) return false;
            next++;
        }
        return next == arranged.Count;
    }

    private void Place(UiRect item, float left, int column, int row)
    {
        item.anchorMin = item.anchorMax = item.pivot = Vector2.Zero;
        item.sizeDelta = cell;
        item.anchoredPosition = new Vector2(left + column * (cell.X + gap.X), inset.Y + row * (cell.Y + gap.Y));
    }

    private int ColumnsFor(float width)
    {
        if (columns > 0) return columns;
        var step = cell.X + gap.X;
        return step <= 0 ? 1 : Math.Max(1, (int)MathF.Floor((width - inset.X + gap.X) / step));
    }

    private void Fit(int count, int perRow)
    {
        if ((!fitRows && !fitColumns) || GetComponent<UiRect>() is not { } own) return;
        var rows = (count + perRow - 1) / perRow;
        var used = Math.Min(count, perRow);
        var parent = ParentRect();
        var size = own.sizeDelta;
        if (fitRows) size.Y = Span(rows, cell.Y, gap.Y, inset.Y) - (own.anchorMax.Y - own.anchorMin.Y) * parent.height;
        if (fitColumns) size.X = Span(used, cell.X, gap.X, inset.X) - (own.anchorMax.X - own.anchorMin.X) * parent.width;
        own.sizeDelta = size;
    }

    private static float Span(int count, float cellLength, float gapLength, float edge) =>
        count == 0 ? 2 * edge : 2 * edge + count * cellLength + (count - 1) * gapLength;

    private List<UiRect> ActiveChildren() =>
        transform.Children.Where(c => c.gameObject.activeSelf && !c.gameObject.destroyed)
            .Select(c => c.gameObject.GetComponent<UiRect>()).OfType<UiRect>().ToList();

    private Rect OwnRect() => HasCanvas() ? UiLayout.Resolve(gameObject, world.ScreenSize).local : default;

    private Rect ParentRect() =>
        HasCanvas() && transform.parent is { } p ? UiLayout.Resolve(p.gameObject, world.ScreenSize).local : default;

    private bool HasCanvas() => gameObject.GetComponentInParent<Canvas>() != null;
}
