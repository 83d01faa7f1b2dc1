/*
 * Checks the colours hover_tile leaves on the whole board for small and 2x2 passengers, by
 * comparing drawings. Each case builds a board from ASCII, gives its tiles a stale colour, sets
 * mode, step limit and walking state, and runs the static search only for the modes that rely on
 * earlier routes. After the hover, Painting turns tile colours back into letters through Letter,
 * and the text must equal the expected drawing.
 */
using BusStop.Engine.Rendering;
using BusStop.Game.Board;
using BusStop.Game.Levels;
using BusStop.Tests.Board.Support;

namespace BusStop.Tests.Board;

/// <summary>
/// The route highlight in every mode. Boards and paintings are drawn top line = highest row;
/// in a painting 'c' is the passenger's colour, 'r' red, 'b' opaque blue and '.' transparent white.
/// </summary>
public sealed class RouteHighlightTests
{
    /// <summary>
    /// Half transparent and outside the palette Letter knows, so a tile that hover_tile fails to
    /// repaint reads as '?', which no expected painting contains.
    /// </summary>
    private static readonly Color Stale = new(0.3f, 0.6f, 0.9f, 0.5f);

    private static readonly string[] Open = { "....", "....", "S..G" };
    /// <summary>
    /// The target (3, 0) has walls to its left and above and the board edge on its other sides, so
    /// no route can reach it.
    /// </summary>
    private static readonly string[] WalledIn = { "...#", "S.#G" };
    private static readonly string[] BigUp = { "...", "G..", "...", "B.." };
    /// <summary>
    /// The target is in the last column, so a 2x2 block anchored there would need a column that
    /// does not exist; only its two tiles on the board turn red.
    /// </summary>
    private static readonly string[] BigAtEdge = { "...", "...", "...", "B.G" };

    /// <summary>
    /// Columns: label, map, mode, max_tiles, moving, expected painting. With a limit of 2 on the
    /// open board, the five tiles within two steps of (0, 0) turn blue, and the target three steps
    /// away turns red.
    /// </summary>
    public static TheoryData<string, string[], efind_path, int, bool, string[]> Cases => new()
    {
        { "route in the passenger's colour", Open, efind_path.once_per_turn, 7, false, new[] { "....", "....", "cccc" } },
        { "reached tiles blue beneath the route", Open, efind_path.max_tiles, 7, false, new[] { "bbbb", "bbbb", "cccc" } },
        { "beyond the step limit the target is red", Open, efind_path.max_tiles, 2, false, new[] { "b...", "bb..", "cbbr" } },
        { "on click only the two ends", Open, efind_path.on_click, 7, false, new[] { "....", "....", "c..c" } },
        { "on hover searches first", Open, efind_path.on_hover, 7, false, new[] { "....", "....", "cccc" } },
        { "a walking passenger marks its destination only", Open, efind_path.once_per_turn, 7, true, new[] { "....", "....", "...c" } },
        { "unreachable target red", WalledIn, efind_path.once_per_turn, 7, false, new[] { "....", "c..r" } },
        { "on click no red mark", WalledIn, efind_path.on_click, 7, false, new[] { "....", "c..c" } },
        { "big: blocks along the route", BigUp, efind_path.once_per_turn, 7, false, new[] { "cc.", "cc.", "cc.", "cc." } },
        { "big on hover searches first", BigUp, efind_path.on_hover, 7, false, new[] { "cc.", "cc.", "cc.", "cc." } },
        { "big on click the destination block only", BigUp, efind_path.on_click, 7, false, new[] { "cc.", "cc.", "...", "..." } },
        { "big beyond the step limit", BigUp, efind_path.max_tiles, 1, false, new[] { "rr.", "rr.", "b..", ".b." } },
        { "big walking marks its destination only", BigUp, efind_path.once_per_turn, 7, true, new[] { "cc.", "cc.", "...", "..." } },
        { "big destination that cannot hold the block", BigAtEdge, efind_path.once_per_turn, 7, false, new[] { "...", "...", "..r", "..r" } },
        { "big on click still marks a bad destination red", BigAtEdge, efind_path.on_click, 7, false, new[] { "...", "...", "..r", "..r" } },
    };

    /// <summary>Modes once_per_turn and max_tiles see the static search's routes, as after registration or a walk.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Hover_tile_paints_the_passenger_its_destination_and_the_route(string why, string[] map, efind_path mode, int maxTiles, bool moving, string[] painting)
    {
        var board = BoardFixture.FromAscii(map);
        foreach (var t in board.Grid.db_tiles) t.im!.color = Stale;
        board.Grid.find_path = mode;
        board.Passenger.max_tiles = maxTiles;
        board.Passenger.moving = moving;
        // Mode and step limit are set first because the search depends on them. The on_hover cases
        // get no routes here, so their painted route proves that hover_tile searches by itself.
        if (mode is efind_path.once_per_turn or efind_path.max_tiles) board.Grid.find_paths_static(board.Passenger);

        board.Grid.hover_tile(board.Target!);

        // Holds for red targets too: a destination that cannot be reached is still recorded as
        // selected.
        Assert.Same(board.Target, board.Passenger.selected_tile_s);
        Assert.True(string.Join("/", painting) == Painting(board, map), $"{why}: expected {string.Join("/", painting)}, painted {Painting(board, map)}");
    }

    private static string Painting(BoardFixture board, string[] map) =>
        string.Join("/", map.Select((line, row) => new string(line.Select((_, x) => Letter(board, board.Tile(x, map.Length - 1 - row).im!.color)).ToArray())));

    /// <summary>
    /// Colours are compared exactly and the first match wins, so the passenger's colour must differ
    /// from the three highlights for the letters to be unambiguous.
    /// </summary>
    private static char Letter(BoardFixture board, Color c) =>
        c == board.Passenger.col ? 'c'
        : c == grid_manager.HighlightRed ? 'r'
        : c == grid_manager.HighlightBlue ? 'b'
        : c == grid_manager.HighlightClear ? '.'
        : '?';
}
