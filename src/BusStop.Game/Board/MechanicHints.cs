using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Board.Cells;
using BusStop.Game.Services;
using BusStop.Game.Strings;

namespace BusStop.Game.Board;

/// <summary>
/// A one-line hint the first time each mechanic appears in a level: the queue pads, passengers
/// boxed in until the way opens, tunnels, frozen passengers and blocks. Each shows once per
/// installation (while the served guides are on), one at a time, and only while no other guide,
/// panel or advert holds the board; a tap dismisses it.
/// </summary>
public sealed class MechanicHints : Component
{
    /// <summary>The mechanics in the order their hints come, each with its text's key and how a level shows it.</summary>
    public static readonly IReadOnlyList<(string Key, Func<LevelThings, bool> Appears)> Mechanics =
    [
        ("HintQueue", level => level.QueueTiles.Count > 0),
        ("HintLanes", level => level.Grid?.characters.Any(p => !level.CanReachDoor(p)) == true),
        ("HintTunnels", level => level.gameObject.GetComponentsInChildren<Tunnel>().Any()),
        ("HintHidden", level => level.gameObject.GetComponentsInChildren<unknownChr>().Any()),
        ("HintBlocks", level => level.tileBlocks.Count > 0),
    ];

    public GameObject? panel;
    public Text? line;

    private readonly Queue<int> waiting = new();
    private bool planned;

    /// <summary>The hint on screen, as its key, or null.</summary>
    public string? Showing { get; private set; }

    protected override void Update()
    {
        if (!planned)
        {
            planned = Plan();
            return;
        }
        if (panel is null || panel.activeSelf || waiting.Count == 0 || !BoardIsFree()) return;
        Show(waiting.Dequeue());
    }

    /// <summary>A tap on the hint: it goes, and the next one may follow.</summary>
    public void Dismiss()
    {
        Showing = null;
        panel?.SetActive(false);
    }

    // Once the level stands with its passengers registered: the hints of its mechanics not seen yet.
    private bool Plan()
    {
        if (GameManager.instance?.LevelToLoad is not { } level || level.Grid is not { passengersRegistered: true }) return false;
        if (!EventLogs.showTutorials) return true;
        var seen = world.Prefs.GetInt(PrefKeys.MechanicHintsSeen, 0);
        for (var i = 0; i < Mechanics.Count; i++)
            if ((seen & (1 << i)) == 0 && Mechanics[i].Appears(level)) waiting.Enqueue(i);
        return true;
    }

    // Never over another guide, a panel, an advert (the board takes no taps under any of them) or
    // the first level's hand.
    private static bool BoardIsFree() =>
        raycastTouch.instance is { TakesTaps: true } && !BoardTaps.LevelOver
        && GameManager.instance?.LevelOneTutorial is not { activeInHierarchy: true };

    private void Show(int mechanic)
    {
        var prefs = world.Prefs;
        prefs.SetInt(PrefKeys.MechanicHintsSeen, prefs.GetInt(PrefKeys.MechanicHintsSeen, 0) | (1 << mechanic));
        Showing = Mechanics[mechanic].Key;
        if (line != null) line.text = GameText.Get(Showing);
        panel?.SetActive(true);
    }
}
