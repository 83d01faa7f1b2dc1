using BusStop.Engine.Objects;
using BusStop.Engine.Storage;
using BusStop.Engine.UI;
using BusStop.Game.Progression;
using static BusStop.Game.PowerUps.SlotLooks;

namespace BusStop.Game.PowerUps;

/// <summary>
/// The count of one power-up sold by the store (reverse, fly, extra tile): in memory, written back
/// under its key on every change, shown on its slot's label. The label and plus marker are read
/// from the slot each time, as the scene wires them after the manager is made.
/// </summary>
public sealed class PowerUpStock
{
    /// <summary>The authored count, before the first unlock: it is the first grant.</summary>
    public const int FirstGrant = 3;

    private readonly Func<PrefStore> prefs;
    private readonly Func<Text?> label;
    private readonly Func<GameObject?> plus;

    public PowerUpStock(string key, Func<PrefStore> prefs, Func<Text?> label, Func<GameObject?> plus)
    {
        Key = key;
        this.prefs = prefs;
        this.label = label;
        this.plus = plus;
    }

    public string Key { get; }

    /// <summary>Owned, in memory; the start-up rules, the store and other rewards set it.</summary>
    public int Count { get; set; } = FirstGrant;

    /// <summary>True while none is owned (set as the manager is made).</summary>
    public bool Empty { get; set; } = true;

    public int Stored => prefs().GetInt(Key, 0);

    /// <summary>Takes the count from the store and shows it.</summary>
    public void Load()
    {
        Count = Stored;
        ShowCount(label(), Count);
    }

    /// <summary>Stores <paramref name="count"/> as the owned count (an unlock's first grant).</summary>
    public void Save(int count) => prefs().SetInt(Key, count);

    /// <summary>Uses one: the count never goes below none.</summary>
    /// <summary>Whether one was used in this play of the level.</summary>
    public bool Used { get; private set; }

    public void TakeOne()
    {
        Used = true;
        Count = Math.Max(0, Count - 1);
        prefs().SetInt(Key, Count);
        WriteLabel();
    }

    /// <summary>
    /// The payment of a claim: one more stored under <paramref name="key"/>. The store is offered
    /// when none is owned, so a claim makes the count 1; should a store be opened while some are
    /// owned, the claim still adds one rather than taking the others away.
    /// </summary>
    public static void PayOne(PrefStore prefs, string key) => prefs.SetInt(key, Saturating.Add(Math.Max(0, prefs.GetInt(key, 0)), 1));

    /// <summary>Takes the stored count, a claim's payment included, and shows it on the slot; it adds nothing itself.</summary>
    public void ShowStored()
    {
        Count = Stored;
        Show(plus(), false);
        SlotLooks.ShowBadge(label());
        WriteLabel();
    }

    public void WriteLabel()
    {
        if (label() is { } text) text.text = Count.ToString();
    }

    public void ShowBadge() => SlotLooks.ShowBadge(label());

    public void ShowEmpty() => SlotLooks.ShowEmpty(label(), plus());

    /// <summary>None is owned: the slot shows its plus marker and the empty flag is set.</summary>
    public void MarkEmpty()
    {
        ShowEmpty();
        Empty = true;
    }
}
