using System.Globalization;

namespace BusStop.Engine.Storage;

/// <summary>
/// The values one key (or every key of one pattern) may soundly hold. A stored number outside is
/// read as the nearest sound one, or as 0 where the nearest would mean something else (see
/// <see cref="PrefMend.ToZero"/>).
/// </summary>
/// <param name="Pattern">The key, or a pattern with one <c>*</c> standing for the varying part ("Bus * Status").</param>
public sealed record PrefRange(string Pattern, PrefValueType Type, double Min, double Max, PrefMend Mend)
{
    /// <summary>Integers from <paramref name="min"/> to <paramref name="max"/>, mended to the nearest.</summary>
    public static PrefRange Int(string pattern, int min, int max, PrefMend mend = PrefMend.Nearest) => new(pattern, PrefValueType.Int, min, max, mend);

    /// <summary>A flag: 0 or 1, anything else read as 0, since only 1 means yes.</summary>
    public static PrefRange Flag(string pattern) => new(pattern, PrefValueType.Int, 0, 1, PrefMend.ToZero);

    /// <summary>Finite floats from <paramref name="min"/> to <paramref name="max"/>, mended to the nearest (NaN to the read's default).</summary>
    public static PrefRange Float(string pattern, float min, float max) => new(pattern, PrefValueType.Float, min, max, PrefMend.Nearest);

    /// <summary>A text; its reader checks the form (a date that cannot be read, for example) and mends it.</summary>
    public static PrefRange Text(string pattern) => new(pattern, PrefValueType.Text, 0, 0, PrefMend.ByReader);

    /// <summary>True when the range is for one key, not a pattern.</summary>
    public bool IsExact => !Pattern.Contains('*');

    /// <summary>True when <paramref name="key"/> is the key, or fits the pattern with something in place of the <c>*</c>.</summary>
    public bool Matches(string key)
    {
        var star = Pattern.IndexOf('*');
        if (star < 0) return key == Pattern;
        var prefix = Pattern.AsSpan(0, star);
        var suffix = Pattern.AsSpan(star + 1);
        return key.Length > prefix.Length + suffix.Length && key.AsSpan().StartsWith(prefix) && key.AsSpan().EndsWith(suffix);
    }

    /// <summary>The sound integer for a stored <paramref name="value"/>.</summary>
    public int Mended(int value)
    {
        if (value >= Min && value <= Max) return value;
        if (Mend == PrefMend.ToZero) return 0;
        return value < Min ? (int)Min : (int)Max;
    }

    /// <summary>The sound float for a stored <paramref name="value"/>.</summary>
    public float Mended(float value, float readDefault)
    {
        if (float.IsNaN(value)) return readDefault;
        if (value >= Min && value <= Max) return value;
        return Mend == PrefMend.ToZero ? 0f : (float)Math.Clamp(value, Min, Max);
    }

    /// <summary>The range as the log shows it.</summary>
    public string Describe() => Type == PrefValueType.Float
        ? Show((float)Min) + " to " + Show((float)Max)
        : Show((int)Min) + " to " + Show((int)Max);

    private static string Show(float value) => value.ToString("R", CultureInfo.InvariantCulture);
    private static string Show(int value) => value.ToString(CultureInfo.InvariantCulture);
}
