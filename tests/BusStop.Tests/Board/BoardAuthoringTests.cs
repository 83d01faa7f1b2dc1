/*
 * Runs the board's grid and wall operations and compares every link they leave behind. The grid
 * tests start from GridBuilder, an empty fixture with a tile template and layout sizes, and then
 * call make_grid, followed in one case by make_circle. The wall tests start from a small ASCII
 * board, set some links by hand and call one operation on one tile. Sides are numbered 0 left, 1
 * up, 2 right, 3 down, and the last ASCII string is row y = 0. A link has two halves, one on each
 * tile, so most tests check both the tile and its neighbour.
 */
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Game.Board;
using BusStop.Tests.Board.Support;

namespace BusStop.Tests.Board;

/// <summary>The authoring operations: grid building, circle cutting, walls and the occupancy refreshes.</summary>
public sealed class BoardAuthoringTests
{
    [Fact]
    public void Make_grid_on_one_column_links_the_column_up_and_down_only()
    {
        var grid = GridBuilder(columns: 1, rows: 4);

        grid.make_grid();

        // The order of db_tiles matters here: with a single column, the list index equals y, which
        // the loop below relies on.
        Assert.Equal(new[] { "tile_0_0", "tile_0_1", "tile_0_2", "tile_0_3" }, grid.db_tiles.Select(t => t.name));
        for (var y = 0; y < 4; y++)
        {
            var t = grid.db_tiles[y];
            Assert.Null(t.Neighbour(0));
            Assert.Null(t.Neighbour(2));
            // The top tile (y = 3) has nothing above and the bottom one (y = 0) nothing below, so
            // the expected value there is null.
            Assert.Same(y < 3 ? grid.db_tiles[y + 1] : null, t.Neighbour(1));
            Assert.Same(y > 0 ? grid.db_tiles[y - 1] : null, t.Neighbour(3));
        }
    }

    [Fact]
    public void Make_grid_lays_out_active_copies_by_x_then_y_and_links_every_neighbour()
    {
        // Cell and spacing differ on both axes, so swapping x with y or leaving out the spacing
        // changes the expected numbers.
        var grid = GridBuilder(columns: 3, rows: 2, cell: new Vector2(1, 3), spacing: new Vector2(0.5f, 0.25f));
        var template = grid.go_pref_tile!;

        grid.make_grid();

        Assert.Equal(new[] { "tile_0_0", "tile_0_1", "tile_1_0", "tile_1_1", "tile_2_0", "tile_2_1" }, grid.db_tiles.Select(t => t.name));
        // The height is one row's pitch times the row count: (3 + 0.25) * 2 = 6.5.
        Assert.Equal(new Vector2((3 + 0.25f) * 2, 1), grid.rt);
        foreach (var t in grid.db_tiles)
        {
            Assert.True(t.gameObject.activeSelf);
            Assert.Same(template.transform.parent, t.transform.parent);
            // Columns are 1 + 0.5 = 1.5 apart and rows 3 + 0.25 = 3.25, with rising y going
            // towards negative z: tile_2_1 sits at (3, 0, -3.25).
            Assert.Equal(new Vector3(t.v2xy.X * 1.5f, 0, -t.v2xy.Y * 3.25f), t.transform.localPosition);
            // The expected neighbour is looked up by coordinates, not through the links, so a link
            // to the wrong tile cannot confirm itself.
            for (var d = 0; d < 4; d++) Assert.Same(GridNeighbour(grid, t, d), t.Neighbour(d));
        }
    }

    [Fact]
    public void Make_grid_writes_only_the_neighbours_and_keeps_the_templates_blocked_flags()
    {
        var grid = GridBuilder(columns: 2, rows: 2, templateBlocksUp: true);

        grid.make_grid();

        // The up flag stays set even on the top row, where there is no tile above: linking fills
        // in the neighbour and leaves blocked as the template had it.
        Assert.All(grid.db_tiles, t => Assert.Equal(new[] { false, true, false, false }, t.db_neighbors.Select(l => l.blocked)));
    }

    [Fact]
    public void Make_grid_run_twice_destroys_the_first_tiles_and_builds_the_same_board()
    {
        var grid = GridBuilder(columns: 3, rows: 3);
        grid.make_grid();
        var first = grid.db_tiles.ToList();
        var firstShape = Shape(grid);

        grid.make_grid();

        Assert.Equal(firstShape, Shape(grid));
        Assert.All(first, t => Assert.True(t.gameObject.destroyed));
        // Shape compares names only, and both runs produce the same names, so a link still
        // pointing at a destroyed tile of the first run would pass it. This compares the objects
        // themselves.
        Assert.DoesNotContain(grid.db_tiles.SelectMany(t => t.db_neighbors), l => l.tile_s != null && first.Contains(l.tile_s));
    }

    [Fact]
    public void Make_circle_keeps_the_sixty_tiles_of_a_ten_by_ten_grid_inside_the_disc()
    {
        var grid = GridBuilder(columns: 10, rows: 10);
        grid.make_grid();
        var all = grid.db_tiles.ToList();

        grid.make_circle();

        // Of 100 tiles 60 stay. The two names below pin the edge of the disc: tile_0_4 falls
        // outside it and tile_1_2 inside.
        Assert.Equal(60, grid.db_tiles.Count);
        Assert.False(grid.glg!.enabled);
        Assert.DoesNotContain(grid.db_tiles, t => t.name == "tile_0_4");
        Assert.Contains(grid.db_tiles, t => t.name == "tile_1_2");
        // The survivors keep the order make_grid gave them, since filtering the old list must
        // yield the new one exactly.
        Assert.Equal(all.Where(grid.db_tiles.Contains), grid.db_tiles);
        Assert.All(all.Except(grid.db_tiles), t => Assert.True(t.gameObject.destroyed));
        // Cutting leaves the links of the survivors as they were: tile_1_4 still refers to the
        // destroyed tile_0_4 on its left. A non-null neighbour after a cut is therefore no proof
        // that the tile is still on the board.
        Assert.Same(all.Single(t => t.name == "tile_0_4"), grid.db_tiles.Single(t => t.name == "tile_1_4").Neighbour(0));
    }

    /// <summary>
    /// The centre tile is walled on each side in turn. The last two cases face the edge, left of
    /// (0,0) and above (2,2), where there is no second half to close.
    /// </summary>
    public static TheoryData<int, int, int> WallCases => new()
    {
        { 1, 1, 0 }, { 1, 1, 1 }, { 1, 1, 2 }, { 1, 1, 3 },
        { 0, 0, 0 }, { 2, 2, 1 },
    };

    [Theory]
    [MemberData(nameof(WallCases))]
    public void Add_wall_closes_both_sides_of_a_link_and_nothing_else(int x, int y, int d)
    {
        var board = BoardFixture.FromAscii("...", "...", "...");
        var t = board.Tile(x, y);

        t.add_wall(d);

        // For (1,1) and side 0 this holds the left side of (1,1) and the right side of (0,1). The
        // other 34 of the board's 36 sides must stay open and show no wall.
        var closed = new List<(tile, int)> { (t, d) };
        if (t.Neighbour(d) is { } n) closed.Add((n, Directions.Opposite(d)));
        foreach (var other in board.Grid.db_tiles)
            for (var side = 0; side < 4; side++)
            {
                var expected = closed.Contains((other, side));
                Assert.Equal(expected, other.db_neighbors[side].blocked);
                Assert.Equal(expected, other.walls_s!.IsShown(side));
            }
    }

    [Fact]
    public void Disable_walls_opens_every_side_of_the_tile_from_both_sides_and_keeps_other_walls()
    {
        var board = BoardFixture.FromAscii("...", "...", "...");
        var centre = board.Tile(1, 1);
        for (var d = 0; d < 4; d++) centre.add_wall(d);
        // This wall lies between (0,1) and (0,2), so it belongs to the centre's left neighbour but
        // does not touch the centre. It must survive on both halves.
        board.Wall(0, 1, 1);

        centre.disable_walls();

        for (var d = 0; d < 4; d++)
        {
            var n = centre.Neighbour(d)!;
            var back = Directions.Opposite(d);
            Assert.False(centre.db_neighbors[d].blocked);
            Assert.False(centre.walls_s!.IsShown(d));
            Assert.False(n.db_neighbors[back].blocked);
            Assert.False(n.walls_s!.IsShown(back));
        }
        Assert.True(board.Tile(0, 1).db_neighbors[1].blocked);
        Assert.True(board.Tile(0, 2).db_neighbors[3].blocked);
    }

    /// <summary>Tile (0,0) of a 2 x 2 board: walled towards the free (1,0), open towards the occupied (0,1), blocked and open at the two edges.</summary>
    [Fact]
    public void Check_walls_sets_links_from_the_neighbours_occupancy_and_leaves_edge_links_alone()
    {
        var board = BoardFixture.FromAscii("#.", "..");
        var corner = board.Tile(0, 0);
        board.Wall(0, 0, 2);
        // The left side is at the edge, so no neighbour can decide this flag. Blocking it
        // beforehand shows that the refresh skips it.
        corner.db_neighbors[0].blocked = true;

        corner.Check_walls();

        // Left keeps its preset, up closes because (0,1) is occupied, right opens because (1,0) is
        // free, and down stays open at the edge.
        Assert.Equal(new[] { true, true, false, false }, corner.db_neighbors.Select(l => l.blocked));
        // Only the tile's own half is rewritten, so the half of the wall on (1,0) remains closed.
        Assert.True(board.Tile(1, 0).db_neighbors[0].blocked);
    }

    /// <summary>The centre of a 3 x 3 board, walled on all four sides, with the tile above it occupied.</summary>
    [Fact]
    public void CheckNeighbour_opens_the_far_side_of_walls_towards_free_neighbours_only()
    {
        var board = BoardFixture.FromAscii(".#.", "...", "...");
        var centre = board.Tile(1, 1);
        for (var d = 0; d < 4; d++) centre.add_wall(d);

        centre.CheckNeighbour();

        for (var d = 0; d < 4; d++)
        {
            var n = centre.Neighbour(d)!;
            var back = Directions.Opposite(d);
            // The only occupied neighbour is (1,2), which lies on side 1.
            var free = d != 1;
            // The centre's own links stay blocked on all sides, even where the wall disappears
            // from view. What opens is the neighbour's link back into the centre.
            Assert.True(centre.db_neighbors[d].blocked);
            Assert.Equal(!free, centre.walls_s!.IsShown(d));
            Assert.Equal(!free, n.db_neighbors[back].blocked);
            Assert.Equal(!free, n.walls_s!.IsShown(back));
        }
    }

    /// <summary>
    /// Row "#..#": tile (1,0) with a stale open link into the occupied (0,0), walled towards the
    /// free (2,0), whose own link into the occupied (3,0) is stale open too.
    /// </summary>
    [Fact]
    public void Check_wallsNeighbours_opens_towards_free_neighbours_and_refreshes_their_links()
    {
        var board = BoardFixture.FromAscii("#..#");
        var (left, tile, free, right) = (board.Tile(0, 0), board.Tile(1, 0), board.Tile(2, 0), board.Tile(3, 0));
        board.Wall(1, 0, 2);
        tile.db_neighbors[0].blocked = false;
        // A one-row board has no tile below, so this preset must come through unchanged, while the
        // stale left link must be corrected.
        tile.db_neighbors[3].blocked = true;
        free.db_neighbors[2].blocked = false;

        tile.Check_wallsNeighbours();

        Assert.Equal(new[] { true, false, false, true }, tile.db_neighbors.Select(l => l.blocked));
        // The free neighbour has its other links refreshed as well: its right link closes against
        // the occupied (3,0), and its left link opens back into the tile.
        Assert.Equal(new[] { false, false, true, false }, free.db_neighbors.Select(l => l.blocked));
        // The links held by the occupied tiles are not touched, so both still read open.
        Assert.False(left.db_neighbors[2].blocked);
        Assert.False(right.db_neighbors[0].blocked);
    }

    /// <summary>
    /// Returns a grid that is ready for make_grid but has no tiles yet. Cell size defaults to 1 x 1
    /// and spacing to zero.
    /// </summary>
    private static grid_manager GridBuilder(int columns, int rows, Vector2? cell = null, Vector2? spacing = null, bool templateBlocksUp = false)
    {
        var board = new BoardFixture();
        var grid = board.Grid;
        var prefab = new Prefab("tile", w =>
        {
            var go = w.CreateObject("tile");
            var t = go.AddComponent<tile>();
            t.db_neighbors[Directions.Up].blocked = templateBlocksUp;
            return go;
        });
        var holder = board.World.CreateObject("Tiles", grid.transform);
        var template = board.World.Instantiate(prefab, holder.transform);
        // The template is inactive, so the check that the built tiles are active shows that
        // make_grid switches its copies on.
        template.SetActive(false);
        grid.go_pref_tile = template;
        grid.v2_grid = new Vector2(columns, rows);
        grid.glg = grid.gameObject.AddComponent<TileLayout>();
        grid.glg.cellSize = cell ?? Vector2.One;
        grid.glg.spacing = spacing ?? Vector2.Zero;
        grid.glg.enabled = false;
        return grid;
    }

    /// <summary>
    /// Returns null past the edge, and throws if two tiles share the same coordinates.
    /// </summary>
    private static tile? GridNeighbour(grid_manager grid, tile t, int d)
    {
        var (dx, dy) = Directions.Step(d);
        return grid.db_tiles.SingleOrDefault(o => o.v2xy == t.v2xy + new Vector2(dx, dy));
    }

    /// <summary>Names, coordinates and neighbour names of every tile, in list order.</summary>
    private static string[] Shape(grid_manager grid) =>
        grid.db_tiles.Select(t => $"{t.name} {t.v2xy} {string.Join(",", t.db_neighbors.Select(l => l.tile_s?.name ?? "-"))}").ToArray();
}
