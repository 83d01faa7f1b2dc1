using BusStop.Game.Adverts;
using BusStop.Game.Progression;
using BusStop.Game.Scenes;
using BusStop.Game.Services;

namespace BusStop.Game.Board;

/// <summary>
/// The ways out of a level: restart, giving up, skipping by advert, and the main menu or the
/// park. Leaving hides the named panels, shows the loading screen, destroys the level and loads
/// the next scene. A level is given up or skipped once, however often the button is pressed.
/// </summary>
public sealed partial class GameManager
{
    private bool levelSettled;
    private bool sceneRequested;

    public void Restart()
    {
        HideFailurePanels();
        LeaveLevel(world.Scenes.activeScene.buildIndex);
    }

    /// <summary>Costs a life and returns to the main menu; a failed challenge level has already taken its life.</summary>
    public void GiveUp()
    {
        if (levelSettled) return;
        levelSettled = true;
        HideFailurePanels();
        if (!challengeLifeTaken) LifeLoss.Take(world.Prefs, world.Clock.Now);
        world.Prefs.SetInt(PrefKeys.LevelCompleted, 0);
        LeaveLevel(SceneNames.MainMenu);
    }

    /// <summary>Asks for a rewarded advert that skips the level; without one, says so.</summary>
    public void Skip_lvl_byAD()
    {
        if (AdsManagerWrapper.Instance is not { } ads || !ads.IsRewardedVideoAvailable())
        {
            notavailable?.SetActive(true);
            return;
        }
        ads.ShowRewardedVideo(SkipLvl, "SkipLevel", currentLevel + 1, false);
    }

    /// <summary>Reward of the skip advert: leaves the level as skipped.</summary>
    public void SkipLvl()
    {
        if (levelSettled) return;
        levelSettled = true;
        var prefs = world.Prefs;
        var levelNumber = prefs.GetInt(PrefKeys.LevelNumber, 0);
        AppAnalytics.ins?.LogEvent("level_" + Decimal(levelNumber) + "_complete_By_Skip");
        prefs.SetInt(PrefKeys.LevelNumber, levelNumber + 1);
        Store?.SetActive(false);
        GameFailed?.SetActive(false);
        Gameplay?.SetActive(false);
        prefs.SetInt(PrefKeys.LevelCompleted, 1);
        LeaveLevel(SceneNames.MainMenu);
    }

    public void LoadMainMenu()
    {
        Gameplay?.SetActive(false);
        LeaveLevel(SceneNames.MainMenu);
    }

    /// <summary>Loads the main menu at once, leaving the level and its panels as they are.</summary>
    public void GotMainMenu()
    {
        EndChallengeMode();
        RequestScene(() => world.Scenes.LoadScene(SceneNames.MainMenu));
    }

    public void LoadMetaGame()
    {
        Gameplay?.SetActive(false);
        LeaveLevel(SceneNames.ArcadeGame);
    }

    public void ChallengeLevelsScreen(bool state) => challengeLevelScreen?.SetActive(state);

    /// <summary>Chooses a bus decal and starts the scene again to show it.</summary>
    public void BusDecalPack(int decalNo)
    {
        world.Prefs.SetInt(PrefKeys.CurrentDecal, decalNo);
        RequestScene(() => world.Scenes.LoadScene(world.Scenes.activeScene.buildIndex));
    }

    private void HideFailurePanels()
    {
        Store?.SetActive(false);
        GameFailed?.SetActive(false);
        if (InChallengeLevel) ChallengeGameFailed?.SetActive(false);
        Gameplay?.SetActive(false);
    }

    private void LeaveLevel(string scene)
    {
        if (!world.Scenes.Exists(scene))
        {
            ShowComingSoon(scene);
            return;
        }
        if (scene != SceneNames.GameplayChallenge) EndChallengeMode();
        LeaveLevel(() => world.Scenes.LoadScene(scene));
    }

    private void LeaveLevel(int buildIndex) => LeaveLevel(() => world.Scenes.LoadScene(buildIndex));

    private void LeaveLevel(Action load)
    {
        if (sceneRequested) return;
        Loading?.SetActive(true);
        if (LevelToLoad != null) world.Destroy(LevelToLoad.gameObject);
        RequestScene(load);
    }

    // One scene change per level: a second press in the frame before the load would build the next scene twice.
    private void RequestScene(Action load)
    {
        if (sceneRequested) return;
        sceneRequested = true;
        load();
    }
}
