using BusStop.Engine.Storage;
using BusStop.Game.Services;

namespace BusStop.Game.Progression;

/// <summary>The stored state of the idle tycoon: its region ("area"); its money is read through <c>TycoonMoney</c>. The menu reads both too, so they live below the rooms.</summary>
public static class TycoonData
{
    /// <summary>The level number the tycoon's guide waits for.</summary>
    public const int LevelToUnlock = 4;

    /// <summary>Index of the tycoon's current region ("area", default 0).</summary>
    public static int Area(PrefStore prefs) => prefs.GetInt(PrefKeys.area, 0);

    public static void SetArea(PrefStore prefs, int area) => prefs.SetInt(PrefKeys.area, area);
}
