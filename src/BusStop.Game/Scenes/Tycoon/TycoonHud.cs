/*
 * Builds the tycoon's header as a tree of interface objects in code, and hands the parts that
 * change later to the TycoonManager it is given. Build makes one canvas with a stretched root,
 * then HomeButton, MoneyPill and Objective each hang their piece under that root. Nothing is kept
 * here between calls: the labels, badges, fill and button live on in the manager's fields, so the
 * manager has to exist first and those fields are unset until Build has run. Positions are written
 * by hand, with x from the parent's middle and y downwards from its top.
 */
using BusStop.Game.Kit;
using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Looks;
using BusStop.Game.Meta.Tycoon;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes.Tycoon;

/// <summary>
/// The tycoon's interface above the street: the home button and the money at the top, and the
/// objective panel under them (this region and the next, the sentence, the bar and the button
/// that opens the next bus station).
/// </summary>
public static class TycoonHud
{
    /// <summary>
    /// One colour for both the pill's outline and its digits, so the two stay alike.
    /// </summary>
    public static readonly Color Money = Palette.Money;

    /// <summary>The canvas of the shops' panels (under the header) and the header's canvas; returns the home button.</summary>
    public static GameObject Build(World world, TycoonManager manager)
    {
        var canvas = UiFactory.CreateCanvas(world, "HudCanvas", 20);
        var root = UiFactory.CreateRect(canvas.transform, "Root");
        root.Stretch();
        var home = HomeButton(root.transform, manager);
        MoneyPill(root.transform, manager);
        Objective(root.transform, manager);
        return home;
    }

    private static GameObject HomeButton(Transform root, TycoonManager manager)
    {
        var button = UiKit.Button(root, "HomeButton", "", Placement.Top(new Vector2(-446, 96), new Vector2(132, 132)), Palette.ButtonCalm, manager.ReturnHome);
        // Both anchors get the same point, the middle of the parent's top edge, so x -446 counts
        // from the centre line and the button stays beside the pill at other screen widths.
        button.GetComponent<UiRect>()!.anchorMin = button.GetComponent<UiRect>()!.anchorMax = new Vector2(0.5f, 0);
        House(button.transform);
        return button.gameObject;
    }

    // A little house: a roof, walls and a door, drawn of boxes.
    private static void House(Transform button)
    {
        // The boxes overlap so the house reads as one shape: the roof reaches down to 42 + 11 =
        // 53, while the walls begin at 76 - 26 = 50.
        UiKit.Box(button, "Roof", Placement.Top(new Vector2(0, 42), new Vector2(92, 22)), Palette.White).cornerRadius = 11;
        UiKit.Box(button, "Chimney", Placement.Top(new Vector2(26, 30), new Vector2(14, 24)), Palette.White).cornerRadius = 3;
        UiKit.Box(button, "Walls", Placement.Top(new Vector2(0, 76), new Vector2(70, 52)), Palette.White).cornerRadius = 6;
        // Painted in the button's own colour, so it looks like an opening in the white walls. Its
        // foot is level with theirs: 86 + 16 and 76 + 26 both give 102.
        UiKit.Box(button, "Door", Placement.Top(new Vector2(0, 86), new Vector2(22, 32)), Palette.ButtonCalm).cornerRadius = 4;
    }

    private static void MoneyPill(Transform root, TycoonManager manager)
    {
        // The last argument, 56, is half the height of 112, which makes the ends fully round;
        // change the two together.
        var pill = UiKit.Box(root, "MoneyBox", Placement.Top(new Vector2(150, 96), new Vector2(560, 112)), Palette.Card, 56);
        pill.outlineColor = Money;
        pill.outlineWidth = 7;
        pill.shadow = true;
        BuildingCard.Banknote(pill.transform, new Vector2(-206, 56), 96);
        manager.MoneyText = UiKit.Label(pill.transform, "MoneyText", "0", Placement.Top(new Vector2(40, 56), new Vector2(380, 90)), 66, Money);
        manager.MoneyText.bold = true;
        // Keeps a long amount on one line, since the pill has height for a single row.
        manager.MoneyText.wrap = false;
    }

    private static void Objective(Transform root, TycoonManager manager)
    {
        var panel = UiKit.Box(root, "ObjectivePanel", Placement.Top(new Vector2(0, 312), new Vector2(1020, 248)), Palette.ObjectivePanel, 48);
        panel.outlineColor = Palette.CardRim;
        panel.outlineWidth = 7;
        panel.shadow = true;
        manager.ObjectivePanel = panel.gameObject;
        // The panel starts hidden, and everything added below hangs under it and stays hidden with
        // it until the panel is activated.
        panel.gameObject.SetActive(false);
        (manager.CurrentRegion, manager.CurrentRegionName) = RegionBadge(panel.transform, "CurrentRegion", -410);
        (manager.NextRegion, manager.NextRegionName) = RegionBadge(panel.transform, "NextRegion", 410);
        // Mirrors the arrow on the next region's badge. That one is placed inside the badge: 410 -
        // 110 = 300 across, and the badge's top at 96 - 66 = 30 plus 66 gives 96 down, the same
        // height as here.
        UiKit.Label(panel.transform, "Arrow", "→", Placement.Top(new Vector2(-300, 96), new Vector2(60, 60)), 44, Palette.CardRim);
        // The arrow to the next region rides on its badge, so the last region shows no arrow to nothing.
        UiKit.Label(manager.NextRegion!.transform, "Arrow2", "→", Placement.Top(new Vector2(-110, 66), new Vector2(60, 60)), 44, Palette.CardRim);
        manager.objectiveText = UiKit.Label(panel.transform, "ObjectiveText", "", Placement.Top(new Vector2(0, 72), new Vector2(520, 110)), 40, Palette.Ink);
        manager.objectiveText.bold = true;
        manager.objectiveText.bestFit = true;
        manager.objectiveFill = BuildingCard.Bar(panel.transform, "Objective", new Vector2(0, 170), new Vector2(500, 44), BuildingCard.Track, Palette.Coin);
        // Bar returns the fill, not the whole bar, so the bar is reached as the fill's parent.
        // This relies on the fill being a direct child of it.
        var bar = manager.objectiveFill.transform.parent!;
        manager.objectiveBar = bar.gameObject;
        // Hangs under the bar rather than the panel, so hiding the bar hides its text too.
        manager.objectiveProgress = UiKit.Label(bar, "ObjectiveProgress", "", Placement.Centre(Vector2.Zero, new Vector2(480, 44)), 30, Palette.Ink);
        manager.objectiveProgress.bold = true;
        manager.objectiveProgress.wrap = false;
        var open = UiKit.Button(panel.transform, "OpenStation", GameText.Phrase("Open"), Placement.Top(new Vector2(0, 176), new Vector2(400, 104)), Palette.ButtonGo, () => { });
        open.gameObject.AddComponent<PowerUps.Panel.Bounce>().scale = 1.06f;
        // The button covers the bar's place (124 to 228 down, the bar 148 to 192), so it starts
        // hidden; with both active they would overlap.
        open.gameObject.SetActive(false);
        manager.objectiveButton = open;
    }

    /// <summary>
    /// The returned picture is the badge's own box, with the bus and the name as its children, so
    /// deactivating its object hides the whole badge.
    /// </summary>
    private static (Image picture, Text name) RegionBadge(Transform panel, string name, float x)
    {
        var badge = UiKit.Box(panel, name, Placement.Top(new Vector2(x, 96), new Vector2(132, 132)), Palette.Won, 66);
        badge.outlineColor = Palette.White;
        badge.outlineWidth = 8;
        badge.shadow = true;
        Menu.MenuIcons.Bus(badge.transform, new Vector2(0, 66));
        // Centred at 160 in a badge 132 high, so the name stands below the circle.
        var label = UiKit.Label(badge.transform, name + "Name", "", Placement.Top(new Vector2(0, 160), new Vector2(190, 60)), 26, Palette.Ink);
        label.bold = true;
        label.bestFit = true;
        return (badge, label);
    }
}
