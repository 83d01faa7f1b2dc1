using BusStop.Engine.Storage;
using BusStop.Game.Services;

namespace BusStop.Game.Meta;

/// <summary>The stored state of the idle tycoon: its region ("area") and its money ("Money").</summary>
public static class TycoonData
{
    /// <summary>The level number the tycoon's guide waits for.</summary>
    public const int LevelToUnlock = 4;

    /// <summary>Index of the tycoon's current region ("area", default 0).</summary>
    public static int Area(PrefStore prefs) => prefs.GetInt(PrefKeys.area, 0);

    public static void SetArea(PrefStore prefs, int area) => prefs.SetInt(PrefKeys.area, area);

    /// <summary>
    /// The tycoon money ("Money", default 0) as a double, so sums of small incomes on a large
    /// balance keep their cents while the tycoon runs. A stored value that is not a number, is
    /// infinite or is negative reads as 0.
    /// </summary>
    public static double Money(PrefStore prefs)
    {
        var stored = prefs.GetFloat(PrefKeys.Money, 0f);
        return float.IsFinite(stored) && stored > 0 ? stored : 0;
    }

    /// <summary>Stores the tycoon money; the key holds a float, so the nearest float is written.</summary>
    public static void SetMoney(PrefStore prefs, double money) => prefs.SetFloat(PrefKeys.Money, (float)Math.Clamp(money, 0, float.MaxValue));
}
