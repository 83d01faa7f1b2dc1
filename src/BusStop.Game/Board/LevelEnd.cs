/*
 * Turns the end of a level into stored progress, event reports and an outcome panel. Complete and
 * Fail first ask LevelOutcome, and whichever gets through shuts out the other, so the steps after
 * that check run once per level. Both read the progression index (LevelNumber) from the prefs. A
 * win then goes either to ChallengeOutcome or to CompleteNumberedLevel, which moves the index,
 * notes the reward as owed and shows it; LevelRewards pays it later.
 */
using BusStop.Engine.Diagnostics;
using System.Globalization;
using BusStop.Game.Adverts;
using BusStop.Game.FrontEnd;
using BusStop.Game.Progression;
using BusStop.Game.Services;

namespace BusStop.Game.Board;

/// <summary>
/// What winning or losing a numbered level does: completion advances the stored progression,
/// unlocks the next level (and maybe a challenge level) and shows the reward; failure blocks the
/// board and offers a restart, giving up or a skip. Challenge levels take their own branch.
/// </summary>
public sealed class LevelEnd
{
    private readonly GameManager manager;
    private readonly LevelOutcome outcome;
    private readonly LevelScreenPanels panels;
    private readonly LevelRewards rewards;
    private readonly ChallengeOutcome challenge;

    public LevelEnd(GameManager manager, LevelOutcome outcome, LevelScreenPanels panels, LevelRewards rewards, ChallengeOutcome challenge)
    {
        this.manager = manager;
        this.outcome = outcome;
        this.panels = panels;
        this.rewards = rewards;
        this.challenge = challenge;
    }

    /// <summary>The steps of <see cref="GameManager.LevelComplete"/>.</summary>
    public void Complete()
    {
        if (!outcome.TryWin()) return;
        manager.Log.Routine(LogLevel.Error, "LEVEL COMPLETE!");
        var prefs = manager.world.Prefs;
        // Read before the win moves the stored index: the reward and the advert check below go by
        // the level just played, not the next one.
        var levelBefore = prefs.GetInt(PrefKeys.LevelNumber, 0);
        // Asked before RecordWin, so the stars are judged on what was stored before this win.
        var lostJustBefore = HintPrice.LostJustBefore(prefs, HintPrice.LevelBeingPlayed(prefs, manager.Log));
        panels.ShowStars(LevelStars.Earned(lostJustBefore, manager.Powers?.UsedAny == true));
        HintPrice.RecordWin(prefs);
        if (ChallengeState.InChallengeMode(prefs, manager.Log)) challenge.Complete();
        else CompleteNumberedLevel(levelBefore);
        manager.Gameplay?.SetActive(false);
        if (levelBefore >= (double)EventLogs.EnableAdsLevel) AdsManagerWrapper.Instance?.ShowInterstitial(manager.currentLevel, "Complete", false);
        // Replaces the index CompleteNumberedLevel stored: if UnlockedLevels is 12 here, 12 is
        // kept even after a replay of level index 3.
        prefs.SetInt(PrefKeys.LevelNumber, prefs.GetInt(PrefKeys.UnlockedLevels, 0));
    }

    /// <summary>The steps of <see cref="GameManager.LevelFail"/>.</summary>
    public void Fail()
    {
        if (!outcome.TryLose()) return;
        manager.Log.Routine(LogLevel.Error, "LEVEL FAILED!");
        BoardTaps.Block();
        var world = manager.world;
        var levelNumber = world.Prefs.GetInt(PrefKeys.LevelNumber, 0);
        HintPrice.RecordLoss(world.Prefs, HintPrice.LevelBeingPlayed(world.Prefs, manager.Log));
        // The index counts from 0: index 4 is reported here as "5", while the analytics name below
        // keeps it, "level_4_failed".
        EventLogs.ProgressionFailedEvent(world, "Level", Decimal(levelNumber + 1));
        AppAnalytics.ins?.LogEvent("level_" + Decimal(levelNumber) + "_failed");
        AdsManagerWrapper.Instance?.ShowInterstitial(manager.currentLevel, "Fail", false);
        if (challenge.InChallengeLevel) challenge.Fail();
        else panels.ShowOutcome(manager.GameFailed, "lost", Looks.Palette.Lost);
    }

    private void CompleteNumberedLevel(int levelBefore)
    {
        var world = manager.world;
        var prefs = world.Prefs;
        EventLogs.ProgressionCompletedEvent(world, "Level", Decimal(levelBefore + 1));
        AppAnalytics.ins?.LogEvent("level_" + Decimal(levelBefore) + "_complete");
        // Must be stored before UnlockChallengeLevel, which is handed this new value read back
        // from the prefs.
        prefs.SetInt(PrefKeys.LevelNumber, LevelUnlock.Next(levelBefore));
        if (MainMenuManager.levelNo == 0) prefs.SetInt(PrefKeys.Lvl1_Tutorial, 1);
        LevelUnlock.PassLevel(prefs, MainMenuManager.levelNo);
        // Set before ShowReward, because DoubledReward is worked out from manager.CurrentReward:
        // 50 gives 100.
        manager.CurrentReward = LevelEconomy.Reward(manager.Contants, manager.ProgressionFactor, levelBefore);
        // Owed before the panel shows, so that PayUncollectedReward can still pay it when the game
        // is closed without Collect.
        OwedLevelReward.Owe(prefs, manager.CurrentReward);
        UnlockChallengeLevel(prefs.GetInt(PrefKeys.LevelNumber, 0));
        panels.ShowReward(manager.CurrentReward, rewards.DoubledReward);
    }

    private void UnlockChallengeLevel(int levelNumber)
    {
        var prefs = manager.world.Prefs;
        var unlocked = ChallengeState.Unlocked(prefs, manager.Log);
        if (!ChallengeUnlock.UnlocksAnother(levelNumber, unlocked)) return;
        // One win opens at most one challenge level: a count of 2 becomes 3.
        prefs.SetInt(PrefKeys.UnlockCLevel, unlocked + 1);
        prefs.SetInt(PrefKeys.isChallengeLevel, 1);
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
