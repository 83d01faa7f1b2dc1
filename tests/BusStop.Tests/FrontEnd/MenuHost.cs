using BusStop.Engine.Diagnostics;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.FrontEnd;
using BusStop.Game.Hosting;
using BusStop.Tests.Support;

namespace BusStop.Tests.FrontEnd;

/// <summary>
/// The main menu started in the headless host after <c>prepare</c> has set stored settings, with
/// fixture levels in Gameplay0 (level 1 is two buses of three, quick to win), and the player's
/// ways of using it: clicks on its buttons, waiting for the next scene. The first daily spin
/// counts as taken unless <c>prepare</c> deletes "DailySpinnerFirstTime".
/// </summary>
public sealed class MenuHost : IDisposable
{
    private readonly FixtureLevels files;

    private MenuHost(FixtureLevels files, HeadlessHost host)
    {
        this.files = files;
        Host = host;
    }

    public HeadlessHost Host { get; }
    public MainMenuManager Menu => MainMenuManager.instance ?? throw new InvalidOperationException("the main menu is not running");
    public string Scene => Host.World.Scenes.activeScene.name;
    public IEnumerable<string> Warnings => Host.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);

    public static MenuHost Start(Action<HeadlessHost>? prepare = null, int seed = 1, params string[] levels) =>
        StartIn(null, prepare, seed, levels);

    /// <summary>As <see cref="Start"/>, with the settings kept in <paramref name="dataFolder"/> (a fresh one when null).</summary>
    public static MenuHost StartIn(string? dataFolder, Action<HeadlessHost>? prepare = null, int seed = 1, params string[] levels)
    {
        var files = new FixtureLevels();
        var shipped = levels.Length > 0 ? levels : new[] { Progression.LevelScreen.TwoBuses };
        for (var i = 0; i < shipped.Length; i++) files.Add("Gameplay0", i, shipped[i]);
        var host = new HeadlessHost(dataFolder, contentFolder: files.Folder, seed: seed);
        // A player past level 5 who never spun gets the spinner's panel over the menu at once; the
        // menu's own tests play a player who has had the first spin (spinner tests delete the key).
        host.Prefs.SetInt("DailySpinnerFirstTime", 1);
        // Likewise a player on the tycoon's level gets the station master's guide over the menu;
        // the menu's tests play one who has seen it (the guide's tests delete the key).
        host.Prefs.SetInt("Dialogues", 2);
        // A player who has seen the one-line hints of the mechanics (their own tests clear the key).
        host.Prefs.SetInt("MechanicHintsSeen", 31);
        prepare?.Invoke(host);
        host.LoadScene("MainMenu");
        return new MenuHost(files, host);
    }

    /// <summary>Presses and releases the pointer on the middle of a button, as a click.</summary>
    public void Click(GameObject button)
    {
        Assert.True(button.activeInHierarchy, button.name + " is not on screen");
        Host.Click(button);
    }

    public GameObject Find(string name) =>
        Host.World.FindObjectsOfType<UiRect>(includeInactive: true).Select(r => r.gameObject).FirstOrDefault(g => g.name == name)
        ?? throw new InvalidOperationException("no " + name + " in the menu");

    /// <summary>Runs frames until <paramref name="scene"/> is the active scene.</summary>
    public void WaitFor(string scene) => Assert.True(Host.RunUntil(() => Scene == scene, 5f), $"{scene} did not load; the scene is {Scene}");

    public static string Text(GameObject o) => o.GetComponentInChildren<Text>(true)!.text;

    public void Dispose()
    {
        Host.Dispose();
        files.Dispose();
    }
}
