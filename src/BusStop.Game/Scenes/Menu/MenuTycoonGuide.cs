using BusStop.Game.Kit;
using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.FrontEnd;
using BusStop.Game.Looks;
using BusStop.Game.Meta.Tycoon;
using BusStop.Game.PowerUps.Panel;

namespace BusStop.Game.Scenes.Menu;

/// <summary>
/// The menu's part of the tycoon guide: when the player reaches the tycoon's level, the station
/// master invites them in, then a bouncing arrow points at the menu's tycoon entry.
/// </summary>
public static class MenuTycoonGuide
{
    /// <summary>The key of the guide's first line.</summary>
    public const string FirstLine = "GuideMenuFirst";

    /// <summary>Above the menu's screens, below the loading screen.</summary>
    public const int SortingOrder = 25;

    public static void Build(World world, MainMenuManager menu)
    {
        var guide = GuidePanel.Build(world, mainMenu: true, FirstLine, SortingOrder);
        guide.TycoonButton = menu.TycoonButton;
        guide.TycoonButtonDisabled = menu.TycoonButtonDisabled;
        if (menu.TycoonButton != null)
        {
            guide.TutorialTycoonBtn = Pointer(menu.TycoonButton.transform);
            GuideRing.PointsAt(guide.TutorialTycoonBtn, menu.TycoonButton);
        }
        // One guide at a time: the garage's waits while the station master speaks or points at TYCOON.
        if (menu.gameObject.GetComponent<ShopTutorial>() is { } garageGuide) garageGuide.AnotherGuideShowing = () => Showing(guide);
    }

    private static bool Showing(TutorialDialogues guide) =>
        guide.gameObject.activeInHierarchy
        && (guide.BG is { activeInHierarchy: true } || guide.DialogueBox is { activeInHierarchy: true } || guide.TutorialTycoonBtn is { activeInHierarchy: true });

    private static GameObject Pointer(Transform entry)
    {
        var rect = UiFactory.CreateRect(entry, "TutorialTycoonBtn");
        rect.anchorMin = rect.anchorMax = Placement.TopCentre;
        rect.anchoredPosition = new Vector2(0, -70);
        rect.sizeDelta = new Vector2(140, 140);
        var arrow = UiFactory.CreateText(rect.transform, "Arrow", "↓", 130, Palette.Coin);
        arrow.bold = arrow.outline = true;
        arrow.outlineWidth = 6;
        arrow.outlineColor = Palette.CoinRim;
        rect.gameObject.AddComponent<Bounce>();
        rect.gameObject.SetActive(false);
        return rect.gameObject;
    }
}
