/*
 * Makes two independent checks on the map's queue pads. A level without a queue list skips the
 * first; a list that is present must name each pad exactly once, in any order.
 */
namespace BusStop.Game.Levels;

/// <summary>Checks an explicit queue order against the map's pads, and that blocks leave a pad to wait on.</summary>
internal static class QueueChecks
{
    public static void Run(LevelDraft draft, LevelMap map, LevelErrorList errors)
    {
        var pads = map.CellsOf(MapSymbols.Queue).ToList();
        if (draft.Queue is { } order)
        {
            CheckOrder(order, pads, map, errors);
        }

        var covered = draft.Blocks.Select(b => b.Value).ToHashSet();
        // All is true for an empty list, so the count keeps a map without pads, already reported
        // by MapChecks, from getting this error too.
        if (pads.Count > 0 && pads.All(covered.Contains))
        {
            errors.Add("blocks", "every queue pad is covered by a block; at least one must stay free");
        }
    }

    private static void CheckOrder(IReadOnlyList<Located<GridPoint>> order, IReadOnlyList<GridPoint> pads, LevelMap map, LevelErrorList errors)
    {
        var listed = new Dictionary<GridPoint, string>();
        foreach (var (at, field) in order)
        {
            if (map.At(at) != MapSymbols.Queue)
            {
                errors.Add(field, $"{at} is not a queue pad 'Q'");
            }
            else if (!listed.TryAdd(at, field))
            {
                errors.Add(field, $"the queue pad {at} is listed twice (first at {listed[at]})");
            }
        }

        // With three pads and a list naming the first one twice, the loop above reports one
        // duplicate and this one reports two missing pads.
        foreach (var pad in pads.Where(p => !listed.ContainsKey(p)))
        {
            errors.Add("queue", $"the queue pad {pad} ({map.Field(pad)}) is missing from the list");
        }
    }
}
