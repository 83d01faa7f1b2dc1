using System.Globalization;
using BusStop.Engine.Tweens;
using BusStop.Game.Adverts;
using BusStop.Game.FrontEnd;
using BusStop.Game.Progression;
using BusStop.Game.Services;
using BusStop.Game.Looks;
using BusStop.Game.Strings;

namespace BusStop.Game.Board;

/// <summary>
/// The level scene's start: the level screen shows the cash, the switches and the level number,
/// the chosen level is placed, its buses get the garage look and the first two drive up.
/// </summary>
public sealed class LevelStart
{
    private readonly GameManager manager;
    private readonly LevelChoice choice;

    public LevelStart(GameManager manager)
    {
        this.manager = manager;
        choice = new LevelChoice(manager);
    }

    /// <summary>The steps of <see cref="GameManager"/>'s start, in order.</summary>
    public void Run()
    {
        ShowCashAndOwnership();
        ShowSettingsToggles();
        if (manager.LevelNo != null) manager.LevelNo.text = GameText.Format("LevelHeader", MainMenuManager.levelNo + 1);
        if (manager.currentLevel == 0 && EventLogs.showTutorials) manager.LevelOneTutorial?.SetActive(true);
        foreach (var env in manager.Envs) env.SetActive(false);
        manager.LevelToLoad = choice.Choose();
        if (manager.LevelToLoad is not { } level) return;
        Activate(level);
        manager.grid = level.Grid;
        level.LoadBuses();
        ShowGarageSkins(level);
        HideSeatsOfWaitingAndNext(level);
        DriveUpFirstBuses(level);
        level.DecalState();
        if (manager.cam != null) manager.cam.orthographicSize = level.camsize;
        manager.Show_Rateus();
        SendLevelStarted();
        ApplyLevelCamera(level);
    }

    private void ShowCashAndOwnership()
    {
        var prefs = manager.world.Prefs;
        // A new player's header shows the same cash as the menu did, which is what the reward adds to.
        manager.Powers?.ShowCash(CashAccount.Read(prefs));
        // The garage guide is not ended here: a new player has too little cash for it at the first
        // level start, and ending it then would leave it for nobody.
        prefs.SetInt(PrefKeys.firstappopen, 1);
        if (AdsManagerWrapper.Instance is { } ads)
        {
            ads.HideBanner();
            ads.ShowBanner(BannerPosition.BottomCenter);
        }
        prefs.SetInt(PrefKeys.EnvStatus(0), 1);
        prefs.SetInt(PrefKeys.BusStatus(0), 1);
    }

    private void ShowSettingsToggles()
    {
        var world = manager.world;
        SettingSwitches.ShowState(manager.SoundToggle, SettingSwitches.IsOn(world, PrefKeys.Sound));
        SettingSwitches.ShowState(manager.VibrateToggle, SettingSwitches.IsOn(world, PrefKeys.Vibration));
        SettingSwitches.ShowState(manager.MusicToggle, SettingSwitches.IsOn(world, PrefKeys.Music));
        SettingSwitches.ShowState(manager.EffectsToggle, SettingSwitches.IsOn(world, PrefKeys.SoundEffects));
    }

    private void Activate(LevelThings level)
    {
        level.transform.SetParent(manager.LevelParent, worldPositionStays: false);
        level.transform.localPosition = manager.LevelLoadStartPosition;
        level.gameObject.SetActive(true);
    }

    private void ShowGarageSkins(LevelThings level)
    {
        var garageBus = GameManager.GarageBus(manager.world);
        foreach (var busObject in level.Buses)
        {
            busObject.SetActive(false);
            if (busObject.GetComponent<BusThings>() is not { } things) continue;
            foreach (var record in things.bus) record?.Skin?.SetActive(false);
            things.Record(garageBus)?.Skin?.SetActive(true);
        }
    }

    private void HideSeatsOfWaitingAndNext(LevelThings level)
    {
        var ids = level.BusIds;
        var garageBus = GameManager.GarageBus(manager.world);
        var first = manager.BusCount;
        for (var i = first; i <= first + 1 && i < ids.Length; i++)
            manager.BusObject(ids[i])?.GetComponent<BusThings>()?.HideSeats(garageBus);
    }

    private void DriveUpFirstBuses(LevelThings level)
    {
        var ids = level.BusIds;
        var first = manager.BusCount;
        level.Grid?.ShowWaitingColour();
        if (manager.BusObject(ids[first]) is { } waiting)
        {
            waiting.SetActive(true);
            waiting.GetComponent<TweenAnimation>()?.Restart();
        }
        if (first + 1 >= ids.Length || manager.BusObject(ids[first + 1]) is not { } next) return;
        if (next == manager.BusObject(ids[first]))
        {
            // One object per colour: a next bus of the waiting colour is the waiting bus, which stays at the stop.
            manager.Invoke(nameof(GameManager.PlayIdleBus), 1f);
            return;
        }
        next.SetActive(false);
        next.SetActive(true);
        // The next bus waits at the start position, behind the waiting one.
        if (manager.busStartPos != null) next.transform.position = manager.busStartPos.position;
        var place = next.transform.position.X;
        next.transform.position = next.transform.position with { X = place - 2f };
        next.transform.MoveX(place, 0.5f).SetEase(Ease.OutBack).SetDelay(0.5f).OnComplete(manager.PlayIdleBus);
    }

    private void SendLevelStarted()
    {
        var n = manager.world.Prefs.GetInt(PrefKeys.LevelNumber, 0);
        EventLogs.ProgressionStartedEvent(manager.world, "Level", (n + 1).ToString(CultureInfo.InvariantCulture));
        AppAnalytics.ins?.LogEvent("level_" + n.ToString(CultureInfo.InvariantCulture) + "_started");
    }

    private void ApplyLevelCamera(LevelThings level)
    {
        if (!level.ChangeCameraSetting || manager.mainCamera is not { } camera) return;
        camera.orthographicSize = level.projectionSize;
        if (level.referencePosition != null) camera.transform.localPosition = level.referencePosition.localPosition;
    }
}
