using BusStop.Engine.Platform;
using BusStop.Engine.Objects;
using BusStop.Game.Adverts;
using BusStop.Game.Progression;
using BusStop.Game.Services;

namespace BusStop.Game.FrontEnd;

/// <summary>The menu's sound and vibration switches, its web link, the free cash and the power-up reward panel.</summary>
public sealed partial class MainMenuManager
{
    /// <summary>The power-up reward panel, when the menu shows one.</summary>
    public GameObject? PowerRewardPanel;

    public void ToggleSound() => SettingSwitches.ToggleSound(world, SoundToggle);

    public void ToggleVibration() => SettingSwitches.ToggleVibration(world, VibrateToggle);

    /// <summary>
    /// Opens <paramref name="URL"/> in the browser; anything but an http or https address is refused
    /// and logged. Where the desktop cannot open it, the address is shown for the player to copy.
    /// </summary>
    public void LinkOpen(string URL)
    {
        if (WebLink.Open(world, URL) || !WebAddress.TryParse(URL, out var address)) return;
        if (ComingSoon is null || ComingSoonText is null) return;
        ComingSoonText.text = "Open this page in your browser:\n" + address.AbsoluteUri;
        ComingSoon.SetActive(true);
    }

    /// <summary>Offers 200 cash for a rewarded advert. Without an advert facade nothing happens.</summary>
    public void FreeCoin()
    {
        if (AdsManagerWrapper.Instance is not { } ads || !ads.IsRewardedVideoAvailable())
        {
            // With no advert to watch the button still answers, with the "no video" notice.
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

    // The stored switches decide their looks; the volume itself is set on every scene load.
    private void ShowSettingsToggles()
    {
        SettingSwitches.ShowState(SoundToggle, SettingSwitches.IsOn(world, PrefKeys.Sound));
        SettingSwitches.ShowState(VibrateToggle, SettingSwitches.IsOn(world, PrefKeys.Vibration));
    }
}
