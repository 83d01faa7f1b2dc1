using BusStop.Game.Levels;

namespace BusStop.Game.Solving;

/// <summary>
/// A level in the middle of play, as the solver starts from it: <see cref="Level"/> holds what is
/// left (the buses from the waiting one on, the passengers standing now, those still inside the
/// tunnels, the blocks still standing, the pads in use now, and the spare pad while it has not
/// joined the queue); beside it the seats of the waiting bus already taken and who waits on the pads.
/// </summary>
/// <param name="PadColours">Per pad of <see cref="LevelData.QueueTiles"/>, the colour of the passenger resting on it, or −1.</param>
public sealed record LiveBoard(LevelData Level, int SeatsTaken, IReadOnlyList<int> PadColours)
{
    public const int EmptyPad = -1;

    /// <summary>The level as it stands before its first tap.</summary>
    public static LiveBoard AtStart(LevelData level) => new(level, 0, level.QueueTiles.Select(_ => EmptyPad).ToArray());
}
