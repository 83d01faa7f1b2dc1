using System.Globalization;

namespace BusStop.Engine.Storage;

/// <summary>One typed value of the store: exactly one of an integer, a float or a text.</summary>
internal readonly record struct PrefValue(PrefValueKind Kind, int Int, float Float, string? Text)
{
    public static PrefValue Of(int value) => new(PrefValueKind.Int, value, 0f, null);
    public static PrefValue Of(float value) => new(PrefValueKind.Float, 0, value, null);
    public static PrefValue Of(string value) => new(PrefValueKind.Text, 0, 0f, value);

    /// <summary>
    /// Same type and same bits. Floats compare by bits so NaN equals itself and 0 differs from
    /// -0: a write that changes nothing on disk must not count as a change, and one that does must.
    /// </summary>
    public bool SameAs(PrefValue other) => Kind == other.Kind && Kind switch
    {
        PrefValueKind.Int => Int == other.Int,
        PrefValueKind.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
        _ => string.Equals(Text, other.Text, StringComparison.Ordinal),
    };

    /// <summary>The type as the log names it, with its article.</summary>
    public static string Describe(PrefValueKind kind) => kind switch
    {
        PrefValueKind.Int => "an integer",
        PrefValueKind.Float => "a float",
        _ => "a text",
    };

    /// <summary>A value as the log shows it.</summary>
    public static string Show(int value) => value.ToString(CultureInfo.InvariantCulture);
    public static string Show(float value) => value.ToString("R", CultureInfo.InvariantCulture);
    public static string Show(string value) => "\"" + value + "\"";
}
