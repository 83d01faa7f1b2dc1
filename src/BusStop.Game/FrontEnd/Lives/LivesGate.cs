using BusStop.Engine;
using BusStop.Game.Services;

namespace BusStop.Game.FrontEnd.Lives;

/// <summary>A level starts only with a life left; without one the lives panel offers an advert instead.</summary>
public static class LivesGate
{
    /// <summary>True (and the lives panel shown) when no life is left to start a level with.</summary>
    public static bool Refuses(World world)
    {
        // A menu without its lives display still refuses a level without lives: the stored count decides.
        if ((LivesManager.instance?.lives ?? PrefKeys.Lives.Read(world.Prefs)) >= 1) return false;
        if (LivesManager.instance is { } lives) lives.ShowAdPanel();
        else world.Log.Warning("No lives left, and no lives display to offer one.");
        return true;
    }
}
