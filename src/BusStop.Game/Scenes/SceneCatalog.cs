using BusStop.Engine.Scenes;

namespace BusStop.Game.Scenes;

/// <summary>Every scene the game has, with its builder.</summary>
public static class SceneCatalog
{
    public static IEnumerable<SceneDefinition> Scenes()
    {
        yield return new SceneDefinition(SceneNames.Gameplay(0), SceneNames.BuildIndexOf(SceneNames.Gameplay(0)), GameplaySceneBuilder.For(0));
    }
}
