using BusStop.Engine;
using BusStop.Engine.Platform;
using BusStop.Engine.Platform.Adverts;
using BusStop.Engine.Platform.Analytics;
using BusStop.Engine.Platform.RemoteConfig;
using BusStop.Engine.Platform.Watchdog;
using BusStop.Game.Adverts;
using BusStop.Game.Board;
using BusStop.Game.Board.Builders;
using BusStop.Game.Kit;
using BusStop.Game.Levels;
using BusStop.Game.Scenes;
using BusStop.Game.Services.HouseAdverts;
using BusStop.Game.Services.Review;
using BusStop.Game.Services;
using BusStop.Game.Strings;

namespace BusStop.Game.Hosting;

/// <summary>
/// The composition root shared by the window and the headless host: makes a world (which brings
/// its own, unset class-wide members), its services and the scenes of the build table.
/// With a data folder it also puts in the desktop's stand-ins of the outside services: house
/// adverts, the analytics logs, the remote values and the main-thread watchdog.
/// </summary>
public static class GameSetup
{
    /// <summary>
    /// Makes a world. Its texts are in the language the player chose in the settings, else in
    /// <paramref name="systemLanguage"/> (English when none is given, as in the tests and the editor).
    /// </summary>
    public static World CreateWorld(WorldOptions options, string? dataFolder = null, string? contentFolder = null, Language? systemLanguage = null)
    {
        var world = new World(options);
        KeyTable.Apply(world.Prefs);
        LanguageChoice.Start(world, systemLanguage ?? Languages.English);
        world.Resources.Register(BusReferences.ResourcePath, BusSet.Prefab);
        world.Services.Set<IHaptics>(new ScreenHaptics(world.Time));
        world.Services.Set<IUrlOpener>(new SystemUrlOpener(world.Log));
        world.Services.Set<IReviewService>(new InGameReviewSheet(world));
        if (dataFolder != null) AddOutsideServices(world, dataFolder, contentFolder ?? ShippedContent(world));
        foreach (var scene in SceneCatalog.Scenes())
            world.Scenes.Register(scene);
        world.Scenes.sceneLoaded += (_, _) => StoredSwitches.Apply(world);
        return world;
    }

    /// <summary>The scenes a player can start with "--scene", in build order.</summary>
    public static IEnumerable<string> SceneNamesInBuild(World world) => world.Scenes.BuildTable.Select(d => d.Name);

    private static void AddOutsideServices(World world, string dataFolder, string? contentFolder)
    {
        var adverts = HouseAdSettings.Load(dataFolder, world.Log);
        var network = new SimulatedNetwork(adverts.Network);
        var published = new Lazy<PublishedRemoteValues>(() => contentFolder is null ? PublishedRemoteValues.None : PublishedRemoteValues.Load(contentFolder, dataFolder, world.Log));
        Func<DateTime> utcNow = () => world.Clock.UtcNow;
        world.Services.Set<INetworkReachability>(network);
        var mediation = new HouseAdMediation(world, adverts, network, HouseAdCatalog.Creatives);
        mediation.Opened += feature => AdvertOpenings.Open(world, feature);
        world.Services.Set<IAdMediation>(mediation);
        var analytics = new LocalAnalytics(world, dataFolder);
        world.Services.Set<IAnalyticsService>(analytics);
        world.Services.Set<IPushMessaging>(analytics);
        world.Services.Set<IProgressAnalytics>(new LocalProgressAnalytics(world, dataFolder, published, network));
        world.Services.Set<IAttributionService>(new LocalAttribution(world, dataFolder));
        world.Services.Set<IRemoteConfig>(new LocalRemoteConfig(published, network, utcNow));
        world.Services.Set(new ANRSupervisor(world.Log, () => world.Time.frameCount));
    }

    private static string? ShippedContent(World world)
    {
        try { return LevelCatalog.FindContentDirectory(); }
        catch (DirectoryNotFoundException e)
        {
            world.Log.Warning("No content folder, so no published remote values: " + e.Message);
            return null;
        }
    }
}
