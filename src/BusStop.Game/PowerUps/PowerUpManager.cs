using System.Collections;
using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Adverts;
using BusStop.Game.Board;
using BusStop.Game.Kit;
using BusStop.Game.Services;

namespace BusStop.Game.PowerUps;

/// <summary>
/// The four power-ups of a level scene (reverse, fly, extra tile, hammer). The manager is where
/// the scene and the board reach them by name; each concern lives in a class it owns, with its
/// own state: the counts (<see cref="PowerUpStock"/>, <see cref="HammerStock"/>), the start-up
/// rules, the unlocks and the guides, the store and its advert claims, and what reverse, fly and
/// extra tile do to the board. The slots' scene objects are in <c>PowerUpManager.Slots.cs</c>.
/// </summary>
public sealed partial class PowerUpManager : Component
{
    public const int Price = PowerUpStore.Price;
    public const int ReverseLevel = StartupRules.ReverseLevel;
    public const int FlyLevel = StartupRules.FlyLevel;
    public const int ExtraTileLevel = StartupRules.ExtraTileLevel;

    public const int FlyStorePanel = 0;
    public const int ReverseStorePanel = 1;
    public const int ExtraTileStorePanel = 2;
    public const int HammerStorePanel = 3;

    private readonly PowerUpStock reverseStock;
    private readonly PowerUpStock flyStock;
    private readonly PowerUpStock extraTileStock;
    private readonly HammerStock hammerStock;

    /// <summary>Whether a power-up was used in this play of the level.</summary>
    public bool AnyUsed => reverseStock.Used || flyStock.Used || extraTileStock.Used || hammerStock.Used;
    private readonly PowerUpGuides guides;
    private readonly PowerUpUnlocking unlocking;
    private readonly StartupRules startupRules;
    private readonly PowerUpStore store;
    private readonly PowerUpAdverts adverts;
    private readonly ReversePowerUp reverse;
    private readonly FlyPowerUp fly;
    private readonly ExtraTilePowerUp extraTile;

    public PowerUpManager()
    {
        reverseStock = new PowerUpStock(PrefKeys.ReversePowerUp, () => world.Prefs, () => ReverseNum, () => Add);
        flyStock = new PowerUpStock(PrefKeys.FlyPowerUp, () => world.Prefs, () => FlyNum, () => AddForFly);
        extraTileStock = new PowerUpStock(PrefKeys.ExtraTilePowerUp, () => world.Prefs, () => ExtraTileNum, () => AddForExtraTile);
        hammerStock = new HammerStock(() => world.Prefs, () => hammerCountText, () => hammerAdd);
        var stocks = (reverseStock, flyStock, extraTileStock);
        guides = new PowerUpGuides(() => blackbg);
        unlocking = new PowerUpUnlocking(this, guides, reverseStock);
        startupRules = new StartupRules(this, stocks, unlocking, guides);
        store = new PowerUpStore(this, stocks, hammerStock);
        adverts = new PowerUpAdverts(this);
        reverse = new ReversePowerUp(this, reverseStock, store, guides);
        fly = new FlyPowerUp(this, flyStock, store, guides);
        extraTile = new ExtraTilePowerUp(this, extraTileStock, store, guides);
        OnTheBoard = new PowerUpsOnBoard(this, reverse, fly, hammerStock, unlocking, guides);
    }

    /// <summary>What the board tells the power-ups as play goes on; the scene builder hands it to the level's manager.</summary>
    public IBoardPowers OnTheBoard { get; }

    public static PowerUpManager? Instance { get => ClassWide.Get<PowerUpManager?>(typeof(PowerUpManager)); set => ClassWide.Set(typeof(PowerUpManager), value); }

    protected override void Awake() => Instance = this;

    protected override void OnEnable()
    {
        if (!world.Prefs.HasKey(PrefKeys.HammerPower)) world.Prefs.SetInt(PrefKeys.HammerPower, PrefKeys.HammerPower.Default);
        if (!world.Prefs.HasKey(PrefKeys.FirstTimeUnlock)) world.Prefs.SetInt(PrefKeys.FirstTimeUnlock, 0);
    }

    protected override void Start()
    {
        startupRules.Apply();
        // The extra tile starts as the buttons' refresh would leave it: off where the spare pad cannot join.
        UiKit.SetUsable(ExtraTileBtn, ExtraTilePowerUp.Usable);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    // Counts and flags

    /// <summary>Reverse power-ups in memory; before the first unlock, the first grant.</summary>
    public int ReverseCount { get => reverseStock.Count; set => reverseStock.Count = value; }

    /// <summary>Extra tiles in memory; its first grant is added to the stored count.</summary>
    public int ExtraTileCount { get => extraTileStock.Count; set => extraTileStock.Count = value; }

    /// <summary>Fly power-ups in memory; before the first unlock, the first grant.</summary>
    public int FlyCount { get => flyStock.Count; set => flyStock.Count = value; }

    /// <summary>True while no reverse is owned.</summary>
    public bool CheckCounter => reverseStock.Empty;
    public bool CheckCounterOfExtra => extraTileStock.Empty;
    public bool CheckCounterOfFly => flyStock.Empty;

    public bool tut1 => guides.FlyUnlockRunning;
    public bool ReverseUseTutorail { get => guides.ReverseUnlocked; set => guides.ReverseUnlocked = value; }

    public bool GoReverse { get => reverse.GoReverse; set => reverse.GoReverse = value; }

    public bool flyuse => fly.Flying;
    public int x => fly.SeatsTaken;
    public int BusNumber => fly.BusNumber;
    public character[] FlyCharacter => fly.Found;
    public IReadOnlyList<character> SitInBus => fly.Sent;
    public bool CheckTunnel => fly.FoundAny;
    public bool OneTimeRun => fly.UnitTaken;

    public int TileListLength => extraTile.TileListLength;

    // The power-ups on the board

    /// <summary>Whether a reverse has someone to bring back now: the passenger tapped last waits on the queue.</summary>
    public static bool ReverseHasSomeone => ReversePowerUp.QueuedLastTapped() != null;

    public void Reverse() => reverse.Use();
    public void Jump() => fly.Use();
    public void ExtraFunctionForFly() => fly.TakeUnit();
    public void ExtraTile() => extraTile.Use();

    // Unlocks

    public IEnumerator UnlockingAnimationsReverse() => unlocking.UnlockingAnimationsReverse();
    public IEnumerator UnlockingAnimationsExtra() => unlocking.UnlockingAnimationsExtra();
    public IEnumerator UnlockingAnimationsFly() => unlocking.UnlockingAnimationsFly();
    public IEnumerator UnlockingAnimationsHammer() => unlocking.UnlockingAnimationsHammer();

    // The store

    public void OpenStore() => store.Open(Store, ClaimBtn);
    public void OpenStoreForExtraTile() => store.Open(ExtraTileStore, ClaimBtnExtra);
    public void OpenStoreForFly() => store.Open(FlyStore, ClaimBtnFly);
    public void ShowStore(GameObject? panel, Button? claim) => store.ShowPanel(panel, claim);

    public void ClaimWithCoins() => store.ClaimReverse();
    public void ClaimWithCoinsExtraTile() => store.ClaimExtraTile();
    public void ClaimWithCoinsFly() => store.ClaimFly();

    public void ClaimOnAd() => adverts.ClaimReverse();
    public void ClaimOnAdForExtra() => adverts.ClaimExtraTile();
    public void ClaimOnAdForFly() => adverts.ClaimFly();
    public void HammerVideoAd() => adverts.ClaimHammer();

    public void PowerUpStatus() => store.GrantReverse();
    public void PowerUpStatusForExtra() => store.GrantExtraTile();
    public void PowerUpStatusForFly() => store.GrantFly();
    public void HammerPowerReward() => store.GrantHammer();

    // What the level shows of a power-up paid for an advert (the payment is the store's PayByAdvert).
    public void ShowReverseGranted() => store.ShowReverseGranted();
    public void ShowExtraTileGranted() => store.ShowExtraTileGranted();
    public void ShowFlyGranted() => store.ShowFlyGranted();
    public void ShowHammerGranted() => store.ShowHammerGranted();
    public void ShowStoredCount(string key) => store.ShowStoredCount(key);

    /// <summary>
    /// Opens the store panel of power-up <paramref name="x"/>: 0 fly, 1 reverse, 2 extra tile,
    /// 3 hammer; other numbers open nothing. The board is not blocked here: the panel covers it.
    /// </summary>
    public void BoosterPanel(int x)
    {
        switch (x)
        {
            case FlyStorePanel: ShowStore(FlyStore, ClaimBtnFly); break;
            case ReverseStorePanel: ShowStore(Store, ClaimBtn); break;
            case ExtraTileStorePanel: ShowStore(ExtraTileStore, ClaimBtnExtra); break;
            case HammerStorePanel: ShowStore(HammerVideoPanel, null); break;
        }
    }

    public void RewardPanelOff()
    {
        AdsManagerWrapper.Instance?.ShowBanner(BannerPosition.BottomCenter);
        Stores?.IfBuilt?.Granted.SetActive(false);
    }

    public void StoreOff() => store.Close(Store);
    public void StoreOffExtraTile() => store.Close(ExtraTileStore);
    public void StoreOffFly() => store.Close(FlyStore);
    public void StoreOffHammer() => store.Close(HammerVideoPanel);

    // The buttons, the board behind the panels, and the hammers

    public void ButtonsOff()
    {
        UiKit.SetUsable(ReverseBtn, false);
        UiKit.SetUsable(ExtraTileBtn, false);
        UiKit.SetUsable(FlyButton, false);
    }

    /// <summary>
    /// Reverse and fly become usable; the extra tile only while its spare pad can still join the
    /// queue, so it is used once per level.
    /// </summary>
    public void ButtonsOnn()
    {
        UiKit.SetUsable(ReverseBtn, true);
        UiKit.SetUsable(FlyButton, true);
        UiKit.SetUsable(ExtraTileBtn, ExtraTilePowerUp.Usable);
    }

    /// <summary>Gives the board back to the player (the scene's buttons call it).</summary>
    public void InputOFF() => BoardTaps.Release();

    /// <summary>Blocks (true) or releases (false) board taps while a panel is shown.</summary>
    public void RaycastOnPanel(bool Input)
    {
        if (Input) BoardTaps.Block();
        else BoardTaps.Release();
        if (AdsManagerWrapper.Instance is not { } ads) return;
        if (Input) ads.HideBanner();
        else ads.ShowBanner(BannerPosition.BottomCenter);
    }

    public void CnvasOn()
    {
        if (canvas is null) return;
        canvas.SetActive(true);
        if (canvas.GetComponent<Canvas>() is { } c) c.enabled = true;
    }

    /// <summary>Takes <paramref name="count"/> hammers; the stock never goes below none.</summary>
    public void HammerPowerUpCount(int count) => hammerStock.Take(count);

    /// <summary>The badge a count label sits on.</summary>
    public static GameObject? Badge(Text? label) => SlotLooks.Badge(label);
}
