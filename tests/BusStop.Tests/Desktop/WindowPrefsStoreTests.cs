/*
 * Checks how the window's size and multisampling choice are saved, loaded and applied, and how the
 * command line overrides the choice. The file tests work in a temporary folder and share one log
 * with the store, so a test can load a file and then look in the log for the warning it caused.
 * The remaining tests need no file: they ask WindowPrefs or OptionsParser directly.
 */
using BusStop.Desktop.Hosting;
using BusStop.Desktop.Options;
using BusStop.Engine.Diagnostics;

namespace BusStop.Tests.Desktop;

/// <summary>The window's remembered size and multisampling choice: kept across runs, a bad field named and defaulted without losing the rest.</summary>
public sealed class WindowPrefsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own folder name and an empty
    /// log. The folder itself is not created here.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "busstop-window-" + Guid.NewGuid().ToString("N"));
    private readonly Logger log = new();

    public void Dispose()
    {
        // Cases that write no file have no folder to delete; the DirectoryNotFoundException this
        // raises is an IOException and is ignored.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    private WindowPrefs Read(string json)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, WindowPrefsStore.FileName), json);
        return new WindowPrefsStore(folder, log).Load();
    }

    [Fact]
    public void What_is_saved_is_read_back()
    {
        var store = new WindowPrefsStore(folder, log);
        var prefs = new WindowPrefs(new WindowSize(600, 900), Multisampling.On, MultisamplingHeld: false);

        // The folder does not exist yet, so saving works only if the store creates it.
        store.Save(prefs);

        Assert.Equal(prefs, store.Load());
    }

    /// <summary>
    /// The last column is a piece of the expected warning, or null for none. A missing field is no
    /// fault and gives no warning. A bad width costs the height too, since the size is defaulted as
    /// a whole, but "on" and false survive. The number "1" is refused as a choice, and text that
    /// breaks off gives all defaults.
    /// </summary>
    public static TheoryData<string, WindowPrefs, string?> Files() => new()
    {
        { """{ "width": 600, "height": 900 }""", new(new WindowSize(600, 900)), null },
        { """{ "width": 600, "height": 900, "multisampling": "off" }""", new(new WindowSize(600, 900), Multisampling.Off), null },
        { """{ "width": 600, "height": 900, "multisampling": "fast" }""", new(new WindowSize(600, 900)), "multisampling" },
        { """{ "width": 600, "height": 900, "multisampling": "1" }""", new(new WindowSize(600, 900)), "multisampling" },
        { """{ "width": 600, "height": 900, "multisamplingHeld": "no" }""", new(new WindowSize(600, 900)), "multisamplingHeld" },
        { """{ "width": "wide", "height": 900, "multisampling": "on", "multisamplingHeld": false }""", new(WindowSize.Default, Multisampling.On, false), "width" },
        { """{ "width": 50, "height": 900 }""", WindowPrefs.Default, "window size" },
        { """{ "width": 600, """, WindowPrefs.Default, "Could not read" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_field_that_cannot_be_used_is_named_and_defaulted_and_the_others_kept(string json, WindowPrefs expected, string? warning)
    {
        // Loading comes first, because it fills the log read below.
        Assert.Equal(expected, Read(json));
        var warnings = log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList();
        if (warning is null) Assert.Empty(warnings);
        else Assert.Contains(warnings, l => l.Contains(warning, StringComparison.Ordinal));
    }

    /// <summary>
    /// A choice on the command line beats the stored one, and On or Off ignores whether
    /// multisampling held. Only Auto without a command follows it: held false opens without.
    /// </summary>
    [Theory]
    [InlineData(Multisampling.Auto, true, null, true)]
    [InlineData(Multisampling.Auto, false, null, false)]
    [InlineData(Multisampling.On, false, null, true)]
    [InlineData(Multisampling.Off, true, null, false)]
    [InlineData(Multisampling.Auto, false, Multisampling.On, true)]
    [InlineData(Multisampling.On, true, Multisampling.Off, false)]
    public void The_window_multisamples_as_chosen_and_auto_as_long_as_it_held(Multisampling stored, bool held, Multisampling? command, bool opensWith)
    {
        Assert.Equal(opensWith, new WindowPrefs(WindowSize.Default, stored, held).OpensWithMultisampling(command));
    }

    /// <summary>
    /// Case does not matter, but a number is refused even though enum parsing in .NET would accept
    /// it.
    /// </summary>
    [Theory]
    [InlineData("off", Multisampling.Off)]
    [InlineData("AUTO", Multisampling.Auto)]
    [InlineData("2", null)]
    [InlineData("sometimes", null)]
    public void The_command_line_takes_auto_on_or_off(string value, Multisampling? expected)
    {
        var result = OptionsParser.Parse(["--multisampling", value]);

        // A refused value has to give null here, whether the options or just the choice is
        // missing.
        Assert.Equal(expected, result.Options?.Multisampling);
        if (expected is null) Assert.Contains("--multisampling needs auto, on or off", result.Error);
    }
}
