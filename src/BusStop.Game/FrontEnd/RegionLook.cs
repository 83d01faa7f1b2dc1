using BusStop.Engine.Diagnostics;

namespace BusStop.Game.FrontEnd;

/// <summary>Which of the menu's regional looks shows for the tycoon's stored area.</summary>
public static class RegionLook
{
    // The menu has a look for each area it knows; a stored area beyond them (a later version's, or
    // a damaged file) shows the first one and says so.
    public static int ShownArea(int storedArea, int knownLooks, Logger log)
    {
        if (storedArea >= 0 && (storedArea < knownLooks || knownLooks == 0)) return storedArea;
        log.Warning($"Stored tycoon area {storedArea} has no look in the menu; showing area 0.");
        return 0;
    }
}
