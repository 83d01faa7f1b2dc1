/*
 * Builds level text in memory: Sound makes a valid level, and the With helpers change one copy
 * before turning it into JSON. Tests can therefore break a single rule while the rest stays valid.
 */
using System.Text.Json.Nodes;

namespace BusStop.Tests.Levels;

/// <summary>Small level files for tests: a sound two-bus level, and copies of it with one thing changed.</summary>
internal static class LevelJson
{
    public const string Source = "fixture.json";

    /// <summary>
    /// The first line is the top row, y 4. Three passengers of each colour exactly fill the two
    /// buses, so adding or removing a digit upsets the count.
    /// </summary>
    public static readonly string[] SoundMap =
    [
        "QQQQQX~~D",
        "=========",
        "~~.000.~~",
        "~~.111.~~",
        "~~.....~~",
    ];

    /// <summary>
    /// Builds new nodes on each call, since callers alter the result and a JsonNode can have only
    /// one parent.
    /// </summary>
    public static JsonObject Sound() => new()
    {
        ["name"] = "Fixture",
        ["buses"] = new JsonArray(0, 1),
        ["map"] = Lines(SoundMap),
    };

    public static string Text(JsonObject level) => level.ToJsonString();

    public static string With(Action<JsonObject> change)
    {
        var level = Sound();
        change(level);
        return Text(level);
    }

    public static string WithMap(params string[] map) => With(level => level["map"] = Lines(map));

    public static string WithMapAndPassengers(string passengers, params string[] map) => With(level =>
    {
        level["map"] = Lines(map);
        level["passengers"] = Parse(passengers);
    });

    public static JsonArray Lines(IEnumerable<string> lines) => new(lines.Select(l => (JsonNode)JsonValue.Create(l)!).ToArray());

    public static JsonNode Parse(string json) => JsonNode.Parse(json)!;
}
