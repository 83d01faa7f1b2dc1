/*
 * Feeds broken level files to the loader and checks that they are refused with errors naming the
 * source, the field and the problem. LevelValidator.Validate returns the errors as a list,
 * LevelLoader.Parse throws a LevelFileException that carries an equal list, and LevelLoader.Load
 * throws the same exception for a path on disk. LevelJson builds the JSON by changing parts of a
 * sound fixture level. Two tables drive the theories; the facts after them cover how several
 * problems combine, how a long list is cut and how files on disk are refused.
 */
using BusStop.Game.Levels;

namespace BusStop.Tests.Levels;

/// <summary>
/// Two ways of counting meet in the expected values. A field such as map[3][5] counts map lines
/// from the top and characters from the left, while a point such as (3, 1) is x, y with y counted
/// from the bottom line. On a five-line map the passenger at (3, 1) is therefore map[3][3], since 5
/// - 1 - 1 = 3. Sides 0 to 3 are left, up, right and down. Problems of the file as a whole carry
/// (file), (top level) or a line and position, both counted from 1, in place of a field.
/// </summary>
public class LevelLoaderErrorTests
{
    /// <summary>
    /// A row holds a label, the JSON, the expected field and a part of the message. It may break
    /// other rules as well, because the theory looks for one matching error. The rows for a field
    /// given twice edit the serialized text, since assigning a key in a JSON object replaces it;
    /// they need LevelJson to write no spaces, or Replace would match nothing. Some numbers are
    /// chosen to pass a type's limit: 1e39 exceeds the largest float, about 3.4e38, and 10000000000
    /// the largest int, 2147483647.
    /// </summary>
    public static TheoryData<string, string, string, string> BrokenFiles => new()
    {
        { "missing buses", LevelJson.With(l => l.Remove("buses")), "buses", "missing required field" },
        { "missing map", LevelJson.With(l => l.Remove("map")), "map", "missing required field" },
        { "bus colour 7", LevelJson.With(l => l["buses"] = LevelJson.Parse("[0, 7]")), "buses[1]", "colour 7 is outside 0..5" },
        { "map colour 8", LevelJson.WithMap("QQQQQX~~D", "=========", "~~.000.~~", "~~.118.~~", "~~.....~~"), "map[3][5]", "colour 8 is outside 0..5" },
        { "unknown map character", LevelJson.WithMap("QQQQQX~~D", "=========", "~~.000.~~", "~~.111.#~"), "map[3][7]", "unknown map character '#'" },
        { "passenger off the board", LevelJson.With(l => l["passengers"] = LevelJson.Parse("""[{"at": [3, 2]}, {"at": [0, 0]}]""")), "passengers[1].at", "no passenger at (0, 0)" },
        { "four Tigers for one bus", LevelJson.WithMap("QQQQQX~~D", "=========", "~~.000.~~", "~~.111.~~", "~~..0..~~"), "buses", "colour 0 (Tiger) has 4 passengers on the board and in tunnels, but 1 bus of that colour needs 3" },
        { "Pandas without a bus", LevelJson.WithMap("QQQQQX~~D", "=========", "~~.000.~~", "~~.111.~~", "~~.222.~~"), "buses", "colour 2 (Panda) has 3 passengers on the board and in tunnels, but no bus of that colour takes them" },
        { "one bus", LevelJson.With(l => l["buses"] = LevelJson.Parse("[0]")), "buses", "at least two buses, found 1" },
        { "island passenger", LevelJson.WithMap("QQQQQX~~D", "=========", "~~.000.~~", "~~.11..~~", "~~.....~1"), "map[4][8]", "the door cannot be reached from the passenger at (8, 0)" },
        { "walled-in passenger", LevelJson.With(l => l["walls"] = LevelJson.Parse("""[{"at": [3, 1], "side": 0}, {"at": [3, 1], "side": "right"}, {"at": [3, 1], "side": "up"}, {"at": [3, 0], "side": 1}]""")), "map[3][3]", "the door cannot be reached from the passenger at (3, 1)" },
        { "pad cut off by a wall", LevelJson.With(l => l["walls"] = LevelJson.Parse("""[{"at": [0, 4], "side": 3}, {"at": [0, 4], "side": 2}]""")), "map[0][0]", "the door cannot be reached from the queue pad at (0, 4)" },
        { "not JSON", "{\n  \"name\": \"Fixture\",\n  \"buses\": [0, 1\n}", "line 4, position 1", "not valid JSON" },
        { "buses as a string", LevelJson.With(l => l["buses"] = "0,1"), "buses", "expected an array, found the string \"0,1\"" },
        { "big as a word", LevelJson.With(l => l["passengers"] = LevelJson.Parse("""[{"at": [3, 2], "big": "yes"}]""")), "passengers[0].big", "expected true or false" },
        { "point of three numbers", LevelJson.With(l => l["walls"] = LevelJson.Parse("""[{"at": [3, 2, 1], "side": 0}]""")), "walls[0].at", "expected an array of 2 whole numbers" },
        { "duplicate queue entry", LevelJson.With(l => l["queue"] = LevelJson.Parse("[[0, 4], [1, 4], [1, 4], [3, 4], [4, 4]]")), "queue[2]", "the queue pad (1, 4) is listed twice (first at queue[1])" },
        { "queue entry off the pads", LevelJson.With(l => l["queue"] = LevelJson.Parse("[[0, 4], [1, 4], [2, 4], [3, 4], [4, 4], [5, 4]]")), "queue[5]", "(5, 4) is not a queue pad 'Q'" },
        { "two doors", LevelJson.WithMap("QQQQQXD~D", "=========", "~~.000.~~", "~~.111.~~"), "map[0][8]", "a second door tile 'D' (the first is at map[0][6])" },
        { "no door", LevelJson.WithMap("QQQQQX~~~", "=========", "~~.000.~~", "~~.111.~~"), "map", "no door tile 'D'" },
        { "seven queue pads", LevelJson.WithMap("QQQQQQQ~D", "=========", "~~.000.~~", "~~.111.~~"), "map", "7 queue pads 'Q'" },
        { "map too wide", LevelJson.WithMap("QQQQQX~~~~~~~~~~D", "=================", "~~.000.~~", "~~.111.~~"), "map", "17 wide" },
        { "big block off the board", LevelJson.WithMapAndPassengers("""[{"at": [8, 0], "big": true}]""", "QQQQQX~~D", "=========", "~~.000..1", "~~.11..~1"), "passengers[0].big", "runs off the board at (9, 0)" },
        { "big block of two colours", LevelJson.WithMapAndPassengers("""[{"at": [7, 0], "big": true}]""", "QQQQQX~~D", "=========", "~~.000.01", "~~.....11"), "passengers[0].big", "(7, 1) shows '0'" },
        { "big passenger without a door bay", LevelJson.WithMapAndPassengers("""[{"at": [7, 0], "big": true}]""", "QQQQQX~~D", "=========", "~~.000.11", "~~.11..11"), "map[3][7]", "the door cannot be reached from the big passenger at (7, 0)" },
        { "wall on a hole", LevelJson.With(l => l["walls"] = LevelJson.Parse("""[{"at": [0, 0], "side": 1}]""")), "walls[0].at", "no tile at (0, 0)" },
        { "wall side 4", LevelJson.With(l => l["walls"] = LevelJson.Parse("""[{"at": [2, 0], "side": 4}]""")), "walls[0].side", "side 4 is not a direction 0..3" },
        { "wall side north", LevelJson.With(l => l["walls"] = LevelJson.Parse("""[{"at": [2, 0], "side": "north"}]""")), "walls[0].side", "unknown side \"north\"" },
        { "block on a hole", LevelJson.With(l => l["blocks"] = LevelJson.Parse("""[{"at": [0, 1]}]""")), "blocks[0].at", "no tile is at (0, 1)" },
        { "tunnel on a hole", LevelJson.With(l => l["tunnels"] = LevelJson.Parse("""[{"at": [1, 0], "side": 2, "colors": []}]""")), "tunnels[0].at", "(1, 0) is not one" },
        { "tunnel colour 6", LevelJson.With(l => l["tunnels"] = LevelJson.Parse("""[{"at": [2, 0], "side": 2, "colors": [6]}]""")), "tunnels[0].colors[0]", "colour 6 is outside 0..5" },
        { "unknown mode", LevelJson.With(l => l["mode"] = "fastest"), "mode", "unknown mode \"fastest\"" },
        { "mode as a number name", LevelJson.With(l => l["mode"] = "1"), "mode", "unknown mode \"1\"" },
        { "misspelt field", LevelJson.With(l => l["wals"] = LevelJson.Parse("[]")), "wals", "unknown field" },
        { "field given twice", LevelJson.Text(LevelJson.Sound()).Replace("\"name\":\"Fixture\"", "\"name\":\"Fixture\",\"name\":\"Again\""), "name", "given 2 times" },
        { "field of an entry given twice", LevelJson.With(l => l["walls"] = LevelJson.Parse("[]")).Replace("\"walls\":[]", "\"walls\":[{\"at\":[2,0],\"side\":1,\"side\":2}]"), "walls[0].side", "given 2 times" },
        { "empty file", "", "line 1, position 1", "not valid JSON" },
        { "null", "null", "(top level)", "expected an object, found null" },
        { "wall far off the map", LevelJson.With(l => l["walls"] = LevelJson.Parse("""[{"at": [40, 2], "side": 1}]""")), "walls[0].at", "no tile at (40, 2)" },
        { "passenger below the map", LevelJson.With(l => l["passengers"] = LevelJson.Parse("""[{"at": [3, -1]}]""")), "passengers[0].at", "no passenger at (3, -1)" },
        { "block far off the map", LevelJson.With(l => l["blocks"] = LevelJson.Parse("""[{"at": [99, 99]}]""")), "blocks[0].at", "no tile is at (99, 99)" },
        { "coordinate past a whole number", LevelJson.With(l => l["blocks"] = LevelJson.Parse("""[{"at": [10000000000, 0]}]""")), "blocks[0].at[0]", "expected a whole number, found the number 10000000000" },
        { "tunnel colours as an object", LevelJson.With(l => l["tunnels"] = LevelJson.Parse("""[{"at": [2, 0], "side": 1, "colors": {"a": 1}}]""")), "tunnels[0].colors", "expected an array, found an object" },
        { "challenge as a word", LevelJson.With(l => l["challenge"] = "yes"), "challenge", "expected true or false, found the string \"yes\"" },
        { "camera position of two", LevelJson.With(l => l["camera"] = LevelJson.Parse("""{"position": [1, 2]}""")), "camera.position", "expected an array of 3 numbers" },
        { "camera size past the float range", LevelJson.With(l => l["camera"] = LevelJson.Parse("""{"size": 1e39}""")), "camera.size", "expected a number within the float range" },
        { "camera size absurd", LevelJson.With(l => l["camera"] = LevelJson.Parse("""{"size": 1000000}""")), "camera.size", "must be greater than 0 and at most 60" },
        { "camera size negative", LevelJson.With(l => l["camera"] = LevelJson.Parse("""{"size": -3}""")), "camera.size", "must be greater than 0" },
        { "projection size zero", LevelJson.With(l => l["camera"] = LevelJson.Parse("""{"change": true, "projectionSize": 0}""")), "camera.projectionSize", "must be greater than 0" },
        { "camera position past the float range", LevelJson.With(l => l["camera"] = LevelJson.Parse("""{"change": true, "position": [0, -1e39, 0]}""")), "camera.position[1]", "expected a number within the float range" },
        { "camera moved far away", LevelJson.With(l => l["camera"] = LevelJson.Parse("""{"change": true, "position": [0, 0, 5000]}""")), "camera.position", "must lie within 50" },
        { "file far too long", LevelJson.With(l => l["note"] = new string('x', 70_000)), "(file)", "a level file holds at most 65536" },
        { "spare pad cut off", LevelJson.WithMap("QQQQQ~~~D", "=========", "~~.000.~~", "~~.111.~~", "X~~~~~~~~"), "map[4][0]", "the door cannot be reached from the spare pad at (0, 0)" },
        { "queue pad on an island", LevelJson.WithMap("QQQQQX~~D", "=========", "~~.000.~~", "~~.111.~~", "~~~~~~~~~", "Q~~~~~~~~"), "map[5][0]", "the door cannot be reached from the queue pad at (0, 0)" },
    };

    // A count of what is left after a bad entry would be wrong, and only confuse.
    public static TheoryData<string, string, string> SingleProblems => new()
    {
        { "bus colour as text", LevelJson.With(l => l["buses"] = LevelJson.Parse("""["0", 1]""")), "buses[0]" },
        { "tunnel without colours", LevelJson.With(l => l["tunnels"] = LevelJson.Parse("""[{"at": [2, 0], "side": 1}]""")), "tunnels[0].colors" },
    };

    /// <summary>
    /// Guards against follow-on errors. In the bus list ["0", 1] the text entry is no colour, so
    /// counting what is left would find one bus and add the complaint that two are needed; the
    /// validator must hold that back.
    /// </summary>
    [Theory]
    [MemberData(nameof(SingleProblems))]
    public void A_bad_entry_is_the_only_problem_reported_not_the_counts_it_upsets(string problem, string json, string field)
    {
        var errors = LevelValidator.Validate(json, LevelJson.Source);

        // Assert.True rather than Assert.Single, so that a failure prints the errors that were
        // found.
        Assert.True(errors.Count == 1, $"{problem}: {string.Join("; ", errors)}");
        Assert.Equal(field, errors[0].Field);
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_refused_naming_the_file_and_the_field(string problem, string json, string field, string message)
    {
        // Assert.Throws accepts this exact type alone, so a JSON parser exception that escapes,
        // for the empty file for instance, fails the row too.
        var error = Assert.Throws<LevelFileException>(() => LevelLoader.Parse(json, LevelJson.Source));

        // The field must match exactly but the message only in part. Other errors are let through,
        // and the whole message is printed if none fits.
        var match = error.Errors.FirstOrDefault(e => e.Field == field && e.Message.Contains(message, StringComparison.Ordinal));
        Assert.True(match is not null, $"{problem}: no error at {field} saying \"{message}\" among:\n{error.Message}");
        Assert.Equal(LevelJson.Source, match.File);
        Assert.Contains($"{LevelJson.Source}: {field}: ", error.Message, StringComparison.Ordinal);
        // A second, separate validation must give equal errors in the same order, which ties Parse
        // to Validate: Parse may not add, drop or reorder errors on its own.
        Assert.Equal(LevelValidator.Validate(json, LevelJson.Source), error.Errors);
    }

    [Fact]
    public void One_missing_walkway_tile_is_one_problem_naming_all_it_cuts_off_from_the_door()
    {
        // The gap is at (6, 3), between the walkway below the door at (8, 4) and the rest of the
        // walkway. The board offers no way round it, as columns 7 and 8 have no tiles below the
        // walkway.
        var json = LevelJson.WithMap("QQQQQX~~D", "======~==", "~~.000.~~", "~~.111.~~", "~~.....~~");

        var cutOff = LevelValidator.Validate(json, LevelJson.Source).Where(e => e.Message.Contains("cannot be reached", StringComparison.Ordinal));

        var error = Assert.Single(cutOff);
        // The field is that of the first item in the message, the pad at (0, 4). Queue pads are
        // listed one by one, but the six passengers stand on one connected stretch of board and
        // the one at (3, 2) is named for them.
        Assert.Equal("map[0][0]", error.Field);
        Assert.Equal("the door cannot be reached from the queue pads at (0, 4), (1, 4), (2, 4), (3, 4) and (4, 4), the spare pad at (5, 4) and the passenger at (3, 2)", error.Message);
    }

    [Fact]
    public void A_map_without_its_door_still_has_its_other_problems_reported_in_the_same_round()
    {
        // Three independent problems: no D in the map, three Pandas without a bus, and a wall side
        // past 3. Without a door there is nothing to measure reach from, yet the map, count and
        // wall checks must still run.
        var json = LevelJson.With(l =>
        {
            l["map"] = LevelJson.Parse("""["QQQQQX~~~", "=========", "~~.000.~~", "~~.111.~~", "~~.222.~~"]""");
            l["walls"] = LevelJson.Parse("""[{"at": [2, 0], "side": 4}]""");
        });

        var problems = LevelValidator.Validate(json, LevelJson.Source).Select(e => e.Message).ToList();

        Assert.Contains("no door tile 'D'", problems);
        Assert.Contains(problems, m => m.StartsWith("colour 2 (Panda) has 3 passengers", StringComparison.Ordinal));
        Assert.Contains("side 4 is not a direction 0..3", problems);
    }

    [Fact]
    public void A_projection_size_the_file_leaves_out_is_not_blamed_for_the_size_it_copies()
    {
        // Without projectionSize the camera takes size for it, so the 0 would break the
        // greater-than-0 rule in both values. Only size stands in the file, so only it may be
        // named. A projectionSize of 0 that is written out does get reported, as its row in
        // BrokenFiles shows.
        var json = LevelJson.With(l => l["camera"] = LevelJson.Parse("""{"size": 0, "change": true}"""));

        var fields = LevelValidator.Validate(json, LevelJson.Source).Select(e => e.Field).ToList();

        Assert.Contains("camera.size", fields);
        Assert.DoesNotContain("camera.projectionSize", fields);
    }

    [Fact]
    public void Every_problem_of_a_file_is_reported_on_its_own_line()
    {
        // The problems lie in separate parts of the file, so stopping at the first one would lose
        // the others: a required field is gone, colour 9 is outside 0..5 and the wall sits on the
        // hole at (0, 0).
        var json = LevelJson.With(level =>
        {
            level.Remove("name");
            level["buses"] = LevelJson.Parse("[0, 9]");
            level["walls"] = LevelJson.Parse("""[{"at": [0, 0], "side": 1}]""");
        });

        var error = Assert.Throws<LevelFileException>(() => LevelLoader.Parse(json, LevelJson.Source));

        var fields = error.Errors.Select(e => e.Field).ToList();
        Assert.Contains("name", fields);
        Assert.Contains("buses[1]", fields);
        Assert.Contains("walls[0].at", fields);
        // This equality holds while the errors number at most LevelFileException.MostShown, since
        // a longer list is cut, and while no error's text contains a line break.
        Assert.Equal(error.Errors.Select(e => e.ToString()), error.Message.Split(Environment.NewLine));
    }

    [Fact]
    public void A_file_with_thousands_of_problems_lists_a_screenful_and_counts_the_rest()
    {
        // x = i % 50 + 20 runs from 20 to 69 and y = i / 50 from 0 to 59, so 0 becomes (20, 0) and
        // 2999 becomes (69, 59), with no point repeated. A map 17 wide is already refused, so x
        // from 20 up is off the map. Serialized without spaces the entries take about 44,500
        // characters; half as many again would pass the cap of 65536 and bring the (file) error
        // instead.
        var entries = string.Join(", ", Enumerable.Range(0, 3000).Select(i => $$"""{"at": [{{i % 50 + 20}}, {{i / 50}}]}"""));
        var json = LevelJson.With(l => l["passengers"] = LevelJson.Parse("[" + entries + "]"));

        var error = Assert.Throws<LevelFileException>(() => LevelLoader.Parse(json, LevelJson.Source));

        // The list keeps an error for each of the 3000 entries; the cut applies to Message alone.
        Assert.Equal(3000, error.Errors.Count(e => e.Field.StartsWith("passengers[", StringComparison.Ordinal)));
        var lines = error.Message.Split(Environment.NewLine);
        Assert.Equal(LevelFileException.MostShown + 1, lines.Length);
        Assert.Equal(error.Errors.Take(LevelFileException.MostShown).Select(e => e.ToString()), lines[..^1]);
        // The remainder is worked out from Errors.Count, not from 3000, so errors outside the
        // passengers field would be counted too.
        Assert.Equal($"{LevelJson.Source}: ... and {error.Errors.Count - LevelFileException.MostShown} more problems", lines[^1]);
    }

    [Fact]
    public void A_file_too_long_on_the_disk_is_refused_at_the_cap_of_what_is_read()
    {
        var path = Path.Combine(Path.GetTempPath(), $"huge-level-{Guid.NewGuid():N}.json");
        // SetLength gives the file its 50,000,000 bytes without a buffer of that size. The stream
        // must be closed before Load, because File.Create opens the file without sharing it.
        using (var file = File.Create(path)) file.SetLength(50_000_000);
        try
        {
            var error = Assert.Throws<LevelFileException>(() => LevelLoader.Load(path));

            // The length must be the sole error: the file holds no JSON either, and a loader that
            // went on to parse it would report that instead or as well.
            var only = Assert.Single(error.Errors);
            Assert.Equal((path, "(file)"), (only.File, only.Field));
            Assert.Contains($"longer than {LevelValidator.MaxLength} bytes", only.Message);
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void A_missing_file_is_refused_naming_its_path()
    {
        var path = Path.Combine(Path.GetTempPath(), $"no-such-level-{Guid.NewGuid():N}.json");

        // Load must turn the failed read into a LevelFileException, as Assert.Throws would not
        // accept a FileNotFoundException here. A caller can then handle a missing file and a
        // broken one in the same way.
        var error = Assert.Throws<LevelFileException>(() => LevelLoader.Load(path));

        Assert.Equal(path, Assert.Single(error.Errors).File);
    }
}
