using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Engine;
using BusStop.Game.Kit;
using BusStop.Game.Looks;
using BusStop.Game.Strings;

namespace BusStop.Game.FrontEnd.Lives;

/// <summary>
/// The lives display of the main menu: a pill with three hearts (grey slots behind them), the
/// count as two digits, the countdown to the next life and a "+" button that opens the
/// "get a life" panel. The pill is <see cref="Size"/> reference pixels, its top centre on the
/// parent's top centre; move it through its <see cref="UiRect"/> (on the manager's object). The
/// panel goes on the parent's canvas, so it covers the whole screen.
/// </summary>
public static class LivesWidget
{
    public static readonly Vector2 Size = new(760, 150);

    /// <summary>
    /// Just under the 93 between neighbouring entries of HeartX, so the icons sit side by side
    /// without overlapping.
    /// </summary>
    private const float HeartSize = 92f;
    /// <summary>
    /// Offsets from the pill's centre line, one per heart. The length also sets how many hearts are
    /// built, and LivesManager.setHearts stops both icons and count at that length, so it has to
    /// keep pace with MaxHearts.
    /// </summary>
    private static readonly float[] HeartX = { -305f, -212f, -119f };
    private static readonly Vector2 PanelCard = new(820, 900);

    public static LivesManager Build(World world, Transform parent)
    {
        var pill = Pill(parent);
        // The fields below must be filled before the manager's Start runs: it hooks up AddButton
        // and draws the hearts once, skipping whatever is still null.
        var manager = pill.gameObject.AddComponent<LivesManager>();
        manager.hearts = Hearts(pill.transform);
        manager.heartText = Count(pill.transform);
        manager.countdownText = Countdown(pill.transform);
        manager.AddButton = AddButton(pill.transform);
        manager.AdPanel = AdPanel(CanvasOf(parent), manager);
        return manager;
    }

    private static Image Pill(Transform parent)
    {
        var pill = UiKit.Box(parent, "Lives", Placement.Top(Vector2.Zero, Size), Palette.LivesPill);
        // Y grows downwards, so pivot 0 is the top edge. With the pivot at the centre, the upper
        // 75 of the pill's 150 would stick out above the parent.
        pill.GetComponent<UiRect>()!.pivot = new Vector2(0.5f, 0f);
        pill.cornerRadius = Size.Y / 2;
        pill.outlineColor = Palette.CardRim;
        pill.outlineWidth = 6;
        pill.shadow = true;
        pill.shadowOffset = new Vector2(0, 10);
        return pill;
    }

    private static Image[] Hearts(Transform pill)
    {
        var hearts = new Image[HeartX.Length];
        for (var i = 0; i < hearts.Length; i++)
        {
            var at = new Vector2(HeartX[i], Size.Y / 2);
            // The slot is built before the heart at the same spot so that the heart covers it.
            // Only hearts are returned, so setHearts never hides a slot and a lost life leaves its
            // grey shape.
            HeartIcon.Build(pill, "Slot" + (i + 1), at, HeartSize, HeartIcon.Empty, Color.Lerp(HeartIcon.Empty, Palette.Ink, 0.35f));
            hearts[i] = HeartIcon.Build(pill, "Heart" + (i + 1), at, HeartSize, HeartIcon.Red, HeartIcon.Rim);
        }
        return hearts;
    }

    private static Text Count(Transform pill)
    {
        var count = UiKit.Label(pill, "HeartCount", "03", Placement.Top(new Vector2(-28, Size.Y / 2), new Vector2(100, 100)), 66, Palette.Ink);
        count.bold = true;
        count.wrap = false;
        return count;
    }

    private static Text Countdown(Transform pill)
    {
        var box = UiKit.Box(pill, "CountdownBox", Placement.Top(new Vector2(140, Size.Y / 2), new Vector2(250, 96)), Palette.Pad, 48);
        box.outlineColor = Palette.PadRim;
        box.outlineWidth = 4;
        var text = UiFactory.CreateText(box.transform, "Countdown", LivesManager.FullHeartsText, 40, Palette.Ink);
        // "Cœurs pleins" and its peers shrink to the box, clear of its rounded ends.
        text.gameObject.GetComponent<UiRect>()!.StretchBetween(box.TextClearance, box.TextClearance);
        text.wrap = false;
        text.bestFit = true;
        text.bold = true;
        text.wrap = false;
        return text;
    }

    private static Button AddButton(Transform pill)
    {
        // Centred at 322 and 104 wide, it ends at 374, just inside the pill's right edge at 380.
        var button = UiKit.Button(pill, "AddButton", "+", Placement.Top(new Vector2(322, Size.Y / 2), new Vector2(104, 104)), Palette.ButtonGo, () => { });
        // The manager makes ShowAdPanel the button's listener when it starts.
        button.onClick.RemoveAllListeners();
        button.GetComponentInChildren<Text>(true)!.fontSize = 80;
        return button;
    }

    private static GameObject AdPanel(Transform canvas, LivesManager manager)
    {
        var (panel, card) = UiKit.Modal(canvas, "AdPanel", PanelCard);
        UiKit.Ribbon(card, GameText.Phrase("GetALife"), HeartIcon.Red);
        HeartIcon.Build(card, "BigHeart", new Vector2(0, 230), 210, HeartIcon.Red, HeartIcon.Rim);
        var view = panel.AddComponent<LivesAdPanel>();
        view.message = UiKit.Label(card, "Message", LivesAdPanel.OfferMessage, Placement.Top(new Vector2(0, 420), new Vector2(720, 150)), 46, Palette.Ink);
        view.nextLife = UiKit.Label(card, "NextLife", "", Placement.Top(new Vector2(0, 530), new Vector2(720, 56)), 40, Palette.Muted);
        view.nextLife.bold = true;
        view.watchButton = UiKit.Button(card, "WatchButton", GameText.Phrase("WatchVideo"), Placement.Top(new Vector2(0, 650), new Vector2(600, 140)), Palette.ButtonAdvert, manager.WatchAd);
        UiKit.LeadingAdvertBadge(view.watchButton, 85);
        UiKit.Button(card, "CloseButton", GameText.Phrase("Close"), Placement.Top(new Vector2(0, 805), new Vector2(380, 110)), Palette.ButtonQuiet, () => panel.SetActive(false))
            .gameObject.AddComponent<BackButton>();
        return panel;
    }

    /// <summary>
    /// Falls back to the parent itself when no canvas is found.
    /// </summary>
    private static Transform CanvasOf(Transform parent) => parent.gameObject.GetComponentInParent<Canvas>()?.transform ?? parent;
}
