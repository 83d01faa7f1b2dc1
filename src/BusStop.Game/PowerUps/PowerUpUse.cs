using System.Globalization;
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

    public static void Send(World world, string placement)
    {
        var level = world.Prefs.GetInt(PrefKeys.LevelNumber, 0) + 1;
        var parameters = new Dictionary<string, string> { ["Level"] = level.ToString(CultureInfo.InvariantCulture), ["Placement"] = placement };
        EventLogs.CustomEvent(world, "PowerUpUse", parameters, isPowerupAd: true);
    }
}
