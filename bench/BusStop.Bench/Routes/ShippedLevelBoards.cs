/*
 * Load builds all the levels into one world that has in-memory preferences, a manual clock, a
 * fixed random seed and silent audio, and AddPassengers turns each passenger on a finished grid
 * into a Route. Routes of the same level share their grid, door, reference search and arrays. A
 * caller must therefore read a search's result from the door before it runs the next route.
 */
using BusStop.Engine;
using BusStop.Engine.Audio;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Storage;
using BusStop.Engine.Timing;
using BusStop.Game.Board;
using BusStop.Game.Hosting;
using BusStop.Game.Levels;
using BusStop.Game.Scenes;
using BusStop.Tests.Board.Reference;

namespace BusStop.Bench.Routes;

/// <summary>
/// Every passenger of every shipped level, on its level's board as the game builds it, routed
/// from its starting tile to the bus door. Scenes whose files are missing or do not load yet are
/// skipped and named in <see cref="Skipped"/>.
/// </summary>
public sealed class ShippedLevelBoards
{
    public sealed record Route(grid_manager Grid, character Passenger, tile Door, ReferenceSearch Reference, ArrayBreadthFirst Arrays);

    private ShippedLevelBoards(List<Route> routes, List<string> skipped, int levels)
    {
        Routes = routes;
        Skipped = skipped;
        Levels = levels;
    }

    public IReadOnlyList<Route> Routes { get; }
    public IReadOnlyList<string> Skipped { get; }
    public int Levels { get; }

    public static ShippedLevelBoards Load()
    {
        var log = new Logger();
        var world = GameSetup.CreateWorld(new WorldOptions(log, PrefStore.InMemory(log), new ManualClock(DateTime.UtcNow), new SeededRandom(1), new SilentAudio()));
        var routes = new List<Route>();
        var skipped = new List<string>();
        var levels = 0;
        LevelCatalog catalog;
        try { catalog = LevelCatalog.Shared; }
        catch (DirectoryNotFoundException e) { return new ShippedLevelBoards(routes, new List<string> { e.Message }, 0); }
        var holder = world.CreateObject("Levels");
        foreach (var scene in catalog.SceneNames())
        {
            IReadOnlyList<LevelData> data;
            // A scene is loaded as a whole, so one bad file skips all its levels; errors from
            // building a board are not caught here.
            try { data = catalog.LoadScene(scene); }
            catch (LevelFileException e) { skipped.Add($"{scene}: {e.Message}"); continue; }
            // The index i starts again with each scene, while levels runs on across scenes as the
            // total.
            for (var i = 0; i < data.Count; i++, levels++)
                AddPassengers(LevelObjectBuilder.Build(world, data[i], holder.transform, i), routes);
        }
        return new ShippedLevelBoards(routes, skipped, levels);
    }

    private static void AddPassengers(LevelThings level, List<Route> routes)
    {
        var grid = level.Grid!;
        var reference = new ReferenceSearch(grid);
        // Neighbours are copied at this point, so the grid must be fully built and its links must
        // not be rewired later.
        var arrays = new ArrayBreadthFirst(grid.db_tiles);
        foreach (var p in grid.characters)
        {
            // No frame of this world is run here, so the passenger's current tile and grid are set
            // by hand; the searches start from tile_s.
            p.tile_s = p.tileStarting_s;
            p.gm_s = grid;
            routes.Add(new Route(grid, p, level.BusDoorTile!, reference, arrays));
        }
    }
}
