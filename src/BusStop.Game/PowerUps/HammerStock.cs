using BusStop.Engine.Objects;
using BusStop.Engine.Storage;
using BusStop.Engine.UI;
using BusStop.Game.Progression;
using BusStop.Game.Services;
using static BusStop.Game.PowerUps.SlotLooks;

namespace BusStop.Game.PowerUps;

/// <summary>The hammers owned: the count lives only in the stored "HammerPower", shown on the hammer's slot.</summary>
public sealed class HammerStock
{
    private readonly Func<PrefStore> prefs;
    private readonly Func<Text?> label;
    private readonly Func<GameObject?> plus;

    public HammerStock(Func<PrefStore> prefs, Func<Text?> label, Func<GameObject?> plus)
    {
        this.prefs = prefs;
        this.label = label;
        this.plus = plus;
    }

    public int Owned => PrefKeys.HammerPower.Read(prefs());

    /// <summary>Whether a hammer was used in this play of the level.</summary>
    public bool Used { get; private set; }

    /// <summary>Takes <paramref name="count"/> hammers; the stock never goes below none.</summary>
    public void Take(int count)
    {
        if (count > 0) Used = true;
        var owned = Owned;
        if (owned != 0)
        {
            owned = Math.Max(0, owned - Math.Max(0, count));
            prefs().SetInt(PrefKeys.HammerPower, owned);
        }
        Show(plus(), owned == 0);
        WriteLabel(owned);
    }

    /// <summary>The payment of an advert's hammer: one more stored; a full stock does not wrap round.</summary>
    public static void PayOne(PrefStore prefs) => prefs.SetInt(PrefKeys.HammerPower, Saturating.Add(PrefKeys.HammerPower.Read(prefs), 1));

    /// <summary>Shows the stored count, a payment included; it adds nothing itself.</summary>
    public void ShowOwned()
    {
        WriteLabel(Owned);
        Show(plus(), false);
    }

    private void WriteLabel(int owned)
    {
        if (label() is { } text) text.text = owned.ToString();
    }
}
