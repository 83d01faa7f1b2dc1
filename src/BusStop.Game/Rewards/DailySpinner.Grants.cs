using System.Collections.Immutable;
using System.Globalization;
using BusStop.Engine.Objects;
using BusStop.Game.FrontEnd;
using BusStop.Game.Progression;
using BusStop.Game.Services;

namespace BusStop.Game.Rewards;

/// <summary>What each segment of the wheel grants, and the starter pack.</summary>
public sealed partial class DailySpinner
{
    /// <summary>Cash of segments 4, 5 and 6; the wheel's own pictures only show them.</summary>
    public static readonly ImmutableArray<int> CashPrizes = [50, 100, 150];

    public const int FirstCashSegment = 4;
    public const int StarterPackCash = 50;

    /// <summary>Grants the prize of segment <paramref name="index"/>; an index off the wheel grants nothing.</summary>
    public void Grant(int index)
    {
        switch (index)
        {
            case 0: ReversePowerReward(); break;
            case 1: FlyPowerReward(); break;
            case 2: HammerPowerReward(); break;
            case 3: ExtraTilePowerReward(); break;
            case >= FirstCashSegment and < FirstCashSegment + 3: CashReward(CashPrizes[index - FirstCashSegment]); break;
            default: Log.Warning($"The wheel stopped on segment {index}, which has no prize."); break;
        }
    }

    public void ReversePowerReward() => PowerUpReward(PrefKeys.ReversePowerUp, reversePowerReceived);
    public void FlyPowerReward() => PowerUpReward(PrefKeys.FlyPowerUp, flyPowerReceived);
    public void HammerPowerReward() => PowerUpReward(PrefKeys.HammerPower, hammerPowerReceived);
    public void ExtraTilePowerReward() => PowerUpReward(PrefKeys.ExtraTilePowerUp, extraTilePowerReceived);

    /// <summary>Adds <paramref name="amount"/> to the cash, shows the cash popup and flies the coins to the counter.</summary>
    public void CashReward(int amount)
    {
        CashAccount.Add(world.Prefs, amount);
        cashReceived?.SetActive(true);
        if (receivedCashText != null) receivedCashText.text = amount.ToString(CultureInfo.InvariantCulture);
        MainMenuManager.instance?.UpdateStore();
        CoinsEffect.Instance?.AnimateCoins(CoinsFor(amount));
    }

    /// <summary>A starter pack: one of each power-up, 50 cash and the first decal of the first three buses; no popup.</summary>
    public void Level1Reward()
    {
        var prefs = world.Prefs;
        foreach (var key in new[] { PrefKeys.ReversePowerUp, PrefKeys.FlyPowerUp, PrefKeys.HammerPower, PrefKeys.ExtraTilePowerUp })
            RaiseByOne(key);
        CashAccount.Add(prefs, StarterPackCash);
        for (var bus = 0; bus < 3; bus++) prefs.SetInt(PrefKeys.DecalUnlock(bus, 0), 1);
    }

    /// <summary>One coin for every ten cash, between five and twenty, so a small prize still rains.</summary>
    public static int CoinsFor(int cash) => Math.Clamp(cash / 10, 5, 20);

    private void PowerUpReward(string key, GameObject? popup)
    {
        RaiseByOne(key);
        popup?.SetActive(true);
    }

    private void RaiseByOne(string key) => world.Prefs.SetInt(key, Saturating.Add(world.Prefs.GetInt(key, 0), 1));
}
