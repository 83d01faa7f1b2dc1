using BusStop.Game.Board;
using BusStop.Game.Levels;

namespace BusStop.Tests.Board.Support;

/// <summary>
/// Random boards for comparing the route searches: 3 to 10 tiles each way, optional holes,
/// walls on both sides or one, occupied tiles, a normal or big passenger, any mode and step limit,
/// now and then a shuffled tile list or grid coordinates off whole numbers.
/// </summary>
public static class RandomBoards
{
    private static readonly efind_path[] Modes = Enum.GetValues<efind_path>();

    public static BoardFixture Build(Random rng)
    {
        var board = new BoardFixture(wallPieces: false);
        var big = rng.NextDouble() < 0.3;
        // A big passenger needs room for its block, so its boards are kept more open.
        var clutter = big ? 0.3 : 1;
        AddTiles(board, rng);
        board.LinkGrid();
        AddWalls(board, rng, density: clutter * Pick(rng, 0, 0.08, 0.2, 0.4));
        AddOccupants(board, rng, density: clutter * Pick(rng, 0, 0.15, 0.35));
        PlacePassenger(board, rng, big);
        if (rng.NextDouble() < 0.2) Shuffle(board.Grid.db_tiles, rng);
        if (rng.NextDouble() < 0.1) JitterCoordinates(board, rng);
        return board;
    }

    /// <summary>A tile of the board chosen at random; now and then the passenger's own tile.</summary>
    public static tile PickTarget(BoardFixture board, Random rng) =>
        rng.NextDouble() < 0.1 ? board.Passenger.tile_s! : board.Grid.db_tiles[rng.Next(board.Grid.db_tiles.Count)];

    private static void AddTiles(BoardFixture board, Random rng)
    {
        int width = rng.Next(3, 11), height = rng.Next(3, 11);
        var holes = rng.NextDouble() < 0.3 ? 0.15 : 0;
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
                if (rng.NextDouble() >= holes || board.Grid.db_tiles.Count == 0) board.AddTile(x, y);
    }

    /// <summary>Each link is walled on both sides, or blocked on its own side only, with the given odds.</summary>
    private static void AddWalls(BoardFixture board, Random rng, double density)
    {
        foreach (var t in board.Grid.db_tiles)
            for (var d = 0; d < 4; d++)
            {
                var roll = rng.NextDouble();
                if (roll < density / 2) t.add_wall(d);
                else if (roll < density) t.db_neighbors[d].blocked = true;
            }
    }

    private static void AddOccupants(BoardFixture board, Random rng, double density)
    {
        foreach (var t in board.Grid.db_tiles)
            if (rng.NextDouble() < density) board.Occupy(t);
    }

    private static void PlacePassenger(BoardFixture board, Random rng, bool big)
    {
        var tiles = board.Grid.db_tiles;
        board.PlacePassenger(tiles[rng.Next(tiles.Count)], big);
        board.Grid.find_path = Modes[rng.Next(Modes.Length)];
        board.Passenger.max_tiles = rng.Next(0, 13);
    }

    /// <summary>Moves grid coordinates off whole numbers, so the direction order's cut towards zero matters.</summary>
    private static void JitterCoordinates(BoardFixture board, Random rng)
    {
        foreach (var t in board.Grid.db_tiles)
            t.v2xy += new System.Numerics.Vector2((float)(rng.NextDouble() * 1.9 - 0.95), (float)(rng.NextDouble() * 1.9 - 0.95));
    }

    private static double Pick(Random rng, params double[] choices) => choices[rng.Next(choices.Length)];

    private static void Shuffle(List<tile> list, Random rng)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = rng.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
