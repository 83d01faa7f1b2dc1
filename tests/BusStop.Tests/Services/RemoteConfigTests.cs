using BusStop.Game.Hosting;
using BusStop.Game.Services;

namespace BusStop.Tests.Services;

/// <summary>
/// The remote-configuration facade: fixed answers until it is initialised, one fetch per launch,
/// the served values once the fetch (which ends on a worker thread) has been activated, and the
/// defaults when the fetch fails.
/// </summary>
public sealed class RemoteConfigTests
{
    private const string Loaded = "RemoteConfig::Remote data loaded and ready";

    [Fact]
    public void Before_initialisation_every_accessor_answers_its_fall_back()
    {
        using var host = new HeadlessHost();
        var remote = host.World.CreateObject("RemoteValues").AddComponent<RemoteValues>();
        remote.AdIds = "authored-ids";

        Assert.True(remote.isFloorIDEnabled());
        Assert.True(remote.isOpenAdEnabled());
        Assert.Equal(0, remote.ModeNumberPos());
        Assert.Equal("authored-ids", remote.ReturnAdIds());
        Assert.False(remote.isDealayCompleteForAds());
    }

    [Fact]
    public void Initialised_it_fetches_once_and_answers_the_served_values()
    {
        using var host = new HeadlessHost();
        File.WriteAllText(Path.Combine(host.DataFolder, "remote-values.json"), """{ "remoteConfig": { "AdDelay": 5, "OpenWorldModeTest": 2, "FloorID": false } }""");
        host.StartServices();
        var remote = RemoteValues.Instance!;
        remote.iniliaze();
        WaitForLine(host, Loaded);

        Assert.Single(host.Log.Lines, l => l.Text == "RemoteConfig::Fetching data...");
        Assert.Contains(host.Log.Lines, l => l.Text == "RemoteConfig::Fetch completed successfully!");
        Assert.False(remote.isFloorIDEnabled());
        Assert.True(remote.isOpenAdEnabled());
        Assert.Equal(2, remote.ModeNumberPos());
        Assert.True(remote.isDealayCompleteForAds()); // the span starts at the minimum date
        Assert.False(remote.isDealayCompleteForAds());
        host.Clock.Advance(TimeSpan.FromSeconds(5.5));
        Assert.True(remote.isDealayCompleteForAds());
        host.Clock.Set(host.Clock.UtcNow - TimeSpan.FromDays(1)); // the clock set back a day
        Assert.True(remote.isDealayCompleteForAds());
    }

    [Fact]
    public void A_failed_fetch_is_logged_and_the_defaults_stay()
    {
        using var host = new HeadlessHost();
        host.Network.IsReachable = false;
        host.StartServices();
        WaitForLine(host, "RemoteConfig::Fetch failed for unknown reason");
        var remote = RemoteValues.Instance!;

        Assert.Contains(host.Log.Lines, l => l.Text == "RemoteConfig::Fetch encountered an error.");
        Assert.Equal(1, remote.ModeNumberPos());
        Assert.Equal(remote.AdIds, remote.ReturnAdIds());
    }

    // The fetch ends on a worker thread, which takes real time however fast the frames run.
    private static void WaitForLine(HeadlessHost host, string start)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!host.Log.Lines.Any(l => l.Text.StartsWith(start, StringComparison.Ordinal)))
        {
            Assert.True(DateTime.UtcNow < deadline, "no log line " + start);
            Thread.Sleep(5);
        }
    }
}
