using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Progression;
using BusStop.Game.Services;

namespace BusStop.Game.PowerUps;

/// <summary>
/// The store panels: opening and closing them, and the coin claims. A claim is taken only from
/// an open panel whose coin button is usable, so a second press of the same claim, or one that
/// arrives after the panel closed, pays nothing.
/// </summary>
public sealed partial class PowerUpManager
{
    public void OpenStore() => OpenStorePanel(Store, ClaimBtn);
    public void OpenStoreForExtraTile() => OpenStorePanel(ExtraTileStore, ClaimBtnExtra);
    public void OpenStoreForFly() => OpenStorePanel(FlyStore, ClaimBtnFly);

    public void ClaimWithCoins()
    {
        if (PayForClaim(Store, ClaimBtn)) PowerUpStatus();
    }

    public void ClaimWithCoinsExtraTile()
    {
        if (PayForClaim(ExtraTileStore, ClaimBtnExtra)) PowerUpStatusForExtra();
    }

    public void ClaimWithCoinsFly()
    {
        if (PayForClaim(FlyStore, ClaimBtnFly)) PowerUpStatusForFly();
    }

    public void StoreOff() => CloseStore(Store);
    public void StoreOffExtraTile() => CloseStore(ExtraTileStore);
    public void StoreOffFly() => CloseStore(FlyStore);
    public void StoreOffHammer() => CloseStore(HammerVideoPanel);

    /// <summary>Shows a store panel; its coin claim is refused when "Cash" is <see cref="Price"/> or less.</summary>
    public void ShowStore(GameObject? panel, Button? claim)
    {
        Show(panel, true);
        if (CashOwned() <= Price) SetUsable(claim, false);
    }

    /// <summary>True while any store panel is shown.</summary>
    public bool AnyStoreOpen =>
        new[] { Store, ExtraTileStore, FlyStore, HammerVideoPanel }.Any(p => p is { activeInHierarchy: true });

    private void OpenStorePanel(GameObject? panel, Button? claim)
    {
        BlockBoard();
        ShowStore(panel, claim);
    }

    private void CloseStore(GameObject? panel)
    {
        ReleaseBoard();
        Show(panel, false);
        ButtonsOnn();
    }

    private bool PayForClaim(GameObject? panel, Button? claim)
    {
        if (panel is not { activeInHierarchy: true } || claim is { interactable: false }) return false;
        var cash = CashOwned();
        if (cash < Price) return false;
        var left = CashMath.Add(cash, -Price);
        Prefs.SetInt(PrefKeys.Cash, left);
        if (Cashbar != null) Cashbar.text = left.ToString();
        return true;
    }

    private int CashOwned() => Prefs.GetInt(PrefKeys.Cash, 0);
}
