using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Audio;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Looks;
using BusStop.Game.Rewards;

namespace BusStop.Game.Scenes.Rewards;

/// <summary>
/// A scene's flying coins: a canvas above its panels whose centre they burst from, and the coin
/// they are made of. <c>destination</c> is the coin of the scene's cash counter.
/// </summary>
public static class CoinsLayer
{
    public const int SortingOrder = 28;
    public const float CoinDiameter = 70f;

    /// <summary>One flying coin: a gold disc with its mark, which lets presses through.</summary>
    public static readonly Prefab Coin = new("FlyingCoin", world =>
    {
        var coin = world.CreateObject("FlyingCoin");
        coin.layer = Layers.UI;
        coin.AddComponent<UiRect>().sizeDelta = new Vector2(CoinDiameter);
        var disc = coin.AddComponent<Image>();
        disc.color = Palette.Coin;
        disc.cornerRadius = CoinDiameter / 2;
        disc.outlineColor = Palette.CoinRim;
        disc.outlineWidth = CoinDiameter * 0.12f;
        disc.raycastTarget = false;
        var mark = UiFactory.CreateText(coin.transform, "Mark", "$", CoinDiameter * 0.62f, Palette.CoinRim);
        mark.bold = true;
        return coin;
    });

    public static CoinsEffect Build(World world, Transform destination)
    {
        var canvas = UiFactory.CreateCanvas(world, "CoinsEffect", SortingOrder);
        var parent = UiFactory.CreateRect(canvas.transform, "Coins");
        parent.Stretch();
        var effect = canvas.gameObject.AddComponent<CoinsEffect>();
        effect.RewardPrefabParent = parent.transform;
        effect.CoinsPrefab = Coin;
        effect.CoinsDestination = destination;
        var sound = world.CreateObject("CoinsSound", canvas.transform).AddComponent<AudioSource>();
        sound.clip = "coins";
        effect.CoinsSound = sound;
        return effect;
    }
}
