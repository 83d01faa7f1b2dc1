using BusStop.Game.Levels;
using BusStop.Tests.Support;
using CsCheck;

namespace BusStop.Tests.Stress;

/// <summary>
/// Seeded random play on every shipped level: taps on passengers and anywhere on the screen, the
/// power-up and panel buttons, the hammer on blocks, restarts and pauses. A broken rule names the
/// level and the actions; the property library shrinks them to the shortest list that still
/// breaks it and prints the seed that replays it (pass it as <c>seed</c> to <see cref="Check"/>).
/// The short run plays one fixed seed per level, so every test run sees the same games; the long
/// run (<c>BUSSTOP_LONG_TESTS=1</c>) plays forty fresh ones per level, longer, and shrinks.
/// </summary>
public sealed class RandomPlayTests
{
    private static readonly Gen<PlayAction> Action =
        Gen.Select(Gen.Int[0, 99], Gen.Int[0, 10_000], Gen.Int[0, 10_000], (roll, a, b) => new PlayAction(KindOf(roll), a, b));

    public static TheoryData<string> Scenes() => new(LevelCatalog.Shared.SceneNames());

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Random_play_keeps_every_rule_of_the_board_on_every_level_of_the_scene(string scene)
    {
        var levels = LevelCatalog.Shared.LoadScene(scene).Count;
        for (var index = 0; index < levels; index++)
            Check(scene, index);
    }

    private const string ShortRunSeed = "cSlApRZkw5V1";

    private static void Check(string scene, int index, string? seed = null) =>
        Action.Array[1, LongRuns.Pick(30, 120)].Sample(
            actions => RandomPlay.Run(scene, index, actions),
            seed: seed ?? (LongRuns.Enabled ? null : ShortRunSeed),
            iter: LongRuns.Pick(1, 40),
            threads: 1,
            print: actions => $"{scene} level {index}: {string.Join(", ", actions)}");

    // Mostly passengers, as a player taps; the rest spread over everything else.
    private static PlayKind KindOf(int roll) => roll switch
    {
        < 55 => PlayKind.TapPassenger,
        < 65 => PlayKind.TapPoint,
        < 80 => PlayKind.PressButton,
        < 87 => PlayKind.Hammer,
        < 90 => PlayKind.Restart,
        _ => PlayKind.Wait,
    };
}
