/*
 * Checks that Saturating.Add gives the plain sum when it fits an int and otherwise stops at the
 * nearer bound: int.MaxValue - 10 plus 100 gives int.MaxValue.
 */
using BusStop.Game.Progression;

namespace BusStop.Tests.Progression;

public sealed class SaturatingTests
{
    [Theory]
    [InlineData(100, 25, 125)]
    [InlineData(100, -30, 70)]
    [InlineData(int.MaxValue - 1, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 10, 100, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    public void Additions_saturate_instead_of_wrapping(int count, int amount, int sum) =>
        Assert.Equal(sum, Saturating.Add(count, amount));
}
