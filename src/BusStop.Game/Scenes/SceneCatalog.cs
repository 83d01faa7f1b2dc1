/*
 * Lists the scenes as definitions that pair a name and build index with a builder delegate. Scenes
 * is a lazy iterator: enumerating it creates the definitions, and enumerating again creates new
 * ones.
 */
using BusStop.Engine.Scenes;
using BusStop.Game.Services;

namespace BusStop.Game.Scenes;

/// <summary>Every scene the game has, with its builder and build position.</summary>
public static class SceneCatalog
{
    /// <summary>
    /// Gameplay scenes are numbered from 0, so 10 gives Gameplay(0) to Gameplay(9).
    /// </summary>
    public const int GameplayScenes = 10;

    /// <summary>
    /// The build index comes from SceneNames, not from the order of the yields, so a new scene must
    /// be known there too.
    /// </summary>
    public static IEnumerable<SceneDefinition> Scenes()
    {
        yield return new SceneDefinition(SceneNames.Splash, SceneNames.BuildIndexOf(SceneNames.Splash), SplashSceneBuilder.Build);
        yield return new SceneDefinition(SceneNames.MainMenu, SceneNames.BuildIndexOf(SceneNames.MainMenu), MainMenuSceneBuilder.Build);
        for (var n = 0; n < GameplayScenes; n++)
        {
            var name = SceneNames.Gameplay(n);
            yield return new SceneDefinition(name, SceneNames.BuildIndexOf(name), GameplaySceneBuilder.For(name));
        }
        yield return new SceneDefinition(SceneNames.GameplayChallenge, SceneNames.BuildIndexOf(SceneNames.GameplayChallenge),
            GameplaySceneBuilder.For(SceneNames.GameplayChallenge));
        yield return new SceneDefinition(SceneNames.IdleTycoon, SceneNames.BuildIndexOf(SceneNames.IdleTycoon), IdleTycoonSceneBuilder.Build);
        yield return new SceneDefinition(SceneNames.ArcadeGame, SceneNames.BuildIndexOf(SceneNames.ArcadeGame), ArcadeGameSceneBuilder.Build);
    }
}
