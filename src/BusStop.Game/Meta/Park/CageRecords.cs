using System.Globalization;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Storage;
using BusStop.Game.Services;

namespace BusStop.Game.Meta.Park;

/// <summary>
/// The stored progress of an enclosure: the cash paid into it and the option placed. A value the
/// park cannot use (another type, out of range, hand-edited or damaged) is mended to the nearest
/// sound value, stored, and the log says so; the other keys are left as they are.
/// </summary>
public static class CageRecords
{
    public static string ProgressKey(ObjectType type) => PrefKeys.EnclosureProgress(type.ToString());
    public static string IndexKey(ObjectType type) => PrefKeys.EnclosureIndex(type.ToString());

    /// <summary>The cash paid into the enclosure, 0 to <paramref name="price"/>.</summary>
    public static int ReadProgress(PrefStore prefs, Logger log, ObjectType type, int price)
    {
        var key = ProgressKey(type);
        if (!prefs.HasKey(key)) return 0;
        var stored = Number(prefs, key);
        var sound = stored is { } n ? (int)Math.Clamp(Math.Round(n), 0, Math.Max(0, price)) : 0;
        if (IsIntOf(prefs, key, sound)) return sound;
        return Mend(prefs, log, key, sound, $"a payment of 0 to {price}");
    }

    /// <summary>
    /// The option placed in the enclosure: 0 for none, else 1 to <paramref name="optionCount"/>.
    /// A number outside that range names no option, so the first one is placed instead.
    /// </summary>
    public static int ReadIndex(PrefStore prefs, Logger log, ObjectType type, int optionCount)
    {
        var key = IndexKey(type);
        if (!prefs.HasKey(key)) return 0;
        var stored = Number(prefs, key);
        var sound = stored is { } n ? Math.Round(n) : 0;
        var index = sound >= 0 && sound <= optionCount ? (int)sound : 1;
        if (IsIntOf(prefs, key, index)) return index;
        return Mend(prefs, log, key, index, $"an option from 0 to {optionCount}");
    }

    private static double? Number(PrefStore prefs, string key) => prefs.TryReadNumber(key, out var n) ? n : null;

    private static bool IsIntOf(PrefStore prefs, string key, int value) =>
        prefs.KindOf(key) == PrefValueKind.Int && prefs.GetInt(key) == value;

    private static int Mend(PrefStore prefs, Logger log, string key, int sound, string expected)
    {
        log.Warning($"Park: stored \"{key}\" ({Shown(prefs, key)}) is not {expected}; {sound.ToString(CultureInfo.InvariantCulture)} is used and stored instead.");
        prefs.SetInt(key, sound);
        return sound;
    }

    private static string Shown(PrefStore prefs, string key) => prefs.KindOf(key) switch
    {
        PrefValueKind.Int => prefs.GetInt(key).ToString(CultureInfo.InvariantCulture),
        PrefValueKind.Float => prefs.GetFloat(key).ToString("R", CultureInfo.InvariantCulture),
        _ => "\"" + prefs.GetString(key) + "\"",
    };
}
