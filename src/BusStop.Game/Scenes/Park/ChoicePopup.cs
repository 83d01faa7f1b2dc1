using BusStop.Game.Kit;
using System.Numerics;
using BusStop.Engine.Rendering;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Looks;
using BusStop.Game.Meta.Park;

namespace BusStop.Game.Scenes.Park;

/// <summary>
/// The popup of a paid enclosure: a card per option with its picture and name, free or marked
/// for an advert. The popup fills in the slots of the enclosure that opened it.
/// </summary>
public static class ChoicePopup
{
    private static readonly Vector2 CardSize = new(980, 820);
    private static readonly Vector2 SlotSize = new(290, 470);

    public static void Build(Transform panels, MetaGameManager manager)
    {
        var (panel, card) = PanelTheme.Modal(panels, "ChoicePopup", CardSize);
        PanelTheme.Ribbon(card, "NEW RESIDENTS", Palette.Ribbon);
        PanelTheme.Label(card, "Hint", "Choose who moves in", 50, Palette.Ink, new Vector2(0, 170), new Vector2(900, 80)).bold = true;
        // An enclosure of two options shows two cards in the middle, not three with a gap.
        var row = UiFactory.CreateRect(card, "Options");
        row.anchorMin = row.anchorMax = PanelTheme.TopCentre;
        row.anchoredPosition = new Vector2(0, 0);
        row.sizeDelta = new Vector2(CardSize.X, 0);
        row.gameObject.AddComponent<CentredRow>().step = SlotSize.X + 25;
        for (var i = 0; i < ParkCatalog.MostOptions; i++) Slot(row.transform, manager, i, new Vector2(0, 480));
        manager.lockedObjectPanel = panel;
    }

    // A friendly face on the option's colour, so the picture reads as a resident rather than a swatch.
    private static void Face(Transform picture)
    {
        var muzzle = PanelTheme.Box(picture, "Muzzle", new Vector2(0.5f, 0.5f), new Vector2(0, 42), new Vector2(110, 76), Palette.Frosted);
        muzzle.cornerRadius = 38;
        muzzle.raycastTarget = false;
        var nose = PanelTheme.Box(picture, "Nose", new Vector2(0.5f, 0.5f), new Vector2(0, 26), new Vector2(36, 24), Palette.Ink);
        nose.cornerRadius = 12;
        nose.raycastTarget = false;
        foreach (var x in new[] { -44f, 44f })
        {
            var eye = PanelTheme.Box(picture, "Eye", new Vector2(0.5f, 0.5f), new Vector2(x, -22), new Vector2(28, 34), Palette.Ink);
            eye.cornerRadius = 14;
            eye.raycastTarget = false;
        }
    }

    private static void Slot(Transform card, MetaGameManager manager, int index, Vector2 centre)
    {
        var id = index + 1;
        var button = PanelTheme.Button(card, "Option" + id, "", centre, SlotSize, Palette.Card, () => manager.ChooseOption(id));
        var body = button.GetComponent<Image>()!;
        body.outlineColor = Palette.CardRim;
        body.outlineWidth = 6;
        var picture = PanelTheme.Box(button.transform, "Picture", PanelTheme.TopCentre, new Vector2(0, 140), new Vector2(220, 220), Palette.White);
        picture.cornerRadius = 110;
        picture.outlineColor = Palette.Ink;
        picture.outlineWidth = 6;
        picture.raycastTarget = false;
        Face(picture.transform);
        var title = PanelTheme.Label(button.transform, "Title", "", 40, Palette.Ink, new Vector2(0, 300), new Vector2(270, 90));
        title.bold = true;
        title.bestFit = true;
        var price = PanelTheme.Box(button.transform, "Price", PanelTheme.TopCentre, new Vector2(0, 400), new Vector2(230, 80), Palette.ButtonGo);
        price.cornerRadius = 40;
        price.raycastTarget = false;
        var free = UiFactory.CreateText(price.transform, "Free", "FREE", 44, Color.white);
        free.bold = true;
        var advert = PanelTheme.Box(price.transform, "AdvertMark", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(230, 80), Palette.ButtonAdvert);
        advert.cornerRadius = 40;
        advert.raycastTarget = false;
        var watch = UiFactory.CreateText(advert.transform, "Watch", "AD", 44, Color.white);
        watch.bold = true;
        manager.OptionButtons.Add(button.gameObject);
        manager.OptionImages.Add(picture);
        manager.OptionTitles.Add(title);
        manager.OptionAdvertMarks.Add(advert.gameObject);
    }
}
