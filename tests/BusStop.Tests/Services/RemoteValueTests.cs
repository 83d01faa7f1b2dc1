/*
 * Checks the path of a remote value from text to the static fields that `EventLogs` and
 * `AdsManagerWrapper` expose. Two theories call the parsers of `RemoteValueRow` directly. The
 * other tests build a `HeadlessHost`, sometimes put a `remote-values.json` into its data folder or
 * cut its network, then call `StartServices` and read the fields. The override and the network
 * state must be in place before `StartServices`, because the values are copied from then on. The
 * fields are reached through their types and not through the host, so these tests need a new host
 * to begin with the initial values.
 */
using BusStop.Engine.Diagnostics;
using BusStop.Game.Adverts;
using BusStop.Game.Hosting;
using BusStop.Game.Services;

namespace BusStop.Tests.Services;

/// <summary>
/// The second analytics service's remote values: how each text is read, what a first launch gets
/// from the values published with the game, what an override file in the data folder changes,
/// and what stays when the server is out of reach or a value is malformed.
/// </summary>
public sealed class RemoteValueTests
{
    /// <summary>
    /// Null means "not an integer", which keeps a bad text apart from a real 0. The text
    /// 99999999999 lies above the int limit of 2147483647 and must give null instead of a wrapped
    /// number, and a leading space is refused although `int.Parse` would accept it by default.
    /// </summary>
    [Theory]
    [InlineData("30", 30)]
    [InlineData("-5", -5)]
    [InlineData("+7", 7)]
    [InlineData("0", 0)]
    [InlineData("abc", null)]
    [InlineData("", null)]
    [InlineData(" 30", null)]
    [InlineData("3.5", null)]
    [InlineData("1e3", null)]
    [InlineData("99999999999", null)]
    [InlineData("-", null)]
    [InlineData("\u0663", null)] // a digit of another script
    public void A_strict_integer_is_decimal_digits_with_an_optional_sign(string text, int? value) =>
        Assert.Equal(value, RemoteValueRow.ParseStrictInteger(text));

    /// <summary>
    /// The row " true" matters because `bool.TryParse` ignores surrounding white space, so a plain
    /// call to it would fail here.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("False", false)]
    [InlineData("yes", null)]
    [InlineData("1", null)]
    [InlineData(" true", null)]
    [InlineData("", null)]
    public void A_strict_flag_is_true_or_false_in_any_case(string text, bool? value) =>
        Assert.Equal(value, RemoteValueRow.ParseStrictFlag(text));

    [Fact]
    public void A_first_launch_plays_with_the_published_values()
    {
        using var host = new HeadlessHost();
        host.StartServices();

        Assert.True(EventLogs.remoteValuesCopied);
        Assert.True(EventLogs.showTutorials && EventLogs.bgMusicOn && EventLogs.lvlComp2xBtn && AdsManagerWrapper.CanShowBanner);
        Assert.False(EventLogs.lvlCompNoAnim);
        // The published delay of 150 differs from the 30 that a malformed text falls back to, so
        // this also shows that the published value was copied and not a default.
        Assert.Equal((10, 150, 180, 300, 4, 10), (EventLogs.remoteFillVal, EventLogs.interAdsDelay, EventLogs.interAdsMetaDelay, EventLogs.livesAddTime, EventLogs.unlockMetaGame, EventLogs.EnableAdsLevel));
    }

    [Fact]
    public void Out_of_reach_of_the_server_every_field_keeps_its_value_before_the_first_update()
    {
        using var host = new HeadlessHost();
        host.Network.IsReachable = false;
        host.StartServices();
        // Ten seconds of game time give a late copy its chance to happen; without them the checks
        // below could pass just because nothing had run yet.
        host.Step(10f);

        Assert.False(EventLogs.remoteValuesCopied);
        Assert.False(EventLogs.showTutorials || EventLogs.bgMusicOn || EventLogs.lvlComp2xBtn || AdsManagerWrapper.CanShowBanner);
        Assert.Equal((0, 0, 0), (EventLogs.remoteFillVal, EventLogs.interAdsDelay, EventLogs.interAdsMetaDelay));
        // This flag is true with nothing copied, so its initial value is on, unlike the four flags
        // above.
        Assert.True(AdsManagerWrapper.InternetCheck);
    }

    [Fact]
    public void A_malformed_value_takes_its_own_default_and_the_keys_after_it_are_still_copied()
    {
        using var host = WithOverride("""{ "analytics": { "AdsDelay": "abc", "AdsDelayInMeta": "45", "showTutorials": "FALSE", "ShowBanner": "yes", "InternetAvailabilityCheck": "false" } }""");
        host.StartServices();

        // 30 is the key's own default: neither the published 150 nor the 0 held before the first
        // update.
        Assert.Equal(30, EventLogs.interAdsDelay);
        Assert.Equal(45, EventLogs.interAdsMetaDelay);
        Assert.False(EventLogs.showTutorials);
        Assert.False(AdsManagerWrapper.CanShowBanner); // a tolerant flag: anything but "true" is off
        Assert.False(AdsManagerWrapper.InternetCheck);
        Assert.True(EventLogs.remoteValuesCopied);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("\"AdsDelay\" is \"abc\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows break the file at three depths: one value of the wrong shape, a whole section of
    /// the wrong shape, and JSON that is cut off. The second argument is the part of the warning
    /// that tells them apart.
    /// </summary>
    [Theory]
    [InlineData("""{ "analytics": { "AdsDelay": { "seconds": 5 }, "AdsDelayInMeta": 12 } }""", "analytics.AdsDelay")]
    [InlineData("""{ "analytics": [1, 2] }""", "analytics")]
    [InlineData("""{ "analytics": { "AdsDelay": "5" """, "cannot be read")]
    public void A_broken_override_file_is_reported_by_file_and_key_and_the_published_values_stand(string file, string named)
    {
        using var host = WithOverride(file);
        host.StartServices();

        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("remote-values.json", StringComparison.Ordinal) && l.Text.Contains(named, StringComparison.Ordinal));
        // An object in place of a value is turned down while the file is read, so the published
        // 150 stands. The text "abc" gets past that step, fails as an integer later and gives 30
        // instead.
        Assert.Equal(150, EventLogs.interAdsDelay);
        Assert.True(EventLogs.showTutorials);
        Assert.Equal(file, File.ReadAllText(Path.Combine(host.DataFolder, "remote-values.json")));
    }

    [Fact]
    public void The_fill_limit_is_ten_until_the_service_has_initialised_then_the_remote_one_but_never_below_one()
    {
        using var host = WithOverride("""{ "analytics": { "LoaderFillLimit": "0" } }""");
        // Nothing has been copied yet, so this 10 comes from `FillValue` itself and not from the
        // remote field.
        Assert.Equal(10, EventLogs.FillValue(host.World));

        host.StartServices();
        // The override "0" is a valid integer and is copied as such; `FillValue` raises it to 1
        // when it is read.
        Assert.Equal(1, EventLogs.FillValue(host.World));
        EventLogs.remoteFillVal = 7;
        Assert.Equal(7, EventLogs.FillValue(host.World));
    }

    // The server's values are read when the services first ask for them, so the file can follow the host.
    private static HeadlessHost WithOverride(string json)
    {
        // The caller owns the returned host and must dispose it.
        var host = new HeadlessHost();
        File.WriteAllText(Path.Combine(host.DataFolder, "remote-values.json"), json);
        return host;
    }
}
