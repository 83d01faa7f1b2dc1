using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Board;
using BusStop.Game.Hosting;
using BusStop.Tests.Support;

namespace BusStop.Tests.Progression;

/// <summary>
/// The game from its main menu with quick fixture levels in the first two level scenes and the
/// challenge scene, and the player's ways through it: clicks on what is on screen, winning the
/// level being played, losing a challenge level.
/// </summary>
public sealed class ChallengeGame : IDisposable
{
    /// <summary><see cref="LevelScreen.TwoBuses"/> on the four pads of a challenge level.</summary>
    public static readonly string FourPads = FixtureLevels.Level(new[]
    {
        "QQQQX~~~D",
        "=========",
        "...000...",
        "...111...",
    }, new[] { 0, 1 }, extra: """, "challenge": true""");

    /// <summary>One pad: the second Elephant tapped finds it taken and the level is lost.</summary>
    public static readonly string LosingChallenge = FixtureLevels.Level(new[]
    {
        "Q~~~~~~~D",
        "=========",
        "..10001..",
        "....1....",
    }, new[] { 0, 1 }, extra: """, "challenge": true, "walls": [ { "at": [4, 0], "side": "left" }, { "at": [4, 0], "side": "right" } ]""");

    private readonly FixtureLevels files;

    private ChallengeGame(FixtureLevels files, HeadlessHost host)
    {
        this.files = files;
        Host = host;
    }

    public HeadlessHost Host { get; }
    public string Scene => Host.World.Scenes.activeScene.name;
    public GameManager Game => GameManager.instance ?? throw new InvalidOperationException("no level is played; the scene is " + Scene);
    public IEnumerable<string> LogLines => Host.Log.Lines.Select(l => l.Text);

    /// <summary>Starts at the main menu after <paramref name="prepare"/>; every challenge level is <paramref name="challenge"/>.</summary>
    public static ChallengeGame Start(Action<HeadlessHost>? prepare = null, string? challenge = null, string scene = "MainMenu")
    {
        var files = new FixtureLevels();
        for (var i = 0; i < 10; i++)
        {
            files.Add("Gameplay0", i, LevelScreen.TwoBuses);
            files.Add("Gameplay1", i, LevelScreen.TwoBuses);
            files.Add("GameplayChallenge", i, challenge ?? FourPads);
        }
        var host = new HeadlessHost(contentFolder: files.Folder);
        // The first daily spin is taken, so its panel does not open over the menu past level 5.
        host.Prefs.SetInt("DailySpinnerFirstTime", 1);
        // A player who has seen the one-line hints of the mechanics (their own tests clear the key).
        host.Prefs.SetInt("MechanicHintsSeen", 31);
        prepare?.Invoke(host);
        host.LoadScene(scene);
        host.Step(0.1f);
        return new ChallengeGame(files, host);
    }

    /// <summary>The challenge scene playing challenge level <paramref name="challenge"/>, the newest unlocked one, as the menu starts it.</summary>
    public static ChallengeGame Playing(int challenge) => Start(h =>
    {
        h.Prefs.SetInt("UnlockCLevel", challenge + 1);
        h.Prefs.SetInt("ChallengeLevel", challenge);
        h.Prefs.SetInt("isChallengeMode", 1);
    }, scene: "GameplayChallenge");

    /// <summary>A game stored just after the first challenge level unlocked (level 10 won).</summary>
    public static void AfterFirstUnlock(HeadlessHost h)
    {
        h.Prefs.SetInt("LevelNumber", 10);
        h.Prefs.SetInt("UnlockedLevels", 10);
        h.Prefs.SetInt("UnlockCLevel", 1);
        h.Prefs.SetInt("isChallengeLevel", 1);
        h.Prefs.SetInt("Cash", 300);
    }

    /// <summary>The object named <paramref name="name"/> (active or not) with a rect; the first one built.</summary>
    public GameObject Find(string name) =>
        Host.World.FindObjectsOfType<UiRect>(includeInactive: true).Select(r => r.gameObject).FirstOrDefault(g => g.name == name)
        ?? throw new InvalidOperationException($"no {name} in {Scene}");

    /// <summary>The visible button named <paramref name="name"/> below <paramref name="panel"/> (anywhere when null).</summary>
    public GameObject Button(string name, GameObject? panel = null) =>
        Host.World.FindObjectsOfType<Button>().Select(b => b.gameObject)
            .FirstOrDefault(g => g.name == name && g.activeInHierarchy && (panel is null || IsBelow(g.transform, panel.transform)))
        ?? throw new InvalidOperationException($"no {name} button on screen in {Scene}");

    public void Click(string name, GameObject? panel = null) => Click(Button(name, panel));

    public void Click(GameObject button)
    {
        Host.Click(button);
        Host.Step(0.1f);
    }

    public void WaitFor(string scene)
    {
        Assert.True(Host.RunUntil(() => Scene == scene && GameManagerOrMenuReady(), 5f), $"{scene} did not load; the scene is {Scene}");
        Host.Step(0.5f);
    }

    private bool GameManagerOrMenuReady() => Scene == "MainMenu" || GameManager.instance?.LevelToLoad != null;

    /// <summary>The passenger the level file put on (x, y), wherever it is now.</summary>
    public character Passenger(int x, int y) =>
        Game.LevelToLoad!.Grid!.characters.Single(c => c.gameObject.name.EndsWith($"({x},{y})", StringComparison.Ordinal));

    /// <summary>Wins a two-bus fixture level by tapping each row in bus order.</summary>
    public void Win()
    {
        foreach (var (y, buses) in new[] { (1, 1), (0, 2) })
        {
            // The first level guide's order, so the taps win with the guide on too.
            foreach (var x in y == 1 ? new[] { 3, 4, 5 } : new[] { 5, 4, 3 }) Host.Tap(Passenger(x, y).gameObject);
            Assert.True(Host.RunUntil(() => Game.BusCount == buses, 15f), "the bus did not leave");
            Host.Step(1.5f);
        }
        Assert.True(Game.levelWon);
    }

    /// <summary>Loses <see cref="LosingChallenge"/>: the second Elephant finds the only pad taken.</summary>
    public void Lose()
    {
        Host.Tap(Passenger(2, 1).gameObject);
        Host.Tap(Passenger(6, 1).gameObject);
        Assert.True(Game.levelLost);
        Host.Step(1f);
    }

    public (int, int, int, int) ChallengeKeys() =>
        (Host.Prefs.GetInt("isChallengeMode"), Host.Prefs.GetInt("isChallengeLevel"), Host.Prefs.GetInt("UnlockCLevel"), Host.Prefs.GetInt("ChallengeLevel"));

    private static bool IsBelow(Transform t, Transform ancestor)
    {
        for (var p = t; p != null; p = p.parent) if (p == ancestor) return true;
        return false;
    }

    public void Dispose()
    {
        Host.Dispose();
        files.Dispose();
    }
}
