namespace BusStop.Game.Board;

/// <summary>
/// The bus at the stop and its seats: which bus of the level's order waits, how many of its
/// colour have set off for it, how many sit in it, and where the stop is in a bus change. A
/// passenger of its colour has a seat while fewer than three are on their way; the third seated
/// sends the bus away; the next bus starts empty. The one place these counters change.
/// </summary>
public sealed class WaitingBus
{
    public const int Seats = 3;

    private readonly Func<IReadOnlyList<int>> order;

    /// <param name="order">The colour numbers of the level's buses in the order they come.</param>
    public WaitingBus(Func<IReadOnlyList<int>> order) => this.order = order;

    /// <summary>Where the stop is in a bus change.</summary>
    public enum Stage
    {
        /// <summary>The bus at the stop takes passengers.</summary>
        Boarding,

        /// <summary>From the third passenger seated until the next bus stands at the stop (or the last has gone).</summary>
        Leaving,

        /// <summary>The bus that has just come calls the queued passengers of its colour.</summary>
        CallingQueue,
    }

    /// <summary>Index into the level's bus order of the bus at the stop; the order's length once the last has gone.</summary>
    public int Number { get; private set; }

    /// <summary>Passengers of the waiting bus's colour sent off (on foot or flown) since it arrived.</summary>
    public int SetOff { get; private set; }

    /// <summary>Passengers seated in the waiting bus.</summary>
    public int Seated { get; private set; }

    public Stage Now { get; private set; } = Stage.Boarding;

    /// <summary>Colour number of the waiting bus, or -1 once the last bus has left.</summary>
    public int Colour => order() is var ids && Number < ids.Count ? ids[Number] : -1;

    public bool AllGone => Number >= order().Count;

    /// <summary>A bus leaves or a new one calls its queue: a queued passenger is called once this is over.</summary>
    public bool Changing => Now != Stage.Boarding;

    /// <summary>
    /// A bus change is under way or bound to come: every seat is promised to a passenger on its
    /// way, so the bus will leave and the next one call its queue.
    /// </summary>
    public bool ChangeUnderWay => Changing || (!AllGone && SetOff >= Seats);

    /// <summary>Seats not yet promised to a passenger on its way.</summary>
    public int SeatsFree => Math.Max(0, Seats - SetOff);

    /// <summary>Whether a passenger of <paramref name="colour"/> sent now gets a seat.</summary>
    public bool HasSeatFor(int colour) => colour == Colour && SetOff < Seats;

    /// <summary>
    /// A passenger set off; one of the waiting colour is counted (also one sent to the queue
    /// because the seats were promised). Answers whether it was counted.
    /// </summary>
    public bool PassengerSetsOff(int colour)
    {
        if (colour != Colour) return false;
        SetOff += 1;
        return true;
    }

    /// <summary>A passenger takes the next seat; answers whether that was the third, which sends the bus away.</summary>
    public bool PassengerSeated()
    {
        Seated += 1;
        if (Seated != Seats) return false;
        Now = Stage.Leaving;
        return true;
    }

    /// <summary>The full bus has left: the next one in the order waits, empty.</summary>
    public void NextBus()
    {
        SetOff = 0;
        Seated = 0;
        Number += 1;
    }

    /// <summary>The next bus stands at the stop and calls its queue.</summary>
    public void Arrived() => Now = Stage.CallingQueue;

    /// <summary>The queue call is over, or the last bus has gone: the stop takes taps as usual.</summary>
    public void ChangeOver() => Now = Stage.Boarding;

    /// <summary>
    /// The queue call of bus <paramref name="busNumber"/> is over. A bus that its own queue call
    /// filled is already leaving (or the next one calls its queue): that change is not over.
    /// </summary>
    public void QueueCallOver(int busNumber)
    {
        if (Number == busNumber && Now == Stage.CallingQueue) ChangeOver();
    }
}
