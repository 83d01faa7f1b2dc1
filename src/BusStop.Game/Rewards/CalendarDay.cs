using System.Globalization;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;

namespace BusStop.Game.Rewards;

/// <summary>The calendar button's page: today's day of the month, each time it shows.</summary>
public sealed class CalendarDay : Component
{
    public Text? day;

    protected override void OnEnable()
    {
        if (day != null) day.text = world.Clock.Now.Day.ToString(CultureInfo.InvariantCulture);
    }
}
