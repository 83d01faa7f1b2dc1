using System.Globalization;
using BusStop.Game.FrontEnd;
using BusStop.Game.Progression;
using BusStop.Game.Services;
using BusStop.Game.Strings;

namespace BusStop.Game.Board;

/// <summary>
/// Which of the scene's levels is played: the stored challenge level in challenge mode, else the
/// menu's chosen level within its scene of ten, and past the authored levels a random one.
/// </summary>
public sealed class LevelChoice
{
    private readonly GameManager manager;

    public LevelChoice(GameManager manager) => this.manager = manager;

    /// <summary>The level to play, or null (reported) when the scene does not hold it; a numbered level also sets <see cref="GameManager.currentLevel"/>.</summary>
    public LevelThings? Choose()
    {
        var world = manager.world;
        if (ChallengeState.InChallengeMode(world.Prefs, manager.Log)) return ChooseChallengeLevel();
        manager.Log.Info("currentLevel is " + manager.currentLevel);
        var levels = manager.Levels;
        if (levels.Count == 0)
        {
            manager.Log.Error("This level scene holds no levels.");
            return null;
        }
        if (MainMenuManager.levelNo < manager.TotalLevelsCount)
        {
            manager.currentLevel = MainMenuManager.levelNo % 10;
            return LevelAt(manager.currentLevel);
        }
        var r = world.Random.Range(0, levels.Count);
        manager.Log.Info("curretnRandomLevel randomize = " + r);
        return levels[r];
    }

    private LevelThings? ChooseChallengeLevel()
    {
        var world = manager.world;
        var index = ChallengeState.Current(world.Prefs, manager.Log);
        if (manager.LevelNo != null) manager.LevelNo.text = GameText.Get("ChallengeLevelHeader");
        EventLogs.ProgressionStartedEvent(world, "ChallengeLevel", (index + 1).ToString(CultureInfo.InvariantCulture));
        return LevelAt(index);
    }

    // The scene data must hold every level a player can reach; a short list is a content fault,
    // reported instead of crashing the scene.
    private LevelThings? LevelAt(int index)
    {
        var levels = manager.Levels;
        if (index >= 0 && index < levels.Count) return levels[index];
        manager.Log.Error($"This level scene has {levels.Count} levels; level index {index} does not exist.");
        return null;
    }
}
