using System.Globalization;
using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.Physics;
using BusStop.Engine.Rendering;
using BusStop.Engine.Tweens;
using BusStop.Game.Adverts;
using BusStop.Game.Strings;

namespace BusStop.Game.Meta.Park;

/// <summary>
/// A reward spot on a path: stand on it for two seconds and a rewarded advert pays its coins or a
/// double speed. Used or not, a filled spot goes away until its handler brings it back.
/// </summary>
public sealed class RewardArea : Component
{
    /// <summary>Seconds of standing that fill the spot.</summary>
    public const float FillSeconds = 2f;

    /// <summary>A speed boost is running; speed spots wait until it ends.</summary>
    public static bool IsSpeeded { get => ClassWide.Get<bool>(typeof(RewardArea)); set => ClassWide.Set(typeof(RewardArea), value); }

    public RewardType RewardType;
    public int RewardAmount;
    public WorldLabel? RewardText;
    public GameObject? defaultSpot;
    public GameObject? spotToActive;
    public SpotFill? radialFillMaterial;
    public float scaleUpValue = 0.15f;
    public Transform? rect;
    public Vector3 originalScale = Vector3.One;
    public List<Tween> Tween = new();

    protected override void Start()
    {
        originalScale = rect?.localScale ?? Vector3.One;
        if (RewardText == null) return;
        if (RewardType == RewardType.Speed2X) RewardText.text = GameText.Get("DoubleSpeed");
        else if (RewardType == RewardType.Coins) RewardText.text = RewardAmount.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag(MetaGameManager.PlayerTag)) StartUnlock();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.CompareTag(MetaGameManager.PlayerTag)) StopUnlock();
    }

    /// <summary>Starts filling the spot while the player stands on it.</summary>
    public void StartUnlock()
    {
        if (RewardType == RewardType.Speed2X && IsSpeeded) return;
        StopAnimations();
        Highlight(true);
        if (rect != null) Tween.Add(rect.Scale(rect.localScale + new Vector3(scaleUpValue), 0.2f).SetEase(Ease.OutBack));
        if (radialFillMaterial is not { } fill) return;
        Tween.Add(world.Tweens.To(() => fill.fillAmount, v => fill.fillAmount = v, 1f, FillSeconds).SetEase(Ease.Linear)
            .OnUpdate(() => MetaGameManager.Instance?.PlayTweenSound()).OnComplete(Filled));
    }

    /// <summary>The player stepped off before the fill was full: nothing is given and the fill runs back.</summary>
    public void StopUnlock()
    {
        StopAnimations();
        Highlight(false);
        if (radialFillMaterial is { } fill) Tween.Add(world.Tweens.To(() => fill.fillAmount, v => fill.fillAmount = v, 0f, 0.2f));
        if (rect != null) Tween.Add(rect.Scale(originalScale, 0.2f));
    }

    /// <summary>Grants the spot's reward (the advert's reward).</summary>
    public void Reward()
    {
        if (RewardType == RewardType.Coins) MetaGameManager.PayCoins(world.Prefs, RewardAmount);
        ShowReward();
    }

    // The coins are paid apart from what the park shows of them, so a reward that arrives after the park is gone is still paid.
    private void ShowReward()
    {
        if (MetaGameManager.Instance is not { } manager) return;
        if (RewardType == RewardType.Speed2X)
        {
            IsSpeeded = true;
            manager.Speedup();
        }
        else if (RewardType == RewardType.Coins) manager.SendPaidCoins(RewardAmount);
    }

    private void Filled()
    {
        Tween.Clear();
        var prefs = world.Prefs;
        var amount = RewardAmount;
        Action? pay = RewardType == RewardType.Coins ? () => MetaGameManager.PayCoins(prefs, amount) : null;
        AdsManagerWrapper.Instance?.ShowRewardedVideo(pay, ShowReward, "MG_Coins", 0, false);
        Highlight(false);
        StopAnimations();
        if (rect != null) rect.localScale = originalScale;
        if (radialFillMaterial != null) radialFillMaterial.fillAmount = 0f;
        gameObject.SetActive(false);
        MetaGameManager.Instance?.PlayUnlockSound();
    }

    private void StopAnimations() => SpotAnimations.Stop(Tween);

    private void Highlight(bool on) => SpotAnimations.Highlight(defaultSpot, spotToActive, on);
}
