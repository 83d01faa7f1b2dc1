/*
 * Checks a PowerUpStock over a headless host's preferences, comparing the count it holds with the
 * one stored under its key. PayOne gets only the store and the key, so a grant needs ShowStored to
 * reach the stock, while TakeOne changes both.
 */
using BusStop.Game.Hosting;
using BusStop.Game.PowerUps;

namespace BusStop.Tests.PowerUps;

/// <summary>One power-up's count as claims and uses change it: stored at once, never below none, never wrapped round.</summary>
public sealed class PowerUpStockTests
{
    /// <summary>
    /// A stored -3 counts as none, so a grant makes it 1 and not -2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(-3, 1)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void A_grant_adds_one_to_the_stored_count_and_the_stock_shows_it(int stored, int after)
    {
        using var host = new HeadlessHost();
        host.Prefs.SetInt("FlyPowerUp", stored);
        // No case expects 7, so the stored number must have replaced it.
        var stock = new PowerUpStock("FlyPowerUp", () => host.Prefs, () => null, () => null) { Count = 7 };

        PowerUpStock.PayOne(host.Prefs, "FlyPowerUp");
        stock.ShowStored();

        Assert.Equal((after, after), (stock.Count, host.Prefs.GetInt("FlyPowerUp", -1)));
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, 0)]
    public void A_use_takes_one_and_stores_what_is_left(int owned, int after)
    {
        using var host = new HeadlessHost();
        var stock = new PowerUpStock("ReversePowerUp", () => host.Prefs, () => null, () => null) { Count = owned };

        stock.TakeOne();

        // The fallback of -1 tells a stored 0 from a key never written.
        Assert.Equal((after, after), (stock.Count, host.Prefs.GetInt("ReversePowerUp", -1)));
    }
}
