using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Engine;
using BusStop.Game.FrontEnd.Lives;
using BusStop.Game.FrontEnd;
using BusStop.Game.Kit;
using BusStop.Game.Looks;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes.Menu;

/// <summary>
/// The hub's interface: the lives, the settings button and the cash at the top, the big level
/// badge, the side entries (garage, level list, challenge on the left; tycoon, park, spin and free
/// cash on the right), the chosen bus's name under the stage and the big PLAY button.
/// </summary>
public sealed class MenuHud
{
    /// <summary>
    /// Half of this, 88, added to the column offset of 424 puts a side entry's outer edge 512 from
    /// the centre line.
    /// </summary>
    public static readonly Vector2 SideButtonSize = new(176, 176);
    private const float LeftColumn = -424f;
    private const float RightColumn = 424f;
    /// <summary>
    /// Centre heights of the side entries, measured down from the top; steps of 210 leave a gap of
    /// 34 between buttons 176 high. The left column uses the first three, the right one all four.
    /// </summary>
    private static readonly float[] Rows = { 700f, 910f, 1120f, 1330f };

    private readonly MainMenuManager menu;
    /// <summary>
    /// Read only inside click handlers, never while building, so a panel made after the HUD, as the
    /// garage must be, can still be opened from here.
    /// </summary>
    private readonly MenuPanels panels;

    /// <summary>
    /// Private because the object is incomplete until Build has run its steps: the properties
    /// marked null! get their values there.
    /// </summary>
    private MenuHud(Canvas canvas, MainMenuManager menu, MenuPanels panels)
    {
        Canvas = canvas;
        this.menu = menu;
        this.panels = panels;
    }

    public Canvas Canvas { get; }

    /// <summary>Everything under the header; hidden while the garage shows the stage.</summary>
    public GameObject Hub { get; private set; } = null!;

    /// <summary>The coin of the cash counter, where flying coins land.</summary>
    public Transform CashCoin { get; private set; } = null!;

    /// <summary>The spinner entry, for its "new" mark.</summary>
    public Transform SpinEntry { get; private set; } = null!;

    /// <summary>The chosen bus's name under the stage.</summary>
    public Text BusName { get; private set; } = null!;

    public static MenuHud Build(World world, MainMenuManager menu, MenuPanels panels)
    {
        var hud = new MenuHud(UiFactory.CreateCanvas(world, "UiCanvas", 10), menu, panels);
        menu.UiCanvas = hud.Canvas.gameObject;
        var root = UiFactory.CreateRect(hud.Canvas.transform, "Root");
        root.Stretch();
        hud.Header(world, root.transform);
        var hub = UiFactory.CreateRect(root.transform, "Hub");
        hub.Stretch();
        // GarageScreen switches this object off and on, so whatever should vanish behind the
        // garage has to be a child of it.
        hud.Hub = hub.gameObject;
        hud.LevelBadge(hub.transform);
        hud.LeftEntries(hub.transform);
        hud.RightEntries(hub.transform);
        hud.BusNamePlate(hub.transform);
        hud.PlayButton(hub.transform);
        return hud;
    }

    private void Header(World world, Transform root)
    {
        var spot = UiFactory.CreateRect(root, "LivesSpot");
        // Anchors and pivot at zero pin the spot's own top-left corner to the screen's, so the
        // offset below is a plain margin at any window width.
        spot.anchorMin = spot.anchorMax = spot.pivot = Vector2.Zero;
        spot.anchoredPosition = new Vector2(24, 28);
        spot.sizeDelta = LivesWidget.Size;
        LivesWidget.Build(world, spot.transform);
        // It keeps to the top-right corner over the cash, as the hearts keep to the left one, in a wide window too.
        var settings = UiKit.Button(root, "Settings", "", Placement.At(new Vector2(1, 0), new Vector2(-78, 103), new Vector2(128, 128)), Palette.ButtonCalm, () => panels.Settings.SetActive(true));
        MenuIcons.Bars(settings.transform, new Vector2(0, 64));
        CashPill(root);
    }

    private void CashPill(Transform root)
    {
        var pill = UiKit.Box(root, "CashBox", Placement.At(new Vector2(1, 0), new Vector2(-200, 262), new Vector2(340, 104)), Palette.Card, 52);
        pill.outlineColor = Palette.CardRim;
        pill.outlineWidth = 6;
        pill.shadow = true;
        // Keeps the coin's transform, not the pill's, so a flying coin can land on the picture
        // itself.
        CashCoin = UiKit.Coin(pill.transform, Placement.Disc(new Vector2(0, 0.5f), new Vector2(52, 0), 80)).transform;
        var amount = UiFactory.CreateRect(pill.transform, "Amount");
        // The amount starts at 30% of the 340-wide pill, at 102, just clear of the coin, which
        // ends at 92. The size of -30 with the shift of -15 takes the whole margin off the right,
        // so the text box runs from 102 to 310.
        amount.anchorMin = new Vector2(0.3f, 0);
        amount.anchorMax = Vector2.One;
        amount.sizeDelta = new Vector2(-30, 0);
        amount.anchoredPosition = new Vector2(-15, 0);
        menu.CashText = UiFactory.CreateText(amount.transform, "CashText", "0", 58, Palette.CoinRim, TextAlign.Right);
        menu.CashText.bold = true;
        menu.CashText.wrap = false;
    }

    private void LevelBadge(Transform hub)
    {
        var badge = UiKit.Box(hub, "LevelBadge", Placement.Top(new Vector2(0, 430), new Vector2(470, 250)), Palette.Ribbon, 70);
        badge.outlineColor = Palette.White;
        badge.outlineWidth = 10;
        badge.shadow = true;
        badge.shadowColor = Color.Lerp(Palette.Ribbon, Palette.Ink, 0.55f) with { a = 1f };
        badge.shadowOffset = new Vector2(0, 16);
        var caption = UiKit.Label(badge.transform, "Caption", GameText.Phrase("LevelCaption"), Placement.Top(new Vector2(0, 52), new Vector2(400, 70)), 58, Color.white);
        Outlined(caption, Palette.Ribbon);
        menu.LevelText = UiKit.Label(badge.transform, "LevelText", "01", Placement.Top(new Vector2(0, 158), new Vector2(440, 160)), 150, Palette.Coin);
        Outlined(menu.LevelText, Palette.Ink);
        menu.LevelText.outlineWidth = 8;
        var hard = UiKit.Button(hub, "HardLevelBtn", GameText.Phrase("ChallengeBadge"), Placement.Top(new Vector2(0, 600), new Vector2(470, 96)), MenuIcons.Purple, () => menu.ChallengeLevelsScreen(true));
        hard.GetComponentInChildren<Text>(true)!.fontSize = 46;
        hard.gameObject.SetActive(false);
        menu.HardLevelBtn = hard.gameObject;
    }

    private void LeftEntries(Transform hub)
    {
        var garage = SideButton(hub, "GarageButton", "SideGarage", LeftColumn, Rows[0], Palette.ButtonCalm, () => panels.Garage.SetActive(true));
        MenuIcons.Bus(garage, new Vector2(0, 70));
        var levels = SideButton(hub, "LevelsButton", "SideLevels", LeftColumn, Rows[1], Palette.Won, () => panels.LevelList.SetActive(true));
        MenuIcons.Grid(levels, new Vector2(0, 68));
        var challenge = SideButton(hub, "ChallengeButton", "SideChallenge", LeftColumn, Rows[2], MenuIcons.Purple, () => menu.ChallengeLevelsScreen(true));
        MenuIcons.Bolt(challenge, new Vector2(0, 66));
    }

    private void RightEntries(Transform hub)
    {
        var tycoon = SideButton(hub, "TycoonButton", "SideTycoon", RightColumn, Rows[0], MenuIcons.Brick, menu.PlayTycoon);
        MenuIcons.Shop(tycoon, new Vector2(0, 70));
        menu.TycoonButton = tycoon.gameObject;
        TycoonLocked(hub);
        var park = SideButton(hub, "ParkButton", "SidePark", RightColumn, Rows[1], MenuIcons.Teal, menu.LoadMetaGame);
        MenuIcons.Tree(park, new Vector2(0, 70));
        var spin = SideButton(hub, "SpinnerButton", "SideSpin", RightColumn, Rows[2], Palette.Lost, () => panels.Spinner?.Open());
        SpinEntry = spin;
        MenuIcons.Wheel(spin, new Vector2(0, 68));
        menu.SpinnerButton = spin.gameObject;
        var free = SideButton(hub, "FreeCoinButton", "SideFree", RightColumn, Rows[3], Palette.ButtonAdvert, menu.FreeCoin);
        MenuIcons.Coins(free, new Vector2(0, 66));
        UiKit.AdvertBadge(free, new Vector2(1, 0), new Vector2(-44, 6)).transform.localScale = new Vector3(0.8f, 0.8f, 1);
    }

    // The locked look: a grey entry with a padlock and the level that opens it.
    private void TycoonLocked(Transform hub)
    {
        var locked = SideButton(hub, "TycoonButtonDisabled", "", RightColumn, Rows[0], MenuIcons.Locked, () => { });
        locked.gameObject.GetComponent<Button>()!.transition = ButtonTransition.None;
        MenuIcons.Lock(locked, new Vector2(0, 46), 62);
        menu.TycoonButtonDisabledText = UiKit.Label(locked, "Text", Phrase.Of(() => HubEntries.TycoonLockedText(MainMenuManager.TycoonUnlockLevel)), Placement.Top(new Vector2(0, 124), new Vector2(170, 76)), 30, Color.white);
        Outlined(menu.TycoonButtonDisabledText, MenuIcons.Locked);
        menu.TycoonButtonDisabled = locked.gameObject;
    }

    private void BusNamePlate(Transform hub)
    {
        var plate = UiKit.Box(hub, "BusNamePlate", Placement.Top(new Vector2(0, 1388), new Vector2(420, 84)), Palette.NamePlate, 42);
        plate.outlineColor = Palette.CardRim;
        plate.outlineWidth = 5;
        var name = UiFactory.CreateText(plate.transform, "BusName", "", 46, Palette.Ink);
        name.bold = true;
        name.wrap = false;
        // Left empty here; GaragePanel adds this label to the showroom's nameLabels beside the
        // garage's own.
        BusName = name;
    }

    private void PlayButton(Transform hub)
    {
        var play = UiKit.Button(hub, "PlayButton", GameText.Phrase("Play"), Placement.Top(new Vector2(0, 1610), new Vector2(660, 220)), Palette.ButtonGo, () => menu.PlayGame(menu.NextLevelIndex));
        play.GetComponent<Button>()!.focusFirst = true; // a player on the keys lands on PLAY: Enter, Enter plays
        var label = play.GetComponentInChildren<Text>(true)!;
        label.fontSize = 120;
        label.outlineWidth = 7;
        var image = play.GetComponent<Image>()!;
        image.outlineColor = Palette.White;
        image.outlineWidth = 10;
        image.shadowOffset = new Vector2(0, 18);
    }

    /// <summary>A square side entry with its caption (a key of the string tables) along the bottom; returns the button's transform for its icon.</summary>
    private static Transform SideButton(Transform hub, string name, string caption, float x, float y, Color colour, Action onClick)
    {
        var button = UiKit.Button(hub, name, "", Placement.Top(new Vector2(x, y), SideButtonSize), colour, onClick);
        var image = button.GetComponent<Image>()!;
        image.cornerRadius = 44;
        image.outlineColor = Palette.White;
        image.outlineWidth = 7;
        if (caption.Length > 0)
        {
            // The caption sits low, where the tile's corners round off: it keeps clear of the
            // outline and of the rounding on both sides.
            var width = SideButtonSize.X - 2 * image.TextClearance;
            var label = UiKit.Label(button.transform, "Caption", GameText.Phrase(caption), Placement.Top(new Vector2(0, 145), new Vector2(width, 44)), 34, Color.white);
            Outlined(label, colour);
            // A long caption ("CHALLENGE", "HERAUSFORDERUNG") shrinks to the tile.
            label.bestFit = true;
            label.minFontSize = 16;
        }
        return button.transform;
    }

    /// <summary>
    /// Gives a text its bold single-line look with an outline halfway between the given colour and
    /// black. It overwrites the outline width, so a caller wanting another one sets it afterwards.
    /// </summary>
    private static void Outlined(Text text, Color colour)
    {
        text.bold = text.outline = true;
        text.outlineWidth = 4;
        text.outlineColor = Color.Lerp(colour, Color.black, 0.5f);
        text.wrap = false;
    }
}
