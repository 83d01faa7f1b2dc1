using System.Globalization;

namespace BusStop.Game.Progression;

/// <summary>
/// The short text of a tycoon money amount, the one every money label shows: the tycoon's counter
/// and buildings, the menu's counter and converter, the collect popup.
/// </summary>
public static class MoneyFormat
{
    // The units, largest first. The float nearest to 10^12 and 10^15 lies a little below the exact
    // power, so the comparisons below are made against those float values on purpose.
    private static readonly (float Unit, string Letter)[] Units =
    [
        (1e15f, "Q"),
        (1e12f, "T"),
        (1e9f, "B"),
        (1e6f, "M"),
        (1000f, "K"),
    ];

    /// <summary>
    /// One decimal and a magnitude letter from a thousand up ("1.5K", "2.0M"), a plain number
    /// below. The letter is picked before rounding, so 999 999 reads "1000.0K" and 999.96 reads
    /// "1000.0".
    /// </summary>
    public static string Short(float amount)
    {
        foreach (var (unit, letter) in Units)
        {
            if (amount >= unit) return OneDecimal(amount / unit) + letter;
        }
        return IsNearlyWhole(amount)
            ? amount.ToString("0", CultureInfo.InvariantCulture)
            : OneDecimal(amount);
    }

    private static string OneDecimal(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);

    // Whole up to float noise: money that has been added up in small fractions still reads "7", not "7.0".
    private static bool IsNearlyWhole(float amount)
    {
        float rounded = MathF.Round(amount, MidpointRounding.ToEven);
        float tolerance = MathF.Max(1e-6f * MathF.Max(MathF.Abs(amount), MathF.Abs(rounded)), 8 * float.Epsilon);
        return MathF.Abs(rounded - amount) < tolerance;
    }
}
