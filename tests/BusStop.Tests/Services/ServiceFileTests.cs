/*
 * Checks that a bad advert settings file or an analytics log that cannot be written costs a
 * warning and nothing more. The settings tests go through `Load`, which writes a text into a
 * temporary folder, has `HouseAdSettings` read it and hands back the settings, the log and the
 * file's text afterwards. The analytics test plays and wins a level on a host whose log path is
 * blocked.
 */
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Platform.Analytics;
using BusStop.Game.Services.HouseAdverts;
using BusStop.Tests.Support;

namespace BusStop.Tests.Services;

/// <summary>The advert settings file and the analytics logs when they are not as they should be: a clear line, the defaults, and a game that goes on.</summary>
public sealed class ServiceFileTests
{
    [Fact]
    public void The_advert_settings_file_sets_what_it_names_and_each_bad_value_falls_back_to_its_default()
    {
        // The values fail in different ways: "soon" is no number, -3 is a number out of range,
        // "free" is a bad entry inside a nested object and "colour" is an unknown key. The good
        // values beside them must still be taken.
        var (settings, log, file, _) = Load("""
            {
              "fillRate": 0.5,
              "loadDelaySeconds": "soon",
              "rewardedSeconds": 9,
              "skipAfterSeconds": -3,
              "network": false,
              "revenue": { "INTER": 0.5, "BANNER": "free" },
              "colour": "red"
            }
            """);
        var defaults = new HouseAdSettings();

        Assert.Equal((0.5, defaults.LoadDelaySeconds, 9.0, defaults.SkipAfterSeconds, false), (settings.FillRate, settings.LoadDelaySeconds, settings.RewardedSeconds, settings.SkipAfterSeconds, settings.Network));
        Assert.Equal((0.5, HouseAdSettings.DefaultRevenue["BANNER"]), (settings.RevenueOf("INTER"), settings.RevenueOf("BANNER")));
        // The warning must begin with the file's path, and the colon in the searched text ties a
        // top-level key to the place right after it.
        foreach (var key in new[] { ": loadDelaySeconds", ": skipAfterSeconds", "revenue.BANNER", ": colour" })
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith(file, StringComparison.Ordinal) && l.Text.Contains(key, StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows are JSON that is cut off, valid JSON whose top level is no object, and an empty
    /// file.
    /// </summary>
    [Theory]
    [InlineData("{ \"fillRate\": ")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void An_unreadable_advert_settings_file_is_reported_kept_as_it_is_and_the_defaults_used(string text)
    {
        var (settings, log, _, after) = Load(text);

        Assert.Equal(new HouseAdSettings().FillRate, settings.FillRate);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("adverts.json: cannot be read", StringComparison.Ordinal));
        Assert.Equal(text, after);
    }

    [Fact]
    public void An_analytics_log_that_cannot_be_written_is_reported_once_and_the_game_goes_on()
    {
        // The folder has to be there before `StartServices`, so that the log's path is already
        // taken when the service first writes to it.
        using var level = Progression.LevelScreen.Load(prepare: h =>
        {
            Directory.CreateDirectory(Path.Combine(h.DataFolder, LocalProgressAnalytics.FileName)); // a folder where the file should be
            h.StartServices();
        });
        Progression.LevelScreen.Win(level);
        // The failed write must have finished before the log is searched, or the single warning
        // might not be there yet.
        level.Host.SecondAnalytics.Events.WaitUntilWritten(); // as the next frame would

        Assert.True(level.Game.levelWon);
        Assert.Equal(1, level.Host.Prefs.GetInt("LevelNumber"));
        Assert.Single(level.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(LocalProgressAnalytics.FileName + ": cannot be written", StringComparison.Ordinal));
        Assert.Contains("level_0_complete", SentEvents.First(level.Host)); // the other services still get theirs
    }

    private static (HouseAdSettings settings, Logger log, string file, string after) Load(string text)
    {
        var folder = Directory.CreateTempSubdirectory("busstop-test-").FullName;
        try
        {
            var file = Path.Combine(folder, HouseAdSettings.FileName);
            File.WriteAllText(file, text);
            var log = new Logger();
            var settings = HouseAdSettings.Load(folder, log);
            // The text is read back before `finally` deletes the folder, so the returned path
            // serves only for comparison with log lines.
            return (settings, log, file, File.ReadAllText(file));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
