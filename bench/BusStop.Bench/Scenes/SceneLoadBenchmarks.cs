using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BusStop.Bench.Support;
using BusStop.Engine;
using BusStop.Game.Hosting;
using BusStop.Game.Scenes;
using BusStop.Game.Services;

namespace BusStop.Bench.Scenes;

/// <summary>
/// A scene load as the player meets it: the frame that builds the scene and starts its objects,
/// in a game that has just started. Each level load stands beside its yardstick, the level's own
/// board built on its own (tiles, walls, passengers, decor: what the player sees of the level);
/// the start-up and menu loads stand beside a scene of one camera (what any load costs).
/// An iteration loads one scene in each of <see cref="LoadsPerIteration"/> fresh games, made
/// before it and not timed.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
[InvocationCount(1)]
[WarmupCount(5)]
[IterationCount(20)]
public class SceneLoadBenchmarks
{
    public const int LoadsPerIteration = 8;
    private const string OneCamera = "OneCamera";

    private readonly List<HeadlessHost> hosts = new();
    private int games = LoadsPerIteration;

    [GlobalSetup]
    public void Setup()
    {
        games = 1;
        Warm.Up(() =>
        {
            Fresh();
            LoadFirstLevel();
            Fresh();
            BoardOfFirstLevel();
            Fresh();
            LoadBusiestLevel();
            Fresh();
            BoardOfBusiestLevel();
            Fresh();
            LoadStartUp();
            Fresh();
            LoadMenu();
            Fresh();
            LoadOneCamera();
        });
        games = LoadsPerIteration;
        Fresh();
        LoadBusiestLevel();
        Console.WriteLine($"// {ShippedLevel.Busiest}: {hosts[0].World.AllObjects().Count} objects after its load");
        Release();
    }

    [IterationSetup]
    public void Fresh()
    {
        Release();
        for (var i = 0; i < games; i++)
        {
            var host = new HeadlessHost();
            host.World.Scenes.Register(new Engine.Scenes.SceneDefinition(OneCamera, -1, world => world.CreateObject("Main Camera").AddComponent<Engine.Rendering.Camera>()));
            hosts.Add(host);
        }
    }

    [IterationCleanup]
    public void Release()
    {
        foreach (var host in hosts) host.Dispose();
        hosts.Clear();
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = LoadsPerIteration), BenchmarkCategory("first level")]
    public void BoardOfFirstLevel() => BuildBoards(ShippedLevel.First);

    [Benchmark(OperationsPerInvoke = LoadsPerIteration), BenchmarkCategory("first level")]
    public void LoadFirstLevel() => Load(ShippedLevel.First.Scene, ShippedLevel.First.Index);

    [Benchmark(Baseline = true, OperationsPerInvoke = LoadsPerIteration), BenchmarkCategory("busiest level")]
    public void BoardOfBusiestLevel() => BuildBoards(ShippedLevel.Busiest);

    [Benchmark(OperationsPerInvoke = LoadsPerIteration), BenchmarkCategory("busiest level")]
    public void LoadBusiestLevel() => Load(ShippedLevel.Busiest.Scene, ShippedLevel.Busiest.Index);

    [Benchmark(Baseline = true, OperationsPerInvoke = LoadsPerIteration), BenchmarkCategory("front end")]
    public void LoadOneCamera() => Load(OneCamera, 0);

    [Benchmark(OperationsPerInvoke = LoadsPerIteration), BenchmarkCategory("front end")]
    public void LoadStartUp() => Load(SceneNames.Splash, 0);

    [Benchmark(OperationsPerInvoke = LoadsPerIteration), BenchmarkCategory("front end")]
    public void LoadMenu() => Load(SceneNames.MainMenu, 0);

    private void Load(string scene, int levelNo)
    {
        foreach (var host in hosts) host.LoadScene(scene, levelNo);
    }

    // The level files are read once per process by the game too; the yardstick builds from the same data.
    private void BuildBoards(ShippedLevel level)
    {
        var data = level.Data;
        foreach (var host in hosts) Build(host.World, data);
    }

    private static void Build(World world, Game.Levels.LevelData data)
    {
        var holder = world.CreateObject("Levels");
        LevelObjectBuilder.Build(world, data, holder.transform, 0).gameObject.SetActive(true);
    }
}
