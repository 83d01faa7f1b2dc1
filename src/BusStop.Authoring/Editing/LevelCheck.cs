using BusStop.Game.Levels;

namespace BusStop.Authoring.Editing;

/// <summary>What the game's validator makes of an edit: its problems, or the level the game would play.</summary>
/// <param name="Json">The file text that was checked, as a save would write it.</param>
/// <param name="Errors">One entry per problem; empty when the level loads.</param>
/// <param name="Level">The loaded level, when there are no problems.</param>
/// <param name="Revision">The document revision that was checked.</param>
public sealed record LevelCheck(string Json, IReadOnlyList<LevelError> Errors, LevelData? Level, int Revision)
{
    public bool Loads => Level is not null;

    public static LevelCheck Of(string json, string sourceName, int revision)
    {
        var errors = LevelValidator.Validate(json, sourceName);
        var level = errors.Count == 0 ? LevelLoader.Parse(json, sourceName) : null;
        return new LevelCheck(json, errors, level, revision);
    }

    /// <summary>The problems as the editor lists them: field and message, the file being known.</summary>
    public IEnumerable<string> Lines() => Errors.Select(e => $"{e.Field}: {e.Message}");
}
