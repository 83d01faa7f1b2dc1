using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Adverts;
using BusStop.Game.Progression;
using BusStop.Game.Services;
using BusStop.Game.Strings;

namespace BusStop.Game.FrontEnd;

/// <summary>
/// The menu's list of the ten challenge levels: locked ones show a padlock and take no taps,
/// unlocked ones are replayed for a rewarded advert. The level that waits to be played is started
/// the way PLAY starts it, without an advert.
/// </summary>
public sealed class ChallengeLevelsManager : Component
{
    public const float LoadDelaySeconds = 1f;

    public List<GameObject> locks = new();

    /// <summary>The locked entries' captions: the level whose finish unlocks each.</summary>
    public List<Text> lockCaptions = new();
    public List<GameObject> adText = new();

    /// <summary>The entries' buttons; only unlocked ones are interactable.</summary>
    public List<Button> level = new();

    /// <summary>Marks the entry that waits to be played (it needs no advert).</summary>
    public List<GameObject> waitingMark = new();
    public GameObject? AdNotAvailable;
    public GameObject? loading;
    public int levelno;

    private bool loadRequested;

    protected override void OnEnable()
    {
        var prefs = world.Prefs;
        if (!prefs.HasKey(PrefKeys.UnlockCLevel)) prefs.SetInt(PrefKeys.UnlockCLevel, 0);
        var unlocked = ChallengeState.Unlocked(prefs, Log);
        var waiting = ChallengeState.Waiting(prefs, Log) ? unlocked - 1 : -1;
        for (var i = 0; i < level.Count; i++)
        {
            var open = i < unlocked;
            if (i < locks.Count) locks[i].SetActive(!open);
            if (i < lockCaptions.Count) lockCaptions[i].text = UnlockCaption(prefs.GetInt(PrefKeys.UnlockedLevels, 0), unlocked, i);
            if (i < adText.Count) adText[i].SetActive(open && i != waiting);
            if (i < waitingMark.Count) waitingMark[i].SetActive(i == waiting);
            level[i].interactable = open;
        }
    }

    /// <summary>What a locked entry says about when it opens.</summary>
    public static string UnlockCaption(int unlockedLevels, int unlockedChallenges, int challenge) =>
        ChallengeUnlock.LevelThatUnlocks(unlockedLevels, unlockedChallenges, challenge) is { } point
            ? GameText.Format("AfterLevel", point)
            : GameText.Get("Later");

    /// <summary>A tap on an unlocked entry: <paramref name="level"/> is the 0-based challenge level.</summary>
    public void GotoChallengeLevel(int level)
    {
        levelno = level;
        var prefs = world.Prefs;
        if (ChallengeState.Waiting(prefs, Log) && level == ChallengeState.Unlocked(prefs, Log) - 1 && MainMenuManager.instance is { } menu)
        {
            menu.PlayGame(menu.NextLevelIndex);
            return;
        }
        if (AdsManagerWrapper.Instance is not { } ads || !ads.IsRewardedVideoAvailable())
        {
            AdNotAvailable?.SetActive(true);
            return;
        }
        ads.ShowRewardedVideo(Reward, "ChallengeLevelReward", ChallengeState.Current(prefs, Log) + 1, false);
    }

    /// <summary>Reward of the list's advert: plays the chosen challenge level after the loading screen shows.</summary>
    public void Reward()
    {
        if (loadRequested) return;
        loadRequested = true;
        world.Prefs.SetInt(PrefKeys.isChallengeMode, 1);
        world.Prefs.SetInt(PrefKeys.ChallengeLevel, levelno);
        loading?.SetActive(true);
        Invoke(nameof(LoadChallengeScene), LoadDelaySeconds);
    }

    public void DisbaleChallengeScreen() => gameObject.SetActive(false);

    private void LoadChallengeScene() => world.Scenes.LoadScene(SceneNames.GameplayChallenge);
}
