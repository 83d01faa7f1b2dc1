namespace BusStop.Game.Services;

/// <summary>How long ago the last advert was, for the pacing of the next one.</summary>
public static class AdvertPacing
{
    /// <summary>
    /// Seconds from <paramref name="lastAdvert"/> to <paramref name="now"/>. A last advert ahead
    /// of the clock (the clock was set back) counts as long ago: otherwise pacing would hold every
    /// advert back until the clock passed that moment again, a day or more.
    /// </summary>
    public static double SecondsSince(DateTime lastAdvert, DateTime now)
    {
        var seconds = (now - lastAdvert).TotalSeconds;
        return seconds < 0 ? double.PositiveInfinity : seconds;
    }
}
