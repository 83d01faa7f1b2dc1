namespace BusStop.Game.Levels;

/// <summary>
/// Finds every problem of a level file: its JSON, the types and presence of its fields, and
/// whether its content makes a playable level. Each problem names the file and the field.
/// </summary>
public static class LevelValidator
{
    /// <summary>
    /// Longest level file accepted, in characters (and in bytes on the disk): the biggest board
    /// written out in full takes a few kilobytes, and a file far beyond that is not a level but a
    /// mistake that would only cost time and memory to read.
    /// </summary>
    public const int MaxLength = 64 * 1024;

    /// <summary>All problems of a level file's text; empty when the level is sound.</summary>
    public static IReadOnlyList<LevelError> Validate(string json, string sourceName) => Check(json, sourceName, out _);

    internal static IReadOnlyList<LevelError> Check(string json, string sourceName, out LevelDraft? draft)
    {
        var errors = new LevelErrorList(sourceName);
        draft = null;
        if (json.Length > MaxLength)
        {
            errors.Add("(file)", $"is {json.Length} characters long; a level file holds at most {MaxLength}");
            return errors.Items;
        }

        draft = LevelJsonReader.Read(json, errors);
        if (draft?.Map is { } map)
        {
            CheckContent(draft, map, errors);
        }

        return errors.Items;
    }

    // Every check runs that can say something sound, so one round of fixing sees every problem:
    // only a map past the size limits stops them all, and only a map without its one door stops the
    // route checks (walls and tunnels that are themselves wrong are left out of the routes).
    private static void CheckContent(LevelDraft draft, LevelMap map, LevelErrorList errors)
    {
        if (!MapChecks.FitsLimits(map, errors))
        {
            return;
        }

        var routable = MapChecks.Run(map, errors);
        var details = PassengerChecks.Run(map, draft.Passengers, errors);
        var passengers = MapPassengers.From(map, details);
        var refusedBig = draft.Passengers.Any(p => p.Value.Big && !details.Contains(p.Value));
        ColourChecks.Run(draft, passengers, countable: !refusedBig && !draft.TunnelLeftOut, errors);
        QueueChecks.Run(draft, map, errors);
        FeatureChecks.Run(draft, map, errors);
        if (routable)
        {
            RouteChecks.Run(draft, map, passengers, errors);
        }
    }
}
