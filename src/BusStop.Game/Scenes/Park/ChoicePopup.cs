/*
 * Builds the popup in which a player picks an option for an enclosure, with as many slots as the
 * largest enclosure in ParkCatalog needs. Build makes the card and a row that centres its shown
 * children; Slot adds one blank card to the row and registers its parts with the MetaGameManager.
 * Titles stay empty here, and a press only passes the option's number to the manager.
 */
using BusStop.Game.Kit;
using System.Numerics;
using BusStop.Engine.Rendering;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Looks;
using BusStop.Game.Meta.Park;
using BusStop.Game.Strings;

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
        var (panel, card) = UiKit.Modal(panels, "ChoicePopup", CardSize);
        UiKit.Ribbon(card, GameText.Phrase("NewResidents"), Palette.Ribbon);
        UiKit.Label(card, "Hint", GameText.Phrase("ChooseWhoMovesIn"), Placement.Top(new Vector2(0, 170), new Vector2(900, 80)), 50, Palette.Ink).bold = true;
        // An enclosure of two options shows two cards in the middle, not three with a gap.
        var row = UiFactory.CreateRect(card, "Options");
        row.anchorMin = row.anchorMax = Placement.TopCentre;
        row.anchoredPosition = new Vector2(0, 0);
        row.sizeDelta = new Vector2(CardSize.X, 0);
        // A step of 290 + 25 = 315 puts three cards at -315, 0 and 315, which is 920 wide on a
        // card of 980, and two cards at -157.5 and 157.5. The row rewrites only X, so the slots
        // can all be created at X 0 and keep their height of 480.
        row.gameObject.AddComponent<CentredRow>().step = SlotSize.X + 25;
        for (var i = 0; i < ParkCatalog.MostOptions; i++) Slot(row.transform, manager, i, new Vector2(0, 480));
        manager.lockedObjectPanel = panel;
    }

    private static void Slot(Transform card, MetaGameManager manager, int index, Vector2 centre)
    {
        // Options are numbered from 1 for the manager, while its lists count from 0: slot 0 is
        // "Option1" and calls ChooseOption(1).
        var id = index + 1;
        var button = UiKit.Button(card, "Option" + id, "", Placement.Top(centre, SlotSize), Palette.Card, () => manager.ChooseOption(id));
        var body = button.GetComponent<Image>()!;
        body.outlineColor = Palette.CardRim;
        body.outlineWidth = 6;
        var picture = UiKit.Box(button.transform, "Picture", Placement.Top(new Vector2(0, 140), new Vector2(220, 220)), Palette.White, 110);
        picture.outlineColor = Palette.Ink;
        picture.outlineWidth = 6;
        // The pictures and price tags on the card take no hits, so a press on them still reaches
        // the button underneath.
        picture.raycastTarget = false;
        ResidentFace.Build(picture.transform);
        var title = UiKit.Label(button.transform, "Title", "", Placement.Top(new Vector2(0, 300), new Vector2(270, 90)), 40, Palette.Ink);
        title.bold = true;
        title.bestFit = true;
        var price = UiKit.Box(button.transform, "Price", Placement.Top(new Vector2(0, 400), new Vector2(230, 80)), Palette.ButtonGo, 40);
        price.raycastTarget = false;
        UiKit.TagText(price, "Free", GameText.Phrase("Free"), 44, Color.white);
        // As large as the price tag and centred on it, so while shown it hides "Free"; switching
        // this one object changes the price.
        var advert = UiKit.Box(price.transform, "AdvertMark", Placement.Centre(Vector2.Zero, new Vector2(230, 80)), Palette.ButtonAdvert, 40);
        advert.raycastTarget = false;
        var watch = UiFactory.CreateText(advert.transform, "Watch", "AD", 44, Color.white);
        watch.bold = true;
        // The four lists run parallel: one slot adds one entry to each, so the same index finds
        // all the parts of a card.
        manager.OptionButtons.Add(button.gameObject);
        manager.OptionImages.Add(picture);
        manager.OptionTitles.Add(title);
        manager.OptionAdvertMarks.Add(advert.gameObject);
    }
}
