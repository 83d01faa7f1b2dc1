using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Tests.Board;
using BusStop.Tests.Support;

namespace BusStop.Tests.Progression;

/// <summary>
/// Small fixture levels that are quick to win or lose, and the player's ways of ending them:
/// winning by tapping every passenger in bus order, losing on a full queue, pressing a button.
/// </summary>
internal static class LevelScreen
{
    /// <summary>Three Tigers in front of three Elephants; the buses come Tiger, Elephant.</summary>
    public static readonly string TwoBuses = FixtureLevels.Level(new[]
    {
        "QQQQQX~~D",
        "=========",
        "...000...",
        "...111...",
    }, new[] { 0, 1 });

    /// <summary>One queue pad: an Elephant takes it, and the next Elephant loses the level.</summary>
    public static readonly string OnePad = FixtureLevels.Level(new[]
    {
        "Q~~~~~~~D",
        "=========",
        "..10001..",
        "....1....",
    }, new[] { 0, 1 }, extra: """, "walls": [ { "at": [4, 0], "side": "left" }, { "at": [4, 0], "side": "right" } ]""");

    public static PlayedLevel Load(int levelNo = 0, Action<Game.Hosting.HeadlessHost>? prepare = null, int levels = 1) =>
        PlayedLevel.Load(Enumerable.Repeat(TwoBuses, levels).ToList(), levelNo, prepare);

    /// <summary>
    /// Wins <see cref="TwoBuses"/> and lets the completion panel finish popping in. The taps take
    /// the first level guide's order (the front row left to right, the next right to left), so they
    /// win with the guide on too.
    /// </summary>
    public static void Win(PlayedLevel level)
    {
        foreach (var (y, buses) in new[] { (1, 1), (0, 2) })
        {
            foreach (var x in y == 1 ? new[] { 3, 4, 5 } : new[] { 5, 4, 3 }) level.Tap(level.Passenger(x, y));
            Assert.True(level.Host.RunUntil(() => level.Game.BusCount == buses, 15f), "the bus did not leave");
            level.Host.Step(1.5f);
        }
        Assert.True(level.Game.levelWon);
    }

    /// <summary>Loses <see cref="OnePad"/>: the second Elephant finds the only pad taken.</summary>
    public static PlayedLevel LoadAndLose(Action<Game.Hosting.HeadlessHost>? prepare = null)
    {
        // A player past the first level's guide, which would otherwise hold the losing taps back.
        var level = PlayedLevel.Load(new[] { OnePad }, 0, h =>
        {
            h.Prefs.SetInt("Lvl1_Tutorial", 1);
            prepare?.Invoke(h);
        });
        level.Tap(level.Passenger(2, 1));
        level.Tap(level.Passenger(6, 1));
        Assert.True(level.Game.levelLost);
        level.Host.Step(1f);
        return level;
    }

    /// <summary>Presses and releases the pointer on the middle of a button, as a click.</summary>
    public static void Click(PlayedLevel level, GameObject button)
    {
        Assert.True(button.activeInHierarchy, button.name + " is not on screen");
        level.Host.Click(button);
    }

    /// <summary>A button by its path below a panel, for example "Card/Collect".</summary>
    public static GameObject Part(GameObject? panel, string path) =>
        panel?.transform.Find(path)?.gameObject ?? throw new InvalidOperationException($"no {path} in {panel?.name}");

    public static string Label(GameObject button) => button.GetComponentInChildren<Text>(true)!.text;
}
