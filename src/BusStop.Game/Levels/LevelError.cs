namespace BusStop.Game.Levels;

/// <summary>One problem of a level file.</summary>
/// <param name="File">The file (or source name) the problem is in.</param>
/// <param name="Field">Where in the file: a JSON path such as <c>buses[2]</c> or <c>map[3][7]</c>, or a line and position.</param>
/// <param name="Message">What is wrong, in one line.</param>
public sealed record LevelError(string File, string Field, string Message)
{
    public override string ToString() => $"{File}: {Field}: {Message}";
}
