using BusStop.Game.Levels;

namespace BusStop.Game.Solving;

/// <summary>
/// The hint's answer from a live board: the first tap of a winning line, found by the same
/// search that proves the levels. When no line wins, it also finds out whether the spare pad or
/// the hammer would open one, so the hint can point at what still saves the level.
/// </summary>
public static class HintSearch
{
    public static HintAnswer NextTap(LiveBoard live, int stateLimit = SolverVerdict.StateLimit)
    {
        if (live.Level.BusIds.Count == 0)
        {
            return new HintAnswer(null);
        }

        try
        {
            if (new LevelSolver(live, stateLimit).Solve() is [var first, ..])
            {
                return new HintAnswer(first);
            }
        }
        catch (InvalidOperationException)
        {
            return new HintAnswer(null, GaveUp: true);
        }

        return new HintAnswer(null)
        {
            SparePadSaves = Wins(WithSparePad(live), stateLimit),
            HammerSaves = live.Level.Blocks.Any(block => Wins(WithoutBlock(live, block), stateLimit)),
        };
    }

    private static bool Wins(LiveBoard? live, int stateLimit)
    {
        try
        {
            return live is not null && new LevelSolver(live, stateLimit).Solve() is not null;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static LiveBoard? WithSparePad(LiveBoard live)
    {
        if (live.Level.ExtraTile is not { } spare)
        {
            return null;
        }

        var level = LevelRemains.Of(live.Level, queue: [.. live.Level.QueueTiles, spare], keepSpare: false);
        return live with { Level = level, PadColours = [.. live.PadColours, LiveBoard.EmptyPad] };
    }

    // As in the game, a block broken on a queue pad brings back the full queue (the spare pad, once
    // joined, stays last).
    private static LiveBoard WithoutBlock(LiveBoard live, LevelBlock broken)
    {
        var level = live.Level;
        var blocks = level.Blocks.Where(b => b != broken).ToArray();
        if (!broken.OnQueue)
        {
            return live with { Level = LevelRemains.Of(level, blocks: blocks) };
        }

        var pads = level.QueueTiles.Zip(live.PadColours).ToDictionary(e => e.First, e => e.Second);
        var queue = level.BackupQueue.Concat(level.QueueTiles.Where(p => !level.BackupQueue.Contains(p))).ToArray();
        var colours = queue.Select(p => pads.GetValueOrDefault(p, LiveBoard.EmptyPad)).ToArray();
        return new LiveBoard(LevelRemains.Of(level, blocks: blocks, queue: queue), live.SeatsTaken, colours);
    }
}
