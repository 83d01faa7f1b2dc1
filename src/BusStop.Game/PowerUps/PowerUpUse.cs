using BusStop.Engine;
using BusStop.Game.Services;

namespace BusStop.Game.PowerUps;

/// <summary>The "PowerUpUse" event each use of a power-up reports, with the level as players count it.</summary>
internal static class PowerUpUse
{
    public const string Reverse = "ReversePowerUp";
    public const string Fly = "FlyPowerUp";
    public const string ExtraTile = "ExtraTile";
    public const string Hammer = "HammerPowerup";

    // Analytics call site: the event goes to the analytics service as a power-up event once it
    // is connected; until then the log keeps it.
    public static void Send(World world, string placement)
    {
        var level = world.Prefs.GetInt(PrefKeys.LevelNumber, 0) + 1;
        world.Log.Info($"PowerUpUse Level={level} Placement={placement}");
    }
}
