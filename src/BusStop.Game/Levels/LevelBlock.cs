namespace BusStop.Game.Levels;

/// <summary>A breakable block on a board tile or covering a queue pad, until the hammer breaks it.</summary>
/// <param name="OnQueue">It covers a queue pad, which joins the queue in use once the block is broken.</param>
public sealed record LevelBlock(GridPoint At, bool OnQueue);
