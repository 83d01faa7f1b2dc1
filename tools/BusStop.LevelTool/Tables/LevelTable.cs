using System.Text;
using BusStop.Game.Levels;
using BusStop.Game.Progression;
using BusStop.LevelTool.Solving;

namespace BusStop.LevelTool.Tables;

/// <summary>
/// The table of every level of a levels folder (one sub-folder per scene), written as a markdown
/// document: per scene its levels with their progression number, size, passengers, buses,
/// features, the length of a winning tap order, the fewest pads it needs and its difficulty figure.
/// Nothing in it depends on the machine or the time, so regenerating an unchanged set changes nothing.
/// </summary>
public static class LevelTable
{
    private const string Challenge = "GameplayChallenge";

    /// <summary>One level's row: the loaded level, or the problems that kept it from loading.</summary>
    public sealed record Entry(string Scene, int Index, string File, LevelData? Level, SolveReport? Report, string? Problem);

    public static string Markdown(IReadOnlyList<Entry> entries, int tries, string command)
    {
        var text = new StringBuilder();
        text.AppendLine("# Levels");
        text.AppendLine();
        text.AppendLine($"Every shipped level, written by the level tool; do not edit by hand. After changing a level, regenerate it from the repository root with `{command}`.");
        text.AppendLine();
        text.AppendLine("- **#**: the progression number, counted from 0 across the scenes (Gameplay0 holds 0 to 9, Gameplay1 10 to 19, ...); the player sees it as # + 1. Challenge levels are C1 to C10, with the level (as the player counts) whose completion unlocks them; **index**: the level's place in its scene.");
        text.AppendLine("- **size**: map columns × rows, the bus stop and walkway included; **passengers**: on the board and in tunnels; **buses**: the bus order by colour (0 Tiger, 1 Elephant, 2 Panda, 3 Cow, 4 Rabbit, 5 Rat).");
        text.AppendLine("- **features**: a shaped board (holes, a disc, a pond), walls, big and frozen passengers, tunnels, rocks and crates, and the board mode.");
        text.AppendLine("- **taps**: the length of the winning tap order the solver finds without power-ups; **pads**: the fewest queue pads a perfect player needs, of those in use.");
        text.AppendLine($"- **difficulty**: the share of {tries} seeded sensible players who lose, in percent. A sensible player boards a passenger of the waiting bus's colour whenever one can reach the door, and otherwise taps any passenger that can move, at random: 0 is a level nobody loses, 100 one that needs a plan throughout.");
        foreach (var scene in entries.GroupBy(e => e.Scene))
        {
            text.AppendLine();
            text.AppendLine($"## {scene.Key}");
            text.AppendLine();
            text.AppendLine("| # | index | file | name | size | passengers | buses | features | taps | pads | difficulty |");
            text.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|");
            foreach (var entry in scene)
            {
                text.AppendLine(Row(entry));
            }
        }

        var solved = entries.Where(e => e.Report is { Solvable: true }).ToList();
        if (solved.Count > 0)
        {
            text.AppendLine();
            text.AppendLine($"{entries.Count} levels, {solved.Count} proved winnable. Mean difficulty by scene: "
                + string.Join(", ", solved.GroupBy(e => e.Scene).Select(g => $"{g.Key} {g.Average(e => e.Report!.Difficulty):0}")) + ".");
        }

        return text.ToString();
    }

    private static string Row(Entry e)
    {
        var number = Number(e.Scene, e.Index);
        var file = Path.GetFileName(e.File);
        if (e.Level is not { } level || e.Report is not { } report)
        {
            return $"| {number} | {e.Index} | {file} | INVALID: {Cell(e.Problem ?? "")} | | | | | | | |";
        }

        var passengers = level.Passengers.Count + level.Tunnels.Sum(t => t.Colors.Count);
        var taps = report.Taps is { } t ? t.Count.ToString() : report.GaveUp ? "undecided" : "NOT SOLVABLE";
        var pads = report.FewestPads is { } p ? $"{p} of {level.QueueTiles.Count}" : "";
        var difficulty = report.Solvable ? report.Difficulty.ToString() : "";
        return $"| {number} | {e.Index} | {file} | {Cell(level.Name)} | {level.Width}×{level.Height} | {passengers} | {level.BusIds.Count}: {string.Concat(level.BusIds)} | {LevelFeatures.Describe(level)} | {taps} | {pads} | {difficulty} |";
    }

    // Gameplay3's fifth level is number 34; a challenge level shows the completed level that unlocks it.
    private static string Number(string scene, int index)
    {
        if (scene == Challenge)
        {
            var unlock = index < ChallengeUnlock.UnlockNumbers.Count ? $" (after level {ChallengeUnlock.UnlockNumbers[index]})" : "";
            return $"C{index + 1}{unlock}";
        }

        return scene.StartsWith("Gameplay", StringComparison.Ordinal) && int.TryParse(scene["Gameplay".Length..], out var n)
            ? (n * 10 + index).ToString()
            : $"{scene} {index + 1}";
    }

    private static string Cell(string text) => text.Replace("|", "\\|").Replace("\n", " ");
}
