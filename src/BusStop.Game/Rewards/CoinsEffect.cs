using BusStop.Engine.Diagnostics;
using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Audio;
using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;
using BusStop.Engine.UI;

namespace BusStop.Game.Rewards;

/// <summary>
/// Coins that burst out from this object's rect and fly into the cash counter, on real time so
/// they also fly while the game is paused. The newest effect replaces an older one, and it is
/// kept over scene changes until the next scene brings its own.
/// </summary>
public sealed class CoinsEffect : Component
{
    public const int CheckCoins = 15;
    public static readonly Vector2 Scatter = new(300, 400);

    public static CoinsEffect? Instance { get => ClassWide.Get<CoinsEffect?>(typeof(CoinsEffect)); set => ClassWide.Set(typeof(CoinsEffect), value); }

    /// <summary>Where the coins are created: a rect stretched over its canvas.</summary>
    public Transform? RewardPrefabParent;
    public Prefab? CoinsPrefab;
    public Transform? CoinsDestination;
    public AudioSource? CoinsSound;

    protected override void Awake()
    {
        if (Instance != null && Instance != this) world.Destroy(Instance.gameObject);
        Instance = this;
        world.Scenes.DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Plays the coin sound once and flies <paramref name="PurchaseAmount"/> coins to the counter.</summary>
    public void AnimateCoins(int PurchaseAmount)
    {
        CoinsSound?.Play();
        if (RewardPrefabParent is null || CoinsPrefab is null) return;
        var start = ReferencePoint(transform);
        for (var i = 0; i < PurchaseAmount; i++) Fly(start);
    }

    public void check()
    {
        Log.Routine(LogLevel.Error, "coinsAnim");
        AnimateCoins(CheckCoins);
    }

    private void Fly(Vector2 start)
    {
        var coin = world.Instantiate(CoinsPrefab!, RewardPrefabParent);
        var rect = coin.GetComponent<UiRect>()!;
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.anchoredPosition = start;
        var scatter = start + new Vector2(world.Random.Range(-Scatter.X, Scatter.X), world.Random.Range(-Scatter.Y, Scatter.Y));
        // A counter gone with its scene leaves the coins to fade where they scattered.
        var destination = CoinsDestination is { } d && !d.gameObject.destroyed ? ReferencePoint(d) : scatter;
        world.Tweens.Sequence()
            .Append(rect.AnchoredMove(scatter, world.Random.Range(0.5f, 1f)).SetEase(Ease.OutBack))
            .Append(rect.AnchoredMove(destination, world.Random.Range(0.1f, 0.8f)).SetEase(Ease.Linear))
            .SetUpdate(true)
            .SetTarget(coin)
            .OnComplete(() => world.Destroy(coin));
    }

    /// <summary>The centre of <paramref name="target"/>'s rect in the reference pixels of the coins' parent.</summary>
    private Vector2 ReferencePoint(Transform target)
    {
        var screen = world.ScreenSize;
        var parent = RewardPrefabParent!.gameObject.GetComponent<UiRect>()!;
        var parentScreen = parent.ScreenRect(screen);
        var parentLocal = parent.rect;
        var point = target.gameObject.GetComponent<UiRect>() is { } r ? r.ScreenRect(screen).center : parentScreen.center;
        var perPixel = parentScreen.width > 0 && parentScreen.height > 0
            ? new Vector2(parentLocal.width / parentScreen.width, parentLocal.height / parentScreen.height)
            : Vector2.One;
        return (point - parentScreen.position) * perPixel;
    }
}
