using System.Globalization;
using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.Storage;
using BusStop.Engine.UI;
using BusStop.Game.Kit;
using BusStop.Game.Progression;
using BusStop.Game.Services;

namespace BusStop.Game.FrontEnd;

/// <summary>
/// The menu's garage counter: the bus cards with their prices, locks and "selected" markers, the
/// cash on show, and buying or choosing a bus. The bus keys themselves are kept by
/// <see cref="BusGarage"/>, the prices by <see cref="GaragePrices"/>.
/// </summary>
public sealed class MenuGarage
{
    /// <summary>Cash paid by the free-cash advert.</summary>
    public const int FreeCoinAmount = 200;

    private readonly Func<World> world;
    private readonly BusGarage garage;

    public MenuGarage(Func<World> world)
    {
        this.world = world;
        garage = new BusGarage(() => world().Prefs);
    }

    /// <summary>One card per bus: child 1 the "selected" marker, child 2 the lock overlay with the price tag.</summary>
    public List<GameObject> BusCards { get; } = new();

    /// <summary>Price per bus, in the order of the cards; worked out again at every menu start.</summary>
    public int[] BusPrices { get; private set; } = Array.Empty<int>();

    /// <summary>Base and exponent of the garage prices (the scene's economy).</summary>
    public int BaseCost;
    public float CostFactor;

    public Text? CashText;
    public GameObject? CashWarning;

    /// <summary>Shows the chosen bus and decal, and the decal choice, whenever the garage changes.</summary>
    public GarageShowroom? showroom;

    public int Chosen => garage.Chosen;

    public bool Owns(int bus) => garage.Owns(bus);

    /// <summary>Bus 0 comes with the game.</summary>
    public void GiveFirstBus() => garage.GiveFirstBus();

    /// <summary>Works out the prices and writes them on the cards.</summary>
    public void SetEconomy()
    {
        BusPrices = GaragePrices.Buses(BusPrices, BusCards.Count, CostFactor, BaseCost);
        PriceTag.Write(BusCards, BusPrices, PriceTag.OnBusCard);
    }

    /// <summary>Shows which buses are owned and chosen, and the cash.</summary>
    public void UpdateStore()
    {
        var prefs = world().Prefs;
        for (var i = 0; i < BusCards.Count; i++)
        {
            Child(BusCards[i], 1)?.SetActive(false);
            Child(BusCards[i], PriceTag.OnBusCard)?.SetActive(!Owns(i));
        }
        if (CashText != null) CashText.text = CashAccount.Read(prefs).ToString(CultureInfo.InvariantCulture);
        var chosen = Chosen;
        if (chosen < BusCards.Count) Child(BusCards[chosen], 1)?.SetActive(true);
        showroom?.Show(chosen, prefs.GetInt(PrefKeys.CurrentDecal, 0));
    }

    /// <summary>Chooses <paramref name="bus"/>, buying it first when it is not owned; false when there is no such bus or the cash does not suffice.</summary>
    public bool Select(int bus)
    {
        if (bus < 0 || bus >= BusCards.Count)
        {
            world().Log.Warning($"There is no garage bus {bus}; the garage has {BusCards.Count}.");
            return false;
        }
        if (!Owns(bus) && !Buy(bus)) return false;
        garage.Choose(bus);
        UpdateStore();
        return true;
    }

    /// <summary>The free-cash advert's reward, into the store only (it may arrive after the menu has gone).</summary>
    public static void PayFreeCash(PrefStore prefs) => CashAccount.Add(prefs, FreeCoinAmount);

    private bool Buy(int bus)
    {
        if (garage.TryBuy(bus, GaragePrices.Of(BusPrices, bus))) return true;
        CashWarning?.SetActive(true);
        return false;
    }

    private static GameObject? Child(GameObject parent, int index) =>
        index < parent.transform.childCount ? parent.transform.GetChild(index).gameObject : null;
}
