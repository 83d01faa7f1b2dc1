using BusStop.Engine.Storage;
using BusStop.Game.Services;

namespace BusStop.Game.Progression;

/// <summary>
/// The milestone reward of each challenge level, the icons that announce it and its payment. The
/// icons are worked out from the reward itself, so a panel never promises what is not paid. A
/// decal is unlocked for the first three garage buses; its icon shows only while the chosen bus
/// is one of them and does not have that decal yet.
/// </summary>
public static class MilestoneRewards
{
    public const int SmallCash = 50;
    public const int BigCash = 500;

    /// <summary>The garage buses a decal reward unlocks its decal for.</summary>
    public static readonly IReadOnlyList<int> DecalBuses = new[] { 0, 1, 2 };

    /// <summary>The reward of challenge levels 0 to 9.</summary>
    public static readonly IReadOnlyList<Milestone> Table = new Milestone[]
    {
        new(Reverse: 1, Cash: SmallCash),
        new(Fly: 1, Decal: 0),
        new(Reverse: 1, Fly: 1),
        new(ExtraTile: 1),
        new(Cash: SmallCash, Decal: 1),
        new(Reverse: 1, Fly: 1, ExtraTile: 1),
        new(Cash: BigCash, Decal: 2),
        new(Hammer: 1, Decal: 3),
        new(Hammer: 1, Reverse: 1, ExtraTile: 1),
        new(Hammer: 1, Reverse: 1, ExtraTile: 1, Cash: BigCash),
    };

    /// <summary>The reward of challenge level <paramref name="challenge"/>, or none for a number outside the table.</summary>
    public static Milestone? Of(int challenge) => challenge >= 0 && challenge < Table.Count ? Table[challenge] : null;

    /// <summary>The icons that announce the reward of <paramref name="challenge"/> to a player driving garage bus <paramref name="bus"/>.</summary>
    public static IReadOnlyList<RewardIcon> Icons(int challenge, PrefStore prefs, int bus)
    {
        var icons = new List<RewardIcon>();
        if (Of(challenge) is not { } reward) return icons;
        if (reward.Hammer > 0) icons.Add(RewardIcon.Hammer);
        if (reward.Fly > 0) icons.Add(RewardIcon.Fly);
        if (reward.ExtraTile > 0) icons.Add(RewardIcon.ExtraTile);
        if (reward.Cash == SmallCash) icons.Add(RewardIcon.Cash50);
        if (reward.Cash == BigCash) icons.Add(RewardIcon.Cash500);
        if (reward.Reverse > 0) icons.Add(RewardIcon.Reverse);
        if (reward.Decal is { } decal && DecalBuses.Contains(bus) && prefs.GetInt(PrefKeys.DecalUnlock(bus, decal), 0) != 1)
            icons.Add(RewardIcon.Decal0 + decal);
        return icons;
    }

    /// <summary>Pays the reward of <paramref name="challenge"/>; a number outside the table pays nothing.</summary>
    public static void Grant(int challenge, PrefStore prefs)
    {
        if (Of(challenge) is not { } reward) return;
        Add(prefs, PrefKeys.ReversePowerUp, reward.Reverse, 0);
        Add(prefs, PrefKeys.FlyPowerUp, reward.Fly, 0);
        Add(prefs, PrefKeys.ExtraTilePowerUp, reward.ExtraTile, 0);
        Add(prefs, PrefKeys.HammerPower, reward.Hammer, PrefKeys.DefaultHammerPower);
        CashAccount.Add(prefs, reward.Cash);
        if (reward.Decal is not { } decal) return;
        foreach (var bus in DecalBuses) prefs.SetInt(PrefKeys.DecalUnlock(bus, decal), 1);
    }

    private static void Add(PrefStore prefs, string key, int amount, int whenAbsent)
    {
        if (amount == 0) return;
        prefs.SetInt(key, Saturating.Add(prefs.GetInt(key, whenAbsent), amount));
    }
}
