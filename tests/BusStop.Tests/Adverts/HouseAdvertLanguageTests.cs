/*
 * Switches the menu to German while a house advert is showing and checks that the advert's texts
 * change without it being shown again. The banner comes with the started services; the full-screen
 * row shows an interstitial first.
 */
using BusStop.Engine.Platform.Adverts;
using BusStop.Engine.UI;
using BusStop.Game.Kit;
using BusStop.Game.Services;
using BusStop.Game.Strings;
using BusStop.Tests.FrontEnd;

namespace BusStop.Tests.Adverts;

/// <summary>A house advert showing when the player switches language reads the new language at once, as the screens under it do.</summary>
public sealed class HouseAdvertLanguageTests
{
    /// <summary>
    /// The fixed word has a known German text and is compared exactly; the title is only required
    /// to differ from what it read before the switch.
    /// </summary>
    [Theory]
    [InlineData(false, "BannerAdMark", "BannerTitleBox", "Anzeige")]
    [InlineData(true, "CallToAction", "TitleBox", "Jetzt spielen")]
    public void A_showing_advert_switches_language_with_the_menu(bool fullScreen, string fixedWord, string title, string german)
    {
        using var menu = MenuHost.Start(h => h.StartServices());
        if (fullScreen)
        {
            menu.Host.Clock.Advance(TimeSpan.FromSeconds(EventLogs.interAdsDelay + 1));
            Game.Adverts.AdsManagerWrapper.Instance!.ShowInterstitial(12, "Complete", false);
            Assert.Equal(FullScreenAd.Interstitial, menu.Host.Adverts.Showing?.Kind);
        }
        var englishTitle = TextIn(menu, title);

        LanguageSwitch.To(menu.Host.World, Languages.WithTag("de")!);

        Assert.Equal(german, TextIn(menu, fixedWord));
        Assert.NotEqual(englishTitle, TextIn(menu, title));
    }

    /// <summary>
    /// Reads the first Text under the first object with that name, inactive ones included; a
    /// missing name throws and fails the test.
    /// </summary>
    private static string TextIn(MenuHost menu, string box) =>
        menu.Host.World.FindObjectsOfType<UiRect>().Select(r => r.gameObject).First(g => g.name == box)
            .GetComponentInChildren<Text>(true)!.text;
}
