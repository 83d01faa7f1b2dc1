using System.Collections.Immutable;
using BusStop.Game.Kit;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Game.Looks;
using BusStop.Game.PowerUps.Panel;
using BusStop.Game.Scenes.Menu;

namespace BusStop.Game.Scenes.Rewards;

/// <summary>The pictures of the prizes: a power-up's icon on a round badge, or a heap of coins.</summary>
public static class RewardPictures
{
    public static readonly ImmutableArray<Color> BadgeColours =
    [
        Palette.ButtonCalm, MenuIcons.Teal, Palette.Ribbon, MenuIcons.Purple,
    ];

    /// <summary>Pictures are centred at <paramref name="at"/> from the point <paramref name="anchor"/> of the parent. The power-up's icon on a badge of <paramref name="diameter"/> reference pixels.</summary>
    public static GameObject PowerUp(Transform parent, PowerUpKind kind, Vector2 anchor, Vector2 at, float diameter)
    {
        var badge = UiKit.Circle(parent, kind + "Badge", Placement.Disc(anchor, at, diameter), BadgeColours[(int)kind]);
        badge.outlineColor = Palette.White;
        badge.outlineWidth = diameter * 0.06f;
        badge.shadow = true;
        PowerUpIcons.Build(badge.transform, kind, diameter / 170f, Palette.White, BadgeColours[(int)kind]);
        return badge.gameObject;
    }

    /// <summary>Three coins stacked askew.</summary>
    public static GameObject Coins(Transform parent, Vector2 anchor, Vector2 at, float diameter)
    {
        var heap = Engine.UI.UiFactory.CreateRect(parent, "Coins");
        heap.anchorMin = heap.anchorMax = anchor;
        heap.anchoredPosition = at;
        heap.sizeDelta = new Vector2(diameter * 1.6f, diameter * 1.3f);
        var centre = new Vector2(0.5f, 0.5f);
        UiKit.Coin(heap.transform, Placement.Disc(centre, new Vector2(-diameter * 0.3f, diameter * 0.15f), diameter * 0.8f));
        UiKit.Coin(heap.transform, Placement.Disc(centre, new Vector2(diameter * 0.3f, diameter * 0.15f), diameter * 0.8f));
        UiKit.Coin(heap.transform, Placement.Disc(centre, new Vector2(0, -diameter * 0.12f), diameter));
        return heap.gameObject;
    }
}
