using System.Numerics;
using System.Text;
using BusStop.Engine;
using BusStop.Engine.Audio;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.Storage;
using BusStop.Engine.Timing;
using BusStop.Game.Board;

namespace BusStop.Tests.Board.Support;

/// <summary>
/// A headless board for route tests: tiles with a highlight image and four wall pieces, linked
/// as a grid, a <see cref="grid_manager"/> listing them and one passenger. Tile (x, y) stands at
/// (x, 0, -y), so a row further up the picture is one step in direction 1.
/// </summary>
public sealed class BoardFixture
{
    private readonly Dictionary<(int x, int y), tile> tiles = new();

    public BoardFixture(bool wallPieces = true)
    {
        var log = new Logger();
        World = new World(new WorldOptions(log, PrefStore.InMemory(log), new ManualClock(DateTime.UtcNow), new SeededRandom(1), new SilentAudio())
        {
            RethrowComponentExceptions = true,
        });
        WallPieces = wallPieces;
        Grid = World.CreateObject("Grid").AddComponent<grid_manager>();
        Passenger = World.CreateObject("Passenger").AddComponent<character>();
        Passenger.col = new Color(0.2f, 0.8f, 0.3f, 1f);
        Grid.char_s = Passenger;
        Grid.characters = new[] { Passenger };
    }

    public World World { get; }
    public grid_manager Grid { get; }
    public character Passenger { get; }
    public bool WallPieces { get; }

    /// <summary>The tile marked 'G' on an ASCII board, if any.</summary>
    public tile? Target { get; set; }

    /// <summary>
    /// A board drawn in text, top line = highest row. '.' free tile, '#' occupied tile (every link
    /// into it blocked), 'S' the passenger's tile, 'B' the tile of a big passenger (lower-left of its
    /// block), 'G' the target, ' ' no tile. Rows may be ragged; a missing character is no tile.
    /// </summary>
    public static BoardFixture FromAscii(params string[] rows)
    {
        var board = new BoardFixture();
        var marks = new Dictionary<(int x, int y), char>();
        for (var line = 0; line < rows.Length; line++)
            for (var x = 0; x < rows[line].Length; x++)
                if (rows[line][x] != ' ') marks[(x, rows.Length - 1 - line)] = rows[line][x];
        foreach (var at in marks.Keys.OrderBy(p => p.x).ThenBy(p => p.y)) board.AddTile(at.x, at.y);
        board.LinkGrid();
        foreach (var (at, mark) in marks) board.ApplyMark(board.Tile(at.x, at.y), mark);
        return board;
    }

    public tile Tile(int x, int y) => tiles[(x, y)];

    public tile? TileOrNull(int x, int y) => tiles.GetValueOrDefault((x, y));

    public tile AddTile(int x, int y)
    {
        var go = World.CreateObject($"tile_{x}_{y}");
        go.transform.position = new Vector3(x, 0, -y);
        var t = go.AddComponent<tile>();
        t.v2xy = new Vector2(x, y);
        t.gm_s = Grid;
        t.im = go.AddComponent<MeshRenderer>();
        t.im.color = grid_manager.HighlightClear;
        if (WallPieces) t.walls_s = AddWallPieces(go);
        tiles[(x, y)] = t;
        Grid.db_tiles.Add(t);
        return t;
    }

    /// <summary>Links every tile to the tiles beside it; links start open.</summary>
    public void LinkGrid()
    {
        foreach (var ((x, y), t) in tiles)
            for (var d = 0; d < 4; d++)
            {
                var (dx, dy) = Directions.Step(d);
                t.db_neighbors[d].tile_s = TileOrNull(x + dx, y + dy);
            }
    }

    /// <summary>Something stands on the tile: it is occupied and every link into it is blocked.</summary>
    public void Occupy(tile t)
    {
        t.charHere = true;
        for (var d = 0; d < 4; d++)
            if (t.Neighbour(d) is { } n) n.db_neighbors[Directions.Opposite(d)].blocked = true;
    }

    /// <summary>Blocks the link of tile (x, y) in direction d on that side only.</summary>
    public BoardFixture BlockOneSide(int x, int y, int d)
    {
        Tile(x, y).db_neighbors[d].blocked = true;
        return this;
    }

    /// <summary>A wall on side d of tile (x, y), on both sides of the pair.</summary>
    public BoardFixture Wall(int x, int y, int d)
    {
        Tile(x, y).add_wall(d);
        return this;
    }

    /// <summary>Puts the passenger on <paramref name="t"/> (its tile is occupied; links into it stay as they are).</summary>
    public void PlacePassenger(tile t, bool big)
    {
        Passenger.tile_s = t;
        Passenger.tileStarting_s = t;
        Passenger.big = big;
        t.charHere = true;
        t.db_chars.Add(Passenger);
    }

    /// <summary>Grid coordinates of a route, for assertions.</summary>
    public static (int x, int y)[] Coordinates(IEnumerable<tile> route) =>
        route.Select(t => ((int)t.v2xy.X, (int)t.v2xy.Y)).ToArray();

    /// <summary>Every tile with its coordinates and, per direction, '-' no neighbour, 'x' blocked, 'o' open.</summary>
    public string Describe()
    {
        var text = new StringBuilder();
        foreach (var t in Grid.db_tiles)
        {
            text.Append(t.v2xy.X).Append(',').Append(t.v2xy.Y).Append(t.charHere ? "#" : "").Append(':');
            foreach (var link in t.db_neighbors) text.Append(link.tile_s is null ? '-' : link.blocked ? 'x' : 'o');
            text.Append(' ');
        }
        return text.ToString();
    }

    private void ApplyMark(tile t, char mark)
    {
        switch (mark)
        {
            case '#': Occupy(t); break;
            case 'S': PlacePassenger(t, big: false); break;
            case 'B': PlacePassenger(t, big: true); break;
            case 'G': Target = t; break;
            case '.': break;
            default: throw new ArgumentException($"unknown board mark '{mark}'");
        }
    }

    private walls AddWallPieces(GameObject go)
    {
        var w = go.AddComponent<walls>();
        w.BuildPiece = d =>
        {
            var piece = World.CreateObject($"wall_{d}", go.transform);
            piece.SetActive(false);
            return piece;
        };
        return w;
    }
}
