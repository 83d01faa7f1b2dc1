using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Progression;
using BusStop.Game.Services;

namespace BusStop.Game.PowerUps;

/// <summary>
/// What a claim grants. The store is offered when none is owned, so a claim makes the count 1;
/// should a store be opened while some are owned, the claim still adds one rather than taking
/// the others away.
/// </summary>
public sealed partial class PowerUpManager
{
    public const int RewardReverse = 0;
    public const int RewardExtraTile = 1;
    public const int RewardFly = 2;

    public void PowerUpStatus()
    {
        ReverseCount = GrantOne(PrefKeys.ReversePowerUp, ReverseNum, Add, Store);
        ShowReward(RewardReverse);
    }

    public void PowerUpStatusForExtra()
    {
        ExtraTileCount = GrantOne(PrefKeys.ExtraTilePowerUp, ExtraTileNum, AddForExtraTile, ExtraTileStore);
        ShowReward(RewardExtraTile);
        ButtonsOnn();
    }

    public void PowerUpStatusForFly()
    {
        FlyCount = GrantOne(PrefKeys.FlyPowerUp, FlyNum, AddForFly, FlyStore);
        ShowReward(RewardFly);
        ButtonsOnn();
    }

    public void HammerPowerReward()
    {
        var owned = CashMath.Add(PrefKeys.HammerPower.Read(Prefs), 1);
        Prefs.SetInt(PrefKeys.HammerPower, owned);
        if (hammerCountText != null) hammerCountText.text = owned.ToString();
        Show(hammerAdd, false);
        Show(HammerVideoPanel, false);
        Show(hammerRwdReceived, true);
    }

    private int GrantOne(string key, Text? label, GameObject? plus, GameObject? store)
    {
        var count = CashMath.Add(Math.Max(0, Prefs.GetInt(key, 0)), 1);
        Show(plus, false);
        Show(Badge(label), true);
        Prefs.SetInt(key, count);
        if (label != null) label.text = count.ToString();
        ReleaseBoard();
        Show(store, false);
        return count;
    }

    private void ShowReward(int element)
    {
        foreach (var e in RewardPanel) e.SetActive(false);
        if (element < RewardPanel.Length) RewardPanel[element].SetActive(true);
        Show(PowerRewardPanel, true);
    }
}
