/*
 * Nothing is found automatically: each static member is reset by its own line, so a new one that
 * must not outlive its world has to be added here.
 */
using BusStop.Game.Adverts;
using BusStop.Game.Board;
using BusStop.Game.FrontEnd;
using BusStop.Game.FrontEnd.Lives;
using BusStop.Game.Meta.Tycoon;
using BusStop.Game.PowerUps;
using BusStop.Game.Services;

namespace BusStop.Game.Hosting;

/// <summary>Clears the class-wide single-instance fields, so each world starts as a fresh launch.</summary>
public static class ClassWideState
{
    public static void Reset()
    {
        GameManager.instance = null;
        LevelThings.Instance = null;
        raycastTouch.instance = null;
        PowerUpManager.Instance = null;
        HammerMechanics.instance = null;
        HammerTutorial.instance = null;
        // A level index chosen before this runs is lost, and the choice falls back to index 0.
        MainMenuManager.levelNo = 0;
        MainMenuManager.instance = null;
        LivesManager.instance = null;
        CountdownTimer.instance = null;
        // While this is null, Splash logs and skips its advert calls.
        AdsManagerWrapper.Instance = null;
        AppAnalytics.Instance = null;
        TycoonManager.instance = null;
        CameraHandler.instance = null;
        TutorialDialogues.instance = null;
        EventLogs.Reset();
    }
}
