using BusStop.Engine.Objects;
using BusStop.Engine.Timing;
using BusStop.Engine.UI;
using BusStop.Game.Progression;
using BusStop.Game.Scenes;
using BusStop.Game.Services;

namespace BusStop.Game.FrontEnd;

/// <summary>Starting a level or a challenge level, and the ways to the tycoon and the park.</summary>
public sealed partial class MainMenuManager
{
    /// <summary>Levels 0 to 9 are played in the first level scene, whatever the division says.</summary>
    public const int LastLevelOfFirstScene = 9;

    /// <summary>From the level after this one, the level scene is drawn at random.</summary>
    public const int LastLevelOfOrderedScenes = 89;

    /// <summary>Shown instead of a scene this version does not have; its message says which.</summary>
    public GameObject? ComingSoon;
    public Text? ComingSoonText;

    private bool sceneRequested;

    /// <summary>Starts the level with the 0-based index <paramref name="levelNumber"/>, or the pending challenge level.</summary>
    public void PlayGame(int levelNumber)
    {
        levelNo = levelNumber;
        var prefs = world.Prefs;
        if (levelNumber > prefs.GetInt(PrefKeys.UnlockedLevels, 0))
        {
            lockedPanel?.SetActive(true);
            return;
        }
        if (NoLivesLeft())
        {
            ShowLivesAdvert();
            return;
        }
        if (ChallengeState.Waiting(prefs, Log))
        {
            prefs.SetInt(PrefKeys.isChallengeMode, 1);
            prefs.SetInt(PrefKeys.ChallengeLevel, ChallengeState.Unlocked(prefs, Log) - 1);
            LeaveMenu(SceneNames.GameplayChallenge, async: false);
            return;
        }
        LeaveMenu(LevelScene(levelNumber, world.Random), async: true);
    }

    /// <summary>
    /// The level scene that holds level <paramref name="levelNumber"/>: ten levels per scene, the
    /// first ten in scene 0, and a scene drawn from 0 to 9 once the ordered levels run out.
    /// </summary>
    public static string LevelScene(int levelNumber, IRandom random)
    {
        int scene;
        if (levelNumber <= LastLevelOfFirstScene) scene = 0;
        else if (levelNumber <= LastLevelOfOrderedScenes) scene = levelNumber / 10;
        else scene = random.Range(0, 10);
        return SceneNames.Gameplay(scene);
    }

    public void PlayTycoon() => LoadScene(SceneNames.IdleTycoon);

    /// <summary>Goes to the walk-around park behind the loading screen.</summary>
    public void LoadMetaGame() => LeaveMenu(SceneNames.ArcadeGame, async: false);

    /// <summary>Shows (<paramref name="state"/> true) or hides the challenge-level screen.</summary>
    public void ChallengeLevelsScreen(bool state) => challengeLevelScreen?.SetActive(state);

    /// <summary>Loads a scene of the menu's side entries at once, or says it is not in this version.</summary>
    public void LoadScene(string scene)
    {
        if (!world.Scenes.Exists(scene)) ShowComingSoon(scene);
        else RequestScene(() => world.Scenes.LoadScene(scene));
    }

    /// <summary>Says that a part of the game (a scene, the spinner) is not in this version yet.</summary>
    public void ShowComingSoon(string what)
    {
        Log.Info($"\"{what}\" is not in this version; showing a notice instead.");
        if (ComingSoonText != null) ComingSoonText.text = ComingSoonMessage(what);
        ComingSoon?.SetActive(true);
    }

    public static string ComingSoonMessage(string what) => what switch
    {
        SceneNames.IdleTycoon => "The bus station tycoon\narrives in a later version.",
        _ => $"\"{what}\" is not\nin this version yet.",
    };

    // The menu canvas and camera give way to the loading screen while the next scene loads.
    private void LeaveMenu(string scene, bool async)
    {
        if (!world.Scenes.Exists(scene))
        {
            ShowComingSoon(scene);
            return;
        }
        if (sceneRequested) return;
        UiCanvas?.SetActive(false);
        mainCamera?.SetActive(false);
        LoadingScreen?.SetActive(true);
        RequestScene(() =>
        {
            if (async) world.Scenes.LoadSceneAsync(scene);
            else world.Scenes.LoadScene(scene);
        });
    }

    // One scene change per menu: a second press before the load applies would queue another.
    private void RequestScene(Action load)
    {
        if (sceneRequested) return;
        sceneRequested = true;
        load();
    }
}
