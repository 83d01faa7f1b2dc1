using BusStop.Desktop.Hosting;
using BusStop.Engine.Diagnostics;
using BusStop.Game.Hosting;

namespace BusStop.Tests.Desktop;

/// <summary>
/// The console shows what someone must act on; the ordinary events the game writes at error level
/// ("LEVEL COMPLETE!", an advert called, the services' readiness) stay in the log as written.
/// </summary>
public sealed class ConsoleLogTests
{
    [Fact]
    public void A_won_level_and_its_interstitial_stay_off_the_console_but_keep_their_level_in_the_log()
    {
        using var host = new HeadlessHost();
        var ads = host.StartServices();
        host.Clock.Advance(TimeSpan.FromSeconds(Game.Services.EventLogs.interAdsDelay + 1));
        ads.ShowInterstitial(12, "Complete", false);

        var routine = host.Log.Lines.Where(l => l.Text is "AD Inter Called" or "True").ToList();
        Assert.NotEmpty(routine);
        Assert.All(routine, l => Assert.Equal(LogLevel.Error, l.Level));
        Assert.All(routine, l => Assert.False(ConsoleLog.Shows(l, verbose: false)));
    }

    [Theory]
    [InlineData(LogLevel.Error, false, false, true)]
    [InlineData(LogLevel.Warning, false, false, true)]
    [InlineData(LogLevel.Info, false, false, false)]
    [InlineData(LogLevel.Error, true, false, false)]
    [InlineData(LogLevel.Error, true, true, true)]
    [InlineData(LogLevel.Info, false, true, true)]
    public void The_console_shows_warnings_and_errors_that_are_not_routine_unless_verbose(LogLevel level, bool routine, bool verbose, bool shown) =>
        Assert.Equal(shown, ConsoleLog.Shows(new LogLine(level, "x", routine), verbose));
}
