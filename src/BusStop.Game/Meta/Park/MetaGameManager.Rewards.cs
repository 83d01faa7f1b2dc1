using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;
using BusStop.Engine.UI;
using BusStop.Engine.Storage;
using BusStop.Game.Adverts;
using BusStop.Game.Progression;

namespace BusStop.Game.Meta.Park;

/// <summary>
/// The park's rewards: coins of 20 that fly to the cash counter, and the speed boost. Coins are
/// paid into the cash the moment they are given; their flight is only the picture of it, and the
/// counter climbs by 20 as each one lands, so leaving the park at once loses none of them.
/// </summary>
public sealed partial class MetaGameManager
{
    /// <summary>What one flying coin is worth.</summary>
    public const int CoinValue = 20;

    /// <summary>The interface parent the coins fly in (their start is its centre), their template and the counter they fly to.</summary>
    public Transform? RewardPrefabParent;
    public Prefab? CoinsPrefab;
    public Transform? CoinsDestination;

    /// <summary>Seconds a speed boost lasts, and the bar that shows what is left of it.</summary>
    public float SpeedUpTime = 5f;
    public Image? SpeedUpBar;

    /// <summary>Authored for a low-cash notice the park does not show.</summary>
    public GameObject? LowCashPanel;
    public Text? LowCashDescription;

    // Coins paid but still on their way to the counter, which does not show them yet.
    private int coinsInFlight;

    /// <summary>Pays <paramref name="Amount"/> div 20 coins of 20 (the remainder is dropped) and sends them to the counter.</summary>
    public void GiveCoins(int Amount)
    {
        if (CoinsPrefab is null || RewardPrefabParent is null) return;
        PayCoins(world.Prefs, Amount);
        SendPaidCoins(Amount);
    }

    /// <summary>A coin offer: <paramref name="CoinsAmount"/> in coins after a rewarded advert; without adverts nothing happens.</summary>
    public void BtnExtraCoins(int CoinsAmount)
    {
        if (CoinsAmount == 0 || AdsManagerWrapper.Instance is not { } ads) return;
        var prefs = world.Prefs;
        ads.ShowRewardedVideo(() => PayCoins(prefs, CoinsAmount), () => SendPaidCoins(CoinsAmount), "MG_Coins", 0, false);
    }

    /// <summary>Adds the whole coins of <paramref name="amount"/> to the cash and saves at once; it touches no object of the park.</summary>
    public static void PayCoins(PrefStore prefs, int amount)
    {
        if (amount < CoinValue) return;
        CashAccount.Add(prefs, amount / CoinValue * CoinValue);
        prefs.Save();
    }

    /// <summary>The picture of a payment of <paramref name="amount"/> already made: the coins fly, and the counter catches up as they land.</summary>
    public void SendPaidCoins(int amount)
    {
        if (amount < CoinValue || CoinsPrefab is null || RewardPrefabParent is null) return;
        for (var i = 0; i < amount / CoinValue; i++)
        {
            coinsInFlight++;
            LaunchCoin(world.Instantiate(CoinsPrefab, RewardPrefabParent));
        }
        ShowCash();
    }

    /// <summary>Doubles the character's speed for <see cref="SpeedUpTime"/> seconds, then halves it back.</summary>
    public void Speedup()
    {
        if (Character != null) Character.Speed *= 2;
        if (SpeedUpBar != null)
        {
            SpeedUpBar.fillAmount = 1f;
            SpeedUpBar.gameObject.SetActive(true);
        }
        world.Tweens.Value(1f, 0f, SpeedUpTime, v => { if (SpeedUpBar != null) SpeedUpBar.fillAmount = v; })
            .SetEase(Ease.Linear).SetTarget(this).OnComplete(EndSpeedup);
    }

    private void EndSpeedup()
    {
        SpeedUpBar?.gameObject.SetActive(false);
        if (Character != null) Character.Speed /= 2;
        RewardArea.IsSpeeded = false;
    }

    private void LaunchCoin(GameObject coin)
    {
        var rect = coin.GetComponent<UiRect>()!;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
        rect.anchoredPosition = Vector2.Zero;
        var burst = new Vector2(world.Random.Range(-300f, 300f), world.Random.Range(-400f, 400f));
        var flight = world.Tweens.Sequence().SetTarget(coin.transform);
        flight.Append(MoveCoin(rect, () => burst, world.Random.Range(0.3f, 0.6f)).SetEase(Ease.OutBack));
        flight.Append(MoveCoin(rect, CounterPoint, world.Random.Range(0.25f, 0.5f)).SetEase(Ease.Linear));
        flight.OnComplete(() => LandCoin(coin));
    }

    // The counter is sought as the coin sets off on its second leg: the screen may have been resized meanwhile.
    private Tween MoveCoin(UiRect rect, Func<Vector2> to, float seconds)
    {
        var from = Vector2.Zero;
        var end = Vector2.Zero;
        return world.Tweens.Value(0f, 1f, seconds, t => rect.anchoredPosition = Vector2.Lerp(from, end, t))
            .OnStart(() => { from = rect.anchoredPosition; end = to(); });
    }

    private void LandCoin(GameObject coin)
    {
        coinsInFlight = Math.Max(0, coinsInFlight - 1);
        ShowCash();
        PlayCoinsSound();
        world.Destroy(coin);
        // The counter jumps a little at each coin, so a stream of coins reads as money arriving.
        if (CoinsDestination is { } counter && !counter.gameObject.destroyed)
        {
            counter.KillTweens(complete: true);
            counter.PunchScale(0.25f, 0.2f);
        }
    }

    /// <summary>Where the counter sits, in the coins' parent's reference pixels from its centre.</summary>
    private Vector2 CounterPoint()
    {
        if (CoinsDestination is null || RewardPrefabParent is null) return Vector2.Zero;
        var screen = world.ScreenSize;
        var parent = RewardPrefabParent.gameObject.GetComponent<UiRect>()!;
        var parentScreen = parent.ScreenRect(screen);
        var scale = parentScreen.width / MathF.Max(1f, parent.rect.width);
        var target = CoinsDestination.gameObject.GetComponent<UiRect>()!.ScreenRect(screen).center;
        return (target - parentScreen.center) / MathF.Max(1e-3f, scale);
    }
}
