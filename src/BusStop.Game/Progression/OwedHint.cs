using BusStop.Engine.Storage;
using BusStop.Game.Services;

namespace BusStop.Game.Progression;

/// <summary>
/// A hint paid for with a watched rewarded advert, owed from the moment the advert pays until its
/// answer shows on the board. A level that ends first (won, lost, left) or a game closed or
/// killed in between leaves it owed, and the next hint the player asks for is that one, free. The
/// owed record is written to disk at once; the answer that pays it removes it, so it is paid once.
/// </summary>
public static class OwedHint
{
    public static bool IsOwed(PrefStore prefs) => prefs.GetInt(PrefKeys.HintOwed, 0) != 0;

    /// <summary>The hint's advert was watched: the hint is owed, and saved so at once.</summary>
    public static void Owe(PrefStore prefs)
    {
        prefs.SetInt(PrefKeys.HintOwed, 1);
        prefs.Save();
    }

    /// <summary>The owed hint's answer showed: nothing is owed any more (on the disk within a frame or two).</summary>
    public static void Settle(PrefStore prefs)
    {
        if (!prefs.HasKey(PrefKeys.HintOwed)) return;
        prefs.DeleteKey(PrefKeys.HintOwed);
        prefs.SaveSoon();
    }
}
