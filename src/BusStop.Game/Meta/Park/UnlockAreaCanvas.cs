using System.Globalization;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Physics;
using BusStop.Engine.Rendering;
using BusStop.Engine.Tweens;
using BusStop.Game.Progression;
using BusStop.Game.Strings;

namespace BusStop.Game.Meta.Park;

/// <summary>
/// The paid spot of an enclosure. Standing on it counts the player's cash into the price; the
/// count moves cash into the enclosure step by step, each step stored, so leaving early keeps
/// exactly what was counted and coins that land meanwhile stay in the cash. Once the price is
/// paid the choice popup opens and the spot goes.
/// </summary>
public sealed class UnlockAreaCanvas : Component
{
    public ObjectType CageType;
    public int Price = 500;
    public WorldLabel? PriceText;
    public GameObject? defaultSpot;
    public GameObject? spotToActive;
    public SpotFill? radialFillMaterial;
    public float scaleUpValue = 0.15f;
    public Transform? rect;
    public Vector3 OriginalScale = Vector3.One;
    public Vector3 UpdatedScale = Vector3.One;

    /// <summary>Seconds a payment takes.</summary>
    public float TweenTime = 2f;
    public WorldLabel? ItemImage;
    public string ItemSprite = "";

    /// <summary>The spot's running animations, stopped when the player steps off.</summary>
    public List<Tween> Tween = new();

    public int CurrentCash;
    public int CurrentProgress;
    public int TargetProgress;
    public int RemainingCash;
    public bool CanUnlock;

    // The part of this payment already moved from the cash into the enclosure.
    private int counted;

    protected override void Start()
    {
        OriginalScale = rect?.localScale ?? Vector3.One;
        UpdatedScale = OriginalScale + new Vector3(scaleUpValue);
        CurrentProgress = StoredProgress();
        ShowPrice(CurrentProgress);
        if (radialFillMaterial != null) radialFillMaterial.fillAmount = Share(CurrentProgress);
        if (ItemImage != null) ItemImage.text = GameText.Name(ItemSprite);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag(MetaGameManager.PlayerTag)) UnlockCage();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.CompareTag(MetaGameManager.PlayerTag)) StepOff();
    }

    /// <summary>Pays the player's cash into the enclosure, up to its price.</summary>
    public void UnlockCage()
    {
        if (MetaGameManager.Instance is not { } manager) return;
        StopAnimations();
        CurrentCash = manager.Cash;
        CurrentProgress = StoredProgress();
        // A negative cash (a hand-edited file) pays nothing rather than taking from the enclosure.
        var spendable = Math.Max(0, CurrentCash);
        var owedToPrice = Math.Max(0, Price - CurrentProgress);
        CanUnlock = spendable >= owedToPrice;
        TargetProgress = CanUnlock ? Price : CurrentProgress + spendable;
        RemainingCash = CanUnlock ? spendable - owedToPrice : 0;
        if (spendable == 0 && CurrentProgress < Price) return;
        var seconds = CurrentProgress >= Price ? 0f : TweenTime;
        Highlight(true);
        if (rect != null) Tween.Add(rect.Scale(UpdatedScale, seconds / 10f).SetEase(Ease.OutBack));
        counted = 0;
        if (radialFillMaterial is { } fill)
            Tween.Add(world.Tweens.To(() => fill.fillAmount, v => fill.fillAmount = v, Share(TargetProgress), 2f).SetEase(Ease.Linear));
        if (seconds <= 0f) FinishPayment();
        else Tween.Add(world.Tweens.Value(0f, 1f, seconds, t => CountTo(t, manager)).SetEase(Ease.Linear).OnComplete(FinishPayment));
    }

    private void CountTo(float t, MetaGameManager manager)
    {
        var amount = TargetProgress - CurrentProgress;
        Pay((int)MathF.Round(amount * t), manager);
        manager.PlayTweenSound();
    }

    // Moves what the count has reached since the last step from the cash into the enclosure.
    private void Pay(int total, MetaGameManager manager)
    {
        var step = total - counted;
        if (step <= 0) return;
        counted = total;
        var prefs = world.Prefs;
        var taken = CashAccount.SpendUpTo(prefs, step);
        counted = total - (step - taken);
        var progress = CurrentProgress + counted;
        prefs.SetInt(CageRecords.ProgressKey(CageType), progress);
        manager.ShowCash();
        ShowPrice(progress);
    }

    private void FinishPayment()
    {
        if (MetaGameManager.Instance is not { } manager) return;
        Pay(TargetProgress - CurrentProgress, manager);
        world.Prefs.Save();
        if (!CanUnlock) return;
        CanUnlock = false;
        manager.CurrentCage = manager.Cages.Find(c => c.CageType == CageType);
        manager.CurrentCage?.CageOption.ForEach(o => o.SetImageReference());
        manager.UnlockAreaPopUP();
        StopAnimations();
        gameObject.SetActive(false);
        manager.PlayUnlockSound();
    }

    // Stepping off stops the count where it is: what was counted is already stored and stays.
    private void StepOff()
    {
        StopAnimations();
        world.Prefs.Save();
        CurrentProgress = StoredProgress();
        ShowPrice(CurrentProgress);
        if (radialFillMaterial != null) radialFillMaterial.fillAmount = Share(CurrentProgress);
        if (rect != null) Tween.Add(rect.Scale(OriginalScale, TweenTime / 10f));
        Highlight(false);
    }

    private void StopAnimations() => SpotAnimations.Stop(Tween);

    private void Highlight(bool on) => SpotAnimations.Highlight(defaultSpot, spotToActive, on);

    private int StoredProgress() => CageRecords.ReadProgress(world.Prefs, Log, CageType, Price);

    private float Share(int progress) => Price <= 0 ? 1f : (float)progress / Price;

    private void ShowPrice(int progress)
    {
        if (PriceText != null)
            PriceText.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", progress, Price);
    }
}
