using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Kit;
using BusStop.Game.Levels;

namespace BusStop.Authoring.Editing.Screen;

/// <summary>
/// The top-down board of the level being edited, drawn of interface images: one square per map
/// cell over the full width the format allows and a few free rows above the map to grow it into,
/// column and row numbers along the edges, and a frame on the cell under the pointer. A press on a cell applies the chosen tool;
/// for walls, the side of the cell nearest the pointer. It redraws when the level or its own size changes.
/// </summary>
public sealed class BoardView : Component, IPointerDownHandler
{
    /// <summary>Reference pixels kept on the left and at the bottom for the row and column numbers.</summary>
    public const float NumberMargin = 30;

    /// <summary>Rows shown at least; the view shows every column the format allows, so cells keep their place as the level grows.</summary>
    public const int MinimumRows = 12;

    public EditorSession? session;
    public UiRect? area;

    private GameObject? grid;
    private Image? hover;
    private int shownRevision = -1;
    private Vector2 shownSize;
    private float cell;
    private Vector2 origin;

    public int Columns { get; private set; }

    public int Rows { get; private set; }

    /// <summary>The cell under the pointer, or null when it is off the grid.</summary>
    public GridPoint? Hovered { get; private set; }

    public void OnPointerDown(Vector2 screenPoint)
    {
        if (session is null || CellAt(screenPoint) is not { } hit)
        {
            return;
        }

        EditorActions.Apply(session, hit.Cell, hit.Side);
    }

    /// <summary>
    /// Fits the rows to the level again after an edit that reshaped it (a new grid, a circle, a move).
    /// Otherwise a row is added only when the level reaches the top row, so cells stay put under the pointer.
    /// </summary>
    public void Refit()
    {
        Rows = 0;
        shownRevision = -1;
    }

    /// <summary>The cell under a screen point, with the side of it the point is nearest to.</summary>
    public (GridPoint Cell, int Side)? CellAt(Vector2 screenPoint)
    {
        if (grid is null || area is null)
        {
            return null;
        }

        var rect = grid.GetComponent<UiRect>()!.ScreenRect(world.ScreenSize);
        var local = new Vector2((screenPoint.X - rect.x) / rect.width * Columns, (screenPoint.Y - rect.y) / rect.height * Rows);
        if (local.X < 0 || local.Y < 0 || local.X >= Columns || local.Y >= Rows)
        {
            return null;
        }

        var column = (int)local.X;
        var row = (int)local.Y;
        var (u, v) = (local.X - column, local.Y - row);
        var side = new[] { (u, 0), (1 - u, 2), (v, 1), (1 - v, 3) }.MinBy(e => e.Item1).Item2;
        return (new GridPoint(column, Rows - 1 - row), side);
    }

    /// <summary>Where a cell is drawn on the screen, for tests and tools that click it.</summary>
    public Vector2 ScreenPointOf(GridPoint p)
    {
        var rect = grid!.GetComponent<UiRect>()!.ScreenRect(world.ScreenSize);
        return new Vector2(rect.x + (p.X + 0.5f) / Columns * rect.width, rect.y + (Rows - 0.5f - p.Y) / Rows * rect.height);
    }

    protected override void Update()
    {
        if (session is null || area is null)
        {
            return;
        }

        var size = area.rect.size;
        if (session.Document.Revision != shownRevision || size != shownSize)
        {
            Rebuild(size);
        }

        ShowHover();
    }

    private void Rebuild(Vector2 size)
    {
        var document = session!.Document;
        shownRevision = document.Revision;
        shownSize = size;
        Columns = LevelDocument.MaxWidth;
        Rows = Math.Min(LevelDocument.MaxHeight, Rows == 0 ? Math.Max(document.Height + 3, MinimumRows) : Math.Max(Rows, document.Height + 1));
        cell = MathF.Floor(MathF.Min((size.X - NumberMargin - 20) / Columns, (size.Y - NumberMargin - 20) / Rows));
        origin = new Vector2(NumberMargin + (size.X - NumberMargin - cell * Columns) / 2, (size.Y - NumberMargin - cell * Rows) / 2);
        if (grid != null)
        {
            world.DestroyImmediate(grid);
        }

        grid = Placement.TopLeft(origin.X, origin.Y, cell * Columns, cell * Rows).ApplyTo(UiFactory.CreateRect(transform, "Grid")).gameObject;
        var looks = new BoardCellLooks(grid.transform, document, cell, Rows);
        looks.DrawAll(Columns);
        DrawNumbers();
        hover = looks.Frame();
    }

    private void DrawNumbers()
    {
        var size = MathF.Min(20, cell * 0.4f);
        for (var x = 0; x < Columns; x++)
        {
            UiKit.Label(grid!.transform, "Column " + x, x.ToString(), Placement.TopLeft(x * cell, Rows * cell + 2, cell, NumberMargin - 4), size, EditorLook.Faint, align: TextAlign.Center)
                .raycastTarget = false;
        }

        for (var y = 0; y < Rows; y++)
        {
            UiKit.Label(grid!.transform, "Row " + y, y.ToString(), Placement.TopLeft(-NumberMargin, (Rows - 1 - y) * cell, NumberMargin - 4, cell), size, EditorLook.Faint, align: TextAlign.Right)
                .raycastTarget = false;
        }
    }

    private void ShowHover()
    {
        Hovered = CellAt(world.Input.PointerPosition)?.Cell;
        if (hover is null)
        {
            return;
        }

        hover.gameObject.SetActive(Hovered is not null);
        if (Hovered is { } p)
        {
            Placement.TopLeft(p.X * cell, (Rows - 1 - p.Y) * cell, cell, cell).ApplyTo(hover.GetComponent<UiRect>()!);
        }
    }
}
