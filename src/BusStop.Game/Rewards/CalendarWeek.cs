using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Looks;
using BusStop.Game.Services;

namespace BusStop.Game.Rewards;

/// <summary>
/// The calendar's week, Monday first, with today's tile marked each time it opens, and a tick on
/// the day of this week whose free spin was taken last.
/// </summary>
public sealed class CalendarWeek : Component
{
    public List<Image> days = new();

    /// <summary>One tick per day tile, shown on the day whose spin was taken.</summary>
    public List<GameObject> claimed = new();

    protected override void OnEnable()
    {
        var now = world.Clock.Now;
        var today = ((int)now.DayOfWeek + 6) % 7;
        var claimedDay = ClaimedThisWeek(now, today);
        for (var i = 0; i < days.Count; i++)
        {
            days[i].color = i == today ? Palette.Coin : Palette.Card;
            days[i].outlineColor = i == today ? Palette.CoinRim : Palette.CardRim;
            if (i < claimed.Count) claimed[i].SetActive(i == claimedDay);
        }
    }

    // The day's wait starts when a free spin is taken: its local date is the claimed day.
    private int ClaimedThisWeek(DateTime now, int today)
    {
        if (!world.Prefs.HasKey(PrefKeys.DailySpinner) || StoredMoment.Read(world.Prefs.GetString(PrefKeys.DailySpinner, "")) is not { } utc) return -1;
        var local = (utc + (now - world.Clock.UtcNow)).Date;
        var offset = (int)(local - now.Date.AddDays(-today)).TotalDays;
        return offset is >= 0 and < 7 && local <= now.Date ? offset : -1;
    }
}
