using BusStop.Game.Board;
using BusStop.Tests.Board.Support;

namespace BusStop.Bench.Routes;

/// <summary>A square board (12 x 12 unless the name gives its side) with its passenger in the lower-left corner and the target in the opposite one.</summary>
public sealed class BenchBoard
{
    private BenchBoard(BoardFixture fixture, tile target)
    {
        Fixture = fixture;
        Target = target;
        Arrays = new ArrayBreadthFirst(fixture.Grid.db_tiles);
    }

    public BoardFixture Fixture { get; }
    public tile Target { get; }
    public ArrayBreadthFirst Arrays { get; }
    public TileBreadthFirst Yardstick { get; } = new();

    public static BenchBoard Named(string name) => name switch
    {
        "open" => Build(12, (_, _) => false),
        "open 96" => Build(96, (_, _) => false),
        "leaky serpentine" => Build(12, LeakySerpentineWall),
        _ => throw new ArgumentException($"unknown board '{name}'"),
    };

    /// <summary>
    /// Walls between neighbouring columns, open at the top and the bottom by turns (a serpentine),
    /// with a gap in every third row. A serpentine alone is one corridor, cheap for any search; the
    /// gaps are shortcuts the depth-first search meets only after it has gone the long way, so it
    /// keeps finding shorter routes and searching the board again behind them.
    /// </summary>
    private static bool LeakySerpentineWall(int x, int y) => y != (x % 2 == 0 ? 11 : 0) && y % 3 != 0;

    /// <param name="wallRightOf">Whether a wall stands between (x, y) and (x + 1, y).</param>
    private static BenchBoard Build(int size, Func<int, int, bool> wallRightOf)
    {
        var board = new BoardFixture(wallPieces: false);
        for (var x = 0; x < size; x++)
            for (var y = 0; y < size; y++)
                board.AddTile(x, y);
        board.LinkGrid();
        for (var x = 0; x + 1 < size; x++)
            for (var y = 0; y < size; y++)
                if (wallRightOf(x, y)) board.Wall(x, y, Directions.Right);
        board.PlacePassenger(board.Tile(0, 0), big: false);
        return new BenchBoard(board, board.Tile(size - 1, size - 1));
    }
}
