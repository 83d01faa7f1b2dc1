using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Board;
using BusStop.Game.Board.Cells;
using BusStop.Game.Hosting;

namespace BusStop.Tests.Stress;

/// <summary>
/// The board of one started level, found once, and the rules it must keep after every frame:
/// passengers are neither lost nor made (each one is on the board, walking, in the queue, in a
/// tunnel or seated, and seated ones only in a bus of their colour that has come); no two rest on
/// one tile; the bus counters stay in their ranges (seated 0 to 3; sent off, by colour alone, up to
/// the passengers of the waiting colour); and a board that has come to rest always offers a
/// way on (a passenger to tap or a panel to press) until the level is over.
/// </summary>
public sealed class BoardWatch
{
    private readonly HeadlessHost host;
    private readonly character[] passengers;
    private readonly Tunnel[] tunnels;
    private readonly int[] buses;
    private readonly string level;

    public BoardWatch(HeadlessHost host, string level)
    {
        this.host = host;
        this.level = level;
        Game = GameManager.instance ?? throw new InvalidOperationException(level + ": no game manager");
        passengers = host.FindAll<character>(includeInactive: true).ToArray();
        tunnels = host.FindAll<Tunnel>(includeInactive: true).ToArray();
        buses = Game.LevelToLoad?.BusIds ?? throw new InvalidOperationException(level + ": no level was started");
    }

    public GameManager Game { get; }

    /// <summary>The passengers a tap could reach now.</summary>
    public IEnumerable<character> Tappable => passengers.Where(c => c.gameObject.activeInHierarchy && c.gameObject.layer == Layers.Character);

    public IEnumerable<BreakableTilesReferences> Blocks => host.FindAll<BreakableTilesReferences>();

    /// <summary>Nobody walks and no bus is changing.</summary>
    public bool Settled => !passengers.Any(c => c.moving && c.gameObject.activeInHierarchy)
        && !host.World.Coroutines.RunningNames.Any(n => n is "changeBus" or "CheckInQueue")
        && !tunnels.Any(t => t.IsInvoking(nameof(Tunnel.ShowCharacterWithDelay)));

    public bool Over => Game.levelWon || Game.levelLost;

    /// <summary>Fails naming the level and what broke, with <paramref name="when"/> (the actions so far).</summary>
    public void Check(Func<string> when)
    {
        Require(Game.BusCount >= 0 && Game.BusCount <= buses.Length, $"bus counter {Game.BusCount} outside 0..{buses.Length}", when);
        Require(Game.BusIndex >= 0 && Game.BusIndex <= GameManager.Seats, $"seated counter {Game.BusIndex} outside 0..{GameManager.Seats}", when);
        // The sent-off counter goes by colour alone: a fourth of the colour sent to the queue still
        // counts, so it is bounded by the passengers of that colour, not by the seats.
        var colour = Game.BusCount < buses.Length ? buses[Game.BusCount] : -1;
        var ofColour = passengers.Count(c => c.color == colour);
        Require(Game.CharCount >= 0 && Game.CharCount <= ofColour, $"sent-off counter {Game.CharCount} outside 0..{ofColour}", when);
        CheckSeated(when);
        CheckOneAtRestPerTile(when);
    }

    /// <summary>Once the board rests, the player must have something to do until the level is over.</summary>
    public void CheckWayOn(Func<string> when)
    {
        if (Over || !Settled) return;
        var panel = host.World.FindObjectsOfType<Button>().Any(b => b.IsInteractable() && b.gameObject.name is not "Pause");
        Require(Tappable.Any() || panel, "the board rests with nothing to tap and no button that leads on (" + Describe() + ")", when);
    }

    // Seated passengers are the hidden ones that no tunnel still holds (a tunnel holds those up to
    // its count, the one at the count while it waits to step out). A bus takes three of its
    // colour, so after k buses have left, 3k to 3k + 3 are seated, each of a colour that has come.
    private void CheckSeated(Func<string> when)
    {
        var inTunnels = tunnels.SelectMany(t => t.characters.Take(t.Count + 1)).ToHashSet();
        var seated = passengers.Where(c => !c.gameObject.activeSelf && !inTunnels.Contains(c)).ToList();
        var left = Game.BusCount;
        Require(seated.Count >= GameManager.Seats * left && seated.Count <= GameManager.Seats * (left + 1),
            $"{seated.Count} passengers are gone from the board with {left} buses left", when);
        var come = buses.Take(Math.Min(buses.Length, left + 1)).ToList();
        foreach (var colour in seated.GroupBy(c => c.color))
            Require(colour.Count() <= GameManager.Seats * come.Count(b => b == colour.Key),
                $"{colour.Count()} passengers of colour {colour.Key} are gone, more than its buses so far seat ({string.Join(", ", colour.Select(c => c.gameObject.name))})", when);
    }

    private void CheckOneAtRestPerTile(Func<string> when)
    {
        var crowded = passengers.Where(c => c.gameObject.activeInHierarchy && !c.moving && c.tileStarting_s != null)
            .GroupBy(c => c.tileStarting_s!).FirstOrDefault(g => g.Count() > 1);
        Require(crowded is null, $"{crowded?.Count()} passengers rest on tile {crowded?.Key.gameObject.name}", when);
    }

    // What a player would see, for a failure message.
    private string Describe()
    {
        var shown = passengers.Where(c => c.gameObject.activeInHierarchy)
            .Select(c => $"{c.gameObject.name} on {c.tile_s?.gameObject.name} for {c.selected_tile_s?.gameObject.name} layer {c.gameObject.layer}{(c.Onque ? " queued" : "")}{(c.moving ? " moving" : "")}");
        var buttons = host.World.FindObjectsOfType<Button>().Select(b => b.gameObject.name + (b.IsInteractable() ? "" : " (off)"));
        return $"buses left {Game.BusCount} of {buses.Length}, sent off {Game.CharCount}, seated {Game.BusIndex}, waiting colour {(Game.BusCount < buses.Length ? buses[Game.BusCount] : -1)}, "
            + $"passengers shown: {string.Join("; ", shown)}; buttons: {string.Join(", ", buttons)}";
    }

    private void Require(bool condition, string what, Func<string> when)
    {
        if (!condition) throw new Xunit.Sdk.XunitException($"{level}: {what}, after {when()}");
    }
}
