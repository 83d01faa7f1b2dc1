/*
 * Turns a won or lost level into stored progression, events, an advert and a panel. LevelComplete
 * and LevelFail each branch into a challenge path or a numbered one, and both paths finish in
 * ShowOutcome. A numbered win moves the progression on, works out CurrentReward and may unlock a
 * challenge level before the reward is shown. No cash is added here: NextLevel or WatchVideoReward
 * pays it when the player collects.
 */
using System.Globalization;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Adverts;
using BusStop.Game.FrontEnd;
using BusStop.Game.Looks;
using BusStop.Game.Progression;
using BusStop.Game.Services;

namespace BusStop.Game.Board;

/// <summary>
/// How a level ends: completion advances the stored progression and shows the reward, failure
/// offers a restart, giving up or a skip. A level ends once; a second call (a late boarding, a
/// power-up finishing during the bus change) changes nothing.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>
    /// At most one of the two flags becomes true, and nothing sets it back. LevelIsOver reads both
    /// to decide whether the board may be given back to the player.
    /// </summary>
    public bool levelWon { get; private set; }
    public bool levelLost { get; private set; }

    public void LevelComplete()
    {
        if (levelWon || levelLost) return;
        Log.Error("LEVEL COMPLETE!");
        levelWon = true;
        var prefs = world.Prefs;
        // Read before CompleteNumberedLevel raises the stored number, so the advert threshold
        // below is compared with the level just played.
        var levelBefore = prefs.GetInt(PrefKeys.LevelNumber, 0);
        if (ChallengeState.InChallengeMode(prefs, Log)) CompleteChallengeLevel();
        else CompleteNumberedLevel(levelBefore);
        Gameplay?.SetActive(false);
        if (levelBefore >= (double)EventLogs.EnableAdsLevel) AdsManagerWrapper.Instance?.ShowInterstitial(currentLevel, "Complete", false);
        // Overrides the plus one from CompleteNumberedLevel, so the progression returns to the
        // highest unlocked level after a replay. With 7 unlocked, replaying level index 3 stores 4
        // and then 7 here; winning index 7 itself unlocks 8 and stores 8.
        prefs.SetInt(PrefKeys.LevelNumber, prefs.GetInt(PrefKeys.UnlockedLevels, 0));
    }

    /// <summary>
    /// A numbered failure takes no life here: GiveUp does that, and Restart costs none.
    /// FailChallengeLevel takes its life at once.
    /// </summary>
    public void LevelFail()
    {
        if (levelWon || levelLost) return;
        Log.Error("LEVEL FAILED!");
        levelLost = true;
        if (raycastTouch.instance != null) raycastTouch.instance.InputCheck = true;
        var levelNumber = world.Prefs.GetInt(PrefKeys.LevelNumber, 0);
        EventLogs.ProgressionFailedEvent(world, "Level", Decimal(levelNumber + 1));
        AppAnalytics.ins?.LogEvent("level_" + Decimal(levelNumber) + "_failed");
        AdsManagerWrapper.Instance?.ShowInterstitial(currentLevel, "Fail", false);
        if (InChallengeLevel) FailChallengeLevel();
        else ShowOutcome(GameFailed, "lost", Palette.Lost);
    }

    private void CompleteNumberedLevel(int levelBefore)
    {
        var prefs = world.Prefs;
        EventLogs.ProgressionCompletedEvent(world, "Level", Decimal(levelBefore + 1));
        AppAnalytics.ins?.LogEvent("level_" + Decimal(levelBefore) + "_complete");
        prefs.SetInt(PrefKeys.LevelNumber, levelBefore + 1);
        if (MainMenuManager.levelNo == 0) prefs.SetInt(PrefKeys.Lvl1_Tutorial, 1);
        // Only the highest unlocked level unlocks the next one; replaying an earlier level unlocks nothing.
        var unlocked = prefs.GetInt(PrefKeys.UnlockedLevels, 0);
        if (unlocked == MainMenuManager.levelNo) prefs.SetInt(PrefKeys.UnlockedLevels, unlocked + 1);
        CurrentReward = LevelEconomy.Reward(Contants, ProgressionFactor, levelBefore);
        // Reads the number back after the raise above, so the unlock rule sees the count including
        // this win, not levelBefore.
        UnlockChallengeLevel(prefs.GetInt(PrefKeys.LevelNumber, 0));
        ShowReward();
    }

    private void UnlockChallengeLevel(int levelNumber)
    {
        var prefs = world.Prefs;
        var unlocked = ChallengeState.Unlocked(prefs, Log);
        if (!ChallengeUnlock.UnlocksAnother(levelNumber, unlocked)) return;
        prefs.SetInt(PrefKeys.UnlockCLevel, unlocked + 1);
        // Marks a challenge level as waiting; ChallengeLevelSkip clears the mark when the newest
        // one is left.
        prefs.SetInt(PrefKeys.isChallengeLevel, 1);
    }

    private void ShowReward()
    {
        if (!EventLogs.lvlComp2xBtn)
        {
            // The parent is hidden, not just the text, so the whole double-reward button goes, in
            // both forms of the panel.
            Lvl2xReward?.transform.parent?.gameObject.SetActive(false);
            Lvl2xReward2?.transform.parent?.gameObject.SetActive(false);
        }
        // CurrentReward must be set by now, as both amounts are written from it. A form whose
        // panel is absent falls back to the "won" banner in ShowOutcome.
        var (panel, reward, doubled) = EventLogs.lvlCompNoAnim ? (GameComplete2, LvlReward2, Lvl2xReward2) : (GameComplete, LvlReward, Lvl2xReward);
        if (reward != null) reward.text = Decimal(CurrentReward);
        if (doubled != null) doubled.text = Decimal(DoubledReward);
        ShowOutcome(panel, "won", Palette.Won);
    }

    /// <summary>Twice the reward; a reward near the top of the cash range doubles to the top, never round to a negative number.</summary>
    private int DoubledReward => CashMath.Add(CurrentReward, CurrentReward);

    private void ShowOutcome(Engine.Objects.GameObject? panel, string banner, Color colour)
    {
        if (panel != null) panel.SetActive(true);
        else ShowBanner(banner, colour);
    }

    private void ShowBanner(string text, Color color)
    {
        if (OutcomeText != null) OutcomeText.text = text;
        if (OutcomeBanner is null) return;
        if (OutcomeBanner.GetComponent<Image>() is { } image) image.color = color;
        OutcomeBanner.SetActive(true);
    }

    /// <summary>
    /// The invariant culture keeps event names and shown amounts the same whatever the device's
    /// language.
    /// </summary>
    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
