using BusStop.Game.Services;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Board.Builders;
using BusStop.Game.FrontEnd;
using BusStop.Game.Kit;
using BusStop.Game.Looks;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes.Menu;

/// <summary>
/// The garage: the stage with the chosen bus above, and a sheet along the bottom (its ribbon on
/// its top edge) with a card per
/// garage bus (picture, name, "selected" marker, lock with the price) and the chosen bus's four
/// door decals. A card buys or chooses its bus; an unlocked decal is chosen on its button.
/// </summary>
public static class GaragePanel
{
    private static readonly Vector2 SheetSize = new(1040, 1060);
    /// <summary>A bus card's size in reference pixels.</summary>
    public static readonly Vector2 CardSize = new(316, 206);
    private const float PriceTagCentre = 122;
    private static readonly Vector2 DecalSize = new(216, 128);
    private static readonly Color Selected = Palette.Won;
    private const float NameStrip = 50f;

    public static GameObject Build(Transform canvas, MainMenuManager menu, MenuStage stage, MenuHud hud, MenuPanels panels)
    {
        var root = UiFactory.CreateRect(canvas, "Garage");
        root.Stretch();
        var screen = root.gameObject.AddComponent<GarageScreen>();
        screen.hub = hud.Hub;
        screen.rig = stage.Rig;
        var sheet = Sheet(root.transform, root.gameObject);
        UiKit.Ribbon(sheet, GameText.Phrase("Garage"), Palette.ButtonCalm);
        var name = UiKit.Label(sheet, "BusName", "", Placement.Top(new Vector2(0, 124), new Vector2(700, 60)), 50, Palette.Ink);
        name.bold = true;
        name.wrap = false;
        stage.Showroom.nameLabels.Add(name);
        stage.Showroom.nameLabels.Add(hud.BusName);
        for (var i = 0; i < PrefKeys.GarageBusCount; i++)
            menu.BusCards.Add(BusCard(sheet, menu, i, CardCentre(i)));
        DecalRow(sheet, stage.Showroom, panels);
        menu.showroom = stage.Showroom;
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    /// <summary>The bus cards stand this many to a row.</summary>
    public const int CardsInARow = 3;

    /// <summary>Where the centre of bus <paramref name="bus"/>'s card lies below the sheet's top centre.</summary>
    public static Vector2 CardCentre(int bus) => new((bus % CardsInARow - 1) * 336, 262 + bus / CardsInARow * 218);

    /// <summary>How far below the sheet's top the price tag on bus <paramref name="bus"/>'s card begins.</summary>
    public static float PriceTagTop(int bus) => CardCentre(bus).Y - CardSize.Y / 2 + PriceTagCentre - PriceTag.Size.Y / 2;

    // The sheet sits on the bottom edge whatever the window's shape.
    private static Transform Sheet(Transform root, GameObject panel)
    {
        var sheet = UiKit.Card(root, "Sheet", SheetSize);
        var rect = sheet.gameObject.GetComponent<UiRect>()!;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 1f);
        rect.pivot = new Vector2(0.5f, 1f);
        rect.anchoredPosition = new Vector2(0, -20);
        SettingsPanel.CloseButton(sheet, panel, inside: true);
        return sheet;
    }

    /// <summary>Child 0 the picture, 1 the "selected" marker, 2 the lock (its child 0 the price tag, whose child 0 is the price label).</summary>
    private static GameObject BusCard(Transform sheet, MainMenuManager menu, int bus, Vector2 centre)
    {
        var button = UiFactory.CreateButton(sheet, "BusCard" + bus, "", Placement.TopCentre, centre, CardSize, () => MainMenuManager.instance?.ChangeBus(bus));
        button.transition = ButtonTransition.None;
        var image = button.GetComponent<Image>()!;
        image.color = Color.white;
        image.cornerRadius = 34;
        image.outlineColor = Palette.CardRim;
        image.outlineWidth = 5;
        image.shadowOffset = new Vector2(0, 8);
        var picture = UiFactory.CreateRect(button.transform, "Look");
        picture.Stretch();
        var unit = MathF.Min(40f, 250f / BusShape.Of(bus).Length);
        BusPicture.Draw(picture.transform, bus, new Vector2(0, 80), unit);
        SelectedMarker(button.transform);
        LockOverlay(button.transform);
        // Above the lock's shade, so a locked bus shows its name beside its price.
        UiKit.Label(button.transform, "Name", GarageCatalog.Name(bus), Placement.Top(new Vector2(0, 181), new Vector2(300, 40)), 32, Palette.Ink).bold = true;
        RetireLabel(button);
        button.gameObject.AddComponent<ButtonAnimation>();
        return button.gameObject;
    }

    // The button's own label is not used (the picture says it all); it goes last, so the card's
    // picture, marker and lock are its children 0, 1 and 2.
    private static void RetireLabel(Button button)
    {
        if (button.transform.Find("Label") is not { } label) return;
        label.gameObject.SetActive(false);
        label.SetAsLastSibling();
    }

    private static void SelectedMarker(Transform card)
    {
        var frame = UiKit.Box(card, "Selected", Placement.Whole, Color.clear, 34);
        frame.outlineColor = Selected;
        frame.outlineWidth = 10;
        var marker = frame.GetComponent<UiRect>()!;
        var tick = UiKit.Box(marker.transform, "Tick", Placement.At(new Vector2(1, 0), new Vector2(-18, 18), new Vector2(64, 64)), Selected, 32);
        tick.outlineColor = Color.white;
        tick.outlineWidth = 5;
        var mark = UiFactory.CreateText(tick.transform, "Mark", "✓", 44, Color.white);
        mark.bold = true;
        marker.gameObject.SetActive(false);
    }

    private static void LockOverlay(Transform card)
    {
        // The shade leaves the name strip along the bottom clear.
        var aboveName = Placement.Whole with { Position = new Vector2(0, -NameStrip / 2), Size = new Vector2(0, -NameStrip) };
        var cover = UiKit.Box(card, "Lock", aboveName, Palette.GarageShade, 34).GetComponent<UiRect>()!;
        PriceTag.Build(cover.transform, PriceTagCentre);
        MenuIcons.Lock(cover.transform, new Vector2(-118, 36), 50);
    }

    private static void DecalRow(Transform sheet, GarageShowroom showroom, MenuPanels panels)
    {
        var title = UiKit.Label(sheet, "DecalsTitle", GameText.Phrase("DoorDecals"), Placement.Top(new Vector2(0, 858), new Vector2(700, 50)), 40, Palette.Muted);
        title.bold = true;
        for (var d = 0; d < BusLooks.DecalCount; d++)
            showroom.DecalButtons.Add(DecalButton(sheet, showroom, panels, d, new Vector2((d - 1.5f) * 236, 948)));
    }

    /// <summary>Child 0 the door with its decal, 1 the "chosen" marker, 2 the lock.</summary>
    private static GameObject DecalButton(Transform sheet, GarageShowroom showroom, MenuPanels panels, int decal, Vector2 centre)
    {
        var button = UiKit.Button(sheet, "Decal" + decal, "", Placement.Top(centre, DecalSize), Palette.Pad, () =>
        {
            if (showroom.DecalUnlocked(showroom.shownBus, decal)) MainMenuManager.instance?.BusDecalPack(decal);
            else panels.DecalLocked.SetActive(true);
        });
        button.GetComponent<Image>()!.outlineColor = Palette.PadRim;
        button.GetComponent<Image>()!.outlineWidth = 5;
        var door = UiKit.Box(button.transform, "Door", Placement.Top(new Vector2(0, 64), new Vector2(70, 100)), Palette.GarageDoor, 10);
        UiKit.Box(door.transform, "Glass", Placement.Top(new Vector2(0, 30), new Vector2(52, 34)), Palette.Window).cornerRadius = 6;
        UiKit.Box(door.transform, "Decal", Placement.Top(new Vector2(0, 72), new Vector2(48, 32)), BusLooks.DecalColours[decal]).cornerRadius = 16;
        var chosen = UiKit.Box(button.transform, "Chosen", Placement.Centre(Vector2.Zero, DecalSize), Color.clear, 40);
        chosen.outlineColor = Selected;
        chosen.outlineWidth = 9;
        chosen.gameObject.SetActive(false);
        var locked = UiKit.Box(button.transform, "Locked", Placement.Centre(Vector2.Zero, DecalSize), Palette.GarageLocked, 40);
        MenuIcons.Lock(locked.transform, new Vector2(0, 64), 56);
        RetireLabel(button);
        return button.gameObject;
    }
}
