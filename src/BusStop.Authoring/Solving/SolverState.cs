namespace BusStop.Authoring.Solving;

/// <summary>
/// One moment of play under the game's rules, with walking taken as instant: a tapped passenger
/// of the waiting bus's colour goes to the door, any other to the first free queue pad; it goes
/// only if a route of free tiles leads there; a full bus leaves at once and the next one calls
/// its colour from the queue in queue order; a passenger that must queue with no free pad loses.
/// A tunnel's next passenger takes the spawn tile the moment the one before leaves it, as the
/// game marks the tile taken at once; the half second before it shows is only a wait before it
/// can be tapped. Blocks stand for the whole level (breaking them takes the hammer), and hidden
/// passengers play as any other: the ice only hides their animal from the player.
/// </summary>
public sealed class SolverState
{
    private const int Free = -1;
    private const int Obstacle = -2;

    private readonly SolverBoard board;
    private readonly int[] occupant;
    private readonly int[] padColour;
    private readonly bool[] present;
    private readonly int[] tunnelNext;

    public SolverState(SolverBoard board)
    {
        this.board = board;
        occupant = Enumerable.Repeat(Free, board.Tiles.Length).ToArray();
        padColour = Enumerable.Repeat(Free, board.Queue.Length).ToArray();
        present = new bool[board.Passengers.Count];
        tunnelNext = new int[board.Tunnels.Length];
        Array.ForEach(board.Obstacles, tile => occupant[tile] = Obstacle);
        board.Passengers.Where(p => p.Tunnel < 0).ToList().ForEach(Place);
        Enumerable.Range(0, board.Tunnels.Length).ToList().ForEach(SendOutNext);
    }

    private SolverState(SolverState other)
    {
        board = other.board;
        occupant = (int[])other.occupant.Clone();
        padColour = (int[])other.padColour.Clone();
        present = (bool[])other.present.Clone();
        tunnelNext = (int[])other.tunnelNext.Clone();
        Bus = other.Bus;
        SentToBus = other.SentToBus;
    }

    public int Bus { get; private set; }

    public int SentToBus { get; private set; }

    public bool Won => Bus >= board.Level.BusIds.Count;

    private int WaitingColour => board.Level.BusIds[Bus];

    public IEnumerable<int> Tappable() => Enumerable.Range(0, present.Length).Where(id => present[id]);

    public int ColourOf(int id) => board.Passengers[id].Colour;

    public SolverState Clone() => new(this);

    /// <summary>A key equal for states that play on alike: queued passengers matter by colour only.</summary>
    public string Key()
    {
        Span<char> key = stackalloc char[2 + padColour.Length + present.Length];
        key[0] = (char)Bus;
        key[1] = (char)SentToBus;
        for (var i = 0; i < padColour.Length; i++)
        {
            key[2 + i] = (char)(padColour[i] + 2);
        }

        for (var i = 0; i < present.Length; i++)
        {
            key[2 + padColour.Length + i] = present[i] ? '1' : '0';
        }

        return new string(key);
    }

    /// <summary>
    /// Which taps would move a passenger in this state, found without changing anything: one
    /// search from the door and one from the first free pad answer for every one-tile passenger.
    /// </summary>
    public Func<int, bool> MovingTaps()
    {
        var pad = Array.IndexOf(padColour, Free);
        var padTile = pad >= 0 ? board.Queue[pad] : -1;
        var toDoor = SolverRoute.FreeTilesReaching(board, occupant, board.Door);
        var toPad = padTile >= 0 ? SolverRoute.FreeTilesReaching(board, occupant, padTile) : null;
        return id =>
        {
            var passenger = board.Passengers[id];
            var target = passenger.Colour == WaitingColour ? board.Door : padTile;
            if (target < 0)
            {
                return false;
            }

            if (passenger.Big)
            {
                return SolverRoute.Exists(board, occupant, passenger, target);
            }

            return SolverRoute.Enters(board, target == board.Door ? toDoor : toPad!, passenger.Tiles[0], target);
        };
    }

    public TapResult Tap(int id)
    {
        var passenger = board.Passengers[id];
        if (passenger.Colour == WaitingColour)
        {
            return GoToDoor(passenger) ? TapResult.Moved : TapResult.Refused;
        }

        var pad = Array.IndexOf(padColour, Free);
        if (pad < 0)
        {
            return TapResult.Lost;
        }

        return GoToPad(passenger, pad) ? TapResult.Moved : TapResult.Refused;
    }

    private bool GoToDoor(SolverPassenger passenger)
    {
        if (!SolverRoute.Exists(board, occupant, passenger, board.Door))
        {
            return false;
        }

        Leave(passenger);
        Board();
        return true;
    }

    private bool GoToPad(SolverPassenger passenger, int pad)
    {
        if (!SolverRoute.Exists(board, occupant, passenger, board.Queue[pad]))
        {
            return false;
        }

        Leave(passenger);
        padColour[pad] = passenger.Colour;
        occupant[board.Queue[pad]] = Obstacle;
        return true;
    }

    private void Board()
    {
        SentToBus++;
        if (SentToBus < 3)
        {
            return;
        }

        Bus++;
        SentToBus = 0;
        if (!Won)
        {
            CallQueue();
        }
    }

    private void CallQueue()
    {
        for (var pad = 0; pad < padColour.Length && !Won; pad++)
        {
            var walker = new SolverPassenger(-1, padColour[pad], false, [board.Queue[pad]], -1);
            if (padColour[pad] == WaitingColour && SolverRoute.Exists(board, occupant, walker, board.Door))
            {
                var busBefore = Bus;
                padColour[pad] = Free;
                occupant[board.Queue[pad]] = Free;
                Board();
                if (Bus != busBefore)
                {
                    return;
                }
            }
        }
    }

    private void Leave(SolverPassenger passenger)
    {
        present[passenger.Id] = false;
        foreach (var tile in passenger.Tiles)
        {
            occupant[tile] = Free;
        }

        if (passenger.Tunnel >= 0)
        {
            SendOutNext(passenger.Tunnel);
        }
    }

    private void SendOutNext(int tunnel)
    {
        var ids = board.Tunnels[tunnel];
        if (tunnelNext[tunnel] < ids.Length)
        {
            Place(board.Passengers[ids[tunnelNext[tunnel]++]]);
        }
    }

    private void Place(SolverPassenger passenger)
    {
        present[passenger.Id] = true;
        Array.ForEach(passenger.Tiles, tile => occupant[tile] = passenger.Id);
    }
}
