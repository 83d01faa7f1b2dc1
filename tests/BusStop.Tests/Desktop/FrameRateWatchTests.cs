using BusStop.Desktop.Hosting;

namespace BusStop.Tests.Desktop;

/// <summary>When the automatic multisampling choice gives up: only a frame rate that stays low, never a settling start or one slow stretch.</summary>
public sealed class FrameRateWatchTests
{
    /// <param name="spans">Frame rates held for 3 s each after the settling time, at a target of 90.</param>
    [Theory]
    [InlineData(new[] { 90.0, 90, 90, 90 }, -1)]
    [InlineData(new[] { 40.0, 40, 40 }, 1)]
    [InlineData(new[] { 40.0, 90, 40, 90, 40 }, -1)]
    [InlineData(new[] { 90.0, 60, 70 }, 2)]
    [InlineData(new[] { 75.0, 75, 75 }, -1)]
    public void Two_slow_spans_in_a_row_say_the_rate_cannot_hold(double[] spans, int toldInSpan)
    {
        var watch = new FrameRateWatch();
        Run(watch, 40, FrameRateWatch.SettleSeconds);

        var told = -1;
        for (var i = 0; i < spans.Length; i++)
            if (Run(watch, spans[i], FrameRateWatch.SpanSeconds) && told < 0) told = i;

        Assert.Equal(toldInSpan, told);
    }

    [Fact]
    public void It_tells_once()
    {
        var watch = new FrameRateWatch();
        var times = Enumerable.Range(0, 8).Count(_ => Run(watch, 50, FrameRateWatch.SpanSeconds));

        Assert.Equal(1, times);
        Assert.InRange(watch.SlowRate, 49, 51);
    }

    [Theory]
    [InlineData(40, true)]
    [InlineData(55, false)]
    public void An_uncapped_game_is_held_to_sixty_frames_a_second(double rate, bool told)
    {
        var watch = new FrameRateWatch();

        Assert.Equal(told, Enumerable.Range(0, 6).Select(_ => Run(watch, rate, FrameRateWatch.SpanSeconds, target: 0)).ToList().Contains(true));
    }

    private static bool Run(FrameRateWatch watch, double rate, double seconds, int target = 90)
    {
        var told = false;
        for (var f = 0; f < (int)Math.Round(rate * seconds); f++) told |= watch.Add(1 / rate, target);
        return told;
    }
}
