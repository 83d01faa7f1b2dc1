/*
 * Checks how the editor reads and writes level files, including ones the game would reject.
 * LevelDocument.FromJson returns a document together with a list of problems. A file whose fields
 * can be understood opens even if its level breaks the game's rules, and Check reports those
 * separately. A file that could not be kept whole gives a null document and problems that name the
 * field.
 */
using BusStop.Authoring.Editing;
using BusStop.Game.Levels;
using BusStop.Tests.Levels;

namespace BusStop.Tests.Editing;

public class LevelDocumentFileTests
{
    [Theory]
    [MemberData(nameof(LevelWriterTests.ShippedFiles), MemberType = typeof(LevelWriterTests))]
    public void A_shipped_level_opened_in_the_editor_saves_back_to_the_same_level(string file)
    {
        var path = Path.Combine(LevelCatalog.Shared.LevelsDirectory, file);
        var (document, problems) = LevelDocument.FromJson(File.ReadAllText(path));

        Assert.Empty(problems);
        var check = document!.Check(path);
        Assert.Empty(check.Errors);
        // The game's loader reads the same file on its own, so the editor's reading is measured
        // against what the game sees.
        LevelDataAssert.Equal(LevelLoader.Load(path), check.Level!);
    }

    [Fact]
    public void A_draft_that_does_not_load_in_the_game_opens_shows_its_problems_and_saves_unchanged()
    {
        var draft = LevelJson.With(level =>
        {
            // The draft breaks several rules at once: the map has no door, and the queue names [9,
            // 9] although the map is nine cells wide and four high. The hidden passenger at [6, 1]
            // stands on the 7 in the third line, because y counts up from the last line.
            level["map"] = LevelJson.Lines(["QQQQQ~~~=", "=========", "~~.0007.~", "~~.Z11..~"]);
            level["passengers"] = LevelJson.Parse("""[{ "at": [6, 1], "hidden": true }]""");
            level["queue"] = LevelJson.Parse("[[4, 3], [9, 9]]");
        });

        var (document, problems) = LevelDocument.FromJson(draft);
        Assert.Empty(problems);
        var check = document!.Check("draft.json");

        Assert.False(check.Loads);
        Assert.NotEmpty(check.Lines());
        // Reading the written text and writing it again must give the same text, so faulty parts
        // are neither dropped nor corrected.
        var (again, _) = LevelDocument.FromJson(document.ToJson());
        Assert.Equal(document.ToJson(), again!.ToJson());
        Assert.Contains("\"queue\": [[4, 3], [9, 9]]", document.ToJson());
        Assert.Contains("\"~~.Z11..~\"", document.ToJson());
    }

    [Theory]
    [InlineData("{ \"name\": \"x\", ", "not valid JSON")]
    [InlineData("[1, 2]", "(top level)")]
    [InlineData("{ \"name\": \"x\", \"buses\": [0, 1], \"map\": [\"D\"], \"colour\": 2 }", "colour: unknown field")]
    [InlineData("{ \"name\": 5, \"map\": [] }", "name: expected a string")]
    [InlineData("{ \"name\": \"x\", \"buses\": [0, \"one\"], \"map\": [] }", "buses[1]: expected a whole number")]
    [InlineData("{ \"name\": \"x\", \"map\": [], \"walls\": [{ \"at\": [0, 0], \"side\": \"north\" }] }", "walls[0].side")]
    [InlineData("{ \"name\": \"x\", \"map\": [], \"tunnels\": [{ \"at\": [0], \"side\": 1, \"colors\": [] }] }", "tunnels[0].at")]
    public void A_file_the_editor_could_not_keep_whole_is_refused_naming_the_field(string json, string expected)
    {
        var (document, problems) = LevelDocument.FromJson(json);

        Assert.Null(document);
        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }
}
