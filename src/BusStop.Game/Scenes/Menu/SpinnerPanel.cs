/*
 * Lays out the daily spinner and hands its parts to the DailySpinner that runs it. Build makes the
 * object that carries the component, then the modal card, and the private helpers fill that card;
 * each either returns its part or writes it into the spinner's fields. Presses on the spin and
 * close buttons go straight to the spinner's methods. Segments, SegmentPowerUps and
 * SegmentCaptions are matched by position: the first four slots are power-ups, the last three are
 * coins.
 */
using System.Collections.Immutable;
using BusStop.Game.Kit;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.Tweens;
using BusStop.Engine.UI;
using BusStop.Game.Looks;
using BusStop.Game.PowerUps.Panel;
using BusStop.Game.Rewards;
using BusStop.Game.Scenes.Rewards;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes.Menu;

/// <summary>
/// The daily spinner's panel: the wheel of seven prizes under its pointer, the countdown, the free
/// and the advert spin buttons, the close button, the prize popups and the "no video" notice.
/// </summary>
public static class SpinnerPanel
{
    public const float WheelSize = 760f;
    private static readonly Vector2 CardSize = new(960, 1500);
    /// <summary>
    /// The wheel's centre, measured down from the card's top edge. With a diameter of 760 the wheel
    /// spans 230 to 990 and its rim, 820 across, 200 to 1020, which leaves 20 before the text line
    /// that starts at 1040. Rim, wheel, hub and pointer follow this value; the text and the buttons
    /// below have their own fixed heights and do not.
    /// </summary>
    private const float WheelY = 610f;

    /// <summary>The wheel's segments in the order of the prize table: the pictures, the captions and the chances.</summary>
    public static readonly ImmutableArray<SpinWheelSegment> Segments =
    [
        new(Palette.ButtonCalm, "REVERSE", 1f),
        new(Palette.Coin, "FLY", 1f),
        new(Palette.Ribbon, "HAMMER", 0.6f),
        new(Palette.MenuPurple, "EXTRA", 1f),
        new(Palette.Won, "50", 2f),
        new(Palette.Rose, "100", 1.4f),
        new(Palette.MenuTeal, "150", 0.8f),
    ];

    /// <summary>
    /// Runs parallel to the first entries of Segments, and its length decides in Prize whether a
    /// slot holds a power-up or coins. A new power-up therefore goes before the coin segments and
    /// needs an entry at the same index here and in SegmentCaptions.
    /// </summary>
    private static readonly PowerUpKind[] SegmentPowerUps = { PowerUpKind.Reverse, PowerUpKind.Fly, PowerUpKind.Hammer, PowerUpKind.ExtraTile };

    /// <summary>The keys of the power-up segments' captions, as the wheel shows them.</summary>
    private static readonly string[] SegmentCaptions = { "SpinReverse", "SpinFly", "SpinHammer", "SpinExtra" };

    /// <summary>Builds the panel (closed) and the spinner that runs it, on an object of its own that stays active.</summary>
    public static DailySpinner Build(Transform canvas, GameObject calendar)
    {
        // The component sits beside the panel, not inside it, so switching the panel off does not
        // switch off the spinner as well.
        var holder = canvas.gameObject.world.CreateObject("DailySpinner", canvas);
        var (panel, card) = UiKit.Modal(canvas, "Spinner", CardSize);
        UiKit.Ribbon(card, GameText.Phrase("DailySpin"), Palette.Lost);
        var wheel = Wheel(card);
        // Has to exist before the buttons and popups are built: the buttons bind its methods as
        // their handlers, and the helpers store their objects in its fields.
        var spinner = holder.AddComponent<DailySpinner>();
        spinner.Spinner = panel;
        spinner.pickerWheel = wheel;
        spinner.animIndicator = Pointer(card);
        spinner.spinnerText = UiKit.Label(card, "spinnerText", "", Placement.Top(new Vector2(0, 1080), new Vector2(860, 80)), 54, Palette.Ink);
        spinner.spinnerText.bold = true;
        spinner.rwdPanel = Hint(card);
        Buttons(card, spinner);
        UiKit.CloseButton(card, Placement.Top(new Vector2(400, 40), UiKit.CloseSize), Palette.Lost, spinner.DisableSpinner);
        CalendarButton(card, calendar);
        Popups(canvas, spinner);
        spinner.notAvailablePanel = NoticePanel.Message(canvas, "notAvailablePanel", GameText.Phrase("NoVideo"), NoticePanel.NoVideoMessage);
        return spinner;
    }

    /// <summary>
    /// Rim, wheel and hub are built back to front around one centre, so the rim shows as a ring 30
    /// wide and the hub covers the point where the segments meet. Only the wheel carries the
    /// SpinWheel; the other two are its siblings on the card and stay still while it turns.
    /// </summary>
    private static SpinWheel Wheel(Transform card)
    {
        var rim = UiKit.Box(card, "WheelRim", Placement.Top(new Vector2(0, WheelY), new Vector2(WheelSize + 60)), Palette.White, (WheelSize + 60) / 2);
        rim.outlineColor = Palette.CardRim;
        rim.outlineWidth = 14;
        rim.shadow = true;
        var rect = UiFactory.CreateRect(card, "PickerWheel");
        rect.anchorMin = rect.anchorMax = Placement.TopCentre;
        rect.anchoredPosition = new Vector2(0, WheelY);
        rect.sizeDelta = new Vector2(WheelSize);
        var wheel = rect.gameObject.AddComponent<SpinWheel>();
        wheel.spinDuration = 4.5f;
        wheel.Build(Segments);
        // The slots are there only after Build. Prize reads Segments by the slot's index, so this
        // relies on one slot per segment, in the same order.
        for (var i = 0; i < wheel.Slots.Count; i++) Prize(wheel.Slots[i].transform, i);
        var hub = UiKit.Box(card, "Hub", Placement.Top(new Vector2(0, WheelY), new Vector2(130)), Palette.White, 65);
        hub.outlineColor = Palette.CardRim;
        hub.outlineWidth = 12;
        return wheel;
    }

    // A prize rides in its segment: the power-up's badge, or coins with the amount, and a caption.
    private static void Prize(Transform slot, int index)
    {
        var centre = new Vector2(0.5f, 0.5f);
        if (index < SegmentPowerUps.Length) RewardPictures.PowerUp(slot, SegmentPowerUps[index], centre, new Vector2(0, -18), 92);
        else RewardPictures.Coins(slot, centre, new Vector2(0, -22), 64);
        // Power-up captions are looked up in the player's language by key, while coin captions are
        // the segment's own label: slot 1 shows the phrase "SpinFly" at size 28, slot 4 shows "50"
        // at size 40. The words are set smaller because they must fit the same width of 170 on one
        // line, as wrapping is off.
        var label = UiKit.Label(slot, "Caption", index < SegmentPowerUps.Length ? GameText.Phrase(SegmentCaptions[index]) : Segments[index].label, Placement.Centre(new Vector2(0, 52), new Vector2(170, 46)), index < SegmentPowerUps.Length ? 28 : 40, Color.white, bold: true, outline: true);
        label.outlineWidth = 4;
        label.wrap = false;
    }

    // The pointer: a wedge over the wheel's top edge, its tip pointing in; it wobbles while the wheel turns.
    private static TweenAnimation Pointer(Transform card)
    {
        var rect = UiFactory.CreateRect(card, "Pointer");
        rect.anchorMin = rect.anchorMax = Placement.TopCentre;
        // The pointer's centre lies at 610 - 380 - 10 = 220, ten above the wheel's top edge and so
        // on the rim.
        rect.anchoredPosition = new Vector2(0, WheelY - WheelSize / 2 - 10);
        rect.sizeDelta = new Vector2(220);
        // The dark wedge is built first and is 16 larger across, so it shows as an edge 8 wide
        // along the outer arc of the coloured one.
        foreach (var (colour, grow) in new[] { (Palette.Ink, 16f), (Palette.Lost, 0f) })
        {
            var wedge = UiKit.Circle(rect.transform, "Wedge", Placement.Disc(Vector2.Zero, 200 + grow), colour);
            wedge.fillMethod = FillMethod.Radial360;
            wedge.fillOrigin = FillOrigin.Top;
            // A slice of 34 degrees that starts 17 before the top is centred on the vertical. Its
            // tip is the centre of the disc, so it opens upwards and points down into the wheel.
            // Change the offset and the fill together, keeping the offset at minus half the slice,
            // or the pointer leans.
            wedge.fillStartOffset = -17f;
            wedge.fillAmount = 34f / 360f;
        }
        var cap = UiKit.Circle(rect.transform, "Cap", Placement.Disc(new Vector2(0, -86), 54), Palette.White);
        cap.outlineColor = Palette.Ink;
        cap.outlineWidth = 8;
        var wobble = rect.gameObject.AddComponent<TweenAnimation>();
        wobble.type = TweenAnimationType.Scale;
        wobble.endValue = new Vector3(1.12f, 0.9f, 1f);
        wobble.duration = 0.09f;
        // Repeats without end, and Yoyo plays every second pass backwards, so one squash and
        // return takes 0.18 seconds.
        wobble.loops = -1;
        wobble.loopType = LoopType.Yoyo;
        return wobble;
    }

    // A little calendar page: its red top and the day of the month.
    private static void CalendarButton(Transform card, GameObject calendar)
    {
        var button = UiKit.Button(card, "CalendarButton", "", Placement.Top(new Vector2(-400, 40), new Vector2(120, 120)), Palette.ButtonCalm, () => calendar.SetActive(true));
        var page = UiKit.Box(button.transform, "Page", Placement.Centre(new Vector2(0, 4), new Vector2(70, 66)), Palette.White, 10);
        // The page is 66 high, so its top edge is at -33; a strip 20 high centred on -23 covers
        // -33 to -13 and sits flush with that edge.
        UiKit.Box(page.transform, "Top", Placement.Centre(new Vector2(0, -23), new Vector2(70, 20)), Palette.Lost, 8);
        var day = UiKit.Label(page.transform, "Day", "", Placement.Centre(new Vector2(0, 9), new Vector2(60, 46)), 40, Palette.Ink, bold: true);
        button.gameObject.AddComponent<CalendarDay>().day = day;
    }

    private static GameObject Hint(Transform card)
    {
        var hint = UiKit.Label(card, "rwdPanel", GameText.Phrase("OneFreeSpinADay"), Placement.Top(new Vector2(0, 1380), new Vector2(860, 70)), 44, Palette.Muted);
        return hint.gameObject;
    }

    /// <summary>
    /// Both buttons take the same place and size, so no more than one of them should be shown at a
    /// time. They differ in colour, badge and the spinner method they call.
    /// </summary>
    private static void Buttons(Transform card, DailySpinner spinner)
    {
        var free = UiKit.Button(card, "FreeSpin", GameText.Phrase("FreeSpin"), Placement.Top(new Vector2(0, 1230), new Vector2(560, 160)), Palette.ButtonGo, spinner.LoadMatchCandy);
        free.GetComponentInChildren<Text>(true)!.fontSize = 70;
        free.focusFirst = true; // the keys land on the day's spin, not on the calendar in the corner
        spinner.freeSpin = free.gameObject;
        var advert = UiKit.Button(card, "AdvertSpin", GameText.Phrase("SpinAdvert"), Placement.Top(new Vector2(0, 1230), new Vector2(560, 160)), Palette.ButtonAdvert, spinner.UnlockMatchThree);
        advert.GetComponentInChildren<Text>(true)!.fontSize = 70;
        UiKit.LeadingAdvertBadge(advert, 120);
        spinner.rwdSpin = advert.gameObject;
        // Both start hidden; the spinner holds the two objects and can show the one that applies.
        free.gameObject.SetActive(false);
        advert.gameObject.SetActive(false);
    }

    private static void Popups(Transform canvas, DailySpinner spinner)
    {
        // The wording of a power-up popup is fixed when it is built, so PowerUpPopup drops the
        // amount label that RewardPopup.Build gives out.
        spinner.reversePowerReceived = PowerUpPopup(canvas, "reversePowerReceived", PowerUpKind.Reverse, GameText.Phrase("OneReverse"));
        spinner.flyPowerReceived = PowerUpPopup(canvas, "flyPowerReceived", PowerUpKind.Fly, GameText.Phrase("OneFly"));
        spinner.hammerPowerReceived = PowerUpPopup(canvas, "hammerPowerReceived", PowerUpKind.Hammer, GameText.Phrase("OneHammer"));
        spinner.extraTilePowerReceived = PowerUpPopup(canvas, "extraTilePowerReceived", PowerUpKind.ExtraTile, GameText.Phrase("OneExtraTile"));
        // One popup serves the three coin prizes, so its amount label is kept in receivedCashText
        // and starts at "0" until a prize is written to it.
        spinner.cashReceived = RewardPopup.Build(canvas, "cashReceived", "0",
            (card, at) => RewardPictures.Coins(card, Placement.TopCentre, at, 170), out var amount);
        amount.fontSize = 90;
        spinner.receivedCashText = amount;
    }

    private static GameObject PowerUpPopup(Transform canvas, string name, PowerUpKind kind, Phrase line) =>
        RewardPopup.Build(canvas, name, line, (card, at) => RewardPictures.PowerUp(card, kind, Placement.TopCentre, at, 260), out _);
}
