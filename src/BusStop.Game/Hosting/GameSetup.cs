using BusStop.Engine;
using BusStop.Engine.Scenes;
using BusStop.Engine.Platform;
using BusStop.Game.Board;
using BusStop.Game.Looks;
using BusStop.Game.Scenes;
using BusStop.Game.Services;

namespace BusStop.Game.Hosting;

/// <summary>
/// The composition root shared by the window and the headless host: makes a world (which brings
/// its own, unset class-wide members), its services and the scenes of the build table.
/// </summary>
public static class GameSetup
{
    public static World CreateWorld(WorldOptions options)
    {
        var world = new World(options);
        KeyTable.Apply(world.Prefs);
        world.Resources.Register(BusReferences.ResourcePath, BusSet.Prefab);
        world.Services.Set<IHaptics>(new ScreenHaptics(world.Time));
        world.Services.Set<IUrlOpener>(new SystemUrlOpener(world.Log));
        world.Services.Set<IReviewService>(new InGameReviewSheet(world));
        foreach (var scene in SceneCatalog.Scenes())
            world.Scenes.Register(scene);
        world.Scenes.sceneLoaded += (_, _) => StoredSwitches.Apply(world);
        return world;
    }

    /// <summary>The scenes a player can start with "--scene", in build order.</summary>
    public static IEnumerable<string> SceneNamesInBuild(World world) => world.Scenes.BuildTable.Select(d => d.Name);
}
