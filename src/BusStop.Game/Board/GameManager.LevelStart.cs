/*
 * Sets up the level scene once it starts: shows cash and switches, picks a level, places it and
 * brings its first two buses to the stop. Start runs the steps in a fixed order and keeps the
 * choice in LevelToLoad, which the bus, camera and board steps then read. ChooseLevel takes a
 * challenge level, a level by number or a random one; when it finds none the start ends there,
 * with no buses, no rating prompt and no start event. BusCount says which entry of the level's
 * BusIds is the waiting bus, and the next entry is the one that follows it.
 */
using System.Globalization;
using BusStop.Engine.Tweens;
using BusStop.Game.Adverts;
using BusStop.Game.FrontEnd;
using BusStop.Game.PowerUps;
using BusStop.Game.Progression;
using BusStop.Game.Services;
using BusStop.Game.Looks;

namespace BusStop.Game.Board;

/// <summary>Level selection and start, when the level scene starts.</summary>
public sealed partial class GameManager
{
    /// <summary>
    /// ShowGarageSkins switches off every bus of the level, so it must run before DriveUpFirstBuses
    /// switches the first ones on; swapped, the stop would stay empty. Show_Rateus compares
    /// currentLevel, so it has to follow ChooseLevel.
    /// </summary>
    protected override void Start()
    {
        ShowCashAndOwnership();
        ShowSettingsToggles();
        // levelNo counts from zero, so 0 reads as level 1. ChooseChallengeLevel later replaces
        // this text.
        if (LevelNo != null) LevelNo.text = "LEVEL   " + (MainMenuManager.levelNo + 1);
        if (currentLevel == 0 && EventLogs.showTutorials) LevelOneTutorial?.SetActive(true);
        foreach (var env in Envs) env.SetActive(false);
        LevelToLoad = ChooseLevel();
        if (LevelToLoad is null) return;
        ActivateLevel(LevelToLoad);
        grid = LevelToLoad.Grid;
        LevelToLoad.LoadBuses();
        ShowGarageSkins();
        HideSeatsOfWaitingAndNext();
        DriveUpFirstBuses();
        LevelToLoad.DecalState();
        if (cam != null) cam.orthographicSize = LevelToLoad.camsize;
        Show_Rateus();
        SendLevelStarted();
        ApplyLevelCamera(LevelToLoad);
    }

    private void ShowCashAndOwnership()
    {
        var prefs = world.Prefs;
        // Only reads: with no cash stored the bar shows 0 and the key stays absent, which
        // NextLevel relies on to count from CashBeforeFirstReward.
        if (PowerUpManager.Instance?.Cashbar is { } cashbar) cashbar.text = prefs.GetInt(PrefKeys.Cash, 0).ToString();
        // The garage guide is not ended here: a new player has too little cash for it at the first
        // level start, and ending it then would leave it for nobody.
        prefs.SetInt(PrefKeys.firstappopen, 1);
        if (AdsManagerWrapper.Instance is { } ads)
        {
            ads.HideBanner();
            ads.ShowBanner(BannerPosition.BottomCenter);
        }
        // Written at each start whatever was stored; bus 0 is also what GarageBus returns when no
        // valid bus is stored.
        prefs.SetInt(PrefKeys.EnvStatus(0), 1);
        prefs.SetInt(PrefKeys.BusStatus(0), 1);
        SetEconomy();
    }

    private void ShowSettingsToggles()
    {
        SettingSwitches.ShowState(SoundToggle, SettingSwitches.IsOn(world, PrefKeys.Sound));
        SettingSwitches.ShowState(VibrateToggle, SettingSwitches.IsOn(world, PrefKeys.Vibration));
    }

    private LevelThings? ChooseLevel()
    {
        if (ChallengeState.InChallengeMode(world.Prefs, Log)) return ChooseChallengeLevel();
        Log.Info("currentLevel is " + currentLevel);
        // Checked after challenge mode, because LevelAt does its own range check, while the random
        // pick below needs at least one level.
        if (Levels.Count == 0)
        {
            Log.Error("This level scene holds no levels.");
            return null;
        }
        if (MainMenuManager.levelNo < TotalLevelsCount)
        {
            // A scene is indexed by the last digit of the level number: levelNo 37 gives index 7,
            // and PlayNextUnlockedLevel opens scene 3 for it (37 / 10). With TotalLevelsCount at
            // 90, levelNo 90 and above falls through to the random pick.
            currentLevel = MainMenuManager.levelNo % 10;
            return LevelAt(currentLevel);
        }
        var r = world.Random.Range(0, Levels.Count);
        Log.Info("curretnRandomLevel randomize = " + r);
        return Levels[r];
    }

    private LevelThings? ChooseChallengeLevel()
    {
        var index = ChallengeState.Current(world.Prefs, Log);
        if (LevelNo != null) LevelNo.text = "CHALLENGE LEVEL ";
        EventLogs.ProgressionStartedEvent(world, "ChallengeLevel", (index + 1).ToString(CultureInfo.InvariantCulture));
        return LevelAt(index);
    }

    // The scene data must hold every level a player can reach; a short list is a content fault,
    // reported instead of crashing the scene.
    private LevelThings? LevelAt(int index)
    {
        if (index >= 0 && index < Levels.Count) return Levels[index];
        Log.Error($"This level scene has {Levels.Count} levels; level index {index} does not exist.");
        return null;
    }

    private void ActivateLevel(LevelThings level)
    {
        // The level keeps its local values under the new parent, so the position set next is
        // relative to LevelParent. It is activated last, already in place.
        level.transform.SetParent(LevelParent, worldPositionStays: false);
        level.transform.localPosition = LevelLoadStartPosition;
        level.gameObject.SetActive(true);
    }

    private void ShowGarageSkins()
    {
        var garageBus = GarageBus(world);
        foreach (var busObject in LevelToLoad!.Buses)
        {
            busObject.SetActive(false);
            if (busObject.GetComponent<BusThings>() is not { } things) continue;
            // All skins go off before the garage one goes on, so no skin left on in the scene data
            // shows beside it. A bus without a record for the garage bus shows none.
            foreach (var record in things.bus) record?.Skin?.SetActive(false);
            things.Record(garageBus)?.Skin?.SetActive(true);
        }
    }

    private void HideSeatsOfWaitingAndNext()
    {
        var ids = LevelToLoad!.BusIds;
        var garageBus = GarageBus(world);
        // Covers the waiting bus and the next: with BusCount 0, entries 0 and 1, or just entry 0
        // in a level of one bus.
        for (var i = BusCount; i <= BusCount + 1 && i < ids.Length; i++)
            BusObject(ids[i])?.GetComponent<BusThings>()?.HideSeats(garageBus);
    }

    private void DriveUpFirstBuses()
    {
        var ids = LevelToLoad!.BusIds;
        LevelToLoad.Grid?.ShowWaitingColour();
        // Needs at least one entry in BusIds, since this first read has no length check.
        if (BusObject(ids[BusCount]) is { } waiting)
        {
            waiting.SetActive(true);
            waiting.GetComponent<TweenAnimation>()?.Restart();
        }
        if (BusCount + 1 >= ids.Length || BusObject(ids[BusCount + 1]) is not { } next) return;
        if (next == BusObject(ids[BusCount]))
        {
            // One object per colour: a next bus of the waiting colour is the waiting bus, which stays at the stop.
            Invoke(nameof(PlayIdleBus), 1f);
            return;
        }
        next.SetActive(false);
        next.SetActive(true);
        // The next bus waits at the start position, behind the waiting one.
        if (busStartPos != null) next.transform.position = busStartPos.position;
        // Read after the move to busStartPos, because this is where the drive must end. With place
        // at 5 the bus is put at 3 and moves back to 5.
        var place = next.transform.position.X;
        next.transform.position = next.transform.position with { X = place - 2f };
        // Half a second of delay plus half a second of travel brings PlayIdleBus at about one
        // second, the same as the Invoke for a shared bus object.
        next.transform.MoveX(place, 0.5f).SetEase(Ease.OutBack).SetDelay(0.5f).OnComplete(PlayIdleBus);
    }

    private void SendLevelStarted()
    {
        // The stored number counts from zero; the progression event sends it plus one, the
        // analytics name sends it as stored. With 4 stored they are "5" and "level_4_started".
        var n = world.Prefs.GetInt(PrefKeys.LevelNumber, 0);
        EventLogs.ProgressionStartedEvent(world, "Level", (n + 1).ToString(CultureInfo.InvariantCulture));
        AppAnalytics.ins?.LogEvent("level_" + n.ToString(CultureInfo.InvariantCulture) + "_started");
    }

    private void ApplyLevelCamera(LevelThings level)
    {
        // Levels without their own camera setting keep the mainCamera as the scene has it. This
        // runs after camsize is applied, so if cam and mainCamera are the same camera,
        // projectionSize wins.
        if (!level.ChangeCameraSetting || mainCamera is null) return;
        mainCamera.orthographicSize = level.projectionSize;
        if (level.referencePosition != null) mainCamera.transform.localPosition = level.referencePosition.localPosition;
    }
}
