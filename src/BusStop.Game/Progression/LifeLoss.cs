using BusStop.Engine.Storage;
using BusStop.Game.Services;

namespace BusStop.Game.Progression;

/// <summary>Taking a life, as giving up a level and failing a challenge level do.</summary>
public static class LifeLoss
{
    /// <summary>
    /// "Lives" − 1 with no lower bound, and "LastTime" = <paramref name="utcNow"/> as text (the
    /// universal, invariant form of <see cref="LastTimeText"/>, so neither a time zone nor a system language can misread it). A stored −1 is meant: the lives catch-up adds the periods
    /// that passed before it limits the count, so a life taken with none left delays the next one.
    /// </summary>
    public static void Take(PrefStore prefs, DateTime utcNow)
    {
        prefs.SetInt(PrefKeys.Lives, PrefKeys.Lives.Read(prefs) - 1);
        prefs.SetString(PrefKeys.LastTime, LastTimeText.Format(utcNow));
    }
}
