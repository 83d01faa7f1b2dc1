namespace BusStop.Game.Levels;

/// <summary>A level file that cannot be played; carries every problem found in it, one per line of the message.</summary>
public sealed class LevelFileException : Exception
{
    public LevelFileException(IReadOnlyList<LevelError> errors)
        : base(Describe(errors))
    {
        Errors = errors;
    }

    public IReadOnlyList<LevelError> Errors { get; }

    private static string Describe(IReadOnlyList<LevelError> errors)
    {
        if (errors.Count == 0)
        {
            throw new ArgumentException("a level file exception needs at least one error", nameof(errors));
        }

        return string.Join(Environment.NewLine, errors);
    }
}
