using System.Globalization;
using BusStop.Engine.UI;

namespace BusStop.Game.Progression;

/// <summary>
/// The short text of a tycoon money amount, the one every money label shows: the tycoon's counter
/// and buildings, the menu's counter and converter, the collect popup.
/// </summary>
public static class MoneyFormat
{
    // The units, largest first. The float nearest to 10^12 and 10^15 lies a little below the exact
    // power, so the comparisons below are made against those float values on purpose.
    private static readonly (float Unit, char Letter)[] Units =
    [
        (1e15f, 'Q'),
        (1e12f, 'T'),
        (1e9f, 'B'),
        (1e6f, 'M'),
        (1000f, 'K'),
    ];

    /// <summary>Room enough for the short text of any amount, the largest float included.</summary>
    public const int MaxLength = 64;

    /// <summary>
    /// One decimal and a magnitude letter from a thousand up ("1.5K", "2.0M"), a plain number
    /// below. The letter is picked before rounding, so 999 999 reads "1000.0K" and 999.96 reads
    /// "1000.0".
    /// </summary>
    public static string Short(float amount)
    {
        Span<char> chars = stackalloc char[MaxLength];
        return new string(chars[..Write(amount, chars)]);
    }

    /// <summary>
    /// Writes the short text of <paramref name="amount"/> into <paramref name="into"/> (at least
    /// <see cref="MaxLength"/> long) and returns its length: a label that shows it makes no string
    /// unless the text changed.
    /// </summary>
    public static int Write(float amount, Span<char> into)
    {
        foreach (var (unit, letter) in Units)
        {
            if (amount < unit) continue;
            var length = Digits(amount / unit, "0.0", into);
            into[length] = letter;
            return length + 1;
        }
        return Digits(amount, IsNearlyWhole(amount) ? "0" : "0.0", into);
    }

    /// <summary>Shows the short text of <paramref name="amount"/> on <paramref name="label"/>.</summary>
    public static void Show(Text? label, float amount)
    {
        if (label is null) return;
        Span<char> chars = stackalloc char[MaxLength];
        label.Show(chars[..Write(amount, chars)]);
    }

    private static int Digits(float value, string format, Span<char> into)
    {
        if (!value.TryFormat(into, out var written, format, CultureInfo.InvariantCulture))
            throw new ArgumentException("The money text needs " + MaxLength + " characters of room.", nameof(into));
        return written;
    }

    // Whole up to float noise: money that has been added up in small fractions still reads "7", not "7.0".
    private static bool IsNearlyWhole(float amount)
    {
        float rounded = MathF.Round(amount, MidpointRounding.ToEven);
        float tolerance = MathF.Max(1e-6f * MathF.Max(MathF.Abs(amount), MathF.Abs(rounded)), 8 * float.Epsilon);
        return MathF.Abs(rounded - amount) < tolerance;
    }
}
