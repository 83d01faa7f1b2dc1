namespace BusStop.Game.Progression;

/// <summary>
/// The level reward and the garage prices, from the four economy constants of a level scene.
/// Powers and sums are taken in single precision and only then rounded, half to even, so the
/// numbers match what the players have been shown so far (12.5 gives 12, 13.5 gives 14).
/// </summary>
public static class LevelEconomy
{
    /// <summary>Every garage shows the second bus at this price, whatever the constants.</summary>
    public const int SecondBusPrice = 250;

    /// <summary>
    /// Cash paid for completing a level when the stored progression stood at
    /// <paramref name="levelBefore"/> (0-based): <paramref name="contants"/> for the first level,
    /// otherwise levelBefore ^ progressionFactor + contants × (levelBefore + 1).
    /// </summary>
    public static int Reward(int contants, float progressionFactor, int levelBefore)
    {
        var levelAfter = (long)levelBefore + 1;
        if (levelAfter == 1) return contants;
        return RoundToCash(MathF.Pow(levelBefore, progressionFactor) + (float)(contants * levelAfter));
    }

    /// <summary>Price of garage bus <paramref name="index"/> (1 and up; bus 0 is owned from the start).</summary>
    public static int BusPrice(int index, float costFactor, int baseCost)
    {
        if (index == 1) return SecondBusPrice;
        // The base term stays three base costs for every bus from the third on; only the power grows.
        return RoundToCash(MathF.Pow(index + 1, costFactor) + (float)(3L * baseCost));
    }

    /// <summary>Price of environment 1 or 2 (environment 0 is owned from the start).</summary>
    public static int EnvironmentPrice(int index, float costFactor, int baseCost) => index switch
    {
        1 => RoundToCash(MathF.Pow(2f, costFactor) + (float)(2L * baseCost)),
        2 => RoundToCash(MathF.Pow(2f, 2f * costFactor) + (float)(4L * baseCost)),
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "Only environments 1 and 2 have a price."),
    };

    /// <summary>
    /// Rounds a single-precision amount to whole cash, half to even. Amounts beyond the range of
    /// cash saturate at its ends and NaN counts as 0, so extreme constants never wrap a price
    /// round to a negative number.
    /// </summary>
    public static int RoundToCash(float amount)
    {
        if (float.IsNaN(amount)) return 0;
        var rounded = Math.Round((double)amount, MidpointRounding.ToEven);
        return rounded >= int.MaxValue ? int.MaxValue : rounded <= int.MinValue ? int.MinValue : (int)rounded;
    }
}
