using BusStop.Game.Progression;

namespace BusStop.Tests.Progression;

public class MoneyTextTests
{
    public static TheoryData<float, string> Amounts() => new()
    {
        { 0f, "0" },
        { 7.5f, "7.5" },
        { 999f, "999" },
        { 999.96f, "1000.0" },          // below a thousand no letter, and it is not whole
        { 7.0000005f, "7" },            // float noise on a whole amount
        { 0.5f, "0.5" },
        { 1000f, "1.0K" },
        { 1500f, "1.5K" },
        { 999_999f, "1000.0K" },        // the letter is chosen before the rounding
        { 1e6f, "1.0M" },
        { 2e6f, "2.0M" },
        { 3e9f, "3.0B" },
        { 999_999_995_904f, "1.0T" },   // the float nearest 10^12 sits just below it
        { 4.25e12f, "4.3T" },
        { 1e15f, "1.0Q" },
        { 2e18f, "2000.0Q" },           // nothing above Q: the number grows
        { -3f, "-3" },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void Short_text_picks_the_unit_then_rounds(float amount, string expected)
    {
        Assert.Equal(expected, MoneyFormat.Short(amount));
    }
}
