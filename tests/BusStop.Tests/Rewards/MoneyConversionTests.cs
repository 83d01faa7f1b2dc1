/*
 * Checks the exchange of stored money for cash, from the amounts the panel offers to what both
 * preferences hold after the button is pressed. Each test seeds the preferences, starts a menu
 * and, through Open, reaches the converter by the same money button a player uses. The labels and
 * the stored values are compared separately, so a screen that was not refreshed fails as well.
 */
using BusStop.Engine.Diagnostics;
using BusStop.Game.Progression;
using BusStop.Game.Rewards;
using BusStop.Tests.FrontEnd;

namespace BusStop.Tests.Rewards;

/// <summary>The menu's money exchange: whole thousands become cash, the cash saturates, the rest of the money stays.</summary>
public sealed class MoneyConversionTests
{
    private static MoneyConverter Open(MenuHost menu)
    {
        menu.Click(menu.Find("MoneyButton"));
        menu.Host.Step(0.5f);
        return menu.Host.FindFirst<MoneyConverter>()!;
    }

    /// <summary>
    /// One cash costs 1000 money. At three below the largest int, 9000 money offers 9 but only 3
    /// fit, so 3000 is taken and 6000 stays. In the last row 3e12 would make 3e9 cash, more than an
    /// int holds, so the offer itself is capped.
    /// </summary>
    public static TheoryData<float, int?, int, int, float> Conversions() => new()
    {
        // money, stored cash (null: never stored), cash shown, cash after, money after
        { 2999.9f, 40, 2, 42, 999.9f },
        { 5000f, null, 5, 105, 0f },                                    // an absent cash reads 100 here
        { 1000f, int.MaxValue - 3, 1, int.MaxValue - 2, 0f },
        { 9000f, int.MaxValue - 3, 9, int.MaxValue, 6000f },           // only what the cash can take
        { 3e12f, 0, int.MaxValue, int.MaxValue, 3e12f - int.MaxValue * 1000f },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void Whole_thousands_become_cash_and_what_cash_cannot_take_stays_money(float money, int? cash, int offered, int cashAfter, float moneyAfter)
    {
        using var menu = MenuHost.Start(h =>
        {
            h.Prefs.SetFloat("Money", money);
            // A null row leaves the key unwritten, which differs from storing 0: the absent key is
            // read as 100, so 5 more make 105.
            if (cash is { } c) h.Prefs.SetInt("Cash", c);
        });
        var converter = Open(menu);
        Assert.Equal(offered.ToString(), converter.ConvertedCashText!.text);
        Assert.Equal(MoneyFormat.Short(money), converter.MoneyText!.text);

        menu.Click(converter.ConvertButton!.gameObject);
        menu.Host.Step(0.2f);

        Assert.Equal(cashAfter, menu.Host.Prefs.GetInt("Cash"));
        Assert.Equal(cashAfter.ToString(), menu.Menu.CashText!.text);
        // The tolerance grows with the amount, as a float is coarser at large values: 0.01 up to a
        // million, about 8,500 for the 8.5e11 left in the last row.
        Assert.Equal(moneyAfter, menu.Host.Prefs.GetFloat("Money"), 0.01f * MathF.Max(1, moneyAfter / 1e6f));
        Assert.Equal(MoneyFormat.Short(menu.Host.Prefs.GetFloat("Money")), menu.Find("MoneyButton").GetComponentInChildren<BusStop.Engine.UI.Text>()!.text);
        Assert.True(menu.Host.FindAll<BusStop.Engine.UI.Image>().Any(i => i.gameObject.name == "FlyingCoin"), "coins fly to the cash");
    }

    [Fact]
    public void Less_than_a_thousand_offers_nothing_and_the_button_is_off()
    {
        // One below the price of a single cash, the largest whole amount that buys nothing.
        using var menu = MenuHost.Start(h => { h.Prefs.SetInt("UnlockedLevels", 4); h.Prefs.SetFloat("Money", 999f); });
        var converter = Open(menu);

        Assert.Equal("0", converter.ConvertedCashText!.text);
        Assert.Equal("999", converter.MoneyText!.text);
        Assert.False(converter.ConvertButton!.interactable);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(4, true)]
    public void The_money_counter_shows_once_the_tycoon_is_open_or_there_is_money(int unlocked, bool shown)
    {
        using (var menu = MenuHost.Start(h => h.Prefs.SetInt("UnlockedLevels", unlocked)))
            Assert.Equal(shown, menu.Find("MoneyButton").activeSelf);
        // No unlocked levels are stored here, so the 12 money alone must bring the counter up.
        using var rich = MenuHost.Start(h => h.Prefs.SetFloat("Money", 12f));
        Assert.True(rich.Find("MoneyButton").activeSelf);
    }

    [Theory]
    [InlineData("nan")]
    [InlineData("negative")]
    [InlineData("text")]
    public void Stored_money_that_is_no_amount_counts_as_none_and_is_logged(string stored)
    {
        using var menu = MenuHost.Start(h =>
        {
            if (stored == "nan") h.Prefs.SetFloat("Money", float.NaN);
            else if (stored == "negative") h.Prefs.SetFloat("Money", -5000f);
            else h.Prefs.SetString("Money", "lots");
            h.Prefs.SetInt("Cash", 70);
            // These values count as no money, so the button that Open presses is there only
            // because enough levels are unlocked.
            h.Prefs.SetInt("UnlockedLevels", 4);
        });
        var converter = Open(menu);
        // Pressed although it is switched off; the cash must still be the 70 stored above.
        menu.Click(converter.ConvertButton!.gameObject);

        Assert.Equal("0", converter.MoneyText!.text);
        Assert.False(converter.ConvertButton.interactable);
        Assert.Equal(70, menu.Host.Prefs.GetInt("Cash"));
        // The message has to name the key in quotes, and a level above warning is accepted too.
        Assert.Contains(menu.Host.Log.Lines, l => l.Level >= LogLevel.Warning && l.Text.Contains("\"Money\""));
    }
}
