using System.Numerics;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Platform;
using BusStop.Game.Board;
using BusStop.Game.Hosting;
using BusStop.Tests.Support;

namespace BusStop.Tests.Board;

/// <summary>
/// A fixture level played in the headless host, with its tiles and passengers found by grid point
/// and the game's counters at hand.
/// </summary>
public sealed class PlayedLevel : IDisposable
{
    public const string Scene = "Gameplay0";

    private readonly FixtureLevels files;

    private PlayedLevel(FixtureLevels files, HeadlessHost host)
    {
        this.files = files;
        Host = host;
    }

    public HeadlessHost Host { get; }
    public GameManager Game => GameManager.instance ?? throw new InvalidOperationException(
        "no game manager in the scene: " + string.Join("; ", Host.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text)));
    public LevelThings Level => Game.LevelToLoad ?? throw new InvalidOperationException("no level is played");
    public grid_manager Grid => Level.Grid!;
    public ScreenHaptics Haptics => (ScreenHaptics)Host.World.Services.Get<IHaptics>()!;
    public IEnumerable<string> LogLines => Host.Log.Lines.Select(l => l.Text);

    /// <summary>
    /// Loads the scene with the given level files (index 0 first), after <paramref name="prepare"/>
    /// has set stored settings, and runs until the passengers are registered (or just the first
    /// frame with <paramref name="register"/> false).
    /// </summary>
    public static PlayedLevel Load(IReadOnlyList<string> levelFiles, int levelNo = 0, Action<HeadlessHost>? prepare = null, bool register = true, int seed = 1)
    {
        var files = new FixtureLevels();
        for (var i = 0; i < levelFiles.Count; i++) files.Add(Scene, i, levelFiles[i]);
        var host = new HeadlessHost(contentFolder: files.Folder, seed: seed);
        // A player who has seen the one-line hints of the mechanics (their own tests clear the key).
        host.Prefs.SetInt("MechanicHintsSeen", 31);
        prepare?.Invoke(host);
        host.LoadScene(Scene, levelNo);
        var level = new PlayedLevel(files, host);
        if (register) host.Step(HeadlessHost.FrameSeconds);
        return level;
    }

    public static PlayedLevel Load(string levelFile, Action<HeadlessHost>? prepare = null, bool register = true) =>
        Load(new[] { levelFile }, 0, prepare, register);

    public tile Tile(int x, int y) =>
        Grid.db_tiles.Single(t => t.v2xy == new Vector2(x, y));

    /// <summary>The passenger the level file put on (x, y), wherever it is now.</summary>
    public character Passenger(int x, int y) =>
        Grid.characters.Single(c => c.gameObject.name.EndsWith($"({x},{y})", StringComparison.Ordinal));

    /// <summary>Taps the passenger through the camera ray, as a player's click.</summary>
    public void Tap(character p) => Host.Tap(p.gameObject);

    /// <summary>Taps the passenger and runs until it has finished its walk (or boarded).</summary>
    public void TapAndWalk(character p, float maxSeconds = 10f)
    {
        Tap(p);
        RunUntilStill(p, maxSeconds);
    }

    /// <summary>Runs until the passenger has finished its walk (or boarded).</summary>
    public void RunUntilStill(character p, float maxSeconds = 10f) =>
        Assert.True(Host.RunUntil(() => !p.moving || !p.gameObject.activeSelf, maxSeconds), $"{p.gameObject.name} is still walking");

    /// <summary>Runs until the passenger has boarded (is hidden).</summary>
    public void RunUntilBoarded(character p, float maxSeconds = 10f) =>
        Assert.True(Host.RunUntil(() => !p.gameObject.activeSelf, maxSeconds), $"{p.gameObject.name} did not board");

    /// <summary>Log lines written from now on.</summary>
    public Func<IReadOnlyList<string>> LinesFromNow()
    {
        var start = Host.Log.Lines.Count;
        return () => Host.Log.Lines.Skip(start).Select(l => l.Text).ToList();
    }

    public void Dispose()
    {
        Host.Dispose();
        files.Dispose();
    }
}
