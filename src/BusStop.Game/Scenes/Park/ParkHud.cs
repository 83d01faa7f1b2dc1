/*
 * Builds the park's interface in code and wires it into the objects that drive it. Build is the
 * entry point: it makes one canvas for the play controls, one for the panels and one for flying
 * coins, and private helpers fill the first. The helpers store live pieces such as the cash text
 * and the speed fill on the MetaGameManager, the help text goes to the GameControl, and button
 * presses call back into the manager. Build returns the joystick, already given the panels that
 * block it.
 */
using BusStop.Game.Kit;
using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Rendering;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Looks;
using BusStop.Game.Meta.Park;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes.Park;

/// <summary>
/// The park's interface: the menu button and the cash counter across the top, the speed boost's
/// bar, the coin offer, the joystick that appears under the finger, the choice popup, the flying
/// coins and the loading screen.
/// </summary>
public static class ParkHud
{
    /// <summary>Coins a coin offer pays for its advert.</summary>
    public const int CoinOffer = 100;

    /// <summary>
    /// The order matters at the end: the joystick's blockers are read back from the manager, so
    /// both panels must be in place before they are added.
    /// </summary>
    public static ParkJoystick Build(World world, MetaGameManager manager, GameControl control)
    {
        var canvas = UiFactory.CreateCanvas(world, "ParkCanvas", 10);
        // Only the play canvas is handed over here. Switching it off hides the bars, buttons, hint
        // and joystick together, while the panels and flying coins stay, being on canvases of
        // their own.
        manager.gamePlayCanvas = canvas.gameObject;
        TopBar(canvas.transform, manager);
        SpeedBar(canvas.transform, manager);
        CoinOfferButton(canvas.transform, manager);
        control.infoUI = Help(canvas.transform);
        WalkHint(canvas.transform);
        var joystick = Joystick(canvas);
        var panels = UiFactory.CreateCanvas(world, "ParkPanels", 20).transform;
        ChoicePopup.Build(panels, manager);
        manager.loadingPanel = LoadingPanel.Build(panels);
        var coins = UiFactory.CreateCanvas(world, "CoinCanvas", 30);
        manager.RewardPrefabParent = Stretched(coins.transform, "Coins").transform;
        // The prefab holds a recipe, not a coin: FlyingCoin runs only when the prefab is asked for
        // an object.
        manager.CoinsPrefab = new Prefab("Coin", w => FlyingCoin(w));
        // The exclamation mark only quiets the compiler. Nothing in this method sets
        // lockedObjectPanel directly, so it has to be filled by the time ChoicePopup.Build
        // returns.
        joystick.blockers.Add(manager.lockedObjectPanel!);
        joystick.blockers.Add(manager.loadingPanel);
        return joystick;
    }

    // The park fills a wide window edge to edge, so its buttons keep to the window's corners
    // instead of a phone-wide column in the middle, where they covered the enclosures' labels.
    private static readonly Vector2 TopLeftCorner = Vector2.Zero;
    /// <summary>
    /// Anchors run from 0 to 1 with y growing downwards, so x = 1, y = 0 is the top right, and
    /// offsets from it need a negative x to reach into the window.
    /// </summary>
    private static readonly Vector2 TopRightCorner = new(1, 0);

    private static void TopBar(Transform canvas, MetaGameManager manager)
    {
        var home = UiKit.Button(canvas, "HomeButton", GameText.Phrase("Menu"), Placement.At(TopLeftCorner, new Vector2(170, 110), new Vector2(240, 110)), Palette.ButtonCalm, () =>
        {
            manager.PlayButtonSound();
            manager.BackToMainMenu();
        });
        home.GetComponentInChildren<Text>(true)!.fontSize = 48;
        var pill = UiKit.Box(canvas, "CashBox", Placement.At(TopRightCorner, new Vector2(-220, 110), new Vector2(340, 100)), Palette.Card, 50);
        pill.outlineColor = Palette.CardRim;
        pill.outlineWidth = 6;
        pill.shadow = true;
        pill.raycastTarget = false;
        var coin = UiKit.Coin(pill.transform, Placement.Disc(new Vector2(0, 0.5f), new Vector2(50, 0), 80));
        manager.CoinsDestination = coin.transform;
        var cash = UiFactory.CreateText(pill.transform, "CashText", "0", 56, Palette.CoinRim, TextAlign.Right);
        cash.bold = true;
        var rect = cash.GetComponent<UiRect>()!;
        rect.Stretch();
        // On a stretched rect this is a difference from the parent: 340 - 130 leaves 210 for the
        // text. Shifted 35 right, it keeps 100 free on the left, where the coin covers 10 to 90,
        // and 30 on the right.
        rect.sizeDelta = new Vector2(-130, 0);
        rect.anchoredPosition = new Vector2(35, 0);
        manager.CashText = cash;
    }

    // The boost switches its fill on and off; the track and the label behind and above it follow.
    private static void SpeedBar(Transform canvas, MetaGameManager manager)
    {
        var bar = UiFactory.CreateRect(canvas, "SpeedUp");
        bar.anchorMin = bar.anchorMax = Placement.TopCentre;
        bar.anchoredPosition = new Vector2(0, 240);
        bar.sizeDelta = new Vector2(560, 64);
        var track = UiKit.Box(bar.transform, "Track", Placement.Centre(Vector2.Zero, new Vector2(560, 64)), Color.white, 32);
        track.outlineColor = Palette.Ink;
        track.outlineWidth = 5;
        track.raycastTarget = false;
        // The fill is 24 smaller than the track both ways, which leaves a 12 border all round.
        // Each radius is half its box's height, so the ends are fully round.
        var fill = UiKit.Box(bar.transform, "Fill", Placement.Centre(Vector2.Zero, new Vector2(536, 40)), Palette.ButtonCalm, 20);
        fill.raycastTarget = false;
        var label = UiKit.Text(bar.transform, "Label", GameText.Phrase("DoubleSpeed"), 40, Color.white);
        label.bold = label.outline = true;
        label.outlineColor = Palette.Ink;
        label.outlineWidth = 4;
        manager.SpeedUpBar = fill;
        // The follower component sits on the bar, which stays active, and not on the fill, because
        // it must keep updating while the fill is off to notice it coming on.
        var follow = bar.gameObject.AddComponent<ShowsWith>();
        follow.source = fill.gameObject;
        follow.followers.Add(track.gameObject);
        follow.followers.Add(label.gameObject);
        // All three start hidden. ShowsWith would hide the track and label only at its first
        // LateUpdate, so they are switched off here too.
        fill.gameObject.SetActive(false);
        track.gameObject.SetActive(false);
        label.gameObject.SetActive(false);
    }

    private static void CoinOfferButton(Transform canvas, MetaGameManager manager)
    {
        // The label and the amount asked for on a press both come from CoinOffer, so they can't
        // drift apart.
        var offer = UiKit.Button(canvas, "CoinOffer", "+" + CoinOffer, Placement.At(TopRightCorner, new Vector2(-140, 250), new Vector2(200, 110)), Palette.ButtonAdvert, () =>
        {
            manager.PlayButtonSound();
            manager.BtnExtraCoins(CoinOffer);
        });
        offer.GetComponentInChildren<Text>(true)!.fontSize = 46;
        UiKit.AdvertBadge(offer.transform, new Vector2(0.5f, 1f), new Vector2(0, 10)).transform.localScale = new Vector3(0.7f, 0.7f, 1f);
    }

    // Near the bottom, over the grass below the gate: clear of the avenue and its spots.
    private static void WalkHint(Transform canvas)
    {
        var bubble = UiKit.Box(canvas, "WalkHint", Placement.At(new Vector2(0.5f, 1), new Vector2(0, -220), new Vector2(900, 150)), Palette.Card, 40);
        bubble.outlineColor = Palette.CardRim;
        bubble.outlineWidth = 6;
        bubble.shadow = true;
        bubble.raycastTarget = false;
        UiKit.Text(bubble.transform, "Text", GameText.Phrase("ParkWalkHint"), 42, Palette.Ink).bold = true;
        bubble.gameObject.AddComponent<ParkWalkHint>().line = bubble.gameObject;
    }

    /// <summary>
    /// Starts empty and switched off, so whoever holds it through infoUI must both set the text and
    /// activate it.
    /// </summary>
    private static Text Help(Transform canvas)
    {
        // Under the top bar and the coin offer, clear of them in a narrow window as in a wide one.
        var help = UiKit.Label(canvas, "FreeCameraHelp", "", Placement.Top(new Vector2(0, 560), new Vector2(900, 280)), 40, Color.white);
        help.outline = true;
        help.outlineColor = Palette.Ink;
        help.outlineWidth = 4;
        help.gameObject.SetActive(false);
        return help;
    }

    private static ParkJoystick Joystick(Canvas canvas)
    {
        // The component goes on the canvas, not on the ring, so it keeps running while the ring is
        // hidden.
        var joystick = canvas.gameObject.AddComponent<ParkJoystick>();
        var ring = UiKit.Box(canvas.transform, "StickBase", Placement.At(Vector2.Zero, Vector2.Zero, new Vector2(260, 260)), Palette.StickBase, 130);
        ring.outlineColor = Palette.Haze;
        ring.outlineWidth = 8;
        ring.raycastTarget = false;
        // As a child of the ring, the knob is shown, hidden and moved with it.
        var knob = UiKit.Box(ring.transform, "Knob", Placement.Centre(Vector2.Zero, new Vector2(120, 120)), Color.white, 60);
        knob.shadow = true;
        knob.raycastTarget = false;
        joystick.stickBase = ring.GetComponent<UiRect>();
        joystick.knob = knob.GetComponent<UiRect>();
        ring.gameObject.SetActive(false);
        return joystick;
    }

    private static UiRect Stretched(Transform parent, string name)
    {
        var rect = UiFactory.CreateRect(parent, name);
        rect.Stretch();
        return rect;
    }

    /// <summary>
    /// The holder is created without a parent, so placing it under the coin canvas is left to the
    /// code that spawns it.
    /// </summary>
    private static GameObject FlyingCoin(World world)
    {
        var holder = world.CreateObject("FlyingCoin");
        var rect = holder.AddComponent<UiRect>();
        rect.sizeDelta = new Vector2(70, 70);
        var coin = UiKit.Coin(holder.transform, Placement.Disc(new Vector2(0.5f, 0.5f), Vector2.Zero, 70));
        coin.raycastTarget = false;
        coin.shadow = true;
        return holder;
    }
}
