using BusStop.Engine.Diagnostics;
using System.Collections;
using System.Globalization;
using BusStop.Engine.Objects;
using BusStop.Engine.Storage;
using BusStop.Engine.Timing;
using BusStop.Engine.UI;
using BusStop.Game.Adverts;
using BusStop.Game.Services;
using BusStop.Game.Strings;

namespace BusStop.Game.FrontEnd.StartUp;

/// <summary>
/// The start-up scene's controller. When it starts it puts a few stored settings into a known
/// state, starts the advert facade and the analytics service, gives them a fixed eight seconds of
/// game time, registers for the remote values, asks for an app-open advert when the player has
/// played before, and opens the main menu.
///
/// The progress loader <see cref="LoadScene"/> is not started by the start-up scene: it opens the
/// scene at build position 1 (the menu) within a few frames, which would cut the services' eight
/// seconds short. The start-up screen shows the sequence's own progress instead (<see cref="SplashProgress"/>).
/// </summary>
public sealed class Splash : Component
{
    public const int TargetFrameRate = 90;

    /// <summary>Seconds of game time the advert facade gets before the analytics service starts.</summary>
    public const float AdvertsWaitSeconds = 1f;

    /// <summary>Seconds of game time the services get before the remote values are asked for.</summary>
    public const float ServicesWaitSeconds = 7f;

    public const float StartUpSeconds = AdvertsWaitSeconds + ServicesWaitSeconds;

    /// <summary>Build position of the scene the progress loader opens: the main menu.</summary>
    public const int LoaderTargetBuildIndex = 1;

    /// <summary>Shows the progress of <see cref="LoadScene"/>.</summary>
    public Text? m_Text;

    public GameObject? LoadingTextImage;
    public int CurrentBundleNumber;

    /// <summary>Says which scene is missing when the one to open is not in this build; hidden until then.</summary>
    public Text? missingSceneNotice;

    private PrefStore Prefs => world.Prefs;

    protected override void Start() => StartCoroutine(StartUpSequence());

    /// <summary>The start-up sequence: it always takes both waits in full and checks no results.</summary>
    public IEnumerator StartUpSequence()
    {
        SettleStoredSettings();
        AskForFrameRateAndWakefulness();
        InitialiseAdverts();
        yield return Wait.Seconds(AdvertsWaitSeconds);
        EventLogs.Initialize(world);
        yield return Wait.Seconds(ServicesWaitSeconds);
        EventLogs.GetRemoteValues(world);
        if (Prefs.GetInt(PrefKeys.firstappopen, 0) == 1) RequestAppOpenAdvert();
        if (!Prefs.HasKey(PrefKeys.RandomLevelNumber)) Prefs.SetInt(PrefKeys.RandomLevelNumber, 0);
        Open(SceneNames.MainMenu, () => world.Scenes.LoadScene(SceneNames.MainMenu));
    }

    /// <summary>The progress loader: opens the scene at build position 1 asynchronously, writing its progress into <see cref="m_Text"/>.</summary>
    public IEnumerator LoadScene()
    {
        yield return null;
        Log.Routine(LogLevel.Error, "Current Level : " + Number(Prefs.GetInt(PrefKeys.LevelNumber, 0)));
        if (!world.Scenes.Exists(LoaderTargetBuildIndex))
        {
            ReportMissingScene($"build position {LoaderTargetBuildIndex}", SceneNames.MainMenu);
            yield break;
        }
        var load = world.Scenes.LoadSceneAsync(LoaderTargetBuildIndex);
        load.allowSceneActivation = false;
        Log.Info("Pro :" + Number(load.progress));
        while (!load.isDone)
        {
            if (m_Text != null) m_Text.text = GameText.Format("LoadingProgress", Number(load.progress * 100));
            if (load.progress >= 0.9f) load.allowSceneActivation = true;
            yield return null;
        }
    }

    private void SettleStoredSettings()
    {
        if (!Prefs.HasKey(PrefKeys.LevelNumber)) Prefs.SetInt(PrefKeys.LevelNumber, 0);
        Prefs.SetInt(PrefKeys.isChallengeMode, 0);
    }

    private void AskForFrameRateAndWakefulness()
    {
        Time.targetFrameRate = TargetFrameRate;
        Time.keepScreenAwake = true;
    }

    private void InitialiseAdverts()
    {
        if (AdsManagerWrapper.Instance is { } ads) ads.initialize(agree: true);
        else Log.Info("No advert facade: adverts stay off.");
    }

    private void RequestAppOpenAdvert()
    {
        Log.Info("Requesting an app-open advert.");
        if (AdsManagerWrapper.Instance is { } ads) ads.ShowAppOpen();
        else Log.Info("No advert facade: no app-open advert.");
    }

    /// <summary>Opens a scene; one this build does not have is reported and the start-up screen stays.</summary>
    private void Open(string scene, Action load)
    {
        if (world.Scenes.Exists(scene)) load();
        else ReportMissingScene($"\"{scene}\"", scene);
    }

    private void ReportMissingScene(string what, string scene)
    {
        Log.Error($"The start-up cannot open the scene {what}: it is not in this build. The start-up screen stays.");
        if (missingSceneNotice == null) return;
        missingSceneNotice.text = GameText.Format("NotInThisBuild", scene);
        missingSceneNotice.gameObject.SetActive(true);
    }

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
