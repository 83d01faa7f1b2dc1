using System.Numerics;

namespace BusStop.Game.Board;

/// <summary>
/// What the board tells the powers that act on it as play goes on, and the little it asks them.
/// The level scene's builder sets it on the <see cref="GameManager"/>; a board without it plays
/// plainly. Every call is made at once, in the board's own order of events.
/// </summary>
public interface IBoardPowers
{
    /// <summary>Whether a tapped passenger goes back to where it started instead of on.</summary>
    bool ReverseArmed { get; }

    /// <summary>Whether a power-up was used in this play of the level.</summary>
    bool UsedAny { get; }

    /// <summary>Passengers flown to the bus, whose starting tiles a new route must see as they are now.</summary>
    IEnumerable<character> Flown { get; }

    /// <summary>Whether the hammer is armed: the next press on a block strikes it.</summary>
    bool HammerArmed { get; }

    /// <summary>Strikes the block under <paramref name="screenPoint"/> with the armed hammer, as a press there does (the keyboard's and the pad's way); false when nothing was struck.</summary>
    bool StrikeAt(Vector2 screenPoint);

    /// <summary>Whether a press at <paramref name="screenPoint"/> is taken before it can reach a passenger.</summary>
    bool TakesPress(Vector2 screenPoint);

    /// <summary>A tapped passenger is about to be routed to the bus door or the queue.</summary>
    void Dispatching();

    /// <summary>A routed passenger set off: for the waiting bus (<paramref name="forTheBus"/>) or for the queue.</summary>
    void PassengerSent(character p, bool forTheBus);

    /// <summary>A second has passed since a passenger set off for the queue.</summary>
    void PassengerQueued();

    /// <summary>A tapped passenger had no route.</summary>
    void PassengerRefused();

    /// <summary>A tapped passenger has gone back to where it started.</summary>
    void PassengerReversed();

    /// <summary>A passenger is called from the queue to the bus that has come for it.</summary>
    void CalledFromQueue();

    /// <summary>A passenger took a seat; <paramref name="busFull"/> when it was the third.</summary>
    void PassengerSeated(bool busFull);

    /// <summary>The board has settled: three seconds after a boarding, and when the next bus stands at the stop.</summary>
    void BoardSettled();

    /// <summary>The buttons may come back, a while after a bus change.</summary>
    void ButtonsBack();

    /// <summary>A passenger on the board was tapped.</summary>
    void BoardTapped();

    /// <summary>The level's cash, to show.</summary>
    void ShowCash(int cash);

    /// <summary>Blocks were broken (<paramref name="broken"/>, 0 for a count only); <paramref name="noneLeft"/> when the board has none.</summary>
    void BlocksCounted(int broken, bool noneLeft);
}
