using BusStop.Engine;
using BusStop.Game.Services;

namespace BusStop.Game.Progression;

/// <summary>
/// The tycoon's stored money ("Money") as the rewards read it. A stored value no amount can be (not
/// a number, below zero, endless) reads as the nearest sound one and the log says so; the stored
/// value itself is only replaced by the next real write.
/// </summary>
public static class TycoonMoney
{
    public static float Read(World world)
    {
        var stored = world.Prefs.GetFloat(PrefKeys.Money, 0f);
        var sane = Sane(stored);
        if (!sane.Equals(stored)) world.Log.Warning($"Stored \"Money\" {stored} is not an amount of money; counting {sane}.");
        return sane;
    }

    public static void Write(World world, float money) => world.Prefs.SetFloat(PrefKeys.Money, Sane(money));

    private static float Sane(float money) => float.IsNaN(money) || money < 0 ? 0f : MathF.Min(money, float.MaxValue);
}
