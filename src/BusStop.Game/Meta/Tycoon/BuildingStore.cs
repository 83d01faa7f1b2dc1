using BusStop.Engine.Diagnostics;
using BusStop.Engine.Storage;
using BusStop.Game.Services;

namespace BusStop.Game.Meta.Tycoon;

/// <summary>
/// The stored keys of one building ("id_money", "id_level", "id_purchased"). The store mends
/// values out of their key's range; here a number of the other kind (a level kept as a float,
/// money kept as a whole number) still counts, and anything else reads as nothing, logged. The
/// other keys are left as they are.
/// </summary>
public sealed class BuildingStore
{
    private readonly PrefStore prefs;
    private readonly Logger log;
    private readonly string id;

    // Made once: the money is written at every cycle's income.
    private readonly string levelKey;
    private readonly string purchasedKey;
    private readonly string moneyKey;

    public BuildingStore(PrefStore prefs, Logger log, string id)
    {
        this.prefs = prefs;
        this.log = log;
        this.id = id;
        levelKey = PrefKeys.BuildingLevel(id);
        purchasedKey = PrefKeys.BuildingPurchased(id);
        moneyKey = PrefKeys.BuildingMoney(id);
    }

    public int ReadLevel() => ReadWhole(levelKey);

    public bool ReadPurchased() => ReadWhole(purchasedKey) == 1;

    public double ReadMoney()
    {
        var key = moneyKey;
        if (!prefs.HasKey(key)) return 0;
        var money = prefs.GetFloat(key, float.NaN);
        if (float.IsFinite(money) && money >= 0) return money;
        // NaN also answers a key of another type: a whole number there still counts.
        if (float.IsNaN(money) && prefs.GetInt(key, -1) is >= 0 and var whole) return whole;
        var sound = float.IsPositiveInfinity(money) ? float.MaxValue : 0f;
        log.Warning($"Building \"{id}\": stored uncollected money {money} is not a sound amount; using {sound}.");
        return sound;
    }

    public void WriteLevel(int level) => prefs.SetInt(levelKey, level);

    public void WritePurchased(bool purchased) => prefs.SetInt(purchasedKey, purchased ? 1 : 0);

    public void WriteMoney(double money) => prefs.SetFloat(moneyKey, (float)Math.Min(money, float.MaxValue));

    // A whole number kept as a float (an older or hand-edited file) still counts, rounded.
    private int ReadWhole(string key)
    {
        if (!prefs.HasKey(key)) return 0;
        const int absent = int.MinValue;
        var whole = prefs.GetInt(key, absent);
        if (whole != absent) return whole;
        var number = prefs.GetFloat(key, float.NaN);
        if (!float.IsFinite(number)) return 0;
        var rounded = (int)Math.Clamp(MathF.Round(number), 0, int.MaxValue);
        log.Warning($"Building \"{id}\": \"{key}\" holds {number}; reading it as {rounded}.");
        return rounded;
    }
}
