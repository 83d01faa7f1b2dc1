namespace BusStop.Game.Levels;

/// <summary>Collects the problems of one file, so a designer sees all of them in one go.</summary>
internal sealed class LevelErrorList(string file)
{
    private readonly List<LevelError> errors = [];

    public string File { get; } = file;

    public int Count => errors.Count;

    public IReadOnlyList<LevelError> Items => errors;

    public void Add(string field, string message) => errors.Add(new LevelError(File, field, message));
}
