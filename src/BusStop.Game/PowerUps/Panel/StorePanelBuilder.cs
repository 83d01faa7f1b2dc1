using BusStop.Game.Kit;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Looks;
using BusStop.Game.Strings;

namespace BusStop.Game.PowerUps.Panel;

/// <summary>
/// A power-up's store: a card over a dimmed screen with the power-up's name, picture and what it
/// does, a coin claim for <see cref="PowerUpManager.Price"/> (not for the hammer), a video claim
/// and a close button.
/// </summary>
public static class StorePanelBuilder
{
    /// <summary>
    /// Offsets on the card run from its centre with y downwards, so its edges lie at 440 either
    /// side and 500 above and below.
    /// </summary>
    private static readonly Vector2 CardSize = new(880, 1000);

    /// <param name="coinClaim">The coin claim, or null for a store that sells for a video only.</param>
    public static StorePanel Build(Transform canvas, PowerUpKind kind, Action? coinClaim, Action videoClaim, Action close)
    {
        var root = UiKit.Dimmer(canvas, PowerUpTheme.Name(kind) + "Store", PowerUpTheme.Dim).gameObject;
        var title = PowerUpTheme.Title(kind);
        var card = Card(root.transform, Phrase.Of(() => title.Read().ToUpperInvariant()), PowerUpTheme.Main(kind), CardSize);
        var picture = UiKit.Circle(card, "Picture", Placement.Disc(new Vector2(0, -250), 250), PowerUpTheme.Main(kind));
        picture.shadow = true;
        PowerUpIcons.Build(picture.transform, kind, 1.7f, Color.white, PowerUpTheme.Main(kind));
        var says = UiKit.Label(card, "Explains", PowerUpTheme.Explains(kind), Placement.Centre(new Vector2(0, -20), new Vector2(720, 150)), 44, Palette.Ink);
        var coin = coinClaim is null ? null : CoinButton(card, coinClaim);
        var video = VideoButton(card, coinClaim is null ? 200 : 330, videoClaim);
        var shut = CloseButton(card, CardSize, close);
        root.SetActive(false);
        return new StorePanel(root, coin, video, shut);
    }

    /// <summary>A white card with a coloured title ribbon across its top edge; it pops in when shown.</summary>
    public static Transform Card(Transform parent, Phrase title, Color ribbon, Vector2 size)
    {
        var card = UiKit.Card(parent, "Card", size, PowerUpTheme.CardLook);
        card.gameObject.AddComponent<PopIn>();
        var band = UiKit.Box(card, "Ribbon", Placement.Centre(new Vector2(0, -size.Y / 2), new Vector2(size.X * 0.72f, 120)), ribbon, 36);
        band.shadow = true;
        var label = UiKit.Label(band.transform, "Title", title, Placement.Centre(new Vector2(0, -2), new Vector2(size.X * 0.72f, 120)), 66, Color.white, bold: true, outline: true);
        label.wrap = false;
        label.bestFit = true;
        return card;
    }

    public static Button CloseButton(Transform card, Vector2 cardSize, Action close)
    {
        // Set 30 in from the top right corner; for the store card that is (410, -470).
        var corner = new Vector2(cardSize.X / 2 - 30, -cardSize.Y / 2 + 30);
        return UiKit.CloseButton(card, Placement.Centre(corner, UiKit.CloseSize), PowerUpTheme.Close, close);
    }

    private static Button CoinButton(Transform card, Action claim)
    {
        // The button's own label is empty because the coin and the price are added as separate
        // children, side by side.
        var button = UiKit.Button(card, "ClaimCoins", "", Placement.Centre(new Vector2(0, 155), new Vector2(560, 140)), PowerUpTheme.Gold, claim, PowerUpTheme.ButtonLook);
        var coin = UiKit.Circle(button.transform, "Coin", Placement.Disc(new Vector2(-90, 0), 78), PowerUpTheme.GoldDark);
        UiKit.Circle(coin.transform, "Face", Placement.Disc(Vector2.Zero, 56), Palette.CoinFace);
        UiKit.Label(coin.transform, "Mark", "$", Placement.Centre(Vector2.Zero, new Vector2(56)), 40, PowerUpTheme.GoldDark, bold: true);
        // The price is read and written once, while the panel is built.
        UiKit.Label(button.transform, "Price", PowerUpManager.Price.ToString(), Placement.Centre(new Vector2(40, 0), new Vector2(240, 120)), 66, Color.white, bold: true, outline: true);
        return button;
    }

    private static Button VideoButton(Transform card, float y, Action claim)
    {
        var button = UiKit.Button(card, "ClaimVideo", "", Placement.Centre(new Vector2(0, y), new Vector2(560, 140)), PowerUpTheme.Video, claim, PowerUpTheme.ButtonLook);
        // A little film camera: body, lens and the side housing.
        var body = UiKit.Box(button.transform, "Camera", Placement.Centre(new Vector2(-166, 0), new Vector2(66, 50)), Color.white, 12);
        UiKit.Circle(body.transform, "Lens", Placement.Disc(Vector2.Zero, 24), PowerUpTheme.Video);
        UiKit.Box(button.transform, "Housing", Placement.Centre(new Vector2(-146, 0), new Vector2(22, 34)), Color.white, 6);
        // The words start past the camera's housing and shrink to the room before the rounded end.
        var words = UiKit.Label(button.transform, "Free", GameText.Phrase("WatchVideo"), Placement.Centre(new Vector2(70, 0), new Vector2(380, 120)), 50, Color.white, bold: true, outline: true);
        words.wrap = false;
        words.bestFit = true;
        return button;
    }
}
