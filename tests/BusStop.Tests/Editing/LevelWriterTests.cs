/*
 * Checks that LevelWriter produces text from which LevelLoader builds the same level. The tests
 * load or parse a level, write it and parse the result, then compare through LevelDataAssert or
 * look into the text. ShippedFiles supplies one case for each level file and is also used by the
 * tests of the editor's document.
 */
using BusStop.Game.Levels;
using BusStop.Tests.Levels;

namespace BusStop.Tests.Editing;

public class LevelWriterTests
{
    public static TheoryData<string> ShippedFiles()
    {
        var levels = LevelCatalog.Shared.LevelsDirectory;
        // Paths are relative to the levels folder, so test names do not depend on the machine, and
        // ordinal sorting keeps the cases in a fixed order.
        return new(Directory.GetFiles(levels, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(f => Path.GetRelativePath(levels, f)));
    }

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void A_shipped_level_written_out_loads_back_equal_and_writes_the_same_text_again(string file)
    {
        var original = LevelLoader.Load(Path.Combine(LevelCatalog.Shared.LevelsDirectory, file));

        var written = LevelWriter.Write(original, "designer's note");
        var reloaded = LevelLoader.Parse(written, original.SourcePath);

        LevelDataAssert.Equal(original, reloaded);
        // Writing the reloaded level must give the same text, so saving a file twice does not
        // change it.
        Assert.Equal(written, LevelWriter.Write(reloaded, "designer's note"));
    }

    [Fact]
    public void The_documented_example_with_every_feature_survives_a_round_trip()
    {
        var original = LevelLoader.Parse(RepositoryFiles.JsonBlockAfter("docs/level-format.md", "## Full example"), "example.json");

        var reloaded = LevelLoader.Parse(LevelWriter.Write(original), "example.json");

        LevelDataAssert.Equal(original, reloaded);
    }

    [Fact]
    public void Texts_with_quotes_line_breaks_and_accents_are_written_so_they_read_back_as_typed()
    {
        var level = LevelLoader.Parse(LevelJson.Text(LevelJson.Sound()), "fixture.json");
        const string name = "Café \"corner\" \\ stop";
        const string note = "two lines:\nthen ×2 → done";

        // Takes the buses, map and queue from a level that loads, so the name and the note are the
        // parts under test.
        var writer = LevelWriter.For(level);
        var text = new LevelWriter
        {
            Name = name, Note = note, Buses = writer.Buses, Map = writer.Map, Queue = writer.Queue,
        }.Write();

        Assert.Equal(name, LevelLoader.Parse(text, "x.json").Name);
        // The accented letter has to appear as itself in the text; an escape sequence would read
        // back equally well but fail here.
        Assert.Contains("Café", text);
        using var json = System.Text.Json.JsonDocument.Parse(text);
        Assert.Equal(note, json.RootElement.GetProperty("note").GetString());
    }

    [Fact]
    public void A_wall_is_listed_once_and_a_queue_in_reading_order_is_left_to_the_map()
    {
        var json = LevelJson.With(level => level["walls"] = LevelJson.Parse("""[{ "at": [3, 1], "side": "down" }, { "at": [3, 0], "side": "up" }, { "at": [2, 0], "side": "left" }]"""));
        var level = LevelLoader.Parse(json, "fixture.json");

        var text = LevelWriter.Write(level);

        // Splitting at the key gives one piece more than there are walls. The upper edge of [3, 0]
        // is the lower edge of [3, 1], so three entries make two walls.
        Assert.Equal(2, text.Split("\"side\"").Length - 1);
        Assert.DoesNotContain("\"queue\"", text);
        Assert.DoesNotContain("\"camera\"", text);
    }
}
