using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Services;
using BusStop.Game.Progression;

namespace BusStop.Game.Rewards;

/// <summary>
/// The menu's money counter: the tycoon money in its short form. It shows once the tycoon is open
/// or there is money to convert.
/// </summary>
public sealed class MoneyLabel : Component
{
    public Text? label;

    /// <summary>The progression number ("LevelNumber") from which the counter shows without money.</summary>
    public int showFromLevelNumber;

    protected override void Start()
    {
        var money = TycoonMoney.Read(world);
        gameObject.SetActive(money > 0 || world.Prefs.GetInt(PrefKeys.LevelNumber, 0) >= showFromLevelNumber);
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (label != null) label.text = MoneyFormat.Short(TycoonMoney.Read(world));
    }
}
