using BusStop.Game.Kit;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Looks;

namespace BusStop.Game.PowerUps.Panel;

/// <summary>
/// A power-up's store: a card over a dimmed screen with the power-up's name, picture and what it
/// does, a coin claim for <see cref="PowerUpManager.Price"/> (not for the hammer), a video claim
/// and a close button.
/// </summary>
public static class StorePanelBuilder
{
    private static readonly Vector2 CardSize = new(880, 1000);

    /// <param name="coinClaim">The coin claim, or null for a store that sells for a video only.</param>
    public static StorePanel Build(Transform canvas, PowerUpKind kind, Action? coinClaim, Action videoClaim, Action close)
    {
        var root = Widgets.Dimmer(canvas, PowerUpTheme.Name(kind) + "Store", PowerUpTheme.Dim).gameObject;
        var card = Card(root.transform, PowerUpTheme.Name(kind).ToUpperInvariant(), PowerUpTheme.Main(kind), CardSize);
        var picture = Widgets.Circle(card, "Picture", 250, PowerUpTheme.Main(kind), new Vector2(0, -250));
        picture.shadow = true;
        PowerUpIcons.Build(picture.transform, kind, 1.7f, Color.white, PowerUpTheme.Main(kind));
        var says = Widgets.Label(card, "Explains", PowerUpTheme.Explains(kind), 44, Palette.Ink, new Vector2(0, -20), new Vector2(720, 150));
        says.bold = false;
        var coin = coinClaim is null ? null : CoinButton(card, coinClaim);
        var video = VideoButton(card, coinClaim is null ? 200 : 330, videoClaim);
        var shut = CloseButton(card, CardSize, close);
        root.SetActive(false);
        return new StorePanel(root, coin, video, shut);
    }

    /// <summary>A white card with a coloured title ribbon across its top edge; it pops in when shown.</summary>
    public static Transform Card(Transform parent, string title, Color ribbon, Vector2 size)
    {
        var card = Widgets.Box(parent, "Card", size, PowerUpTheme.Card, 56, Vector2.Zero);
        card.shadow = true;
        card.raycastTarget = true;
        card.gameObject.AddComponent<PopIn>();
        var band = Widgets.Box(card.transform, "Ribbon", new Vector2(size.X * 0.72f, 120), ribbon, 36, new Vector2(0, -size.Y / 2));
        band.shadow = true;
        Widgets.Label(band.transform, "Title", title, 66, Color.white, new Vector2(0, -2), new Vector2(size.X * 0.72f, 120), outline: true);
        return card.transform;
    }

    public static Button CloseButton(Transform card, Vector2 cardSize, Action close)
    {
        var shut = Widgets.Chunky(card, "Close", "\u2715", new Vector2(cardSize.X / 2 - 30, -cardSize.Y / 2 + 30), new Vector2(110, 110), PowerUpTheme.Close, close);
        shut.GetComponent<Image>()!.outlineColor = Color.white;
        shut.GetComponent<Image>()!.outlineWidth = 6;
        shut.gameObject.AddComponent<BackButton>();
        return shut;
    }

    private static Button CoinButton(Transform card, Action claim)
    {
        var button = Widgets.Chunky(card, "ClaimCoins", "", new Vector2(0, 155), new Vector2(560, 140), PowerUpTheme.Gold, claim);
        var coin = Widgets.Circle(button.transform, "Coin", 78, PowerUpTheme.GoldDark, new Vector2(-90, 0));
        Widgets.Circle(coin.transform, "Face", 56, Color.FromRgb(0xFFE08A), Vector2.Zero);
        Widgets.Label(coin.transform, "Mark", "$", 40, PowerUpTheme.GoldDark, Vector2.Zero, new Vector2(56));
        Widgets.Label(button.transform, "Price", PowerUpManager.Price.ToString(), 66, Color.white, new Vector2(40, 0), new Vector2(240, 120), outline: true);
        return button;
    }

    private static Button VideoButton(Transform card, float y, Action claim)
    {
        var button = Widgets.Chunky(card, "ClaimVideo", "", new Vector2(0, y), new Vector2(560, 140), PowerUpTheme.Video, claim);
        // A little film camera: body, lens and the side housing.
        var body = Widgets.Box(button.transform, "Camera", new Vector2(66, 50), Color.white, 12, new Vector2(-166, 0));
        Widgets.Circle(body.transform, "Lens", 24, PowerUpTheme.Video, Vector2.Zero);
        Widgets.Box(button.transform, "Housing", new Vector2(22, 34), Color.white, 6, new Vector2(-146, 0));
        Widgets.Label(button.transform, "Free", "Watch video", 50, Color.white, new Vector2(45, 0), new Vector2(380, 120), outline: true);
        return button;
    }
}
