using System.Globalization;

namespace BusStop.Game.Rewards;

/// <summary>
/// A moment kept as text: a signed 64-bit number in decimal whose bits 0-61 count the universal
/// time in 100-nanosecond ticks from the year 1, with bit 63 set for a moment read from the local
/// clock and bit 62 for one read from the universal clock.
/// </summary>
public static class StoredMoment
{
    private const long LocalFlag = long.MinValue;        // bit 63
    private const long UniversalFlag = 1L << 62;
    private const long TicksMask = (1L << 62) - 1;

    /// <summary>The text of the universal instant <paramref name="utc"/>, marked as taken from the local clock or the universal one.</summary>
    public static string Write(DateTime utc, bool local)
    {
        var packed = utc.Ticks | (local ? LocalFlag : UniversalFlag);
        return packed.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The universal instant kept in <paramref name="text"/>, or null when it is no such moment.</summary>
    public static DateTime? Read(string text)
    {
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var packed)) return null;
        var ticks = packed & TicksMask;
        if (ticks > DateTime.MaxValue.Ticks) return null;
        return new DateTime(ticks, DateTimeKind.Utc);
    }
}
