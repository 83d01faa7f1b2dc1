using BusStop.Engine.Objects;
using BusStop.Engine.Platform;
using BusStop.Game.Adverts;
using BusStop.Game.Progression;
using BusStop.Game.Services;

namespace BusStop.Game.FrontEnd;

/// <summary>The menu's sound and vibration switches, its web link, the free cash and the power-up reward panel.</summary>
public sealed partial class MainMenuManager
{
    /// <summary>The power-up reward panel, when the menu shows one.</summary>
    public GameObject? PowerRewardPanel;

    public void ToggleSound()
    {
        Hide(SoundToggle);
        var on = world.Prefs.GetInt(PrefKeys.Sound, PrefKeys.DefaultSound) == 1;
        world.Audio.MasterVolume = on ? 0f : 1f;
        Show(SoundToggle, on ? 1 : 0);
        world.Prefs.SetInt(PrefKeys.Sound, on ? 0 : 1);
    }

    public void ToggleVibration()
    {
        Hide(VibrateToggle);
        if (world.Prefs.GetInt(PrefKeys.Vibration, PrefKeys.DefaultVibration) == 1)
        {
            Show(VibrateToggle, 1);
            world.Prefs.SetInt(PrefKeys.Vibration, 0);
            return;
        }
        Show(VibrateToggle, 0);
        world.Prefs.SetInt(PrefKeys.Vibration, 1);
        world.Services.Get<IHaptics>()?.Pop();
    }

    /// <summary>Opens <paramref name="URL"/> in the browser; anything but an http or https address is refused and logged.</summary>
    public void LinkOpen(string URL) => WebLink.Open(world, URL);

    /// <summary>Offers 200 cash for a rewarded advert. Without an advert facade nothing happens.</summary>
    public void FreeCoin()
    {
        if (AdsManagerWrapper.Instance is not { } ads)
        {
            Log.Info("Free cash needs the advert service, which this version does not have.");
            return;
        }
        if (!ads.IsRewardedVideoAvailable())
        {
            notavailable?.SetActive(true);
            return;
        }
        ads.ShowRewardedVideo(FreeCoinReward, "FreeCoins", LevelNumber + 1, false);
    }

    /// <summary>Reward of the free-cash advert.</summary>
    public void FreeCoinReward()
    {
        var cash = world.Prefs.GetInt(PrefKeys.Cash, CashReadWhenAbsent);
        world.Prefs.SetInt(PrefKeys.Cash, CashMath.Add(cash, FreeCoinAmount));
        UpdateStore();
    }

    /// <summary>Closes the power-up reward panel and shows the banner again at the bottom centre.</summary>
    public void RewardPanelOff()
    {
        PowerRewardPanel?.SetActive(false);
        AdsManagerWrapper.Instance?.ShowBanner(BannerPosition.BottomCenter);
    }

    // The stored switches decide their looks, and a stored "Sound" 0 silences the menu from its start.
    private void ShowSettingsToggles()
    {
        var soundOn = world.Prefs.GetInt(PrefKeys.Sound, PrefKeys.DefaultSound) == 1;
        world.Audio.MasterVolume = soundOn ? 1f : 0f;
        Hide(SoundToggle);
        Show(SoundToggle, soundOn ? 0 : 1);
        Hide(VibrateToggle);
        Show(VibrateToggle, world.Prefs.GetInt(PrefKeys.Vibration, PrefKeys.DefaultVibration) == 1 ? 0 : 1);
    }

    private static void Hide(List<GameObject> elements)
    {
        foreach (var e in elements) e.SetActive(false);
    }

    private static void Show(List<GameObject> elements, int index)
    {
        if (index >= 0 && index < elements.Count) elements[index].SetActive(true);
    }
}
