using BusStop.Engine.Timing;
using BusStop.Game.Services;

namespace BusStop.Game.FrontEnd;

/// <summary>
/// The level scene that holds a level: ten levels per scene, the first ten in scene 0, and a
/// scene drawn from 0 to 9 once the ordered levels run out.
/// </summary>
public static class LevelScenes
{
    /// <summary>Levels 0 to 9 are played in the first level scene, whatever the division says.</summary>
    public const int LastLevelOfFirstScene = 9;

    /// <summary>From the level after this one, the level scene is drawn at random.</summary>
    public const int LastLevelOfOrderedScenes = 89;

    public static string For(int levelNumber, IRandom random)
    {
        int scene;
        if (levelNumber <= LastLevelOfFirstScene) scene = 0;
        else if (levelNumber <= LastLevelOfOrderedScenes) scene = levelNumber / 10;
        else scene = random.Range(0, 10);
        return SceneNames.Gameplay(scene);
    }
}
