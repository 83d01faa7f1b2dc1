/*
 * Each entry first passes IsSound, which compares it with the map alone, and then Claims, which
 * compares it with the entries accepted before it. The first problem ends an entry, so a refused
 * one adds exactly one error. MapPassengers.From relies on the accepted big blocks being checked
 * here, and LevelValidator clears its countable flag when a big entry was refused.
 */
namespace BusStop.Game.Levels;

/// <summary>Checks the "passengers" details against the map; answers the entries that may be merged into it.</summary>
internal static class PassengerChecks
{
    public static List<PassengerDetail> Run(LevelMap map, IReadOnlyList<Located<PassengerDetail>> details, LevelErrorList errors)
    {
        var owners = new Dictionary<GridPoint, string>();
        var accepted = new List<PassengerDetail>();
        foreach (var (detail, field) in details)
        {
            // Soundness comes first so that a refused entry claims no cells and cannot block a
            // later, correct one.
            if (IsSound(map, detail, field, errors) && Claims(map, detail, field, owners, errors))
            {
                accepted.Add(detail);
            }
        }

        return accepted;
    }

    private static bool IsSound(LevelMap map, PassengerDetail detail, string field, LevelErrorList errors)
    {
        if (!map.IsPassenger(detail.At))
        {
            errors.Add(field + ".at", $"no passenger at {detail.At}: the map shows '{map.At(detail.At)}' there, not a colour digit");
            return false;
        }

        if (detail.Skin < 0)
        {
            errors.Add(field + ".skin", $"skin {detail.Skin} must be 0 or more");
            return false;
        }

        return !detail.Big || BlockIsSound(map, detail, field, errors);
    }

    private static bool BlockIsSound(LevelMap map, PassengerDetail big, string field, LevelErrorList errors)
    {
        var digit = map.At(big.At);
        // The anchor is skipped because IsSound has already found a digit there. For an anchor at
        // (2, 3) the loop visits (2, 4), (3, 3) and (3, 4).
        foreach (var cell in MapPassengers.BlockOf(big).Skip(1))
        {
            if (!map.IsTile(cell))
            {
                errors.Add(field + ".big", $"the 2x2 block anchored at {big.At} runs off the board at {cell}");
                return false;
            }

            if (map.At(cell) != digit)
            {
                errors.Add(field + ".big", $"the 2x2 block anchored at {big.At} must show '{digit}' on all four cells; {cell} shows '{map.At(cell)}'");
                return false;
            }
        }

        return true;
    }

    // Each cell belongs to one passenger: two entries for one cell, or a big block over another's cell, is a mistake.
    private static bool Claims(LevelMap map, PassengerDetail detail, string field, Dictionary<GridPoint, string> owners, LevelErrorList errors)
    {
        var cells = detail.Big ? MapPassengers.BlockOf(detail).ToList() : [detail.At];
        foreach (var cell in cells)
        {
            if (owners.TryGetValue(cell, out var owner))
            {
                errors.Add(field + (detail.Big ? ".big" : ".at"), $"{cell} already belongs to the passenger of {owner}");
                return false;
            }
        }

        // Cells are claimed only after all of them proved free, so a refused block leaves no
        // partial claim. The stored field lets a later clash name this entry.
        cells.ForEach(cell => owners[cell] = field);
        return true;
    }
}
