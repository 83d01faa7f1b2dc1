using System.Globalization;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Progression;

namespace BusStop.Game.Rewards;

/// <summary>Writes the cash into the daily-reward calendar's coin label each time the calendar opens.</summary>
public sealed class CoinUpdate : Component
{
    /// <summary>The calendar's coin label.</summary>
    public Text? coinLabel;

    protected override void OnEnable()
    {
        if (coinLabel != null) coinLabel.text = CashAccount.Read(world.Prefs).ToString(CultureInfo.InvariantCulture);
    }
}
