namespace BusStop.Game.Progression;

/// <summary>
/// The garage's price lists, the same for the menu's garage and the level screen's prices panel:
/// every bus and environment from the second on is priced by the level economy, the first of each
/// is owned from the start and keeps the price it was given.
/// </summary>
public static class GaragePrices
{
    /// <summary>A garage prices at least this many buses, whatever number of cards it shows.</summary>
    public const int LeastBuses = 3;

    /// <summary>Environments 1 and 2 are the ones with a price.</summary>
    public const int PricedEnvironments = 2;

    /// <summary>
    /// The bus prices for a garage of <paramref name="cards"/> cards, written into
    /// <paramref name="prices"/> (grown when it is too short, so a scene with fewer cards than
    /// prices still gets every price).
    /// </summary>
    public static int[] Buses(int[] prices, int cards, float costFactor, int baseCost)
    {
        var priced = Math.Max(LeastBuses, cards);
        var list = WithRoom(prices, priced);
        for (var bus = 1; bus < priced; bus++) list[bus] = LevelEconomy.BusPrice(bus, costFactor, baseCost);
        return list;
    }

    /// <summary>The environment prices, written into <paramref name="prices"/> like <see cref="Buses"/>.</summary>
    public static int[] Environments(int[] prices, int cards, float costFactor, int baseCost)
    {
        var list = WithRoom(prices, Math.Max(PricedEnvironments + 1, cards));
        for (var environment = 1; environment <= PricedEnvironments; environment++)
            list[environment] = LevelEconomy.EnvironmentPrice(environment, costFactor, baseCost);
        return list;
    }

    /// <summary>The price of <paramref name="bus"/>; a bus past the price list cannot be paid for.</summary>
    public static int Of(int[] prices, int bus) => bus >= 0 && bus < prices.Length ? prices[bus] : int.MaxValue;

    private static int[] WithRoom(int[] prices, int length)
    {
        if (prices.Length >= length) return prices;
        var grown = new int[length];
        prices.CopyTo(grown, 0);
        return grown;
    }
}
