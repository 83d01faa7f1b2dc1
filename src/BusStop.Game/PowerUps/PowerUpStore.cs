using System.Globalization;
using BusStop.Engine.Objects;
using BusStop.Engine.Storage;
using BusStop.Engine.UI;
using BusStop.Game.Board;
using BusStop.Game.Kit;
using BusStop.Game.Progression;
using BusStop.Game.Services;
using static BusStop.Game.PowerUps.SlotLooks;

namespace BusStop.Game.PowerUps;

/// <summary>
/// The store panels: opening and closing them, the coin claims, and what a claim grants. A claim
/// is taken only from an open panel whose coin button is usable, so a second press of the same
/// claim, or one that arrives after the panel closed, pays nothing.
/// </summary>
public sealed class PowerUpStore
{
    /// <summary>Cash a coin claim costs.</summary>
    public const int Price = 600;

    /// <summary>The reward panel's elements: [0] reverse, [1] extra tile, [2] fly.</summary>
    public const int RewardReverse = 0;
    public const int RewardExtraTile = 1;
    public const int RewardFly = 2;

    private readonly PowerUpManager slots;
    private readonly PowerUpStock reverse;
    private readonly PowerUpStock fly;
    private readonly PowerUpStock extra;
    private readonly HammerStock hammer;

    public PowerUpStore(PowerUpManager slots, (PowerUpStock Reverse, PowerUpStock Fly, PowerUpStock Extra) stocks, HammerStock hammer)
    {
        this.slots = slots;
        (reverse, fly, extra) = stocks;
        this.hammer = hammer;
    }

    /// <summary>Blocks the board and shows a store panel.</summary>
    public void Open(GameObject? panel, Button? claim)
    {
        BoardTaps.Block();
        ShowPanel(panel, claim);
    }

    /// <summary>Shows a store panel; its coin claim is refused when "Cash" is <see cref="Price"/> or less.</summary>
    public void ShowPanel(GameObject? panel, Button? claim)
    {
        Show(panel, true);
        if (CashOwned() <= Price) UiKit.SetUsable(claim, false);
    }

    public void Close(GameObject? panel)
    {
        BoardTaps.Release();
        Show(panel, false);
        slots.ButtonsOnn();
    }

    public void ClaimReverse()
    {
        if (PayForClaim(slots.Store, slots.ClaimBtn)) GrantReverse();
    }

    public void ClaimExtraTile()
    {
        if (PayForClaim(slots.ExtraTileStore, slots.ClaimBtnExtra)) GrantExtraTile();
    }

    public void ClaimFly()
    {
        if (PayForClaim(slots.FlyStore, slots.ClaimBtnFly)) GrantFly();
    }

    // A coin claim pays at once and shows it; an advert's claim pays when the service reports the
    // advert watched (PayByAdvert) and the level shows it only if it is still there.
    public void GrantReverse() => Grant(reverse, ShowReverseGranted);
    public void GrantExtraTile() => Grant(extra, ShowExtraTileGranted);
    public void GrantFly() => Grant(fly, ShowFlyGranted);

    public void GrantHammer()
    {
        HammerStock.PayOne(Prefs);
        ShowHammerGranted();
    }

    /// <summary>
    /// The payment of an advert's claim of the power-up stored under <paramref name="key"/>, into
    /// the stores whatever screen shows by then; a level on screen takes the new count into its slot.
    /// </summary>
    public static void PayByAdvert(Engine.World world, string key)
    {
        if (key == PrefKeys.HammerPower.Name) HammerStock.PayOne(world.Prefs);
        else PowerUpStock.PayOne(world.Prefs, key);
        PowerUpManager.Instance?.ShowStoredCount(key);
    }

    public void ShowReverseGranted() => ShowGranted(reverse, slots.Store, RewardReverse);

    public void ShowExtraTileGranted()
    {
        ShowGranted(extra, slots.ExtraTileStore, RewardExtraTile);
        slots.ButtonsOnn();
    }

    public void ShowFlyGranted()
    {
        ShowGranted(fly, slots.FlyStore, RewardFly);
        slots.ButtonsOnn();
    }

    public void ShowHammerGranted()
    {
        hammer.ShowOwned();
        Show(slots.HammerVideoPanel, false);
        Show(slots.hammerRwdReceived, true);
    }

    /// <summary>Shows the count stored under <paramref name="key"/> on its slot (a payment made while the level showed).</summary>
    public void ShowStoredCount(string key)
    {
        if (key == PrefKeys.HammerPower.Name) hammer.ShowOwned();
        else if (new[] { reverse, fly, extra }.FirstOrDefault(s => s.Key == key) is { } stock) stock.ShowStored();
    }

    private void Grant(PowerUpStock stock, Action show)
    {
        PowerUpStock.PayOne(Prefs, stock.Key);
        show();
    }

    private void ShowGranted(PowerUpStock stock, GameObject? panel, int element)
    {
        stock.ShowStored();
        BoardTaps.Release();
        Show(panel, false);
        ShowReward(element);
    }

    private void ShowReward(int element)
    {
        foreach (var e in slots.RewardPanel) e.SetActive(false);
        if (element < slots.RewardPanel.Length) slots.RewardPanel[element].SetActive(true);
        Show(slots.PowerRewardPanel, true);
    }

    private bool PayForClaim(GameObject? panel, Button? claim)
    {
        if (panel is not { activeInHierarchy: true } || claim is { interactable: false }) return false;
        if (!CashAccount.TrySpend(Prefs, Price)) return false;
        if (slots.Cashbar != null) slots.Cashbar.text = CashOwned().ToString(CultureInfo.InvariantCulture);
        return true;
    }

    private int CashOwned() => CashAccount.Read(Prefs);

    private PrefStore Prefs => slots.world.Prefs;
}
