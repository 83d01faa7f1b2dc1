namespace BusStop.Game.Levels;

/// <summary>
/// A level file that cannot be played; carries every problem found in it. The message lists them
/// one per line, at most <see cref="MostShown"/> of them and then how many more there are, so a
/// broken file cannot flood the log or the screen.
/// </summary>
public sealed class LevelFileException : Exception
{
    /// <summary>Most problems of one file that a message lists (about a screenful).</summary>
    public const int MostShown = 20;

    public LevelFileException(IReadOnlyList<LevelError> errors)
        : base(Describe(errors))
    {
        Errors = errors;
    }

    public IReadOnlyList<LevelError> Errors { get; }

    /// <summary>The lines that show <paramref name="errors"/> of one file: the first <see cref="MostShown"/>, then a count of the rest.</summary>
    public static IEnumerable<string> Shown(IReadOnlyList<LevelError> errors)
    {
        foreach (var error in errors.Take(MostShown))
        {
            yield return error.ToString();
        }

        if (errors.Count > MostShown)
        {
            var rest = errors.Count - MostShown;
            yield return $"{errors[0].File}: ... and {rest} more {(rest == 1 ? "problem" : "problems")}";
        }
    }

    private static string Describe(IReadOnlyList<LevelError> errors)
    {
        if (errors.Count == 0)
        {
            throw new ArgumentException("a level file exception needs at least one error", nameof(errors));
        }

        return string.Join(Environment.NewLine, Shown(errors));
    }
}
