using BusStop.Game.Levels;

namespace BusStop.Game.Solving;

/// <summary>What the hint found from a live board.</summary>
/// <param name="Tap">The tile of the passenger to tap next on a winning line, or null when no line wins.</param>
/// <param name="GaveUp">The search reached its state limit before it could decide (then <see cref="Tap"/> is null too).</param>
public sealed record HintAnswer(GridPoint? Tap, bool GaveUp = false)
{
    /// <summary>The search went through every line and none wins.</summary>
    public bool NoWin => Tap is null && !GaveUp;

    /// <summary>With no win as things stand, whether adding the spare pad to the queue would give one.</summary>
    public bool SparePadSaves { get; init; }

    /// <summary>With no win as things stand, whether breaking one block with the hammer would give one.</summary>
    public bool HammerSaves { get; init; }
}
