using System.Globalization;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Progression;

namespace BusStop.Game.Board;

/// <summary>
/// The garage prices of the level screen: each bus and environment price follows from the
/// manager's cost constants and is written into its card. A scene with fewer cards than prices
/// still gets every price; only the missing labels are skipped.
/// </summary>
public sealed class GaragePrices
{
    /// <summary>Prices exist for at least this many buses and environments, cards or not.</summary>
    private const int LeastPrices = 3;

    private readonly GameManager manager;

    public GaragePrices(GameManager manager) => this.manager = manager;

    /// <summary>The steps of <see cref="GameManager.SetEconomy"/>.</summary>
    public void Set()
    {
        var m = manager;
        var buses = Math.Max(LeastPrices, m.BusCards.Count);
        m.BusPrices = WithRoom(m.BusPrices, buses);
        m.EnvPrices = WithRoom(m.EnvPrices, Math.Max(LeastPrices, m.EnvCards.Count));
        for (var i = 1; i < buses; i++)
        {
            m.BusPrices[i] = LevelEconomy.BusPrice(i, m.CostFactor, m.BaseCost);
            WritePrice(m.BusCards, i, 2, m.BusPrices[i]);
        }
        for (var i = 1; i <= 2; i++)
        {
            m.EnvPrices[i] = LevelEconomy.EnvironmentPrice(i, m.CostFactor, m.BaseCost);
            WritePrice(m.EnvCards, i, 1, m.EnvPrices[i]);
        }
    }

    private static int[] WithRoom(int[] prices, int length)
    {
        if (prices.Length >= length) return prices;
        var grown = new int[length];
        prices.CopyTo(grown, 0);
        return grown;
    }

    private static void WritePrice(List<GameObject> cards, int index, int tagChild, int price)
    {
        if (index >= cards.Count || PriceLabel(cards[index].transform, tagChild) is not { } label) return;
        label.text = price.ToString(CultureInfo.InvariantCulture);
    }

    private static Text? PriceLabel(Transform card, int tagChild)
    {
        if (card.childCount <= tagChild) return null;
        var tag = card.GetChild(tagChild);
        if (tag.childCount == 0 || tag.GetChild(0).childCount == 0) return null;
        return tag.GetChild(0).GetChild(0).gameObject.GetComponent<Text>();
    }
}
