using BusStop.Engine.Storage;
using BusStop.Game.Progression;
using BusStop.Game.Services;

namespace BusStop.Game.FrontEnd;

/// <summary>
/// The garage's book of buses in the saved preferences: which buses are owned, which one is
/// chosen, and paying for one with cash. Only this class writes the bus keys; the menu asks it.
/// </summary>
public sealed class BusGarage
{
    private readonly Func<PrefStore> prefs;

    public BusGarage(Func<PrefStore> prefs) => this.prefs = prefs;

    /// <summary>
    /// The stored garage bus; a number the garage does not have (a hand-edited or damaged file)
    /// reads as bus 0, which is always owned, by the key's range, and the log says so.
    /// </summary>
    public int Chosen => prefs().GetInt(PrefKeys.Bus, 0);

    // Only a status of 1 owns a bus, as the lock overlay shows it: any other stored value must be bought.
    public bool Owns(int bus) => prefs().GetInt(PrefKeys.BusStatus(bus), 0) == 1;

    /// <summary>Bus 0 comes with the game.</summary>
    public void GiveFirstBus() => prefs().SetInt(PrefKeys.BusStatus(0), 1);

    public void Choose(int bus) => prefs().SetInt(PrefKeys.Bus, bus);

    /// <summary>Pays <paramref name="price"/> for <paramref name="bus"/> when the cash suffices; false leaves everything as it was.</summary>
    public bool TryBuy(int bus, int price)
    {
        var store = prefs();
        if (!CashAccount.TrySpend(store, price)) return false;
        store.SetInt(PrefKeys.BusStatus(bus), 1);
        return true;
    }
}
