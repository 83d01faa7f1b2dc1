namespace BusStop.Game.Solving;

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
    private int movesPadTile = -1;
    private int movesStamp = -1;

    // Whether the board's reach marks are this state's, as it is now, and which of the two sets are
    // marked yet: each is searched only once a passenger needs it.
    private bool movesOwner;
    private bool doorMarked;
    private bool padMarked;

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

    /// <summary>A board in the middle of play: some seats of the waiting bus taken, passengers waiting on some pads.</summary>
    public SolverState(SolverBoard board, int seatsTaken, IReadOnlyList<int> padColours)
        : this(board)
    {
        SentToBus = seatsTaken;
        for (var pad = 0; pad < padColour.Length && pad < padColours.Count; pad++)
        {
            if (padColours[pad] == Free)
            {
                continue;
            }

            padColour[pad] = padColours[pad];
            occupant[board.Queue[pad]] = Obstacle;
        }
    }

    private SolverState(SolverState other)
    {
        board = other.board;
        occupant = new int[other.occupant.Length];
        padColour = new int[other.padColour.Length];
        present = new bool[other.present.Length];
        tunnelNext = new int[other.tunnelNext.Length];
        CopyFrom(other);
    }

    public int Bus { get; private set; }

    public int SentToBus { get; private set; }

    public bool Won => Bus >= board.Level.BusIds.Count;

    private int WaitingColour => board.Level.BusIds[Bus];

    public IEnumerable<int> Tappable() => Enumerable.Range(0, present.Length).Where(id => present[id]);

    /// <summary>Adds the passengers that can be tapped to <paramref name="into"/>, in id order.</summary>
    public void AddTappable(List<int> into)
    {
        for (var id = 0; id < present.Length; id++)
            if (present[id]) into.Add(id);
    }

    /// <summary>Adds the passengers of <paramref name="colour"/> that can be tapped to <paramref name="into"/>, in id order.</summary>
    public void AddTappableOf(List<int> into, int colour)
    {
        var colours = board.Colours;
        for (var id = 0; id < present.Length; id++)
            if (present[id] && colours[id] == colour) into.Add(id);
    }

    /// <summary>Adds the passengers that can be tapped to <paramref name="into"/>, those of <paramref name="colour"/> first, each group in id order.</summary>
    public void AddTappable(List<int> into, int colour)
    {
        var colours = board.Colours;
        for (var id = 0; id < present.Length; id++)
            if (present[id] && colours[id] == colour) into.Add(id);
        for (var id = 0; id < present.Length; id++)
            if (present[id] && colours[id] != colour) into.Add(id);
    }

    public int ColourOf(int id) => board.Passengers[id].Colour;

    public SolverState Clone() => new(this);

    /// <summary>Makes this state a copy of <paramref name="other"/> (a state of the same board), reusing its buffers.</summary>
    public void CopyFrom(SolverState other)
    {
        movesOwner = false;
        Array.Copy(other.occupant, occupant, occupant.Length);
        Array.Copy(other.padColour, padColour, padColour.Length);
        Array.Copy(other.present, present, present.Length);
        Array.Copy(other.tunnelNext, tunnelNext, tunnelNext.Length);
        Bus = other.Bus;
        SentToBus = other.SentToBus;
    }

    /// <summary>
    /// A key equal for states that play on alike: queued passengers matter by colour only. Who is
    /// still on the board takes one bit per passenger, sixteen to a character, which keeps the
    /// keys of the set of states seen short to hash, compare and hold. Written into
    /// <paramref name="key"/>, <see cref="KeyLength"/> long, so that a state seen before costs no
    /// string.
    /// </summary>
    public ReadOnlySpan<char> WriteKey(Span<char> key)
    {
        var presentAt = PresentAt;
        key = key[..KeyLength];
        key.Clear();
        key[0] = (char)Bus;
        key[1] = (char)SentToBus;
        for (var i = 0; i < padColour.Length; i++)
        {
            key[PadsAt + i] = (char)(padColour[i] + 2);
        }

        for (var i = 0; i < present.Length; i++)
        {
            if (present[i])
            {
                key[presentAt + i / KeyBitsPerChar] |= (char)(1 << (i % KeyBitsPerChar));
            }
        }

        return key;
    }

    /// <summary>The length of the key <see cref="WriteKey"/> writes.</summary>
    public int KeyLength => PresentAt + (present.Length + KeyBitsPerChar - 1) / KeyBitsPerChar;

    // The key reads: the bus, the passengers sent to it, a colour per pad, then who is present.
    private const int PadsAt = 2;
    private int PresentAt => PadsAt + padColour.Length;
    private const int KeyBitsPerChar = 16;

    /// <summary>
    /// Keeps of <paramref name="candidates"/> the taps that would move a passenger in this state,
    /// found without changing anything: one search from the door and one from the first free pad
    /// answer for every one-tile passenger. The searches' marks live in the board's buffers, so
    /// the answer is final before any other state is searched.
    /// </summary>
    public void KeepMovingTaps(List<int> candidates)
    {
        FindMoves();
        candidates.RemoveAll(WouldRefuseOrLose);
    }

    /// <summary>
    /// Whether tapping <paramref name="id"/> would be refused (the passenger has no way to its
    /// target), as <see cref="Tap(int)"/> would find, without changing anything: a tap that sends a
    /// passenger to a full queue is not refused, it loses. The two searches of
    /// <see cref="FindMoves"/> answer every such question until the state changes.
    /// </summary>
    public bool WouldRefuse(int id)
    {
        FindMoves();
        var passenger = board.Passengers[id];
        if (passenger.Colour != WaitingColour && movesPadTile < 0)
        {
            return false;
        }

        return !Moves(passenger, movesPadTile, movesStamp);
    }

    private bool WouldRefuseOrLose(int id) => !Moves(board.Passengers[id], movesPadTile, movesStamp);

    /// <summary>
    /// Readies the board's buffers for marking the free tiles from which the door and the first
    /// free pad are reached (unless they hold this state's marks already); each set is searched
    /// when a passenger first needs it.
    /// </summary>
    public void FindMoves()
    {
        var scratch = board.Scratch;
        if (movesOwner && scratch.MovesOf == this)
        {
            return;
        }

        var pad = Array.IndexOf(padColour, Free);
        movesPadTile = pad >= 0 ? board.Queue[pad] : -1;
        movesStamp = scratch.NextStamp();
        scratch.MovesOf = this;
        movesOwner = true;
        doorMarked = false;
        padMarked = false;
    }

    private bool Moves(SolverPassenger passenger, int padTile, int stamp)
    {
        var toDoor = passenger.Colour == WaitingColour;
        var target = toDoor ? board.Door : padTile;
        if (target < 0)
        {
            return false;
        }

        if (passenger.Big)
        {
            return SolverRoute.Exists(board, occupant, passenger, target);
        }

        var scratch = board.Scratch;
        if (toDoor && !doorMarked)
        {
            SolverRoute.MarkFreeTilesReaching(board, occupant, board.Door, scratch.ReachDoor, stamp);
            doorMarked = true;
        }
        else if (!toDoor && !padMarked)
        {
            SolverRoute.MarkFreeTilesReaching(board, occupant, padTile, scratch.ReachPad, stamp);
            padMarked = true;
        }

        return SolverRoute.Enters(board, toDoor ? scratch.ReachDoor : scratch.ReachPad, stamp, passenger.Tiles[0], target);
    }

    public TapResult Tap(int id) => Tap(id, routeKnown: false);

    /// <summary>A tap that <see cref="FindMoves"/> has found is not refused: its route is not searched again.</summary>
    public TapResult TapUnrefused(int id) => Tap(id, routeKnown: true);

    private TapResult Tap(int id, bool routeKnown)
    {
        movesOwner = false;
        var passenger = board.Passengers[id];
        if (passenger.Colour == WaitingColour)
        {
            return GoToDoor(passenger, routeKnown) ? TapResult.Moved : TapResult.Refused;
        }

        var pad = Array.IndexOf(padColour, Free);
        if (pad < 0)
        {
            return TapResult.Lost;
        }

        return GoToPad(passenger, pad, routeKnown) ? TapResult.Moved : TapResult.Refused;
    }

    private bool GoToDoor(SolverPassenger passenger, bool routeKnown)
    {
        if (!routeKnown && !SolverRoute.Exists(board, occupant, passenger, board.Door))
        {
            return false;
        }

        Leave(passenger);
        Board();
        return true;
    }

    private bool GoToPad(SolverPassenger passenger, int pad, bool routeKnown)
    {
        if (!routeKnown && !SolverRoute.Exists(board, occupant, passenger, board.Queue[pad]))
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
            if (padColour[pad] == WaitingColour && SolverRoute.Exists(board, occupant, board.PadWalkers[pad], board.Door))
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
