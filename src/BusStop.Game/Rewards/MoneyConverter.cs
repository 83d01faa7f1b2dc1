using System.Globalization;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.FrontEnd;
using BusStop.Game.Progression;
using BusStop.Game.Services;

namespace BusStop.Game.Rewards;

/// <summary>The main menu's money-to-cash panel: a thousand money to one cash.</summary>
public sealed class MoneyConverter : Component
{
    public const float MoneyPerCash = 1000f;

    public Text? MoneyText;
    public Text? ConvertedCashText;
    public Button? ConvertButton;

    /// <summary>Runs after a conversion, with the cash it gave (the menu's coins and money label).</summary>
    public Action<int>? onConverted;

    protected override void Start() => ConvertButton?.onClick.AddListener(Convert);

    protected override void OnEnable() => UpdateUI();

    /// <summary>Shows the money, the cash it would give, and offers the conversion only when that is more than 0.</summary>
    public void UpdateUI()
    {
        var cash = ConvertMoneyIntoCash();
        if (MoneyText != null) MoneyText.text = MoneyFormat.Short(TycoonMoney.Read(world));
        if (ConvertedCashText != null) ConvertedCashText.text = cash.ToString(CultureInfo.InvariantCulture);
        if (ConvertButton != null) ConvertButton.interactable = cash > 0;
    }

    /// <summary>The whole cash the current money gives; money beyond what cash can count gives the most cash there is.</summary>
    public int ConvertMoneyIntoCash()
    {
        var money = TycoonMoney.Read(world);
        if (money < MoneyPerCash) return 0;
        return (int)Math.Min(Math.Floor(money / (double)MoneyPerCash), int.MaxValue);
    }

    /// <summary>
    /// Turns the whole thousands into cash. The cash balance saturates rather than wrapping, and only
    /// what it can still take is converted: the rest of the money, with the part under a thousand,
    /// stays for the next time.
    /// </summary>
    public void Convert()
    {
        var prefs = world.Prefs;
        var money = TycoonMoney.Read(world);
        var converted = (int)Math.Min(ConvertMoneyIntoCash(), Math.Max(0L, (long)PrefKeys.MaxCount - CashAccount.Read(prefs)));
        var cash = CashAccount.Add(prefs, converted);
        TycoonMoney.Write(world, (float)Math.Max(0, money - (double)converted * MoneyPerCash));
        if (MainMenuManager.instance?.CashText is { } cashText) cashText.text = cash.ToString(CultureInfo.InvariantCulture);
        UpdateUI();
        if (converted > 0) onConverted?.Invoke(converted);
    }
}
