/*
 * Puts pipes, device links, byte-order marks and huge numbers where the game expects its advert,
 * remote value, settings and level files. `Odd` makes the strange file, `Within` runs the loader
 * under a time limit, and the warnings of the loggers gather in one list that the tests search.
 * The tests need a Unix system, since they use `mkfifo` and device paths.
 */
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Platform.RemoteConfig;
using BusStop.Game.Levels;
using BusStop.Game.Services.HouseAdverts;

namespace BusStop.Tests.Storage;

/// <summary>
/// Files put in place by hand that are not plain JSON files: named pipes and devices, a byte-order
/// mark, numbers beyond any double. Each is answered at once with a line naming the file, and
/// nothing else is lost.
/// </summary>
public sealed class OddFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("busstop-odd-").FullName;
    /// <summary>
    /// Stays empty, so a value found in `Config` can only come from the file in the data folder.
    /// </summary>
    private readonly string content = Directory.CreateTempSubdirectory("busstop-odd-content-").FullName;
    private readonly List<string> warnings = new();

    public void Dispose()
    {
        // Deleting the folder removes the links themselves and not the devices they point to.
        Directory.Delete(folder, recursive: true);
        Directory.Delete(content, recursive: true);
    }

    /// <summary>
    /// Each access makes a new logger, but all of them add to the one list. The lock is needed
    /// because the loaders may log from the pool thread that `Within` uses.
    /// </summary>
    private Logger Log => new(l => { if (l.Level == LogLevel.Warning) lock (warnings) warnings.Add(l.Text); });

    /// <summary>A named pipe nobody writes to, or a link to a device that never ends.</summary>
    public static TheoryData<string> OddKinds => new() { "named pipe", "/dev/zero", "/dev/urandom" };

    private string Odd(string name, string kind)
    {
        var path = Path.Combine(folder, name);
        // `mkfifo` answers 0 on success. For the other kinds the name of the kind is itself the
        // path that the link points to.
        if (kind == "named pipe") Assert.Equal(0, Mono.Unix.Native.Syscall.mkfifo(path, Mono.Unix.Native.FilePermissions.DEFFILEMODE));
        else File.CreateSymbolicLink(path, kind);
        return path;
    }

    // A reader that hangs on a pipe would hang the suite: it must answer within seconds.
    private static T Within<T>(Func<T> read)
    {
        // An exception thrown by the read would leave `Wait` wrapped in an `AggregateException`,
        // so a caller that expects one has to catch it inside the function it passes.
        var task = Task.Run(read);
        Assert.True(task.Wait(TimeSpan.FromSeconds(20)), "the read did not finish: the game would hang at its start");
        return task.Result;
    }

    [Theory]
    [MemberData(nameof(OddKinds))]
    public void A_service_file_that_is_no_plain_file_is_named_and_the_defaults_are_used(string kind)
    {
        var adverts = Odd(HouseAdSettings.FileName, kind);
        var remote = Odd(PublishedRemoteValues.FileName, kind);

        var settings = Within(() => HouseAdSettings.Load(folder, Log));
        var values = Within(() => PublishedRemoteValues.Load(content, folder, Log));

        // A collection normally equals only itself, so `Revenue` is set to the default instance
        // first; the comparison then covers the other settings.
        Assert.Equal(new HouseAdSettings(), settings with { Revenue = HouseAdSettings.DefaultRevenue });
        Assert.Empty(values.Config);
        Assert.Contains(warnings, w => w.StartsWith(adverts) && w.Contains("cannot be read"));
        Assert.Contains(warnings, w => w.StartsWith(remote) && w.Contains("cannot be read"));
    }

    [Theory]
    [MemberData(nameof(OddKinds))]
    public void A_settings_file_that_is_no_plain_file_is_kept_aside_and_the_game_starts_fresh(string kind)
    {
        var settings = Odd("settings.json", kind);

        var store = Within(() => new BusStop.Engine.Storage.PrefStore(settings, Log));

        Assert.Empty(store.Keys);
        Assert.StartsWith(settings + ".broken-", store.UnreadableFileKeptAs);
        // The path must be free again, so that a later save can put a normal file there.
        Assert.False(File.Exists(settings) || Directory.Exists(settings));
    }

    [Theory]
    [MemberData(nameof(OddKinds))]
    public void A_level_file_that_is_no_plain_file_is_refused_with_its_name(string kind)
    {
        var level = Odd("level_01.json", kind);

        // `Record.Exception` catches the refusal inside the task and returns it, which keeps its
        // own type for the check below.
        var refusal = Within(() => Record.Exception(() => LevelLoader.Load(level)));

        var error = Assert.Single(Assert.IsType<LevelFileException>(refusal).Errors);
        Assert.Contains(level, error.ToString());
    }

    [Fact]
    public void Service_files_saved_with_a_byte_order_mark_are_read()
    {
        // These three bytes are the UTF-8 byte-order mark. It is not part of JSON, so the loaders
        // have to skip it.
        var bom = new byte[] { 0xEF, 0xBB, 0xBF };
        File.WriteAllBytes(Path.Combine(folder, HouseAdSettings.FileName), [.. bom, .. "{ \"fillRate\": 0.25 }"u8]);
        File.WriteAllBytes(Path.Combine(folder, PublishedRemoteValues.FileName), [.. bom, .. "{ \"remoteConfig\": { \"AdDelay\": 12 } }"u8]);

        Assert.Equal(0.25, HouseAdSettings.Load(folder, Log).FillRate);
        Assert.Equal(12, PublishedRemoteValues.Load(content, folder, Log).Config["AdDelay"].DoubleValue);
        Assert.Empty(warnings);
    }

    /// <summary>
    /// Both texts are well-formed JSON numbers, but a double ends near 1.8e308, so the parser alone
    /// does not turn them down.
    /// </summary>
    [Theory]
    [InlineData("1e999")]
    [InlineData("-1e999")]
    public void A_delay_beyond_any_number_is_refused_with_a_line_and_the_rest_is_kept(string delay)
    {
        File.WriteAllText(Path.Combine(folder, HouseAdSettings.FileName), $"{{ \"loadDelaySeconds\": {delay}, \"fillRate\": 0.5 }}");
        File.WriteAllText(Path.Combine(folder, PublishedRemoteValues.FileName), $"{{ \"remoteConfig\": {{ \"AdDelay\": {delay}, \"OpenAd\": false }} }}");

        var settings = HouseAdSettings.Load(folder, Log);
        var values = PublishedRemoteValues.Load(content, folder, Log);

        Assert.Equal(new HouseAdSettings().LoadDelaySeconds, settings.LoadDelaySeconds);
        Assert.Equal(0.5, settings.FillRate);
        // The remote key is left out altogether, whereas the advert setting above goes back to its
        // default.
        Assert.False(values.Config.ContainsKey("AdDelay"));
        // A JSON boolean is kept as text, here "false".
        Assert.Equal("false", values.Config["OpenAd"].StringValue);
        Assert.Contains(warnings, w => w.Contains("loadDelaySeconds"));
        Assert.Contains(warnings, w => w.Contains("AdDelay"));
    }
}
