using BusStop.Engine.Objects;
using BusStop.Engine.Platform;
using BusStop.Game.Adverts;
using BusStop.Game.Kit;
using BusStop.Game.PowerUps;
using BusStop.Game.Progression;
using BusStop.Game.Scenes;
using BusStop.Game.Services;

namespace BusStop.Game.Board;

/// <summary>
/// Paying the level reward, the doubled reward for a rewarded advert, and the garage prices of
/// the level screen. Each payment happens once per level, however often its button is pressed.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Cash a collection reads when none was ever stored.</summary>
    public const int CashBeforeFirstReward = 100;

    /// <summary>Grants each of the level's payments once; only it decides whether one is still due.</summary>
    private readonly LevelRewardPayments payments = new();

    /// <summary>Collects the reward and returns to the main menu.</summary>
    public void NextLevel()
    {
        if (!payments.TakeReward()) return;
        // A challenge level pays no cash; it leaves the stored cash as it was, absent included.
        if (CurrentReward != 0) AddCash(CurrentReward, CashBeforeFirstReward);
        GameComplete?.SetActive(false);
        GameComplete2?.SetActive(false);
        GameCompleteChallenge?.SetActive(false);
        world.Prefs.SetInt(PrefKeys.LevelCompleted, 1);
        LeaveLevel(SceneNames.MainMenu);
    }

    /// <summary>Asks for a rewarded advert that pays the reward twice; without one, says so.</summary>
    public void NextLevelReward()
    {
        if (AdsManagerWrapper.Instance is not { } ads || world.Services.Get<INetworkReachability>() is { IsReachable: false })
        {
            notavailable?.SetActive(true);
            return;
        }
        // Without a loaded advert the facade only starts loading one; the player is told there is none yet.
        var ready = ads.IsRewardedVideoAvailable();
        ads.ShowRewardedVideo(WatchVideoReward, "DoubleReward", currentLevel, false);
        if (!ready) notavailable?.SetActive(true);
    }

    /// <summary>Reward of the double-reward advert: twice the reward, once.</summary>
    public void WatchVideoReward()
    {
        if (!payments.TakeDoubleReward()) return;
        AddCash(DoubledReward, 0);
        RewardDouble?.gameObject.SetActive(false);
        // The form without animation has a double button of its own, which must not be pressed again either.
        Lvl2xReward2?.transform.parent?.gameObject.SetActive(false);
    }

    /// <summary>Prices of the garage buses and environments, written into their cards.</summary>
    public void SetEconomy()
    {
        BusPrices = GaragePrices.Buses(BusPrices, BusCards.Count, CostFactor, BaseCost);
        EnvPrices = GaragePrices.Environments(EnvPrices, EnvCards.Count, CostFactor, BaseCost);
        PriceTag.Write(BusCards, BusPrices, PriceTag.OnBusCard);
        PriceTag.Write(EnvCards, EnvPrices, PriceTag.OnEnvironmentCard);
    }

    private void AddCash(int amount, int cashWhenAbsent)
    {
        var cash = CashMath.Add(world.Prefs.GetInt(PrefKeys.Cash, cashWhenAbsent), amount);
        world.Prefs.SetInt(PrefKeys.Cash, cash);
        if (PowerUpManager.Instance?.Cashbar is { } cashbar) cashbar.text = Decimal(cash);
    }
}
