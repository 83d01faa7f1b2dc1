using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.FrontEnd;

namespace BusStop.Game.Scenes.Menu;

/// <summary>
/// The menu's screens above the hub, on their own canvas: the garage, the level list, the
/// challenge screen, the settings and the notices. The loading screen has a canvas of its own
/// above them, which stays when the menu's canvas and camera give way to it.
/// </summary>
public sealed class MenuPanels
{
    public const int PanelSortingOrder = 20;
    public const int LoadingSortingOrder = 30;

    public const string LockedMessage = "Finish the levels before it\nto unlock this level.";
    public const string CashMessage = "You need more cash\nfor this bus.\nWin levels to earn it.";
    public const string DecalMessage = "Decals are won in\nchallenge levels\nand with the daily spin.";

    public GameObject Garage { get; private set; } = null!;
    public GameObject LevelList { get; private set; } = null!;
    public GameObject Settings { get; private set; } = null!;
    public GameObject DecalLocked { get; private set; } = null!;

    /// <summary>Builds the screens and hands them to the menu; <paramref name="hub"/> is hidden while the garage is open.</summary>
    public void Build(World world, MainMenuManager menu, MenuStage stage, MenuHud hud)
    {
        var canvas = UiFactory.CreateCanvas(world, "MenuPanels", PanelSortingOrder).transform;
        Garage = GaragePanel.Build(canvas, menu, stage, hud, this);
        LevelList = LevelListPanel.Build(canvas, menu);
        menu.challengeLevelScreen = ChallengePanel.Build(canvas, menu);
        Settings = MenuSettingsPanel.Build(canvas, menu);
        Notices(canvas, menu);
        var loading = UiFactory.CreateCanvas(world, "LoadingCanvas", LoadingSortingOrder).transform;
        menu.LoadingScreen = LoadingPanel.Build(loading);
    }

    private void Notices(Transform canvas, MainMenuManager menu)
    {
        menu.lockedPanel = NoticePanel.Message(canvas, "lockedPanel", "LOCKED", LockedMessage);
        menu.CashWarning = NoticePanel.Message(canvas, "CashWarning", "NOT ENOUGH CASH", CashMessage);
        menu.notavailable = NoticePanel.Message(canvas, "notavailable", "NO VIDEO", NoticePanel.NoVideoMessage);
        DecalLocked = NoticePanel.Message(canvas, "DecalLocked", "DECAL LOCKED", DecalMessage);
        menu.ComingSoon = NoticePanel.Message(canvas, "ComingSoon", "COMING SOON", "");
        menu.ComingSoonText = menu.ComingSoon.transform.Find("Card/Message")?.gameObject.GetComponent<Text>();
        menu.SavingProblemPanel = NoticePanel.Message(canvas, "SavingProblem", MainMenuManager.SavingProblemTitle, "");
        menu.SavingProblemText = menu.SavingProblemPanel.transform.Find("Card/Message")?.gameObject.GetComponent<Text>();
        if (menu.SavingProblemText != null)
        {
            // The reason names a path, which can be long: the message shrinks to stay in its card.
            menu.SavingProblemText.fontSize = 36;
            menu.SavingProblemText.bestFit = true;
        }
    }
}
