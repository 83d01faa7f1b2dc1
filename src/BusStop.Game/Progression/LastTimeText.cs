using System.Globalization;

namespace BusStop.Game.Progression;

/// <summary>
/// The text form of "LastTime", the local date and time regeneration counts from. We write the
/// invariant round-trip form without an offset (the moment is local time, and the form reads back
/// the same on any machine and in any language); reading also takes the current culture's general
/// form, which older saves may hold.
/// </summary>
public static class LastTimeText
{
    public static string Format(DateTime localNow) =>
        DateTime.SpecifyKind(localNow, DateTimeKind.Unspecified).ToString("o", CultureInfo.InvariantCulture);

    /// <summary>Reads a stored moment; false when the text is no date and time in either form.</summary>
    public static bool TryParse(string text, out DateTime moment)
    {
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.None, out moment)) return true;
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out moment)) return true;
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment);
    }
}
