using System.Collections;
using System.Globalization;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Objects;
using BusStop.Engine.Storage;
using BusStop.Engine.Timing;
using BusStop.Game.Adverts;
using BusStop.Game.Services;
using BusStop.Game.Strings;

namespace BusStop.Game.Meta.Tycoon;

/// <summary>
/// One shop of the bus station: bought once, then upgraded level by level; every cycle of
/// <see cref="generationTime"/> seconds it earns its income, which piles up until collected.
/// Its level, uncollected income and bought flag are stored under keys made from <see cref="id"/>.
/// </summary>
public sealed partial class Building : Component
{
    public const string AdvertPlacement = "Tycoon";

    public string id = "";

    /// <summary>The three looks by level band: up to 49, 50 to 99, 100 and above.</summary>
    public List<GameObject> BuildingSprites = new();

    /// <summary>Shown while the building is not bought (an empty plot with a sign).</summary>
    public GameObject? ForSale;

    public float initialMoney;
    public float generationTime = 1f;
    public float moneyUpgradeFactor = 1f;
    public float NewBaseMoneyBoostFactor = 0.1f;
    public float purchasePrice;
    public float upgradeCost;
    public float upgradeCostFactor = 1f;
    public int MaxLevelDiff = 50;
    public UI_Building? ui;

    public float timeElapsed;
    public int timer;
    public int waitTimer = 60;
    public bool canShowAd = true;

    private BuildingStore store = null!;
    private double generated;
    private int storedLevel;
    private bool purchased;

    /// <summary>Raised after each cycle's income was added, for the look's little bounce.</summary>
    public event Action? Earned;

    /// <summary>Raised with the amount moved into the tycoon money by a collect, for the panel's "+" text.</summary>
    public event Action<double>? Collected;

    public double moneyGenerated
    {
        get => generated;
        set { generated = value; store.WriteMoney(value); }
    }

    public int level
    {
        get => storedLevel;
        set { storedLevel = value; store.WriteLevel(value); }
    }

    public bool isPurchased
    {
        get => purchased;
        set { purchased = value; store.WritePurchased(value); }
    }

    /// <summary>Levels allowed in the current region: <see cref="MaxLevelDiff"/> per region reached.</summary>
    public int maxLevel => MaxLevelDiff * (Area + 1);

    /// <summary>The level as it counts: a stored level above the region's maximum counts as the maximum.</summary>
    public int EffectiveLevel => Math.Min(level, maxLevel);

    private static TycoonManager? Manager => TycoonManager.instance;
    private int Area => Manager?.Area ?? 0;
    private double Money => Manager?.Wallet.Money ?? 0;

    protected override void Awake()
    {
        store = new BuildingStore(world.Prefs, Log, id);
        generated = store.ReadMoney();
        storedLevel = store.ReadLevel();
        purchased = store.ReadPurchased();
        if (level > maxLevel) Log.Warning($"Building \"{id}\": stored level {level} is above this region's maximum {maxLevel}; it counts as {maxLevel}.");
    }

    protected override void Start()
    {
        if (ui?.purchaseText != null) ui.purchaseText.text = Manager?.MoneyConverter(purchasePrice) ?? "";
        if (ui?.nameText != null) ui.nameText.text = GameText.Name(id);
        HandleUI();
        CheckLevel();
        ui?.purchaseButton?.onClick.AddListener(Purchase);
        ui?.collectButton?.onClick.AddListener(Collect);
        ui?.upgradeButton?.onClick.AddListener(Upgrade);
        ui?.adUpgradeButton?.onClick.AddListener(AdUpgrade);
    }

    // The panel stands and goes with its building. A cooldown cut short by the building being
    // hidden picks up again when it shows.
    protected override void OnEnable()
    {
        ui?.gameObject.SetActive(true);
        if (!canShowAd) StartCoroutine(AdCooldown());
    }

    protected override void OnDisable() => ui?.gameObject.SetActive(false);

    protected override void Update()
    {
        if (isPurchased) RunCycle(Time.deltaTime);
        else if (ui?.purchaseButton != null) ui.purchaseButton.interactable = Money >= purchasePrice;
    }

    // A long frame ends at most one cycle and the overshoot is dropped: income never comes in bursts.
    private void RunCycle(float seconds)
    {
        timeElapsed += seconds;
        if (ui?.moneyFill != null) ui.moneyFill.fillAmount = timeElapsed / generationTime;
        if (timeElapsed >= generationTime)
        {
            moneyGenerated += GetMoneyIncrease() + GetMoneyBoost();
            timeElapsed = 0;
            Earned?.Invoke();
        }
        UpdateUI();
    }

    /// <summary>The cost of the next upgrade: <see cref="upgradeCost"/> × <see cref="upgradeCostFactor"/>^level.</summary>
    public float GetUpgradeCost() => upgradeCost * MathF.Pow(upgradeCostFactor, EffectiveLevel);

    /// <summary>Income of one cycle before the region's bonus: <see cref="initialMoney"/> × <see cref="moneyUpgradeFactor"/>^level.</summary>
    public float GetMoneyIncrease() => initialMoney * MathF.Pow(moneyUpgradeFactor, EffectiveLevel);

    /// <summary>The region's bonus on one cycle's income: <see cref="NewBaseMoneyBoostFactor"/> per region index.</summary>
    public float GetMoneyBoost() => GetMoneyIncrease() * (NewBaseMoneyBoostFactor * Area);

    /// <summary>Buys the building when the money covers its price; the jump sound plays either way.</summary>
    public void Purchase()
    {
        if (!isPurchased && Manager is { } manager && manager.Wallet.TrySpend(purchasePrice))
        {
            manager.UpdateCash();
            isPurchased = true;
            level += 1;
            HandleUI();
            CheckLevel();
        }
        Manager?.JumpSound?.Play();
    }

    /// <summary>Moves the uncollected income into the tycoon money.</summary>
    public void Collect()
    {
        if (Manager is not { } manager) return;
        var amount = moneyGenerated;
        manager.Wallet.Add(amount);
        manager.UpdateCash();
        moneyGenerated = 0;
        if (amount > 0) Collected?.Invoke(amount);
        manager.TapSound?.Play();
        if (TutorialDialogues.instance is { collectTutorialOnGoing: true } guide && manager.Wallet.Money >= TutorialDialogues.CollectTutorialMoney)
            guide.Continue();
    }

    /// <summary>A paid upgrade by one level; nothing happens (not even a sound) when the money is short.</summary>
    public void Upgrade()
    {
        if (Manager is not { } manager || level >= maxLevel || !manager.Wallet.TrySpend(GetUpgradeCost())) return;
        manager.UpdateCash();
        RaiseLevel();
    }

    /// <summary>An upgrade for a rewarded advert; the button then rests for <see cref="waitTimer"/> seconds, advert or not.</summary>
    public void AdUpgrade()
    {
        if (AdsManagerWrapper.Instance is { } ads && ads.IsRewardedVideoAvailable())
        {
            // The level is the player's once the advert was watched, also when the tycoon was left by then.
            var (prefs, log, shop, top) = (world.Prefs, Log, id, maxLevel);
            ads.ShowRewardedVideo(() => PayAdUpgrade(prefs, log, shop, top), ShowUpgrade, AdvertPlacement, prefs.GetInt(PrefKeys.LevelNumber, 0) + 1, false);
        }
        ui?.adUpgradeButton?.gameObject.SetActive(false);
        canShowAd = false;
        StartCoroutine(AdCooldown());
    }

    /// <summary>
    /// The payment of an advert's upgrade of shop <paramref name="shop"/>, into the stores whatever
    /// screen shows: one level more, never past <paramref name="top"/> (a paid upgrade may have
    /// reached it meanwhile). A tycoon on screen takes the stored level into the shop.
    /// </summary>
    private static void PayAdUpgrade(PrefStore prefs, Logger log, string shop, int top)
    {
        var stored = new BuildingStore(prefs, log, shop);
        var level = stored.ReadLevel();
        if (level >= top) return;
        stored.WriteLevel(level + 1);
        TycoonManager.instance?.buildings.Find(b => b.id == shop)?.TakeStoredLevel();
    }

    private void TakeStoredLevel()
    {
        storedLevel = store.ReadLevel();
        CheckLevel();
    }

    private void RaiseLevel()
    {
        level += 1;
        CheckLevel();
        ShowUpgrade();
    }

    // The sound of an upgrade, and the upgrade guide goes on.
    private void ShowUpgrade()
    {
        Manager?.JumpSound?.Play();
        if (TutorialDialogues.instance is { upgradeTutorialOnGoing: true } guide) guide.Continue();
    }

    private IEnumerator AdCooldown()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            timer += 1;
            if (timer < waitTimer) continue;
            timer = 0;
            canShowAd = true;
            yield break;
        }
    }

    internal static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);
}
