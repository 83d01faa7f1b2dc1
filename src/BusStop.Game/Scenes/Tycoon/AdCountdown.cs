using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.UI;
using BusStop.Game.Kit;
using BusStop.Game.Meta;
using BusStop.Game.Looks;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes.Tycoon;

/// <summary>
/// The tycoon's interstitial loop and its countdown: a small pill at the bottom of the screen,
/// above the banner, that counts down before an advert, and lets every press through to the street.
/// </summary>
public static class AdCountdown
{
    private static readonly Vector2 PillSize = new(420, 96);

    /// <summary>The pill's centre, up from the bottom of the screen: clear of the banner's strip.</summary>
    private static readonly float PillAboveBottom = ServiceObjects.HouseBannerBarHeight + 24 + PillSize.Y / 2;

    public static InterAdHandler Build(World world, int sortingOrder)
    {
        var canvas = UiFactory.CreateCanvas(world, "InterAdCanvas", sortingOrder);
        var handler = canvas.gameObject.AddComponent<InterAdHandler>();
        var pill = UiKit.Box(canvas.transform, "adPanel", Placement.At(new Vector2(0.5f, 1f), new Vector2(0, -PillAboveBottom), PillSize), Palette.ButtonAdvert, 48);
        pill.outlineColor = Palette.White;
        pill.outlineWidth = 6;
        pill.shadow = true;
        var text = UiKit.Label(pill.transform, "Caption", GameText.Phrase("AdvertIn"), Placement.Top(new Vector2(-50, 48), new Vector2(260, 60)), 40, Palette.White);
        text.bold = true;
        handler.coundownText = UiKit.Label(pill.transform, "coundownText", "03", Placement.Top(new Vector2(130, 48), new Vector2(100, 70)), 52, Palette.Coin);
        handler.coundownText.bold = true;
        handler.adPanel = pill.gameObject;
        pill.gameObject.SetActive(false);
        return handler;
    }
}
