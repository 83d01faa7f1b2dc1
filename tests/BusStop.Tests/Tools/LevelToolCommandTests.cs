/*
 * Drives the level tool in-process through ToolCommands.Run, with string writers in place of the
 * console, and checks the exit status together with the text. Write lays out level files under the
 * fixture's folder and Run returns the status and standard output, while tests that need the error
 * text call ToolCommands.Run themselves. Some tests take the shipped levels instead, and one
 * replays the printed taps in a headless game. Expected lines are matched as literal text, so
 * rewording the tool's output breaks them.
 */
using BusStop.Game.Levels;
using BusStop.LevelTool.Commands;
using BusStop.LevelTool.Solving;
using BusStop.Tests.Levels;
using BusStop.Tests.Support;

namespace BusStop.Tests.Tools;

/// <summary>The level tool's commands as a designer runs them: what they print and the exit status scripts rely on.</summary>
[LongClass]
public sealed class LevelToolCommandTests : IDisposable
{
    /// <summary>
    /// Found from the test assembly's own folder, so the current directory does not matter.
    /// </summary>
    private static readonly string ShippedLevels = Path.Combine(AppContext.BaseDirectory, "content", "levels");

    // One pad cannot hold the two Elephants that stand over the Tigers.
    private static readonly string Unwinnable = LevelJson.WithMap("Q~~~D", "=====", "~~1~~", "~~1~~", "~~0~~", "~~0~~", "~~0~~", "~~1~~");

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test gets its own fixture
    /// and disposes of it at the end.
    /// </summary>
    private readonly FixtureLevels files = new();

    public void Dispose() => files.Dispose();

    [Fact]
    public void Validate_names_every_problem_of_every_broken_file_and_fails()
    {
        var folder = Write(
            ("sound.json", LevelJson.Text(LevelJson.Sound())),
            ("one-bus.json", LevelJson.With(l => l["buses"] = LevelJson.Parse("[0]"))),
            ("prose.json", "this is not a level"),
            ("sub/empty.json", ""));

        // The missing path is passed beside the folder: it gets a line of its own but is not among
        // the 4 files counted in the summary.
        var (status, output) = Run("validate", folder, Path.Combine(folder, "missing.json"));

        Assert.Equal(ToolCommands.Failed, status);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Contains(lines, l => l.StartsWith(Path.Combine(folder, "one-bus.json") + ": buses: a level needs at least two buses", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith(Path.Combine(folder, "prose.json") + ": line 1", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith(Path.Combine(folder, "sub", "empty.json") + ": ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l == Path.Combine(folder, "missing.json") + ": (file): no such file or folder");
        Assert.DoesNotContain(lines, l => l.Contains("sound.json", StringComparison.Ordinal));
        // A line starting with "at " would be a stack trace, which means an exception was printed
        // whole instead of as a problem with the file.
        Assert.DoesNotContain(lines, l => l.StartsWith("at ", StringComparison.Ordinal));
        Assert.StartsWith("4 files checked: 1 sound, 3 with errors; ", lines[^1]);
    }

    [Fact]
    public void Validate_prints_a_screenful_of_one_file_s_problems_and_counts_them_all()
    {
        // 500 passengers at columns 20 to 519, each of which must be reported as one error. The
        // doubled braces are the interpolated ones, so the single braces stay as JSON.
        var entries = string.Join(", ", Enumerable.Range(0, 500).Select(i => $$"""{"at": [{{i + 20}}, 0]}"""));
        var folder = Write(("crowded.json", LevelJson.With(l => l["passengers"] = LevelJson.Parse("[" + entries + "]"))));

        var (status, output) = Run("validate", folder);

        Assert.Equal(ToolCommands.Failed, status);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // The two extra lines are the "more problems" line and the summary. 480 of the 500 left
        // unprinted means 20 are shown, so 22 lines in all.
        Assert.Equal(LevelFileException.MostShown + 2, lines.Length);
        Assert.EndsWith(": ... and 480 more problems", lines[^2]);
        Assert.Equal("1 file checked: 0 sound, 1 with errors; 500 errors in all", lines[^1]);
    }

    [Fact]
    public void Validate_and_solve_pass_the_shipped_levels()
    {
        var (validated, validateOutput) = Run("validate", ShippedLevels);
        // 20 tries instead of the 200 that solve reports without the option keep the run over all
        // the levels short.
        var (solved, solveOutput) = Run("solve", ShippedLevels, "--tries", "20");

        // Counted from the disk, so adding or removing a shipped level needs no change here.
        var count = Directory.GetFiles(ShippedLevels, "*.json", SearchOption.AllDirectories).Length;
        Assert.Equal(ToolCommands.Ok, validated);
        Assert.Contains($"{count} files checked: {count} sound, 0 with errors; 0 errors in all", validateOutput);
        Assert.Equal(ToolCommands.Ok, solved);
        Assert.Contains($"{count} levels: {count} solvable, 0 not; total ", solveOutput);
        Assert.Contains("slowest: ", solveOutput);
        Assert.Contains("hardest: ", solveOutput);
    }

    [Fact]
    public void The_solve_command_s_searches_side_by_side_find_what_each_level_s_own_report_finds()
    {
        // Sorted because the order of GetFiles is not guaranteed, while the check below needs a
        // known order to show that the schedule hands its results back in the order it was given.
        var files = Directory.GetFiles(ShippedLevels, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray();

        var scheduled = SolveSchedule.Run(files, 20).ToArray();

        Assert.Equal(files, scheduled.Select(s => s.File));
        foreach (var (file, report, _) in scheduled)
        {
            var own = SolveReport.For(LevelLoader.Load(file), 20);
            // The file is part of both sides only so that a failure names the level.
            Assert.Equal((file, Figures(own)), (file, Figures(report!)));
        }
    }

    /// <summary>
    /// Text, so that the taps compare by their values and a failure shows every figure at once. A
    /// level without a winning order has null Taps and prints none.
    /// </summary>
    private static string Figures(SolveReport r) =>
        $"taps {string.Join(" ", r.Taps ?? [])}, {r.StatesSeen} states, gave up {r.GaveUp}, random {r.RandomWinShare}, sensible {r.SensibleWinShare}, needs {r.FewestPads} of {r.Pads} pads";

    [Fact]
    public void Solve_reports_each_level_and_fails_on_one_that_cannot_be_won_or_loaded()
    {
        // The names begin with a, b and c to fix the file order that the last check relies on. The
        // third is valid JSON but not a level object.
        var folder = Write(
            ("a-sound.json", LevelJson.Text(LevelJson.Sound())),
            ("b-unwinnable.json", Unwinnable),
            ("c-broken.json", "[]"));

        var (status, output) = Run("solve", folder);

        Assert.Equal(ToolCommands.Failed, status);
        Assert.Contains("a-sound.json: solvable in 6 taps, ", output);
        Assert.Contains("needs 0 of 5 pads, sensible players win 100% and random taps 100% of 200, difficulty 0, ", output);
        Assert.Contains("b-unwinnable.json: NOT SOLVABLE: no tap order wins", output);
        Assert.Contains("c-broken.json: INVALID", output);
        // A level that cannot be loaded counts as not solvable, hence 2 beside the one that has no
        // winning order.
        Assert.Contains("3 levels: 1 solvable, 2 not; total ", output);
        // Levels are worked out side by side; their lines still come in file order.
        var order = new[] { "a-sound.json: ", "b-unwinnable.json: ", "c-broken.json: " }.Select(name => output.IndexOf(name, StringComparison.Ordinal));
        // IndexOf gives -1 for a missing name, which could still pass as sorted, but the checks
        // above have already found all three names.
        Assert.Equal(order.Order(), order);
    }

    [Fact]
    public void Solve_with_taps_prints_a_winning_order_the_game_replays_to_a_win()
    {
        var folder = Write(("a-sound.json", LevelJson.Text(LevelJson.Sound())), ("b-unwinnable.json", Unwinnable));

        var (_, output) = Run("solve", folder, "--taps", "--tries", "1");

        var lines = output.Split('\n', StringSplitOptions.TrimEntries);
        // Only the level that can be won prints its taps, so there must be exactly one such line,
        // right below that level's report.
        var taps = Assert.Single(lines, l => l.StartsWith("taps: ", StringComparison.Ordinal));
        Assert.Contains("a-sound.json: solvable", lines[Array.IndexOf(lines, taps) - 1]);
        // Taps are printed as x,y pairs parted by spaces: "taps: 3,1 4,1" becomes the points (3,
        // 1) and (4, 1).
        var points = taps["taps: ".Length..].Split(' ').Select(t => t.Split(',').Select(int.Parse).ToArray())
            .Select(p => new Game.Levels.GridPoint(p[0], p[1])).ToList();
        var level = Game.Levels.LevelLoader.Parse(LevelJson.Text(LevelJson.Sound()), "a-sound.json");
        // The game loads its levels from a content folder, so the same JSON is added there as
        // level 0 of Gameplay0. The parsed copy above is what the replay works from.
        files.Add("Gameplay0", 0, LevelJson.Text(LevelJson.Sound()));
        using var host = new Game.Hosting.HeadlessHost(contentFolder: files.Folder);
        SolverReplay.AssertWins(host, "Gameplay0", 0, level, points);
    }

    [Fact]
    public void Generate_writes_a_level_that_validate_and_solve_accept()
    {
        var target = Path.Combine(files.Folder, "made.json");

        var (status, output) = Run("generate", "--width", "10", "--height", "5", "--colors", "3", "--buses", "4", "--seed", "9", "--walls", "2", "--out", target);

        Assert.Equal(ToolCommands.Ok, status);
        Assert.StartsWith($"{target}: seed ", output);
        // The file is read back from disk by the other two commands, so this also proves that it
        // was written whole.
        Assert.Equal(ToolCommands.Ok, Run("validate", target).Status);
        Assert.Equal(ToolCommands.Ok, Run("solve", target).Status);
    }

    [Fact]
    public void Table_lists_every_level_of_every_scene_with_its_number_features_and_figures_and_fails_on_a_broken_one()
    {
        var challenge = LevelJson.With(l =>
        {
            l["challenge"] = true;
            // Four rows of nine characters with four Q pads, which is where the 9×4 and the "0 of
            // 4" in the expected row come from.
            l["map"] = LevelJson.Lines(["QQQQX~~~D", "=========", "~~.000.~~", "~~.111.~~"]);
            l["blocks"] = LevelJson.Parse("""[{"at": [2, 1]}]""");
        });
        var folder = Write(
            ("Gameplay1/level01.json", LevelJson.Text(LevelJson.Sound())),
            ("Gameplay1/level02.json", Unwinnable),
            ("Gameplay1/level03.json", "{}"),
            ("GameplayChallenge/level01.json", challenge));
        // Beside the levels folder, not in it, so the table does not land among its own input.
        var target = Path.Combine(files.Folder, "levels.md");

        var (status, output) = Run("table", folder, "--out", target, "--tries", "20");

        // One broken level fails the command, yet the table is still written with a row for each
        // level, as the next checks show.
        Assert.Equal(ToolCommands.Failed, status);
        Assert.Equal($"{target}: 4 levels in 2 scenes", output.Trim());
        var lines = File.ReadAllLines(target);
        // The 6 taps, 0 of 5 pads and difficulty 0 are the figures solve prints for the same
        // level. Numbering starts at 10 for Gameplay1, and the broken third level still takes up
        // number 12.
        Assert.Contains("| 10 | 0 | level01.json | Fixture | 9×5 | 6 | 2: 01 | once_per_turn | 6 | 0 of 5 | 0 |", lines);
        Assert.Contains(lines, l => l.StartsWith("| 11 | 1 | level02.json | Fixture | ", StringComparison.Ordinal) && l.Contains("| NOT SOLVABLE |", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("| 12 | 2 | level03.json | INVALID: ", StringComparison.Ordinal));
        Assert.Contains("| C1 (after level 10) | 0 | level01.json | Fixture | 9×4 | 6 | 2: 01 | rock, once_per_turn | 6 | 0 of 4 | 0 |", lines);
        Assert.Equal(["## Gameplay1", "## GameplayChallenge"], lines.Where(l => l.StartsWith("## ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The last case points table at a scene folder itself: it holds a level, but no scene folders
    /// below it, which is what the command looks for.
    /// </summary>
    public static TheoryData<string, string, string> FoldersWithoutLevels => new()
    {
        // the command, the folder it is given (under the fixture's folder), what it says of it
        { "validate", "empty", "holds no *.json files" },
        { "solve", "empty", "holds no *.json files" },
        { "table", "empty", "holds no scene folders of *.json levels" },
        { "table", "levels/Gameplay0", "holds no scene folders of *.json levels" },
    };

    [Theory]
    [MemberData(nameof(FoldersWithoutLevels))]
    public void Every_command_given_a_folder_without_levels_says_so_and_fails(string command, string folder, string message)
    {
        // Makes levels/Gameplay0 exist with a level in it. CreateDirectory then adds the empty
        // folder, and does nothing for the one already there.
        Write(("Gameplay0/level01.json", LevelJson.Text(LevelJson.Sound())));
        var path = Path.Combine(files.Folder, folder);
        Directory.CreateDirectory(path);
        var output = new StringWriter();
        var errors = new StringWriter();

        var status = ToolCommands.Run([command, path], output, errors);

        Assert.Equal(ToolCommands.Failed, status);
        // Searches both writers, so the message may come out on either. The next check makes sure
        // that no table row was printed.
        Assert.Contains($"{path}: (folder): {message}", output.ToString() + errors);
        Assert.DoesNotContain("| ", output.ToString());
    }

    [Fact]
    public void One_problem_is_counted_as_one_error()
    {
        // Only the first entry is wrong, a string among numbers. There are still two entries, so
        // the rule of at least two buses adds no second error.
        var folder = Write(("a-one-problem.json", LevelJson.With(l => l["buses"] = LevelJson.Parse("""["0", 1]"""))));

        var (_, solved) = Run("solve", folder);
        var (_, validated) = Run("validate", folder);

        Assert.Contains("a-one-problem.json: INVALID (1 error; run validate for them)", solved);
        Assert.Contains("1 file checked: 0 sound, 1 with errors; 1 error in all", validated);
    }

    [Fact]
    public void Generate_with_a_difficulty_range_prints_the_difficulty_of_the_level_it_kept()
    {
        var (status, output) = Run("generate", "--width", "10", "--height", "5", "--colors", "3", "--buses", "4", "--seed", "9", "--difficulty", "0..99", "--out", Path.Combine(files.Folder, "made.json"));

        Assert.Equal(ToolCommands.Ok, status);
        // Anchored at the end of the trimmed output, so the difficulty must come last on the line.
        // The figure itself is left open, as the wide range 0..99 accepts nearly any level.
        Assert.Matches(@", difficulty \d+$", output.Trim());
    }

    // The table is made from the levels; a level changed without regenerating it leaves the table untrue.
    [Fact]
    public void The_shipped_level_table_is_the_one_the_tool_makes_from_the_shipped_levels()
    {
        var committed = File.ReadAllText(RepositoryFiles.Find("docs/levels.md"));

        // Without --out the table goes to standard output, where it can be compared as one string.
        var (status, made) = Run("table", ShippedLevels);

        Assert.Equal(ToolCommands.Ok, status);
        // Compares every character, line endings included. Assert.True is used for its message,
        // which tells the reader which command brings the document up to date.
        Assert.True(committed == made, $"docs/levels.md is out of date: run {TableCommand.Regenerate}");
    }

    /// <summary>
    /// Several cases sit right at a limit. Width 8 is one short of the minimum 9, and --big raises
    /// that minimum to 10, so 9 fails there. A 9 × 1 board has 9 tiles for 4 × 3 = 12 passengers.
    /// Palette "09" has a digit above 5, and "01" offers two colours where three are asked for.
    /// </summary>
    public static TheoryData<string[], string> BadCommandLines => new()
    {
        { [], "usage:" },
        { ["mend", "x.json"], "unknown command 'mend'" },
        { ["validate"], "name at least one level file or folder" },
        { ["validate", "--fast", "x.json"], "unknown option '--fast'" },
        { ["solve", "x.json", "--tries", "many"], "--tries needs a whole number, not 'many'" },
        { ["generate", "--height", "5", "--colors", "3", "--buses", "4"], "--width is required" },
        { ["generate", "--width", "8", "--height", "5", "--colors", "3", "--buses", "4"], "--width must be 9..16" },
        { ["generate", "--width", "9", "--height", "5", "--colors", "3", "--buses", "4", "--big"], "--width must be 10..16" },
        { ["generate", "--width", "9", "--height", "5", "--colors", "4", "--buses", "3"], "--colors cannot exceed --buses" },
        { ["generate", "--width", "9", "--height", "1", "--colors", "3", "--buses", "4"], "the board has 9 tiles for 12 passenger tiles" },
        { ["generate", "--width", "9", "--height", "5", "--colors", "3", "--buses", "4", "--shape", "star"], "--shape must be rect, disc, diamond, pond or lanes, not 'star'" },
        { ["generate", "--width", "9", "--height", "5", "--colors", "3", "--buses", "4", "--difficulty", "hard"], "--difficulty needs MIN..MAX" },
        { ["generate", "--width", "9", "--height", "5", "--colors", "3", "--buses", "4", "--crates", "5"], "--crates must leave at least one pad free" },
        { ["table"], "name one levels folder" },
        { ["generate", "--width", "9", "--height", "5", "--colors", "3", "--buses", "4", "--palette", "09"], "--palette needs colour digits 0..5" },
        { ["generate", "--width", "9", "--height", "5", "--colors", "3", "--buses", "4", "--palette", "01"], "--palette needs at least --colors different colour numbers" },
    };

    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void A_bad_command_line_is_explained_with_status_2(string[] args, string message)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        var status = ToolCommands.Run(args, output, errors);

        // Wrong usage has its own status, apart from Failed, so scripts can tell a mistyped
        // command from a bad level. The explanation must be on the error writer.
        Assert.Equal(ToolCommands.BadUsage, status);
        Assert.Contains(message, errors.ToString());
    }

    /// <summary>
    /// Names may contain subfolders, which are created as needed. Calls within one test share the
    /// same levels folder, and a repeated name overwrites the earlier file.
    /// </summary>
    private string Write(params (string Name, string Json)[] levels)
    {
        var folder = Path.Combine(files.Folder, "levels");
        foreach (var (name, json) in levels)
        {
            var path = Path.Combine(folder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, json);
        }

        return folder;
    }

    /// <summary>
    /// Error text goes to a writer that nobody reads, so a test that expects a message there must
    /// call ToolCommands.Run with a writer of its own.
    /// </summary>
    private static (int Status, string Output) Run(params string[] args)
    {
        var output = new StringWriter();
        var status = ToolCommands.Run(args, output, new StringWriter());
        return (status, output.ToString());
    }
}
