using BusStop.Engine.Storage;
using BusStop.Game.Services;

namespace BusStop.Game.Progression;

/// <summary>
/// The player's cash, stored under "Cash": every screen that shows, pays or takes cash goes
/// through here, so they all see the same balance and none of them can wrap it. The balance stays
/// within 0 to <see cref="PrefKeys.MaxCount"/>: a payment beyond the top stops there (only reward
/// is lost, never the balance), and nothing ever takes more than there is.
/// </summary>
public static class CashAccount
{
    /// <summary>
    /// The balance of a player who never had any stored: the 100 the menu shows a new player. Every
    /// screen reads the absent balance so, and a first payment adds to it instead of replacing it.
    /// </summary>
    public const int WhenAbsent = 100;

    /// <summary>The balance.</summary>
    public static int Read(PrefStore prefs) => Math.Max(0, prefs.GetInt(PrefKeys.Cash, WhenAbsent));

    /// <summary>Sets the balance outright (kept within its range): a test play starts with a known balance.</summary>
    public static void Set(PrefStore prefs, int balance) => Store(prefs, balance);

    /// <summary>Adds <paramref name="amount"/> (0 or more) and returns the new balance.</summary>
    public static int Add(PrefStore prefs, int amount) => Store(prefs, (long)Read(prefs) + Math.Max(0, amount));

    /// <summary>Takes <paramref name="price"/> when the balance covers it; false leaves the balance as it was.</summary>
    public static bool TrySpend(PrefStore prefs, int price)
    {
        var cash = Read(prefs);
        if (price < 0 || cash < price) return false;
        Store(prefs, (long)cash - price);
        return true;
    }

    /// <summary>Takes up to <paramref name="amount"/>, never more than the balance, and returns what was taken.</summary>
    public static int SpendUpTo(PrefStore prefs, int amount)
    {
        var cash = Read(prefs);
        var taken = Math.Clamp(amount, 0, cash);
        Store(prefs, (long)cash - taken);
        return taken;
    }

    private static int Store(PrefStore prefs, long cash)
    {
        var kept = (int)Math.Clamp(cash, 0, PrefKeys.MaxCount);
        prefs.SetInt(PrefKeys.Cash, kept);
        return kept;
    }
}
