using BusStop.Engine.Diagnostics;
using BusStop.Engine.Storage;
using BusStop.Game.Services;

namespace BusStop.Game.Meta.Tycoon;

/// <summary>
/// The tycoon money while the tycoon runs. It is held and summed as a double, so a small income
/// still counts on a balance of billions; every change is written through to "Money".
/// </summary>
public sealed class TycoonWallet
{
    private readonly PrefStore prefs;

    public TycoonWallet(PrefStore prefs, Logger log)
    {
        this.prefs = prefs;
        Money = Load(prefs, log);
    }

    public double Money { get; private set; }

    public void Add(double amount)
    {
        if (!double.IsFinite(amount) || amount <= 0) return;
        Set(Money + amount);
    }

    /// <summary>Takes <paramref name="amount"/> when the money covers it; false (nothing taken) otherwise.</summary>
    public bool TrySpend(double amount)
    {
        if (!(Money >= amount)) return false;
        Set(Math.Max(0, Money - amount));
        return true;
    }

    public void Empty() => Set(0);

    private void Set(double money)
    {
        Money = Math.Min(money, float.MaxValue);
        TycoonData.SetMoney(prefs, Money);
    }

    private static double Load(PrefStore prefs, Logger log)
    {
        var stored = prefs.GetFloat(PrefKeys.Money, 0f);
        if (float.IsFinite(stored) && stored >= 0) return stored;
        log.Warning($"Stored tycoon money {stored} is not a sound amount; the tycoon starts from 0.");
        return 0;
    }
}
