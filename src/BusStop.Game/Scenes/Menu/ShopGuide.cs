using BusStop.Game.Kit;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.FrontEnd;
using BusStop.Game.Looks;
using BusStop.Game.PowerUps.Panel;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes.Menu;

/// <summary>
/// The garage guide's pieces: a dimming over the hub with a pointing arrow beside the garage
/// button, and a dimming over the garage's sheet with an arrow under bus 1's card pointing up at it
/// and a line of text above the sheet.
/// </summary>
public static class ShopGuide
{
    // The keys of the guide's words.
    public const string GarageHint = "YouCanBuyABus";
    public const string CardHint = "TapToBuy";
    private const float SheetWidth = 960;
    private const float HubArrowSize = 130;
    private const float ArrowMargin = 6;

    public static ShopTutorial Build(MainMenuManager menu, MenuHud hud, GameObject garage)
    {
        var guide = menu.gameObject.AddComponent<ShopTutorial>();
        var hub = hud.Hub.transform;
        guide.shopButton = hub.Find("GarageButton")?.gameObject;
        guide.shopTutBg = Dimming(hub, "ShopTutBg", Vector2.Zero, Vector2.Zero, stretch: true);
        guide.shopBtnIndication = Pointer(hub, "ShopBtnIndication", "←", HubArrowSize, new Vector2(-200, 700), GarageHint, new Vector2(-30, 810));
        GuideRing.PointsAt(guide.shopBtnIndication, guide.shopButton);
        var sheet = garage.transform.Find("Sheet");
        if (sheet is null || menu.BusCards.Count <= ShopTutorial.GuidedBus) return guide;
        var sheetSize = sheet.gameObject.GetComponent<UiRect>()!.sizeDelta;
        guide.shopPanelBg = Dimming(sheet, "ShopPanelBg", new Vector2(0.5f, 0.5f), sheetSize, stretch: false);
        guide.buyBusBtn = menu.BusCards[ShopTutorial.GuidedBus];
        // The words on one line above the garage's ribbon, and the arrow under the card pointing up
        // at it, so neither covers the ribbon or the bus's name.
        var (arrowAt, arrowSize) = UnderTheGuidedCard();
        guide.busShopIndication = Pointer(sheet, "BusShopIndication", "↑", arrowSize, arrowAt, CardHint, new Vector2(0, -110));
        GuideRing.PointsAt(guide.busShopIndication, guide.buyBusBtn);
        OneLine(guide.busShopIndication, SheetWidth);
        return guide;
    }

    // The gap from the bottom of the guided card to the price on the dimmed card below it: the
    // arrow fills it, and at the top of its pulse it still stands clear of both.
    private static (Vector2 centre, float size) UnderTheGuidedCard()
    {
        var bus = ShopTutorial.GuidedBus;
        var top = GaragePanel.CardCentre(bus).Y + GaragePanel.CardSize.Y / 2 + ArrowMargin;
        var bottom = GaragePanel.PriceTagTop(bus + GaragePanel.CardsInARow) - ArrowMargin;
        var size = (bottom - top) / Bounce.Growth;
        return (new Vector2(GaragePanel.CardCentre(bus).X, (top + bottom) / 2), size);
    }

    // The words of a pointer on a single line as wide as the sheet, shrinking to fit it.
    private static void OneLine(GameObject pointer, float width)
    {
        var words = pointer.transform.Find("Words")!.gameObject;
        words.GetComponent<UiRect>()!.sizeDelta = new Vector2(width, 70);
        var label = words.GetComponent<Text>()!;
        label.wrap = false;
        label.bestFit = true;
    }

    private static GameObject Dimming(Transform parent, string name, Vector2 anchor, Vector2 size, bool stretch)
    {
        var dim = UiKit.Box(parent, name, Placement.At(anchor, Vector2.Zero, size), Palette.Shade);
        // Stretching replaces the zero size passed for the hub; the sheet's dimming keeps its
        // given size and gets rounded corners to match the card.
        if (stretch) dim.GetComponent<UiRect>()!.Stretch();
        else dim.cornerRadius = PanelTheme.CardRadius;
        dim.gameObject.SetActive(false);
        return dim.gameObject;
    }

    // A white arrow of <paramref name="size"/> that pulses round <paramref name="centre"/>, with
    // its words round <paramref name="wordsAt"/> (both from the parent's top centre).
    private static GameObject Pointer(Transform parent, string name, string hand, float size, Vector2 centre, string words, Vector2 wordsAt)
    {
        var holder = UiFactory.CreateRect(parent, name);
        holder.anchorMin = holder.anchorMax = Placement.TopCentre;
        holder.anchoredPosition = centre;
        holder.sizeDelta = new Vector2(160, 160);
        var glyph = MenuIcons.Glyph(holder.transform, hand, new Vector2(0, 80), size, Color.white);
        glyph.gameObject.AddComponent<Bounce>();
        var label = UiKit.Label(holder.transform, "Words", GameText.Phrase(words), Placement.Top(wordsAt - centre + new Vector2(0, 80), new Vector2(520, 70)), 46, Color.white);
        label.bold = label.outline = true;
        label.outlineColor = Palette.Ink;
        label.outlineWidth = 5;
        holder.gameObject.SetActive(false);
        return holder.gameObject;
    }
}
