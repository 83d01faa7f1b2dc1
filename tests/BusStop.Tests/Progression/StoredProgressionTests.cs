/*
 * Checks how stored level progress survives bad data and its upper limit of 1,000,000. The first
 * test starts a menu over damaged keys and expects both to be rewritten to one agreed number, with
 * a warning. The second passes a level straight through LevelUnlock, with no menu, and reads back
 * what was written.
 */
using BusStop.Engine.Storage;
using BusStop.Game.FrontEnd;
using BusStop.Game.Hosting;
using BusStop.Game.Progression;
using BusStop.Tests.FrontEnd;

namespace BusStop.Tests.Progression;

/// <summary>
/// The stored progression ("UnlockedLevels", "LevelNumber") as the menu finds it: one of another
/// type is mended from what the other still says, and no write ever leaves it past its range.
/// </summary>
public sealed class StoredProgressionTests
{
    /// <summary>
    /// The number is the value both keys must end up with. A float still counts if it is in range,
    /// so 25 beats 3; text and 1e9 are ignored, leaving the other key; with neither usable the
    /// result is 0.
    /// </summary>
    public static TheoryData<string, Action<PrefStore>, int> WrongTyped => new()
    {
        { "float with the level number beside it", p => { p.SetFloat("UnlockedLevels", 19); p.SetInt("LevelNumber", 19); }, 19 },
        { "float ahead of the level number", p => { p.SetFloat("UnlockedLevels", 25); p.SetInt("LevelNumber", 3); }, 25 },
        { "text", p => { p.SetString("UnlockedLevels", "many"); p.SetInt("LevelNumber", 7); }, 7 },
        { "float past the range", p => { p.SetFloat("UnlockedLevels", 1e9f); p.SetInt("LevelNumber", 12); }, 12 },
        { "both unreadable", p => { p.SetString("UnlockedLevels", "many"); p.SetString("LevelNumber", "few"); }, 0 },
    };

    [Theory]
    [MemberData(nameof(WrongTyped))]
    public void A_wrong_typed_unlock_is_mended_from_the_larger_sound_value_and_both_are_logged(string why, Action<PrefStore> store, int mended)
    {
        using var menu = MenuHost.Start(h => store(h.Prefs));

        Assert.True(PrefValueKind.Int == menu.Host.Prefs.KindOf("UnlockedLevels"), why);
        Assert.Equal(mended, menu.Host.Prefs.GetInt("UnlockedLevels"));
        Assert.Equal(mended, menu.Host.Prefs.GetInt("LevelNumber"));
        // The label counts from one and has at least two digits: a stored 19 reads "20" and a
        // stored 0 reads "01".
        Assert.Equal((mended + 1).ToString("00"), MainMenuManager.instance!.LevelText!.text);
        Assert.Contains(menu.Warnings, w => w.Contains("\"UnlockedLevels\"") && w.Contains("\"LevelNumber\""));
    }

    /// <summary>
    /// Winning an earlier level keeps the unlock: 3 with 5 stored stays 5. At 1,000,000 a win adds
    /// nothing, and a stored int.MaxValue is brought down to that limit.
    /// </summary>
    [Theory]
    // stored unlock, level the menu started, unlock after the win
    [InlineData(5, 5, 6)]
    [InlineData(5, 3, 5)]
    [InlineData(1_000_000, 1_000_000, 1_000_000)]
    [InlineData(int.MaxValue, 1_000_000, 1_000_000)]
    public void A_win_never_unlocks_past_the_largest_stored_index(int stored, int menuLevel, int after)
    {
        using var host = new HeadlessHost();
        host.Prefs.SetInt("UnlockedLevels", stored);

        LevelUnlock.PassLevel(host.Prefs, menuLevel);

        Assert.True(host.Prefs.TryReadNumber("UnlockedLevels", out var written));
        Assert.Equal(after, written);
        Assert.Equal(1_000_000, LevelUnlock.Next(1_000_000));
    }
}
