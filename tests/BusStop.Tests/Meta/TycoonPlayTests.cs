using Xunit.Abstractions;

namespace BusStop.Tests.Meta;

/// <summary>The tuning of the station, played headless by a simple player on fast-forwarded game time.</summary>
public sealed class TycoonPlayTests
{
    private readonly ITestOutputHelper output;

    public TycoonPlayTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void A_region_takes_minutes_of_play_not_seconds_or_hours()
    {
        using var t = TycoonHost.Start();
        var player = new SimplePlayer(t);

        player.Play(30 * 60);

        var met = player.ObjectivesMetAt;
        output.WriteLine($"objectives met after {string.Join(", ", met.Select(s => $"{s / 60:0.0} min"))}");
        Assert.Equal(2, met.Count);
        Assert.InRange(met[0] / 60, 3f, 8f);
        Assert.InRange((met[1] - met[0]) / 60, 6f, 15f);
        Assert.Equal(2, t.Host.Prefs.GetInt("area"));
    }

    // Late in the hour, in the last region, a minute of frames must cost what one earlier did:
    // nothing piles up from frame to frame (routines, tweens, objects, texts).
    [Fact]
    public void An_hour_of_play_keeps_the_money_finite_and_the_frame_flat()
    {
        using var t = TycoonHost.Start();
        var player = new SimplePlayer(t);
        player.Play(40 * 60);
        var objects = t.Host.World.AllObjects().Count;
        var early = AllocatedOverAMinute(t);

        player.Play(20 * 60);

        var late = AllocatedOverAMinute(t);
        output.WriteLine($"a minute of frames allocated {early} bytes after 40 minutes, {late} after an hour; money {t.Money:0}");
        Assert.True(double.IsFinite(t.Money) && t.Money > 0);
        Assert.All(t.Manager.buildings, b => Assert.True(double.IsFinite(b.moneyGenerated) && b.level <= b.maxLevel));
        Assert.Equal(objects, t.Host.World.AllObjects().Count);
        Assert.InRange(t.Host.World.Tweens.Count, 0, 40);
        Assert.True(late <= early * 1.25 + 20_000, $"a minute of frames allocated {early} bytes after 40 minutes and {late} after an hour");
    }

    private static long AllocatedOverAMinute(TycoonHost t)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        t.Host.Step(60f, 0.1f);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
