using System.Globalization;
using BusStop.Game.Adverts;
using BusStop.Game.Progression;
using BusStop.Game.Services;

namespace BusStop.Game.Board;

/// <summary>
/// The challenge-level ends of a level: a completion pays the milestone reward instead of cash and
/// leaves the progression where it is, a failure costs a life at once. Every way out of a
/// challenge level ends challenge mode, so the next numbered level is played as one; a won or
/// skipped challenge level stops waiting for the menu's PLAY.
/// </summary>
public sealed class ChallengeOutcome
{
    private readonly GameManager manager;
    private readonly LevelOutcome outcome;
    private readonly LevelScreenPanels panels;
    private readonly LevelExits exits;
    private readonly LevelRewards rewards;

    public ChallengeOutcome(GameManager manager, LevelOutcome outcome, LevelScreenPanels panels, LevelExits exits, LevelRewards rewards)
    {
        this.manager = manager;
        this.outcome = outcome;
        this.panels = panels;
        this.exits = exits;
        this.rewards = rewards;
    }

    public bool InChallengeLevel => manager.LevelToLoad is { challengeLevel: true };

    /// <summary>The challenge branch of a completion: the milestone reward, no cash.</summary>
    public void Complete()
    {
        panels.ShowOutcome(manager.GameCompleteChallenge, "won", Looks.Palette.Won);
        ObjectivePanel.instance?.GrantRewards();
        var world = manager.world;
        var challenge = ChallengeState.Current(world.Prefs, manager.Log);
        EventLogs.ProgressionCompletedEvent(world, "ChallengeLevel", (challenge + 1).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The challenge branch of a failure: the life goes first, so the panel offers its second try by the lives left.</summary>
    public void Fail()
    {
        var world = manager.world;
        LifeLoss.Take(world.Prefs, world.Clock.UtcNow);
        outcome.TakeLife();
        panels.ShowOutcome(manager.ChallengeGameFailed, "lost", Looks.Palette.Lost);
        BoardTaps.Block();
    }

    /// <summary>Asks for a rewarded advert that plays the challenge level again; without one, says so.</summary>
    public void RestartByAdvert()
    {
        if (AdsManagerWrapper.Instance is not { } ads || !ads.IsRewardedVideoAvailable())
        {
            manager.notavailableFail?.SetActive(true);
            return;
        }
        ads.ShowRewardedVideo(manager.Restart, "RestartChallengeLevel", manager.world.Prefs.GetInt(PrefKeys.LevelNumber, 0) + 1, false);
    }

    /// <summary>Leaves the challenge level for the main menu: it no longer waits, and no reward is paid.</summary>
    public void Skip()
    {
        var prefs = manager.world.Prefs;
        if (InChallengeLevel) manager.ChallengePanels?.IfBuilt?.Failed.SetActive(false);
        manager.ChallengePanels?.IfBuilt?.Complete.SetActive(false);
        // A replay of an older challenge level from the list leaves the newest one waiting.
        if (ChallengeState.PlayingTheNewest(prefs, manager.Log)) prefs.SetInt(PrefKeys.isChallengeLevel, 0);
        prefs.SetInt(PrefKeys.isChallengeMode, 0);
        rewards.Collect();
    }

    /// <summary>Plays the challenge level again at once; the failure already took its life.</summary>
    public void PlayAgain()
    {
        panels.HideFailurePanels();
        exits.LeaveLevel(SceneNames.GameplayChallenge);
    }
}
