using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Looks;

namespace BusStop.Game.Rewards;

/// <summary>The calendar's week, Monday first, with today's tile marked each time it opens.</summary>
public sealed class CalendarWeek : Component
{
    public List<Image> days = new();

    protected override void OnEnable()
    {
        var today = ((int)world.Clock.Now.DayOfWeek + 6) % 7;
        for (var i = 0; i < days.Count; i++)
        {
            days[i].color = i == today ? Palette.Coin : Palette.Card;
            days[i].outlineColor = i == today ? Palette.CoinRim : Palette.CardRim;
        }
    }
}
