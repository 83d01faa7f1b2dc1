using BusStop.Engine.Diagnostics;
using BusStop.Engine.Storage;
using BusStop.Game.Services;

namespace BusStop.Game.Progression;

/// <summary>
/// A gacha reward, owed from the moment it is decided (the free reward as the gacha opens, an
/// egg's once its advert was watched) until its reveal pays it some seconds later. A game closed
/// or killed in between pays it at the next start instead; the owed record is written to disk at
/// once, and paying removes it in the same save, so it is paid exactly once.
/// </summary>
public static class OwedGachaReward
{
    public const int CashDraw = 0;

    /// <summary>The power-up count a draw adds one to; null for the cash draw or a draw that grants nothing.</summary>
    public static string? PowerUpOf(int draw) => draw switch
    {
        1 => PrefKeys.ReversePowerUp,
        2 => PrefKeys.FlyPowerUp,
        3 => PrefKeys.ExtraTilePowerUp,
        _ => null,
    };

    /// <summary>Records <paramref name="draw"/> (with <paramref name="cash"/> for the cash draw) as owed and saves at once.</summary>
    public static void Owe(PrefStore prefs, int draw, int cash)
    {
        if (draw != CashDraw && PowerUpOf(draw) is null) return;
        prefs.SetInt(PrefKeys.GachaRewardOwed, draw);
        if (draw == CashDraw) prefs.SetInt(PrefKeys.GachaCashOwed, Math.Max(0, cash));
        else prefs.DeleteKey(PrefKeys.GachaCashOwed);
        prefs.Save();
    }

    /// <summary>The reveal paid the reward: nothing is owed any more.</summary>
    public static void Settle(PrefStore prefs)
    {
        prefs.DeleteKey(PrefKeys.GachaRewardOwed);
        prefs.DeleteKey(PrefKeys.GachaCashOwed);
    }

    /// <summary>Pays a reward left owed by a gacha the game went away from; false when none is owed.</summary>
    public static bool PayIfOwed(PrefStore prefs, Logger log)
    {
        if (!prefs.HasKey(PrefKeys.GachaRewardOwed)) return false;
        var draw = prefs.GetInt(PrefKeys.GachaRewardOwed, CashDraw);
        var cash = prefs.GetInt(PrefKeys.GachaCashOwed, 0);
        Settle(prefs);
        if (PowerUpOf(draw) is { } key) prefs.SetInt(key, Saturating.Add(prefs.GetInt(key, 0), 1));
        else CashAccount.Add(prefs, cash);
        log.Info($"Paid the gacha reward (draw {draw}) of a gacha the game was closed on before its reveal.");
        return true;
    }
}
