using BusStop.Engine.Platform;
using BusStop.Game.Adverts;
using BusStop.Game.Progression;
using BusStop.Game.Services;

namespace BusStop.Game.Board;

/// <summary>
/// Paying the level reward and the doubled reward of a rewarded advert. Each payment happens once
/// per level, however often its button is pressed or its advert reports back.
/// </summary>
public sealed class LevelRewards
{
    private readonly GameManager manager;
    private readonly LevelExits exits;

    /// <summary>Grants each of the level's payments once; only it decides whether one is still due.</summary>
    private readonly LevelRewardPayments payments = new();

    public LevelRewards(GameManager manager, LevelExits exits)
    {
        this.manager = manager;
        this.exits = exits;
    }

    /// <summary>Twice the reward; a reward near the top of the cash range doubles to the top, never round to a negative number.</summary>
    public int DoubledReward => Saturating.Add(manager.CurrentReward, manager.CurrentReward);

    /// <summary>Collects the reward and returns to the main menu.</summary>
    public void Collect()
    {
        if (!payments.TakeReward()) return;
        // A challenge level pays no cash; it leaves the stored cash as it was, absent included.
        if (manager.CurrentReward != 0) AddCash(manager.CurrentReward);
        OwedLevelReward.Settle(manager.world.Prefs);
        foreach (var form in manager.Outcomes?.IfBuilt?.CompletionForms ?? []) form.Panel.SetActive(false);
        manager.ChallengePanels?.IfBuilt?.Complete.SetActive(false);
        manager.world.Prefs.SetInt(PrefKeys.LevelCompleted, 1);
        exits.LeaveLevel(SceneNames.MainMenu);
    }

    /// <summary>
    /// Closing the game on the completion panel pays now what the win left owed (the reward
    /// Collect would have paid; a challenge level owes nothing), and no Collect after it pays again.
    /// </summary>
    public void PayUncollectedReward()
    {
        if (!payments.TakeReward()) return;
        OwedLevelReward.PayIfOwed(manager.world.Prefs, manager.world.Log);
    }

    /// <summary>Asks for a rewarded advert that pays the reward twice; without one, says so.</summary>
    public void AskForDoubleReward()
    {
        if (AdsManagerWrapper.Instance is not { } ads || manager.world.Services.Get<INetworkReachability>() is { IsReachable: false })
        {
            manager.notavailable?.SetActive(true);
            return;
        }
        // Without a loaded advert the facade only starts loading one; the player is told there is none yet.
        var ready = ads.IsRewardedVideoAvailable();
        // The doubled cash is the player's once the advert was watched, even when its notice comes after Collect.
        ads.ShowRewardedVideo(PayDoubledCash, ShowDoubleRewardPaid, "DoubleReward", manager.currentLevel, false);
        if (!ready) manager.notavailable?.SetActive(true);
    }

    /// <summary>Reward of the double-reward advert: twice the reward, once.</summary>
    public void PayDoubleReward()
    {
        PayDoubledCash();
        ShowDoubleRewardPaid();
    }

    // Only the store: it may run after the level's scene is gone.
    private void PayDoubledCash()
    {
        if (payments.TakeDoubleReward()) CashAccount.Add(manager.world.Prefs, DoubledReward);
    }

    private void ShowDoubleRewardPaid()
    {
        manager.Powers?.ShowCash(CashAccount.Read(manager.world.Prefs));
        // The panel shows what the level pays in all: the doubled cash already added and the reward Collect adds.
        var inAll = Saturating.Add(manager.CurrentReward, DoubledReward).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Both forms have a double button of their own, which must not be pressed again.
        foreach (var form in manager.Outcomes?.IfBuilt?.CompletionForms ?? [])
        {
            form.Reward.text = inAll;
            form.DoubleButton.gameObject.SetActive(false);
        }
    }

    private void AddCash(int amount)
    {
        var cash = CashAccount.Add(manager.world.Prefs, amount);
        manager.Powers?.ShowCash(cash);
    }
}
