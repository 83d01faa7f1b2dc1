using System.Globalization;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Storage;
using BusStop.Game.Services;

namespace BusStop.Game.Progression;

/// <summary>
/// The stored challenge keys, read as the game can use them. A hand-edited or damaged value (out
/// of range, or stored as another type) is replaced by the nearest value that names a challenge
/// level that exists, stored back and logged, so no screen ever asks for a level that is not there.
/// </summary>
public static class ChallengeState
{
    /// <summary>Challenge levels the game ships; "UnlockCLevel" never counts more.</summary>
    public const int ChallengeLevelCount = PrefKeys.ChallengeLevelCount;

    /// <summary>Mends the four keys where they are out of range; safe to call at every read site.</summary>
    public static void Mend(PrefStore prefs, Logger log)
    {
        var unlocked = MendKey(prefs, log, PrefKeys.UnlockCLevel, 0, ChallengeLevelCount);
        MendKey(prefs, log, PrefKeys.ChallengeLevel, 0, Math.Max(0, unlocked - 1));
        MendKey(prefs, log, PrefKeys.isChallengeMode, 0, 1);
        // A waiting challenge level needs one to wait: with none unlocked the flag would start level -1.
        MendKey(prefs, log, PrefKeys.isChallengeLevel, 0, unlocked > 0 ? 1 : 0);
    }

    /// <summary>Number of unlocked challenge levels, 0 to <see cref="ChallengeLevelCount"/>.</summary>
    public static int Unlocked(PrefStore prefs, Logger log)
    {
        Mend(prefs, log);
        return prefs.GetInt(PrefKeys.UnlockCLevel, 0);
    }

    /// <summary>The challenge level being played (0-based), always one that exists.</summary>
    public static int Current(PrefStore prefs, Logger log)
    {
        Mend(prefs, log);
        return prefs.GetInt(PrefKeys.ChallengeLevel, 0);
    }

    /// <summary>Whether a challenge level is being played.</summary>
    public static bool InChallengeMode(PrefStore prefs, Logger log)
    {
        Mend(prefs, log);
        return prefs.GetInt(PrefKeys.isChallengeMode, 0) != 0;
    }

    /// <summary>Whether the newest unlocked challenge level waits to be played.</summary>
    public static bool Waiting(PrefStore prefs, Logger log)
    {
        Mend(prefs, log);
        return prefs.GetInt(PrefKeys.isChallengeLevel, 0) != 0;
    }

    /// <summary>Whether the challenge level being played is the newest unlocked one, the one that waits.</summary>
    public static bool PlayingTheNewest(PrefStore prefs, Logger log) => Current(prefs, log) == Unlocked(prefs, log) - 1;

    private static int MendKey(PrefStore prefs, Logger log, string key, int lowest, int highest)
    {
        if (!prefs.HasKey(key)) return lowest;
        if (!IsWholeNumber(prefs, key))
        {
            var read = ReadOtherType(prefs, key, lowest);
            var fitting = Math.Clamp(read, lowest, highest);
            log.Warning($"Stored \"{key}\" is not a whole number; corrected to {Decimal(fitting)}.");
            prefs.SetInt(key, fitting);
            return fitting;
        }
        var stored = prefs.GetInt(key, lowest);
        var mended = Math.Clamp(stored, lowest, highest);
        if (mended == stored) return stored;
        log.Warning($"Stored \"{key}\" was {Decimal(stored)}, outside {Decimal(lowest)} to {Decimal(highest)}; corrected to {Decimal(mended)}.");
        prefs.SetInt(key, mended);
        return mended;
    }

    // An integer answers its own value whatever the default; another type answers the default.
    private static bool IsWholeNumber(PrefStore prefs, string key) => prefs.GetInt(key, -1) != -1 || prefs.GetInt(key, -2) != -2;

    // A number stored as a float or a text still says which level was meant: take its nearest whole number.
    private static int ReadOtherType(PrefStore prefs, string key, int fallback)
    {
        var asFloat = prefs.GetFloat(key, float.NaN);
        if (!float.IsNaN(asFloat)) return (int)Math.Clamp(MathF.Round(asFloat), int.MinValue / 2f, int.MaxValue / 2f);
        var text = prefs.GetString(key, "");
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) && double.IsFinite(parsed)
            ? (int)Math.Clamp(Math.Round(parsed), int.MinValue / 2d, int.MaxValue / 2d)
            : fallback;
    }

    private static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);
}
