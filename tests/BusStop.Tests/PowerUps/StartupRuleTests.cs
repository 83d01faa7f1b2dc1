/*
 * Loads a level scene from a progression number, a level index and stored keys, then checks what
 * loading alone has shown, granted and written back. Load, Manager and the slot texts Reverse, Fly
 * and Extra are static members of PowerUpLevels, so a test has to load its level before it reads
 * them. The table covers the slots' display, and the single tests cover the starting hammers and
 * the first grants.
 */
using static BusStop.Tests.PowerUps.PowerUpLevels;

namespace BusStop.Tests.PowerUps;

/// <summary>
/// Which power-ups a level scene shows unlocked, empty or locked, from the stored progression
/// number N, the level index I and the stored counts and flags, on fresh and on older installations.
/// </summary>
public sealed class StartupRuleTests
{
    public static TheoryData<string, int, int, string, string, string, string> Rules() => new()
    {
        // case, N, I, stored "key=value,...", reverse, fly, extra tile
        { "fresh installation, first level", 0, 0, "", "locked", "locked", "locked" },
        { "reverse level before the reverse unlocked", 3, 3, "ReversePowerUp=2", "locked", "locked", "locked" },
        { "reverse level after it unlocked, none left", 3, 3, "TutorialPlayed=1,ReversePowerUp=0", "empty", "locked", "locked" },
        { "reverse level after it unlocked, some left", 3, 3, "TutorialPlayed=1,ReversePowerUp=4", "x4", "locked", "locked" },
        { "past the reverse level (N), replaying level 4", 5, 3, "ReversePowerUp=2", "x2", "locked", "locked" },
        { "past the reverse level, none owned", 5, 5, "ReversePowerUp=0", "empty", "locked", "locked" },
        { "fly level after it unlocked", 7, 7, "TutorialPlayed2=1,FlyPowerUp=2,ReversePowerUp=1", "x1", "x2", "locked" },
        { "past the fly level, none owned", 9, 9, "FlyPowerUp=0,ReversePowerUp=1", "x1", "empty", "locked" },
        { "past the fly level, some owned", 9, 8, "FlyPowerUp=5,ReversePowerUp=1", "x1", "x5", "locked" },
        { "extra tile level after it unlocked, none left", 11, 1, "TutorialPlayed1=1,ExtraTilePowerUp=0,ReversePowerUp=1,FlyPowerUp=1", "x1", "x1", "empty" },
        { "past the extra tile level, some owned", 12, 2, "ExtraTilePowerUp=4,ReversePowerUp=1,FlyPowerUp=1", "x1", "x1", "x4" },
        // The fly's plus marker goes by I alone: below level index 8 an empty fly shows its 0.
        { "past every unlock, none owned", 25, 5, "", "empty", "x0", "empty" },
        { "past every unlock, none owned, late in its scene", 29, 9, "", "empty", "empty", "empty" },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void The_slots_show_what_the_stored_progress_has_unlocked(string @case, int n, int i, string stored, string reverse, string fly, string extra)
    {
        using var level = Load(TigersThenElephants, n, i, Parse(stored));

        // The three slots are compared as one tuple, so a failure names the case and prints all of
        // them, not just the first that differs.
        Assert.True((reverse, fly, extra) == (Reverse, Fly, Extra), $"{@case}: got {Reverse}, {Fly}, {Extra}");
    }

    [Fact]
    public void A_fresh_installation_owns_two_hammers_and_no_other_power_up_and_grants_nothing_before_its_unlock_levels()
    {
        using var level = Load(TigersThenElephants, n: 0, i: 0);
        var prefs = level.Host.Prefs;

        Assert.Equal(2, prefs.GetInt("HammerPower", -1));
        Assert.Equal(0, prefs.GetInt("FirstTimeUnlock", -1));
        Assert.Equal("2", Manager.hammerCountText!.text);
        // The keys must be absent: a stored 0 would already mean that loading had written a count.
        Assert.False(prefs.HasKey("ReversePowerUp") || prefs.HasKey("FlyPowerUp") || prefs.HasKey("ExtraTilePowerUp"));
        Assert.True(Manager.CheckCounter && Manager.CheckCounterOfFly && Manager.CheckCounterOfExtra);
    }

    /// <summary>
    /// A stored 0 is a real count here. Loading must not take it for a fresh installation and put
    /// the two starting hammers back.
    /// </summary>
    [Fact]
    public void Stored_hammers_and_unlock_flags_are_kept_as_they_are()
    {
        using var level = Load(TigersThenElephants, stored: new[] { ("HammerPower", 0), ("FirstTimeUnlock", 1) });

        Assert.Equal(0, level.Host.Prefs.GetInt("HammerPower", -1));
        Assert.Equal(1, level.Host.Prefs.GetInt("FirstTimeUnlock", -1));
        Assert.True(Manager.hammerAdd!.activeSelf);
    }

    /// <summary>
    /// The fly's first grant overwrites: a stored 5 becomes 3, not 8. The extra tile's first grant
    /// adds instead, so the two unlocks can't share one rule without changing a result.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(0, 3)]
    public void The_first_fly_unlock_replaces_the_stored_count_with_the_first_grant(int stored, int granted)
    {
        using var level = Load(TigersThenElephants, n: 7, i: 7, stored: new[] { ("FlyPowerUp", stored) });

        Assert.Equal(granted, level.Host.Prefs.GetInt("FlyPowerUp", -1));
        Assert.Equal(1, level.Host.Prefs.GetInt("TutorialPlayed2", -1));
        Assert.True(Manager.tut1);
    }

    /// <summary>
    /// The grant is 3, so 2 becomes 5. From int.MaxValue - 1 a plain addition would wrap to a
    /// negative number, so the sum has to stop at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(2, 5)]
    [InlineData(0, 3)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    public void The_first_extra_tile_unlock_adds_the_first_grant_to_the_stored_count_without_wrapping(int stored, int expected)
    {
        using var level = Load(TigersThenElephants, n: 11, i: 1, stored: new[] { ("ExtraTilePowerUp", stored) });

        Assert.Equal(expected, level.Host.Prefs.GetInt("ExtraTilePowerUp", -1));
        Assert.Equal(1, level.Host.Prefs.GetInt("TutorialPlayed1", -1));
        Assert.Equal("x" + expected, Extra);
    }

    /// <summary>
    /// TutorialPlayed1 marks the grant as made. With it set the count stays 2, where a second grant
    /// would make it 5.
    /// </summary>
    [Fact]
    public void An_unlocked_extra_tile_is_not_granted_again()
    {
        using var level = Load(TigersThenElephants, n: 11, i: 1, stored: new[] { ("TutorialPlayed1", 1), ("ExtraTilePowerUp", 2) });

        Assert.Equal(2, level.Host.Prefs.GetInt("ExtraTilePowerUp", -1));
    }

    /// <summary>
    /// Turns "TutorialPlayed=1,ReversePowerUp=4" into two pairs. Empty pieces are dropped because
    /// they have no kv[1] and would throw. Nothing is trimmed, so a space after a comma would
    /// become part of the key.
    /// </summary>
    private static (string, int)[] Parse(string stored) =>
        stored.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(kv => kv.Split('='))
            .Select(kv => (kv[0], int.Parse(kv[1])))
            .ToArray();
}
