using System.Globalization;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.FrontEnd;
using BusStop.Game.Kit;
using BusStop.Game.Looks;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes.Menu;

/// <summary>
/// The level list: a scrolling grid of level buttons, labelled 1 to <see cref="Levels"/> and bound
/// to <see cref="MainMenuManager.PlayGame"/> with the label's 0-based index. Each button marks
/// itself (<see cref="LevelScroll"/>): yellow when open, grey with its number hidden when locked,
/// the current marker on the next level and a challenge badge where a challenge level waits.
/// </summary>
public static class LevelListPanel
{
    public const int Levels = 100;
    public const int Columns = 5;
    public static readonly Vector2 Cell = new(150, 150);
    public static readonly Vector2 Gap = new(26, 30);

    public static readonly ButtonSprite Yellow = new("yellowBtn", Palette.Coin, Palette.CoinRim);
    public static readonly ButtonSprite Grey = new("greyBtn", Palette.MenuStone, Palette.MenuLocked);
    private static readonly Color Current = Palette.ButtonGo;

    public static GameObject Build(Transform canvas, MainMenuManager menu)
    {
        var (panel, card) = UiKit.Modal(canvas, "LevelList", new Vector2(980, 1560));
        UiKit.Ribbon(card, GameText.Phrase("Levels"), Palette.Won);
        SettingsPanel.CloseButton(card, panel);
        var (view, content) = ScrollArea(card);
        var list = panel.AddComponent<LevelListView>();
        list.view = view;
        list.grid = content.gameObject.GetComponent<GridArranger>();
        // The hundred buttons are the better part of the menu's objects, and many a visit to the
        // menu never opens the list: they are made when it first opens.
        // Made hidden and then shown, so each button marks itself once all its parts are set.
        list.fill = () =>
        {
            content.gameObject.SetActive(false);
            for (var i = 0; i < Levels; i++) LevelButton(content, menu, i);
            content.gameObject.SetActive(true);
        };
        return panel;
    }

    private static (ScrollView view, UiRect content) ScrollArea(Transform card)
    {
        var viewport = UiFactory.CreateRect(card, "Viewport");
        viewport.anchorMin = viewport.anchorMax = Placement.TopCentre;
        viewport.pivot = new Vector2(0.5f, 0f);
        viewport.anchoredPosition = new Vector2(0, 110);
        viewport.sizeDelta = new Vector2(900, 1410);
        viewport.gameObject.AddComponent<Image>().color = Color.clear;
        var view = viewport.gameObject.AddComponent<ScrollView>();
        view.horizontal = false;
        var content = UiFactory.CreateRect(viewport.transform, "Content");
        content.anchorMin = new Vector2(0, 0);
        content.anchorMax = new Vector2(1, 0);
        content.pivot = Vector2.Zero;
        content.sizeDelta = Vector2.Zero;
        var grid = content.gameObject.AddComponent<GridArranger>();
        grid.cellSize = Cell;
        grid.spacing = Gap;
        grid.padding = new Vector2(0, 30);
        grid.constraintCount = Columns;
        grid.centered = true;
        grid.fitHeight = true;
        view.content = content;
        return (view, content);
    }

    /// <summary>Child 0 the number, 1 the current marker (its child 0 the number, child 1 the challenge badge).</summary>
    private static void LevelButton(UiRect content, MainMenuManager menu, int index)
    {
        var number = (index + 1).ToString(CultureInfo.InvariantCulture);
        var button = UiFactory.CreateButton(content.transform, "Level" + number, number, Vector2.Zero, Vector2.Zero, Cell, () => menu.PlayGame(index));
        var image = button.GetComponent<Image>()!;
        image.cornerRadius = 40;
        image.outlineWidth = 7;
        Yellow.ApplyTo(image, Color.white);
        var label = button.GetComponentInChildren<Text>(true)!;
        label.fontSize = 64;
        label.outlineColor = Palette.CoinRim;
        label.outlineWidth = 4;
        Marker(button.transform);
        LockedLook(PadlockHolder(button.transform), number);
        var scroll = button.gameObject.AddComponent<LevelScroll>();
        scroll.yellowBtn = Yellow;
        scroll.greyBtn = Grey;
        button.gameObject.AddComponent<ButtonAnimation>();
    }

    private static void Marker(Transform button)
    {
        var disc = UiKit.Box(button, "Current", Placement.Whole, Current, 40);
        disc.outlineColor = Color.white;
        disc.outlineWidth = 8;
        var marker = disc.GetComponent<UiRect>()!;
        var text = UiFactory.CreateText(marker.transform, "Number", "", 70, Color.white);
        text.bold = text.outline = true;
        text.outlineColor = Color.Lerp(Current, Color.black, 0.5f);
        text.outlineWidth = 5;
        text.wrap = false;
        ChallengeBadge(marker.transform);
        marker.gameObject.SetActive(false);
    }

    // A locked level still shows its number, greyed, with a small padlock on its corner, so the
    // player can count how far the next challenge point or any level is.
    private static void LockedLook(Transform holder, string number)
    {
        var label = UiFactory.CreateText(holder, "Number", number, 56, Palette.LevelNumberLocked);
        label.bold = true;
        label.wrap = false;
        MenuIcons.Lock(holder, new Vector2(Cell.X / 2 - 34, Cell.Y - 36), 40);
    }

    /// <summary>Child 2: the padlock of a locked level.</summary>
    private static Transform PadlockHolder(Transform button)
    {
        var holder = UiFactory.CreateRect(button, "Padlock");
        holder.Stretch();
        holder.gameObject.SetActive(false);
        return holder.transform;
    }

    // A purple frame in place of the button's own look, with a bolt on its corner.
    private static void ChallengeBadge(Transform marker)
    {
        var rim = UiKit.Box(marker, "Challenge", Placement.Whole, MenuIcons.Purple with { a = 0.18f }, 40);
        rim.outlineColor = MenuIcons.Purple;
        rim.outlineWidth = 9;
        var frame = rim.GetComponent<UiRect>()!;
        var badge = UiKit.Box(frame.transform, "Bolt", Placement.At(new Vector2(1, 0), new Vector2(-14, 14), new Vector2(66, 66)), MenuIcons.Purple, 33);
        badge.outlineColor = Color.white;
        badge.outlineWidth = 5;
        var bolt = UiFactory.CreateText(badge.transform, "Mark", "⚡", 44, Palette.Coin);
        bolt.wrap = false;
        frame.gameObject.SetActive(false);
    }
}
