using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Board;
using BusStop.Game.PowerUps;
using BusStop.Tests.Board;
using BusStop.Tests.Support;

namespace BusStop.Tests.PowerUps;

/// <summary>
/// Fixture levels for the power-ups, loaded at any level index I with a stored progression
/// number N and stored settings, and presses on the power-up panel through the interface, as a
/// player's clicks.
/// </summary>
public static class PowerUpLevels
{
    /// <summary>Tigers (waiting first) above Elephants; the spare pad follows pad 5.</summary>
    public static readonly string TigersThenElephants = FixtureLevels.Level(new[]
    {
        "QQQQQX~~D",
        "=========",
        "...000...",
        "...111...",
    }, new[] { 0, 1 });

    /// <summary>Enough passengers of the later buses to fill all five pads and one more.</summary>
    public static readonly string FullQueue = FixtureLevels.Level(new[]
    {
        "QQQQQX~~D",
        "=========",
        ".111222..",
        "...000...",
    }, new[] { 0, 1, 2 });

    /// <summary>
    /// A rock on (4, 1) walls in the Tiger below it, between two holes; a crate covers queue pad 5,
    /// so the queue in use has four pads.
    /// </summary>
    public static readonly string Blocked = FixtureLevels.Level(new[]
    {
        "QQQQQX~~D",
        "=========",
        "..10..0..",
        "..1~0~1..",
    }, new[] { 0, 1 }, extra: """, "blocks": [ { "at": [4, 1] }, { "at": [4, 3] } ]""");

    public static PowerUpManager Manager => PowerUpManager.Instance!;

    /// <summary>
    /// Plays <paramref name="map"/> as level index <paramref name="i"/> with the stored progression
    /// number <paramref name="n"/>; <paramref name="stored"/> are written before the scene starts.
    /// The rating prompt is taken as shown, so it covers nothing. <paramref name="prepare"/> runs last
    /// (to start the services, say).
    /// </summary>
    public static PlayedLevel Load(string map, int n = 15, int i = 5, (string key, int value)[]? stored = null, bool tutorials = false, Action<Game.Hosting.HeadlessHost>? prepare = null)
    {
        var files = Enumerable.Repeat(map, 10).ToList();
        return PlayedLevel.Load(files, i, host =>
        {
            host.Prefs.SetInt("LevelNumber", n);
            host.Prefs.SetInt("Show_Rateus", 1);
            foreach (var (key, value) in stored ?? Array.Empty<(string, int)>()) host.Prefs.SetInt(key, value);
            Game.Services.EventLogs.showTutorials = tutorials;
            prepare?.Invoke(host);
        });
    }

    /// <summary>Presses and releases the pointer on the middle of an interface object.</summary>
    public static void Press(this PlayedLevel level, GameObject widget)
    {
        var world = level.Host.World;
        level.Host.Tap(widget.GetComponent<UiRect>()!.ScreenRect(world.ScreenSize).center);
    }

    public static void Press(this PlayedLevel level, Button? button) => level.Press(button!.gameObject);

    /// <summary>What a power-up slot shows: "locked", "empty" (the plus marker) or "x" and its count.</summary>
    public static string Slot(Button? button, Text? count, GameObject? plus)
    {
        if (button is not { gameObject.activeSelf: true }) return "locked";
        if (plus is { activeSelf: true }) return "empty";
        return PowerUpManager.Badge(count) is { activeSelf: true } ? "x" + count!.text : "no badge";
    }

    public static string Reverse => Slot(Manager.ReverseBtn, Manager.ReverseNum, Manager.Add);
    public static string Fly => Slot(Manager.FlyButton, Manager.FlyNum, Manager.AddForFly);
    public static string Extra => Slot(Manager.ExtraTileBtn, Manager.ExtraTileNum, Manager.AddForExtraTile);

    public static bool BoardBlocked => raycastTouch.instance!.InputCheck;

    /// <summary>Passengers the level shows (not boarded), of one colour.</summary>
    public static List<character> Active(PlayedLevel level, int colour) =>
        level.Host.FindAll<character>().Where(c => c.color == colour).ToList();
}
