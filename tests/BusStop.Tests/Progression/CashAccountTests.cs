/*
 * Runs CashAccount's payments and purchases on an in-memory store and checks both the result and
 * the balance left behind. Each case starts from a stored amount, or from no Cash key at all,
 * which counts as a new player's 100.
 */
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Storage;
using BusStop.Game.Progression;

namespace BusStop.Tests.Progression;

/// <summary>The one cash balance: a new player's 100, payments that stop at the top, spending that never goes below 0.</summary>
public sealed class CashAccountTests
{
    /// <summary>
    /// Null leaves the key unset, which is different from storing 0.
    /// </summary>
    private static PrefStore Store(int? cash)
    {
        var prefs = PrefStore.InMemory(new Logger());
        if (cash is { } c) prefs.SetInt("Cash", c);
        return prefs;
    }

    /// <summary>
    /// A negative payment is ignored, so 40 stays 40. Near the top the sum stops at int.MaxValue,
    /// where plain addition would wrap below zero.
    /// </summary>
    [Theory]
    // stored cash, amount, balance after
    [InlineData(null, 0, 100)]
    [InlineData(null, 50, 150)]
    [InlineData(40, 25, 65)]
    [InlineData(int.MaxValue - 10, 100, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(40, -30, 40)]
    public void A_payment_adds_to_the_balance_and_stops_at_the_top(int? stored, int amount, int after)
    {
        var prefs = Store(stored);

        Assert.Equal(after, CashAccount.Add(prefs, amount));
        Assert.Equal(after, prefs.GetInt("Cash"));
    }

    /// <summary>
    /// A price equal to the balance is covered, and 600 for 600 leaves 0. A negative price is
    /// refused, as it would otherwise add cash.
    /// </summary>
    [Theory]
    // stored cash, price, bought, balance after
    [InlineData(null, 100, true, 0)]
    [InlineData(null, 101, false, 100)]
    [InlineData(600, 600, true, 0)]
    [InlineData(int.MaxValue, 500, true, int.MaxValue - 500)]
    [InlineData(10, -5, false, 10)]
    public void A_purchase_takes_its_price_only_when_the_balance_covers_it(int? stored, int price, bool bought, int after)
    {
        var prefs = Store(stored);

        Assert.Equal(bought, CashAccount.TrySpend(prefs, price));
        Assert.Equal(after, CashAccount.Read(prefs));
    }

    [Theory]
    // stored cash, asked, taken
    [InlineData(300, 120, 120)]
    [InlineData(80, 120, 80)]
    [InlineData(null, 500, 100)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(-50, 10, 0)]
    public void A_payment_into_an_enclosure_takes_at_most_the_balance(int? stored, int asked, int taken)
    {
        var prefs = Store(stored);
        // Read through CashAccount so that an unset key counts as 100: asking for 500 then takes
        // 100 and leaves 0. A stored -50 yields nothing.
        var before = CashAccount.Read(prefs);

        Assert.Equal(taken, CashAccount.SpendUpTo(prefs, asked));
        Assert.Equal(before - taken, CashAccount.Read(prefs));
    }
}
