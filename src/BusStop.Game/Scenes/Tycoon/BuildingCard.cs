using BusStop.Game.Kit;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Looks;
using BusStop.Game.Meta.Tycoon;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes.Tycoon;

/// <summary>
/// A shop's panel, standing on the pavement in front of the shop: its name and level with the
/// level bar; once bought the collect button (its earnings, with the cycle's bar) and the upgrade
/// button (its price) or, when the money is short, the upgrade for an advert; before, the buy
/// button with the price.
/// </summary>
public static class BuildingCard
{
    public static readonly Vector2 Size = new(476, 250);

    /// <summary>Centres of the collect and upgrade buttons, from the card's top centre.</summary>
    public static readonly Vector2 CollectAt = new(-113, 178);
    public static readonly Vector2 UpgradeAt = new(113, 178);
    private static readonly Vector2 ButtonSize = new(214, 104);

    /// <summary>Where the card's centre sits from the shop's foot on screen, reference pixels.</summary>
    public static readonly Vector2 Offset = new(0, 230);

    // The shop's name: its line's top is where its letters may reach.
    private const float NameCentre = 34;
    private const float NameSize = 40;

    /// <summary>
    /// The upgrade-for-an-advert pill on the card's top right corner: its bottom keeps clear of the
    /// top of the name's line, so a long name (Kasa biletowa, Fahrkartenschalter) never touches it.
    /// </summary>
    public static readonly Vector2 AdPillSize = new(140, 56);
    public const float AdPillGap = 4;
    public static readonly Vector2 AdPillAt = new(176, NameCentre - NameSize / 2 - AdPillGap - AdPillSize.Y / 2);

    public static UI_Building Build(Transform canvas, Building building, ShopPlan plan, Camera view)
    {
        var card = UiKit.Card(canvas, building.id + " Panel", Size);
        var image = card.gameObject.GetComponent<Image>()!;
        image.outlineColor = plan.Wall;
        image.outlineWidth = 7;
        image.shadowOffset = new Vector2(0, 10);
        image.cornerRadius = 40;
        var anchor = card.gameObject.AddComponent<WorldAnchor>();
        anchor.target = building.transform;
        anchor.view = view;
        anchor.offset = Offset;
        var ui = card.gameObject.AddComponent<UI_Building>();
        Header(card, ui, plan);
        Collect(card, ui);
        Upgrade(card, ui);
        Purchase(card, ui);
        Popup(card, building);
        return ui;
    }

    private static void Header(Transform card, UI_Building ui, ShopPlan plan)
    {
        ui.nameText = UiKit.Label(card, "Name", GameText.Name(plan.Id), Placement.Top(new Vector2(0, NameCentre), new Vector2(440, 50)), NameSize, Palette.Ink);
        ui.nameText.bold = true;
        ui.nameText.wrap = false;
        ui.levelText = UiKit.Label(card, "Level", "", Placement.Top(new Vector2(0, 74), new Vector2(440, 34)), 28, Palette.Muted);
        ui.levelText.wrap = false;
        ui.levelFill = Bar(card, "Level", new Vector2(0, 104), new Vector2(400, 14), Track, plan.Wall);
    }

    private static void Collect(Transform card, UI_Building ui)
    {
        var panel = Panel(card, "CollectPanel");
        ui.collectPanel = panel;
        var button = UiKit.Button(panel.transform, "Collect", "", Placement.Top(CollectAt, ButtonSize), Palette.ButtonGo, () => { });
        ui.collectButton = button;
        Banknote(button.transform, new Vector2(-66, 44));
        ui.moneyText = Caption(button.transform, "Money", new Vector2(30, 44), 40);
        ui.moneyFill = Bar(button.transform, "Cycle", new Vector2(0, 86), new Vector2(180, 14), Color.Lerp(Palette.ButtonGo, Palette.Ink, 0.45f), Palette.Coin);
    }

    // Drawn last on the card, over its buttons.
    private static void Popup(Transform card, Building building)
    {
        var text = UiKit.Label(card, "Collected", "", Placement.Top(CollectAt, new Vector2(300, 70)), 52, Palette.Coin);
        text.bold = text.outline = true;
        text.outlineWidth = 5;
        text.outlineColor = TycoonHud.Money;
        text.wrap = false;
        var popup = card.gameObject.AddComponent<CollectPopup>();
        popup.building = building;
        popup.label = text;
        popup.from = CollectAt - new Vector2(0, 40);
    }

    private static void Upgrade(Transform card, UI_Building ui)
    {
        var panel = Panel(card, "UpgradePanel");
        ui.upgradePanel = panel;
        var button = UiKit.Button(panel.transform, "Upgrade", "", Placement.Top(UpgradeAt, ButtonSize), Palette.ButtonCalm, () => { });
        ui.upgradeButton = button;
        UiKit.Say(Caption(button.transform, "Caption", new Vector2(0, 28), 26), GameText.Phrase("Upgrade"));
        ui.upgradeText = Caption(button.transform, "Price", new Vector2(0, 68), 40);
        // On the card's corner, so the price of the paid upgrade stays in sight beside it.
        var advert = UiKit.Button(panel.transform, "AdUpgrade", "", Placement.Top(AdPillAt, AdPillSize), Palette.ButtonAdvert, () => { });
        ui.adUpgradeButton = advert;
        Caption(advert.transform, "Caption", new Vector2(0, AdPillSize.Y / 2 + 2), 30).text = "AD ↑1";
        advert.gameObject.SetActive(false);
    }

    private static void Purchase(Transform card, UI_Building ui)
    {
        var panel = Panel(card, "PurchasePanel");
        ui.purchasePanel = panel;
        var button = UiKit.Button(panel.transform, "Buy", "", Placement.Top(new Vector2(0, 178), BuySize), Palette.Ribbon, () => { });
        ui.purchaseButton = button;
        var caption = BesideNote(button.transform, "Caption", BuyCaption, TextAlign.Right);
        UiKit.Say(caption, GameText.Phrase("Buy"));
        Banknote(button.transform, new Vector2(BuyNoteX, 52));
        ui.purchaseText = BesideNote(button.transform, "Price", BuyPrice, TextAlign.Left);
    }

    // The buy button reads "BUY [note] 60": the word ends just before the banknote and the price
    // starts just after it, each shrinking to its own room between the note and the button's
    // rounded end, so a long word (KAUFEN, ACHETER) or price (120.0K) never runs under the note
    // or over the end.
    private static readonly Vector2 BuySize = new(420, 104);
    private const float BuyNoteX = -8;
    private static readonly (float from, float to) BuyCaption = (-190, -42);
    private static readonly (float from, float to) BuyPrice = (26, 190);

    private static Text BesideNote(Transform button, string name, (float from, float to) room, TextAlign align)
    {
        var text = Caption(button, name, Vector2.Zero, 40);
        Placement.Top(new Vector2((room.from + room.to) / 2, 52), new Vector2(room.to - room.from, 48)).ApplyTo(text.gameObject.GetComponent<UiRect>()!);
        text.alignment = align;
        text.bestFit = true;
        return text;
    }

    public static readonly Color Track = Palette.BarTrack;

    /// <summary>A rounded bar centred at <paramref name="at"/> from the parent's top centre; returns its fill, empty.</summary>
    public static Image Bar(Transform parent, string name, Vector2 at, Vector2 size, Color track, Color fill)
    {
        var back = UiKit.Box(parent, name + "Track", Placement.Top(at, size), track, size.Y / 2);
        var front = UiKit.Box(back.transform, name + "Fill", Placement.Centre(Vector2.Zero, size), fill, size.Y / 2);
        front.fillAmount = 0;
        return front;
    }

    private static GameObject Panel(Transform card, string name)
    {
        var rect = UiFactory.CreateRect(card, name);
        rect.Stretch();
        return rect.gameObject;
    }

    private static Text Caption(Transform button, string name, Vector2 at, float size)
    {
        var text = UiKit.Label(button, name, "", Placement.Top(at, new Vector2(200, size + 8)), size, Color.white);
        text.bold = text.outline = true;
        text.outlineWidth = 4;
        text.outlineColor = Palette.SoftOutline;
        text.wrap = false;
        return text;
    }

    /// <summary>The mark of tycoon money: a small green banknote.</summary>
    public static Image Banknote(Transform parent, Vector2 at, float width = 54)
    {
        var note = UiKit.Box(parent, "Note", Placement.Top(at, new Vector2(width, width * 0.62f)), Palette.Banknote, width * 0.12f);
        note.outlineColor = Palette.Money;
        note.outlineWidth = width * 0.07f;
        var mark = UiFactory.CreateText(note.transform, "Mark", "$", width * 0.5f, Palette.Money);
        mark.bold = true;
        return note;
    }
}
