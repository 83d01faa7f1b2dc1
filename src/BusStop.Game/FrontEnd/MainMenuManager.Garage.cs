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
        prefs.SetInt(PrefKeys.Bus, i);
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

    /// <summary>
    /// The stored garage bus; a number the garage does not have (a hand-edited or damaged file)
    /// reads as bus 0, which is always owned, by the key's range, and the log says so.
    /// </summary>
    public int ChosenBus() => world.Prefs.GetInt(PrefKeys.Bus, 0);

    // Only a status of 1 owns a bus, as the lock overlay shows it: any other stored value must be bought.
    public bool Owns(int bus) => world.Prefs.GetInt(PrefKeys.BusStatus(bus), 0) == 1;

    private bool Buy(int bus)
    {
        var prefs = world.Prefs;
        var cash = prefs.GetInt(PrefKeys.Cash, CashReadWhenAbsent);
        var price = bus < BusPrices.Length ? BusPrices[bus] : int.MaxValue;
        if (cash < price)
        {
            CashWarning?.SetActive(true);
            return false;
        }
        prefs.SetInt(PrefKeys.Cash, cash - price);
        prefs.SetInt(PrefKeys.BusStatus(bus), 1);
        return true;
    }

    private Text? PriceLabel(int bus)
    {
        if (bus >= BusCards.Count) return null;
        return Child(Child(Child(BusCards[bus], 2), 0), 0)?.GetComponent<Text>();
    }

    private static GameObject? Child(GameObject? parent, int index) =>
        parent != null && index < parent.transform.childCount ? parent.transform.GetChild(index).gameObject : null;
}
