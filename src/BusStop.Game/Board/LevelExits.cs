using System.Globalization;
using BusStop.Game.Adverts;
using BusStop.Game.FrontEnd;
using BusStop.Game.Progression;
using BusStop.Game.Services;

namespace BusStop.Game.Board;

/// <summary>
/// The ways out of a level: restart, giving up, skipping by advert, and the main menu or the
/// park. Leaving hides the named panels, shows the loading screen, destroys the level and loads
/// the next scene; a scene this version lacks shows a notice instead. A level asks for one scene
/// change, however often a button is pressed in the frame before the load.
/// </summary>
public sealed class LevelExits
{
    private readonly GameManager manager;
    private readonly LevelOutcome outcome;
    private readonly LevelScreenPanels panels;
    private bool sceneRequested;

    public LevelExits(GameManager manager, LevelOutcome outcome, LevelScreenPanels panels)
    {
        this.manager = manager;
        this.outcome = outcome;
        this.panels = panels;
    }

    private Engine.World World => manager.world;

    /// <summary>Reloads the level's scene.</summary>
    public void Restart()
    {
        panels.HideFailurePanels();
        LeaveLevel(World.Scenes.activeScene.buildIndex);
    }

    /// <summary>Costs a life and returns to the main menu; a failed challenge level has already taken its life.</summary>
    public void GiveUp()
    {
        if (!outcome.TrySettle()) return;
        panels.HideFailurePanels();
        if (!outcome.LifeTaken) LifeLoss.Take(World.Prefs, World.Clock.UtcNow);
        World.Prefs.SetInt(PrefKeys.LevelCompleted, 0);
        LeaveLevel(SceneNames.MainMenu);
    }

    /// <summary>Asks for a rewarded advert that skips the level; without one, says so.</summary>
    public void SkipByAdvert()
    {
        if (AdsManagerWrapper.Instance is not { } ads || !ads.IsRewardedVideoAvailable())
        {
            manager.notavailable?.SetActive(true);
            return;
        }
        // The skip is the player's once the advert was watched, also when the level was left by then.
        var world = World;
        var skipped = world.Prefs.GetInt(PrefKeys.LevelNumber, 0);
        var menuLevel = MainMenuManager.levelNo;
        ads.ShowRewardedVideo(() => PaySkip(world, skipped, menuLevel), manager.LeaveSkipped, "SkipLevel", manager.currentLevel + 1, false);
    }

    /// <summary>The whole skip at once: the progression moves past the level, and the level is left as skipped.</summary>
    public void Skip()
    {
        if (!outcome.TrySettle()) return;
        PaySkip(World, World.Prefs.GetInt(PrefKeys.LevelNumber, 0), MainMenuManager.levelNo);
        LeaveAsSkipped();
    }

    /// <summary>What the level shows of a paid skip: it hides its panels and leaves for the menu, unless it was settled meanwhile.</summary>
    public void LeaveSkipped()
    {
        if (outcome.TrySettle()) LeaveAsSkipped();
    }

    /// <summary>
    /// The payment of a skip of progression index <paramref name="skipped"/>, begun from menu level
    /// <paramref name="menuLevel"/>: the progression moves on past it and the skip is reported. It
    /// pays once: progression already past the level (paid, or won since) is left as it is.
    /// </summary>
    private static void PaySkip(Engine.World world, int skipped, int menuLevel)
    {
        var prefs = world.Prefs;
        if (prefs.GetInt(PrefKeys.LevelNumber, 0) != skipped) return;
        AppAnalytics.ins?.LogEvent("level_" + skipped.ToString(CultureInfo.InvariantCulture) + "_complete_By_Skip");
        prefs.SetInt(PrefKeys.LevelNumber, LevelUnlock.Next(skipped));
        // The menu sets "LevelNumber" back to "UnlockedLevels" when it opens: without the unlock a
        // paid skip would offer the same level again.
        LevelUnlock.PassLevel(prefs, menuLevel);
    }

    private void LeaveAsSkipped()
    {
        manager.GaragePanel?.IfBuilt?.SetActive(false);
        manager.Outcomes?.IfBuilt?.Failed.SetActive(false);
        manager.Gameplay?.SetActive(false);
        World.Prefs.SetInt(PrefKeys.LevelCompleted, 1);
        LeaveLevel(SceneNames.MainMenu);
    }

    /// <summary>Hides the level's interface and leaves for <paramref name="scene"/>.</summary>
    public void HideAndLeave(string scene)
    {
        manager.Gameplay?.SetActive(false);
        LeaveLevel(scene);
    }

    /// <summary>Loads the main menu at once, leaving the level and its panels as they are.</summary>
    public void GoToMainMenuAtOnce()
    {
        EndChallengeMode();
        RequestScene(() => World.Scenes.LoadScene(SceneNames.MainMenu));
    }

    /// <summary>Chooses a bus decal and starts the scene again to show it.</summary>
    public void ChooseDecal(int decalNo)
    {
        World.Prefs.SetInt(PrefKeys.CurrentDecal, decalNo);
        RequestScene(() => World.Scenes.LoadScene(World.Scenes.activeScene.buildIndex));
    }

    /// <summary>Starts the highest unlocked level, standing in for the main menu's play button.</summary>
    public void PlayNextUnlockedLevel()
    {
        var prefs = World.Prefs;
        var next = prefs.GetInt(PrefKeys.UnlockedLevels, 0);
        // The menu sets the progression to the highest unlocked level when it starts.
        prefs.SetInt(PrefKeys.LevelNumber, next);
        MainMenuManager.levelNo = next;
        manager.ComingSoon?.SetActive(false);
        LeaveLevel(SceneNames.Gameplay(Math.Clamp(next / 10, 0, 9)));
    }

    /// <summary>Leaves the level for <paramref name="scene"/>, or shows the notice when this version lacks it.</summary>
    public void LeaveLevel(string scene)
    {
        if (!World.Scenes.Exists(scene))
        {
            panels.ShowComingSoon(scene);
            return;
        }
        if (scene != SceneNames.GameplayChallenge) EndChallengeMode();
        LeaveLevel(() => World.Scenes.LoadScene(scene));
    }

    // Challenge mode lasts while the challenge scene is played; any other scene plays a numbered level.
    public void EndChallengeMode() => World.Prefs.SetInt(PrefKeys.isChallengeMode, 0);

    private void LeaveLevel(int buildIndex) => LeaveLevel(() => World.Scenes.LoadScene(buildIndex));

    private void LeaveLevel(Action load)
    {
        if (sceneRequested) return;
        manager.Loading?.SetActive(true);
        if (manager.LevelToLoad != null) World.Destroy(manager.LevelToLoad.gameObject);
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
