using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.UI;
using BusStop.Game.Kit;
using BusStop.Game.Meta;
using BusStop.Game.Looks;

namespace BusStop.Game.Scenes.Tycoon;

/// <summary>
/// The tycoon's interstitial loop and its countdown: a small pill at the bottom of the screen
/// that counts down before an advert, and lets every press through to the street.
/// </summary>
public static class AdCountdown
{
    public static InterAdHandler Build(World world, int sortingOrder)
    {
        var canvas = UiFactory.CreateCanvas(world, "InterAdCanvas", sortingOrder);
        var handler = canvas.gameObject.AddComponent<InterAdHandler>();
        var pill = PanelTheme.Box(canvas.transform, "adPanel", new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(420, 96), Palette.ButtonAdvert);
        pill.cornerRadius = 48;
        pill.outlineColor = Palette.White;
        pill.outlineWidth = 6;
        pill.shadow = true;
        var text = PanelTheme.Label(pill.transform, "Caption", "Advert in", 40, Palette.White, new Vector2(-50, 48), new Vector2(260, 60));
        text.bold = true;
        handler.coundownText = PanelTheme.Label(pill.transform, "coundownText", "03", 52, Palette.Coin, new Vector2(130, 48), new Vector2(100, 70));
        handler.coundownText.bold = true;
        handler.adPanel = pill.gameObject;
        pill.gameObject.SetActive(false);
        return handler;
    }
}
