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
[LongClass]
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

    // Found by a long run: a Cow sent to the queue while another bus waited reached its tile after
    // the Cow bus had come and called the queue, so nobody called it and the last bus waited for ever.
    private const string CowLeftOnTheQueue = "tap passenger #4987, tap point (5933, 3784), tap passenger #9471, hammer on block #1079, tap passenger #3119, tap passenger #4483, press button #1173, tap passenger #957, wait 1 frames, press button #737, wait 101 frames, tap point (2055, 3555), tap passenger #8559, tap passenger #6422, tap passenger #3240, press button #7432, hammer on block #933, tap passenger #6951, wait 95 frames, tap passenger #3614, press button #132, hammer on block #2584, tap passenger #3557, hammer on block #3849, tap passenger #2976, hammer on block #4776, wait 64 frames, tap passenger #4822, tap passenger #5521, tap passenger #4362, press button #5078, tap passenger #270, tap passenger #5590, press button #7398, restart, tap passenger #8494, tap passenger #3815, tap passenger #1893, press button #112, tap passenger #9727, tap point (8100, 5006), press button #7003, tap passenger #9566, hammer on block #183, tap passenger #2423, tap passenger #7595, tap passenger #9451, tap passenger #6596, tap passenger #3795, tap passenger #249, tap passenger #435, tap passenger #3525, press button #2619, hammer on block #2855, tap point (8113, 2898), tap passenger #3843, tap passenger #2634, tap passenger #1672, tap passenger #7489";

    [Fact]
    public void A_passenger_that_reaches_the_queue_after_its_bus_called_it_is_still_called() =>
        RandomPlay.Run("Gameplay2", 7, PlayAction.ParseList(CowLeftOnTheQueue));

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
