/*
 * Compares each colour's passengers, on the board and in tunnels, with the seats of its buses, and
 * adds mismatches to the error list instead of throwing. Run checks the colour numbers first,
 * because CheckCounts visits only the valid colours and would pass over any other. Counting waits
 * until the numbers are sound and the caller says the passengers are countable.
 */
namespace BusStop.Game.Levels;

/// <summary>Checks the bus order against the passengers: every bus leaves full, and nobody is left behind.</summary>
internal static class ColourChecks
{
    private const int Seats = 3;

    /// <param name="countable">False when a big passenger was refused (its cells would be miscounted as four passengers) or a tunnel left out.</param>
    public static void Run(LevelDraft draft, IReadOnlyList<LevelPassenger> passengers, bool countable, LevelErrorList errors)
    {
        if (draft.Buses is not { } buses)
        {
            return;
        }

        if (buses.Count < 2)
        {
            errors.Add("buses", $"a level needs at least two buses, found {buses.Count}");
        }

        // The single & runs both checks even when the first fails, so bad bus colours and bad
        // tunnel colours are reported together.
        var sound = CheckRange(buses, errors) & CheckRange(TunnelColours(draft), errors);
        if (sound && countable)
        {
            CheckCounts(buses, passengers, draft.Tunnels, errors);
        }
    }

    private static string Need(int buses) => buses switch
    {
        0 => "no bus of that colour takes them",
        1 => $"1 bus of that colour needs {Seats}",
        _ => $"{buses} buses of that colour need {Seats * buses}",
    };

    private static IEnumerable<Located<int>> TunnelColours(LevelDraft draft) =>
        draft.Tunnels.SelectMany(t => t.Value.Colors.Select((c, i) => new Located<int>(c, $"{t.Field}.colors[{i}]")));

    private static bool CheckRange(IEnumerable<Located<int>> colours, LevelErrorList errors)
    {
        var sound = true;
        foreach (var (colour, field) in colours.Where(c => !ColourNames.IsValid(c.Value)))
        {
            errors.Add(field, $"colour {colour} is outside 0..5");
            sound = false;
        }

        return sound;
    }

    private static void CheckCounts(
        IReadOnlyList<Located<int>> buses,
        IReadOnlyList<LevelPassenger> passengers,
        IReadOnlyList<Located<LevelTunnel>> tunnels,
        LevelErrorList errors)
    {
        for (var colour = 0; colour < ColourNames.Count; colour++)
        {
            var busCount = buses.Count(b => b.Value == colour);
            // Two buses of a colour need 3 * 2 = 6, so 4 on the board and 1 in a tunnel give 5 and
            // an error. A colour with no buses and no passengers passes as 0 == 0.
            var have = passengers.Count(p => p.Color == colour) + tunnels.Sum(t => t.Value.Colors.Count(c => c == colour));
            if (have != Seats * busCount)
            {
                errors.Add("buses", $"colour {ColourNames.Describe(colour)} has {have} {(have == 1 ? "passenger" : "passengers")} on the board and in tunnels, but {Need(busCount)}");
            }
        }
    }
}
