using BusStop.Game.Progression;

namespace BusStop.Tests.Progression;

public sealed class LevelEconomyTests
{
    public static TheoryData<int, float, int, int> Rewards() => new()
    {
        // contants, progression factor, stored level before, reward
        { 10, 2f, 3, 49 },          // 3² + 10 × 4
        { 10, 2f, 0, 10 },          // the first level pays the constant...
        { 10, 7.5f, 0, 10 },        // ...whatever the factor
        { 10, 2f, 1, 21 },          // 1 + 2 × 10
        { 4, -1f, 2, 12 },          // 0.5 + 12 = 12.5, to the even 12
        { 3, -1f, 2, 10 },          // 0.5 + 9 = 9.5, to the even 10
        { 25, 1.5f, 9, 277 },       // the shipped constants at level 10
        // In single precision 2^24 + 1 is not representable: the sum stays at 2^24.
        { 1, 0f, 16_777_216, 16_777_216 },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void The_level_reward_is_the_power_plus_the_steps_rounded_half_to_even(int contants, float factor, int levelBefore, int reward) =>
        Assert.Equal(reward, LevelEconomy.Reward(contants, factor, levelBefore));

    [Theory]
    [InlineData(12.5f, 12)]
    [InlineData(13.5f, 14)]
    [InlineData(-2.5f, -2)]
    [InlineData(12.4999f, 12)]
    [InlineData(float.NaN, 0)]
    [InlineData(3e9f, int.MaxValue)]
    [InlineData(-3e9f, int.MinValue)]
    public void Amounts_round_half_to_even_and_saturate_at_the_ends_of_cash(float amount, int cash) =>
        Assert.Equal(cash, LevelEconomy.RoundToCash(amount));

    [Fact]
    public void A_reward_too_big_for_cash_saturates_instead_of_wrapping() =>
        Assert.Equal(int.MaxValue, LevelEconomy.Reward(int.MaxValue, 1f, 5));

    [Theory]
    [InlineData(1, 0f, 500, 250)]      // bus 1 costs 250 whatever the constants
    [InlineData(1, 9f, 100_000, 250)]
    [InlineData(2, 0f, 500, 1501)]     // cost factor 0: 1 + 3 × base for every bus from 2 on
    [InlineData(8, 0f, 500, 1501)]
    [InlineData(2, 4f, 500, 1581)]     // 3⁴ + 1500
    [InlineData(4, 4f, 500, 2125)]     // 5⁴ + 1500: the base term does not grow with the bus
    [InlineData(3, -0.5f, 3, 10)]      // 0.5 + 9 = 9.5, to the even 10
    public void Bus_prices(int bus, float costFactor, int baseCost, int price) =>
        Assert.Equal(price, LevelEconomy.BusPrice(bus, costFactor, baseCost));

    [Theory]
    [InlineData(1, 0f, 500, 1001)]     // cost factor 0: 1 + 2 × base
    [InlineData(2, 0f, 500, 2001)]     // and 1 + 4 × base
    [InlineData(1, 4f, 500, 1016)]     // 2⁴ + 1000
    [InlineData(2, 4f, 500, 2256)]     // 4⁴ + 2000
    [InlineData(1, -1f, 6, 12)]        // 0.5 + 12 = 12.5, to the even 12
    public void Environment_prices(int environment, float costFactor, int baseCost, int price) =>
        Assert.Equal(price, LevelEconomy.EnvironmentPrice(environment, costFactor, baseCost));
}
