using BusStop.Engine.Storage;
using BusStop.Game.Services;

namespace BusStop.Game.Progression;

/// <summary>The life a watched advert pays, written to the stores whatever screen shows when the advert service reports back.</summary>
public static class AdvertLife
{
    /// <summary>
    /// "Lives" + 1 when one is missing (a stored −1 becomes 0), and the next life's five minutes
    /// count from <paramref name="utcNow"/>; with every heart full "LastTime" is not needed and goes.
    /// Nothing is paid while the hearts are full.
    /// </summary>
    public static void Pay(PrefStore prefs, DateTime utcNow)
    {
        var lives = PrefKeys.Lives.Read(prefs);
        if (lives >= PrefKeys.MaxLives) return;
        lives = Math.Clamp(lives + 1, 0, PrefKeys.MaxLives);
        prefs.SetInt(PrefKeys.Lives, lives);
        if (lives < PrefKeys.MaxLives) prefs.SetString(PrefKeys.LastTime, LastTimeText.Format(utcNow));
        else prefs.DeleteKey(PrefKeys.LastTime);
    }
}
