using BusStop.Engine.Rendering;
using BusStop.Game.Levels;
using BusStop.Game.Looks;

namespace BusStop.Game.Board;

/// <summary>
/// The route highlight: colours the tiles' highlight images from the last search. The door tile
/// always shows the colour of the bus waiting behind it, so the player sees which animals board.
/// </summary>
public sealed partial class grid_manager
{
    /// <summary>Highlights the current passenger, its destination <paramref name="ttile"/> and the route to it.</summary>
    public void hover_tile(tile ttile)
    {
        ResetHighlights();
        if (char_s is not { } p) return;
        p.selected_tile_s = ttile;
        MarkDestination(p, ttile);
        if (p.moving) return;
        if (find_path == efind_path.on_hover) find_paths_realtime(p, ttile);
        if (p.big) HighlightBigRoute(p, ttile);
        else HighlightRoute(p, ttile);
    }

    private void ResetHighlights()
    {
        foreach (var t in db_tiles)
        {
            var blue = find_path == efind_path.max_tiles && t.db_path_lowest.Count > 0;
            SetColor(t, blue ? HighlightBlue : HighlightClear);
        }
        ShowWaitingColour();
    }

    /// <summary>Tints the door tile in the waiting bus's colour (when a bus drives up, and after each highlight).</summary>
    public void ShowWaitingColour()
    {
        if (LevelThings.Instance is not { BusDoorTile: { } door } || GameManager.instance?.Waiting.Colour is not (>= 0 and var colour)) return;
        SetColor(door, Palette.Highlight(colour));
    }

    private static void MarkDestination(character p, tile ttile)
    {
        if (ttile == LevelThings.Instance?.BusDoorTile) return;
        if (!p.big) SetColor(ttile, p.col);
        else if (BigFootprint.FitsForHighlight(ttile)) PaintBlock(ttile, p.col);
        else PaintBlock(ttile, HighlightRed);
    }

    private void HighlightRoute(character p, tile ttile)
    {
        if (p.tile_s != null) SetColor(p.tile_s, p.col);
        if (find_path == efind_path.on_click) return;
        foreach (var t in ttile.db_path_lowest)
            if (t != LevelThings.Instance?.BusDoorTile) SetColor(t, p.col);
        if (ttile.db_path_lowest.Count == 0) SetColor(ttile, HighlightRed);
    }

    private void HighlightBigRoute(character p, tile ttile)
    {
        if (ttile.db_path_lowest.Count > 0)
        {
            if (p.tile_s != null) PaintBlock(p.tile_s, p.col);
            if (find_path == efind_path.on_click) return;
            foreach (var t in ttile.db_path_lowest) PaintBlock(t, p.col);
            return;
        }
        if (find_path == efind_path.on_click) return;
        PaintBlock(ttile, HighlightRed);
    }

    private static void PaintBlock(tile anchor, Color color)
    {
        foreach (var t in BigFootprint.Tiles(anchor)) SetColor(t, color);
    }

    private static void SetColor(tile t, Color color)
    {
        if (t.im != null) t.im.color = color;
    }
}
