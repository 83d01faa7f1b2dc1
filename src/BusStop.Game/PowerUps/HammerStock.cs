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

    /// <summary>One more hammer, earned by an advert; a full stock does not wrap round.</summary>
    public void GrantOne()
    {
        var owned = Saturating.Add(Owned, 1);
        prefs().SetInt(PrefKeys.HammerPower, owned);
        WriteLabel(owned);
        Show(plus(), false);
    }

    private void WriteLabel(int owned)
    {
        if (label() is { } text) text.text = owned.ToString();
    }
}
