using System.Collections;
using BusStop.Engine.Objects;
using BusStop.Engine.Scenes;
using BusStop.Engine.Timing;
using BusStop.Game.Adverts;
using BusStop.Game.Services;

namespace BusStop.Game.Board;

/// <summary>The additive level scene's loader: loads the scene at build position 2 next to the current one.</summary>
public sealed class LevelManager : Component
{
    public const int LevelSceneIndex = 2;

    public LevelThings[] Levels = Array.Empty<LevelThings>();

    protected override void Start()
    {
        if (world.Prefs.GetInt(PrefKeys.firstappopen, 0) == 1) AdsManagerWrapper.Instance?.ShowAppOpen();
        if (world.Scenes.Exists(LevelSceneIndex))
            world.Scenes.LoadSceneAsync(LevelSceneIndex, LoadSceneMode.Additive);
    }

    /// <summary>Reloads the additive level scene.</summary>
    public void RestartLoading() => StartCoroutine(Load_scene_delay());

    private IEnumerator Load_scene_delay()
    {
        world.Scenes.UnloadSceneAsync(LevelSceneIndex);
        yield return Wait.Realtime(0.5f);
        world.Scenes.LoadSceneAsync(LevelSceneIndex, LoadSceneMode.Additive);
    }
}
