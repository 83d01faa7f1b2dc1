/*
 * Runs scenes in a headless host, writes a probe file from them and reads it back as JSON, then
 * holds its entries against the live world or taps where they point. A test loads a scene and
 * steps it until it has settled before probing, because a probe describes only the moment it is
 * taken. Each test instance writes into its own temporary folder.
 */
using System.Numerics;
using System.Text.Json;
using BusStop.Desktop.Probing;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Board;
using BusStop.Game.Hosting;

namespace BusStop.Tests.Desktop;

/// <summary>
/// The probe file CI plays the real game by: a passenger or a button it lists is where a tap
/// reaches it, a button under an open panel and a passenger under a panel that holds the board's
/// taps are not listed, and the board says when it is at rest.
/// </summary>
public sealed class ProbeWriterTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "busstop-probe-" + Guid.NewGuid().ToString("N"));

    public ProbeWriterTests() => Directory.CreateDirectory(folder);

    /// <summary>
    /// The constructor has made the folder, so no check for it is needed here.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string ProbePath => Path.Combine(folder, "probe.json");

    private JsonElement Probe(HeadlessHost host)
    {
        // Stays null when no camera carries the tag; the writer is handed that null as it is.
        var camera = host.World.FindObjectsOfType<Camera>().FirstOrDefault(c => c.gameObject.CompareTag("MainCamera"));
        // A new writer at time 0 for each call keeps nothing from an earlier probe. The window
        // corner (30, 40) is made up, and the first test expects it back.
        new ProbeWriter(ProbePath, host.Log).Tick(host.World, camera, host.World.ScreenSize, new Vector2(30, 40), now: 0);
        using var probe = JsonDocument.Parse(File.ReadAllText(ProbePath));
        // The clone outlives the document, which is disposed on return; an element still tied to
        // it would throw when read.
        return probe.RootElement.Clone();
    }

    /// <summary>
    /// GetInt32 throws on a fraction, so this also demands whole coordinates.
    /// </summary>
    private static Vector2 PointOf(JsonElement entry) => new(entry.GetProperty("x").GetInt32(), entry.GetProperty("y").GetInt32());

    /// <summary>
    /// The board's objects are looked up at each check, not when the condition is made; both must
    /// exist by then.
    /// </summary>
    private static Func<bool> AtRest(HeadlessHost host) => () => BoardSnapshot.AtRest(host.World, GameManager.instance!, LevelThings.Instance!);

    [Fact]
    public void A_passenger_is_listed_where_a_tap_sends_it_and_the_board_is_busy_until_it_has_walked()
    {
        using var host = new HeadlessHost();
        // Levels count from 0 here, so 1 is the level the messages call level 2.
        host.LoadScene("Gameplay0", 1);
        Assert.True(host.RunUntil(AtRest(host), 10f), "level 2 did not come to rest");

        var probe = Probe(host);
        Assert.Equal("Gameplay0", probe.GetProperty("scene").GetString());
        Assert.Equal("at rest", probe.GetProperty("board").GetString());
        var window = probe.GetProperty("window");
        Assert.Equal((30, 40, (int)host.World.ScreenSize.X, (int)host.World.ScreenSize.Y),
            (window.GetProperty("x").GetInt32(), window.GetProperty("y").GetInt32(), window.GetProperty("width").GetInt32(), window.GetProperty("height").GetInt32()));
        var listed = probe.GetProperty("characters")[0];
        // Single also demands that the listed name belongs to exactly one passenger, or the tap
        // could be judged on another one.
        var passenger = host.FindAll<character>().Single(c => c.gameObject.name == listed.GetProperty("name").GetString());

        host.Tap(PointOf(listed));
        // Short enough that the passenger is still on its way when moving and the busy board are
        // checked.
        host.Step(0.1f);

        Assert.True(passenger.moving, $"a tap where the probe lists {passenger.gameObject.name} did not send it");
        Assert.Equal("busy", Probe(host).GetProperty("board").GetString());
        Assert.True(host.RunUntil(AtRest(host), 10f), "the board did not come to rest after the tap");
        Assert.Equal("at rest", Probe(host).GetProperty("board").GetString());
    }

    [Theory]
    [InlineData("lost")]
    [InlineData("paused")]
    public void No_passenger_is_listed_while_a_panel_over_the_board_takes_the_taps(string panel)
    {
        using var host = new HeadlessHost();
        host.LoadScene("Gameplay0", 1);
        Assert.True(host.RunUntil(AtRest(host), 10f), "level 2 did not come to rest");
        // Shows that passengers were listed before the panel came up; without it the empty list at
        // the end could pass for another reason.
        Assert.NotEmpty(Probe(host).GetProperty("characters").EnumerateArray());

        // The lost level is called for directly, while the pause goes through the one active
        // button of that name.
        if (panel == "lost") GameManager.instance!.LevelFail();
        else host.Click(host.World.FindObjectsOfType<Button>().Single(b => b.gameObject.name == "Pause" && b.gameObject.activeInHierarchy).gameObject);
        // Gives the panel time to come up before the board is probed again.
        host.Step(2f);

        var probe = Probe(host);
        // The panel's own buttons must be listed, so an empty probe cannot pass as a covered
        // board.
        Assert.NotEmpty(probe.GetProperty("buttons").EnumerateArray());
        Assert.Empty(probe.GetProperty("characters").EnumerateArray());
    }

    [Fact]
    public void A_button_is_listed_with_its_label_centre_and_size_and_not_while_a_panel_covers_it()
    {
        using var host = new HeadlessHost();
        host.LoadScene("MainMenu");
        host.Step(1f);

        var probe = Probe(host);
        Assert.False(probe.TryGetProperty("board", out _), "the menu has no board");
        var play = probe.GetProperty("buttons").EnumerateArray().Single(b => b.GetProperty("name").GetString() == "PlayButton");
        var rect = host.World.FindObjectsOfType<UiRect>().Single(r => r.gameObject.name == "PlayButton" && r.gameObject.activeInHierarchy).ScreenRect(host.World.ScreenSize);
        Assert.Equal("PLAY", play.GetProperty("label").GetString());
        // MathF.Round takes a half to the even number, so a centre of 10.5 is expected as 10 and
        // one of 11.5 as 12. Centre and size are rounded separately.
        Assert.Equal(
            ((int)MathF.Round(rect.center.X), (int)MathF.Round(rect.center.Y), (int)MathF.Round(rect.width), (int)MathF.Round(rect.height)),
            (play.GetProperty("x").GetInt32(), play.GetProperty("y").GetInt32(), play.GetProperty("w").GetInt32(), play.GetProperty("h").GetInt32()));
        // The listed point goes back through the interface's own hit test, which must find the
        // same button there.
        Assert.Equal("PlayButton", host.World.Ui.ButtonAt(PointOf(play))?.gameObject.name);
        Assert.Contains(probe.GetProperty("texts").EnumerateArray(), t => t.GetProperty("name").GetString() == "LevelText" && t.GetProperty("text").GetString() == "01");

        host.Click(host.World.FindObjectsOfType<Button>().Single(b => b.gameObject.name == "Settings" && b.gameObject.activeInHierarchy).gameObject);
        host.Step(1f);

        var names = Probe(host).GetProperty("buttons").EnumerateArray().Select(b => b.GetProperty("name").GetString()).ToList();
        Assert.DoesNotContain("PlayButton", names);
        // An empty list would satisfy the check above, so some button must still be listed.
        Assert.NotEmpty(names);
    }

    [Fact]
    public void A_probe_file_that_cannot_be_written_is_said_once_and_the_game_goes_on()
    {
        using var host = new HeadlessHost();
        var log = new Logger();
        // A plain file stands where the path needs a folder, so the write fails without relying on
        // access rights.
        File.WriteAllText(Path.Combine(folder, "a file"), "");
        var writer = new ProbeWriter(Path.Combine(folder, "a file", "probe.json"), log);

        // One writer takes both ticks, as the single warning depends on what it remembers between
        // them. An exception leaving either tick would fail the test.
        writer.Tick(host.World, null, host.World.ScreenSize, Vector2.Zero, now: 0);
        writer.Tick(host.World, null, host.World.ScreenSize, Vector2.Zero, now: 1);

        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Could not write the probe file", StringComparison.Ordinal));
    }
}
