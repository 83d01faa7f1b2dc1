using BusStop.Game.Adverts;
using BusStop.Game.Progression;
using BusStop.Game.Scenes;
using BusStop.Game.Services;

namespace BusStop.Game.Board;

/// <summary>
/// The challenge-level ends of a level: a completion pays the milestone reward instead of cash and
/// leaves the progression where it is, a failure costs a life at once. Every way out of a
/// challenge level ends challenge mode, so the next numbered level is played as one; a won or
/// skipped challenge level stops waiting for the menu's PLAY.
/// </summary>
public sealed partial class GameManager
{
    private bool challengeLifeTaken;

    private bool InChallengeLevel => LevelToLoad is { challengeLevel: true };

    private void CompleteChallengeLevel()
    {
        ShowOutcome(GameCompleteChallenge, "won", Looks.Palette.Won);
        ObjectivePanel.instance?.GrantRewards();
        var challenge = ChallengeState.Current(world.Prefs, Log);
        EventLogs.ProgressionCompletedEvent(world, "ChallengeLevel", Decimal(challenge + 1));
    }

    private void FailChallengeLevel()
    {
        // The life goes first, so the panel offers its second try by the lives left.
        LifeLoss.Take(world.Prefs, world.Clock.Now);
        challengeLifeTaken = true;
        ShowOutcome(ChallengeGameFailed, "lost", Looks.Palette.Lost);
        if (raycastTouch.instance != null) raycastTouch.instance.InputCheck = true;
    }

    /// <summary>Asks for a rewarded advert that plays the challenge level again; without one, says so.</summary>
    public void RestartUsingRewd()
    {
        if (AdsManagerWrapper.Instance is not { } ads || !ads.IsRewardedVideoAvailable())
        {
            notavailableFail?.SetActive(true);
            return;
        }
        ads.ShowRewardedVideo(Restart, "RestartChallengeLevel", world.Prefs.GetInt(PrefKeys.LevelNumber, 0) + 1, false);
    }

    /// <summary>Leaves the challenge level for the main menu: it no longer waits, and no reward is paid.</summary>
    public void ChallengeLevelSkip()
    {
        var prefs = world.Prefs;
        if (InChallengeLevel) ChallengeGameFailed?.SetActive(false);
        GameCompleteChallenge?.SetActive(false);
        // A replay of an older challenge level from the list leaves the newest one waiting.
        if (ChallengeState.PlayingTheNewest(prefs, Log)) prefs.SetInt(PrefKeys.isChallengeLevel, 0);
        prefs.SetInt(PrefKeys.isChallengeMode, 0);
        NextLevel();
    }

    /// <summary>Plays the challenge level again at once; the failure already took its life.</summary>
    public void RestartTest()
    {
        Store?.SetActive(false);
        GameFailed?.SetActive(false);
        ChallengeGameFailed?.SetActive(false);
        Gameplay?.SetActive(false);
        LeaveLevel(SceneNames.GameplayChallenge);
    }

    protected override void OnApplicationQuit() => EndChallengeMode();

    // Challenge mode lasts while the challenge scene is played; any other scene plays a numbered level.
    private void EndChallengeMode() => world.Prefs.SetInt(PrefKeys.isChallengeMode, 0);
}
