using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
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

    /// <summary>
    /// The problems as the editor lists them: field and message, the file being known, with the
    /// map's cells named as the grid shows them, (x, y) with y up, not by their place in the file.
    /// </summary>
    public IEnumerable<string> Lines()
    {
        var height = MapHeight(Json);
        return Errors.Select(e => CellNames($"{e.Field}: {e.Message}", height));
    }

    private static readonly Regex MapCell = new(@"map\[(\d+)\]\[(\d+)\]", RegexOptions.CultureInvariant);

    // "map[0][3]" of a map 5 lines high is the cell (3, 4): the file's first line is the top row.
    private static string CellNames(string line, int? height) => height is not { } h ? line :
        MapCell.Replace(line, m => $"cell ({m.Groups[2].Value}, {h - 1 - int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)})");

    private static int? MapHeight(string json)
    {
        try
        {
            using var file = JsonDocument.Parse(json);
            return file.RootElement.TryGetProperty("map", out var map) && map.ValueKind == JsonValueKind.Array ? map.GetArrayLength() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
