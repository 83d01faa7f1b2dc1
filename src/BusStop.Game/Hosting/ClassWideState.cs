using BusStop.Engine.Platform.Watchdog;
using BusStop.Game.Adverts;
using BusStop.Game.Board;
using BusStop.Game.FrontEnd;
using BusStop.Game.FrontEnd.Lives;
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
        MainMenuManager.levelNo = 0;
        MainMenuManager.instance = null;
        LivesManager.instance = null;
        CountdownTimer.instance = null;
        AdsManagerWrapper.Instance = null;
        AdsManagerWrapper.Time1ForAds = default;
        AdsManagerWrapper.CanShowBanner = false;
        AdsManagerWrapper.InternetCheck = true;
        AppAnalytics.ins = null;
        RemoteValues.Instance = null;
        RemoteValues.Time1ForAds = DateTime.MinValue;
        EventLogs.Reset();
        ANRSupervisor.instance?.Stop();
        ANRSupervisor.instance = null;
    }
}
