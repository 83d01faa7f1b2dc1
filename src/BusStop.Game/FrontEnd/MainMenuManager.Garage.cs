using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Looks;
using BusStop.Game.Progression;
using BusStop.Game.Services;

namespace BusStop.Game.FrontEnd;

/// <summary>
/// The bus garage: prices by the level economy's rule, the cards' locks and "selected" markers,
/// buying with cash and choosing, and the door decal choice.
/// </summary>
public sealed partial class MainMenuManager
{
    /// <summary>Cash the garage shows while none was ever stored.</summary>
    public const int CashShownWhenAbsent = 100;

    /// <summary>Cash a purchase or a reward reads while none was ever stored.</summary>
    public const int CashReadWhenAbsent = 0;

    /// <summary>Cash paid by the free-cash advert.</summary>
    public const int FreeCoinAmount = 200;

    /// <summary>Shows the chosen bus and decal, and the decal choice, whenever the garage changes.</summary>
    public GarageShowroom? showroom;

    /// <summary>Owns, chooses and pays for buses; the only writer of the bus keys.</summary>
    private BusGarage garage => ownedGarage ??= new BusGarage(() => world.Prefs);
    private BusGarage? ownedGarage;

    /// <summary>Writes the garage prices: bus 1 costs 250, the others follow the level economy's rule.</summary>
    public void SetEconomy()
    {
        var count = Math.Max(3, BusCards.Count);
        if (BusPrices.Length < count) Array.Resize(ref BusPrices, count);
        for (var k = 1; k < count; k++)
        {
            BusPrices[k] = LevelEconomy.BusPrice(k, CostFactor, BaseCost);
            if (PriceLabel(k) is { } label) label.text = BusPrices[k].ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Shows which buses are owned and chosen, and the cash.</summary>
    public void UpdateStore()
    {
        for (var i = 0; i < BusCards.Count; i++)
        {
            Child(BusCards[i], 1)?.SetActive(false);
            Child(BusCards[i], 2)?.SetActive(!Owns(i));
        }
        if (CashText != null) CashText.text = world.Prefs.GetInt(PrefKeys.Cash, CashShownWhenAbsent).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var chosen = ChosenBus();
        if (chosen < BusCards.Count) Child(BusCards[chosen], 1)?.SetActive(true);
        showroom?.Show(chosen, world.Prefs.GetInt(PrefKeys.CurrentDecal, 0));
    }

    /// <summary>Selects bus <paramref name="i"/>, buying it first when it is not owned and the cash suffices.</summary>
    public void ChangeBus(int i)
    {
        if (i < 0 || i >= BusCards.Count)
        {
            Log.Warning($"There is no garage bus {i}; the garage has {BusCards.Count}.");
            return;
        }
        var prefs = world.Prefs;
        if (!Owns(i) && !Buy(i)) return;
        garage.Choose(i);
        UpdateStore();
        if (prefs.GetInt(PrefKeys.ShopTutorialOnGoing, 0) != 1) return;
        ShopTutorial.instance?.BusSelection();
        ShopTutorial.instance?.DisableTutorial();
        world.Scenes.LoadScene(world.Scenes.activeScene.buildIndex);
        prefs.SetInt(PrefKeys.ShopTutorialOnGoing, 0);
    }

    /// <summary>Chooses door decal <paramref name="decalNo"/> and starts the menu again to show it.</summary>
    public void BusDecalPack(int decalNo)
    {
        world.Prefs.SetInt(PrefKeys.CurrentDecal, decalNo);
        RequestScene(() => world.Scenes.LoadScene(world.Scenes.activeScene.buildIndex));
    }

    /// <summary>The stored garage bus (see <see cref="BusGarage.Chosen"/>).</summary>
    public int ChosenBus() => garage.Chosen;

    public bool Owns(int bus) => garage.Owns(bus);

    // A bus past the price list cannot be paid for.
    private bool Buy(int bus)
    {
        var price = bus < BusPrices.Length ? BusPrices[bus] : int.MaxValue;
        if (garage.TryBuy(bus, price)) return true;
        CashWarning?.SetActive(true);
        return false;
    }

    private Text? PriceLabel(int bus)
    {
        if (bus >= BusCards.Count) return null;
        return Child(Child(Child(BusCards[bus], 2), 0), 0)?.GetComponent<Text>();
    }

    private static GameObject? Child(GameObject? parent, int index) =>
        parent != null && index < parent.transform.childCount ? parent.transform.GetChild(index).gameObject : null;
}
