using System.Globalization;
using BusStop.Engine.Timing;

namespace BusStop.Game.Progression;

/// <summary>
/// The text form of "LastTime", the moment regeneration counts from. It is written as a universal
/// moment in the invariant round-trip form ("2027-01-04T04:00:00.0000000Z"), so moving the time
/// zone neither refills the lives nor restarts the countdown, and it reads back the same on any
/// machine and in any language. Older saves hold a local date and time without an offset (in the
/// round-trip form, or the culture's general form); such a text is read in the zone the game
/// runs in now, once, and the reader writes it back universal.
/// </summary>
public static class LastTimeText
{
    /// <summary>The text of <paramref name="utc"/>, a universal moment.</summary>
    public static string Format(DateTime utc) =>
        DateTime.SpecifyKind(utc.Kind == DateTimeKind.Local ? utc.ToUniversalTime() : utc, DateTimeKind.Utc).ToString("o", CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a stored moment as a universal one; <paramref name="oldLocalForm"/> is true when the
    /// text held a local time of the old form, read with <paramref name="localOffset"/>. False when
    /// the text is no date and time in any form.
    /// </summary>
    public static bool TryParse(string text, TimeSpan localOffset, out DateTime utc, out bool oldLocalForm)
    {
        oldLocalForm = false;
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var moment) && moment.Kind != DateTimeKind.Unspecified)
        {
            utc = moment.ToUniversalTime();
            return true;
        }
        oldLocalForm = true;
        var read = DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.None, out moment)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out moment)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment);
        utc = read ? DateTime.SpecifyKind(moment - localOffset, DateTimeKind.Utc) : default;
        return read;
    }

    /// <summary>The zone offset of <paramref name="clock"/>'s local time, to whole minutes.</summary>
    public static TimeSpan LocalOffset(IClock clock) => TimeSpan.FromMinutes(Math.Round((clock.Now - clock.UtcNow).TotalMinutes));
}
