using BusStop.Game.Kit;
using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Adverts;
using BusStop.Game.Looks;
using BusStop.Game.Services;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes;

/// <summary>
/// The long-lived service objects of the start-up scene: the advert facade with its banner bar
/// and no-network panel, the remote values, the first analytics facade and the watchdog starter.
/// Each keeps itself across scene changes.
/// </summary>
public static class ServiceObjects
{
    /// <summary>Draw order of the facade's own widgets: above the game's screens, below the adverts.</summary>
    public const int SortingOrder = 1400;

    private static readonly Vector2 PanelCard = new(880, 660);

    /// <summary>The strip behind the banner at the bottom, reference pixels: a little taller than the house banner, so a rim of the game's own colours shows above it. What must stay in view sits above it.</summary>
    public const float HouseBannerBarHeight = 122f;

    public static void Build(World world)
    {
        BuildAdverts(world);
        world.CreateObject("RemoteValues").AddComponent<RemoteValues>();
        world.CreateObject("AppAnalytics").AddComponent<AppAnalytics>();
        world.CreateObject("PreemptANRs").AddComponent<PreemptANRs>();
    }

    private static void BuildAdverts(World world)
    {
        var go = world.CreateObject("AdsManager");
        var ads = go.AddComponent<AdsManagerWrapper>();
        var canvas = UiFactory.CreateCanvas(world, "AdsCanvas", SortingOrder);
        canvas.transform.SetParent(go.transform, worldPositionStays: false);
        ads.BannerBar = BannerBar(canvas.transform);
        ads.internetAvailabiliyPanel = NoNetworkPanel(canvas.transform, ads);
    }

    // The strip behind the banner: it keeps the game's own look around an advert of any width.
    private static GameObject BannerBar(Transform canvas)
    {
        var bar = UiFactory.CreateRect(canvas, "BannerBar");
        bar.anchorMin = new Vector2(0, 1);
        bar.anchorMax = new Vector2(1, 1);
        bar.pivot = new Vector2(0.5f, 1);
        bar.sizeDelta = new Vector2(0, HouseBannerBarHeight);
        var image = bar.gameObject.AddComponent<Image>();
        image.color = Palette.Ink;
        image.raycastTarget = true;
        var rim = UiFactory.CreatePanel(bar.transform, "BannerBarRim", Vector2.Zero, new Vector2(1, 0.06f), Palette.CardRim);
        rim.raycastTarget = false;
        bar.gameObject.SetActive(false);
        return bar.gameObject;
    }

    private static GameObject NoNetworkPanel(Transform canvas, AdsManagerWrapper ads)
    {
        var (panel, card) = UiKit.Modal(canvas, "NoInternetPanel", PanelCard);
        UiKit.Ribbon(card, GameText.Phrase("NoInternet"), Palette.Lost);
        UiKit.Label(card, "Message", GameText.Phrase("NeedTheNetwork"), Placement.Top(new Vector2(0, 270), new Vector2(760, 230)), 46, Palette.Ink);
        UiKit.Button(card, "Close", GameText.Phrase("Close"), Placement.Top(new Vector2(-200, 520), new Vector2(340, 140)), Palette.ButtonQuiet, ads.DisableInternetPanel)
            .gameObject.AddComponent<BackButton>();
        UiKit.Button(card, "Retry", GameText.Phrase("Retry"), Placement.Top(new Vector2(200, 520), new Vector2(340, 140)), Palette.ButtonGo, () =>
        {
            ads.DisableInternetPanel();
            ads.ResetInternetCheck();
        });
        return panel;
    }
}
