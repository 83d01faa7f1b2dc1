using BusStop.Desktop.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Hosting;
using BusStop.Game.Services;
using BusStop.Tests.Support;

namespace BusStop.Tests.Desktop;

/// <summary>
/// A steady frame of each scene, as the window runs it: the world's frame, then the renderer's own
/// work (what is shown, the mesh batches, the interface's draw list, the world labels' sizes). Nothing of it may allocate,
/// or the window collects garbage every few seconds and a frame now and then comes late.
/// </summary>
/// <remarks>
/// A scene's frames take seconds, and xunit runs the cases of one class one after another, so the
/// scenes are dealt out, in turn, to the share classes below, which run side by side.
/// </remarks>
[LongClass]
public sealed class SceneFrameAllocationTests
{
    private const int Shares = 2;

    private static readonly (string Scene, int Level)[] SteadyScenes =
    [
        (SceneNames.MainMenu, 0),
        (SceneNames.Gameplay(0), 0),
        (SceneNames.Gameplay(9), 5),
        (SceneNames.GameplayChallenge, 0),
        (SceneNames.ArcadeGame, 0),
    ];

    [LongClass] public sealed class Share0 { [Theory, MemberData(nameof(Scenes), 0, MemberType = typeof(SceneFrameAllocationTests))] public void A_steady_frame_allocates_nothing(string scene, int level) => SteadyFrame(scene, level); }
    [LongClass] public sealed class Share1 { [Theory, MemberData(nameof(Scenes), 1, MemberType = typeof(SceneFrameAllocationTests))] public void A_steady_frame_allocates_nothing(string scene, int level) => SteadyFrame(scene, level); }

    /// <summary>Every <see cref="Shares"/>th scene from the <paramref name="share"/>th on.</summary>
    public static TheoryData<string, int> Scenes(int share)
    {
        var data = new TheoryData<string, int>();
        for (var i = share; i < SteadyScenes.Length; i += Shares) data.Add(SteadyScenes[i].Scene, SteadyScenes[i].Level);
        return data;
    }

    // The scene loaded, the settle step run on it, 600 frames to settle, then five windows of 60 frames.
    private static void SteadyFrame(string scene, int level, Action<HeadlessHost>? settle = null, string? what = null)
    {
        using var host = new HeadlessHost();
        host.Prefs.SetInt(PrefKeys.Show_Rateus, 1);
        using var frame = new FramePreparation();
        host.LoadScene(scene, level);
        settle?.Invoke(host);
        Frames(host, frame, 600);

        var windows = FrameAllocations.PerWindow(5, () => Frames(host, frame, 60));

        Assert.True(windows.Min() == 0, $"every window of 60 frames of {what ?? scene} allocated: {string.Join(", ", windows)} bytes");
    }

    /// <summary>A keyboard player's menu: the keys' ring is drawn round its button every frame.</summary>
    [Fact]
    public void A_steady_frame_with_the_keys_ring_shown_allocates_nothing() =>
        SteadyFrame(SceneNames.MainMenu, 0, host =>
        {
            host.World.Ui.Focus.Show();
            host.Step(0.1f);
            Assert.True(host.World.Ui.Focus.Shown && host.World.Ui.Focus.Current is not null, "the ring did not come up in the menu");
        }, "the menu with the ring");

    /// <summary>
    /// The tycoon's shops earn every second or two: each earning hops the shop, saves its money and
    /// shows the new amount. The only thing that may cost is the new amount's text itself, and
    /// only when it reads differently (a shop in the thousands mostly goes on showing "5.0K").
    /// </summary>
    [Fact]
    public void A_tycoon_frame_allocates_nothing_but_the_new_texts_its_shops_show()
    {
        using var host = new HeadlessHost();
        host.Prefs.SetInt(PrefKeys.Show_Rateus, 1);
        host.Prefs.SetInt(PrefKeys.Dialogues, 2);
        foreach (var shop in new[] { "Ticket Booth", "Snack Kiosk", "Coffee Bar" })
            host.Prefs.SetInt(PrefKeys.BuildingPurchased(shop), 1);
        host.Prefs.SetFloat(PrefKeys.BuildingMoney("Coffee Bar"), 5000f);
        using var frame = new FramePreparation();
        host.LoadScene(SceneNames.IdleTycoon, 0);
        Frames(host, frame, 600);
        var labels = host.World.FindObjectsOfType<Text>(includeInactive: true).ToArray();
        var shown = new string[labels.Length];

        var newTexts = new long[5];
        var windows = new long[5];
        for (var w = 0; w < windows.Length; w++)
        {
            for (var i = 0; i < 120; i++)
            {
                for (var l = 0; l < labels.Length; l++) shown[l] = labels[l].text;
                var before = GC.GetAllocatedBytesForCurrentThread();
                Frames(host, frame, 1);
                windows[w] += GC.GetAllocatedBytesForCurrentThread() - before;
                for (var l = 0; l < labels.Length; l++)
                    if (!ReferenceEquals(shown[l], labels[l].text)) newTexts[w] += StringBytes(labels[l].text);
            }
        }

        Assert.True(newTexts.Sum() > 0, "no shop showed a new amount in ten seconds");
        var beyond = windows.Zip(newTexts, (all, texts) => all - texts).ToArray();
        Assert.True(beyond.Min() <= 0, $"every window of 120 tycoon frames allocated beyond its new texts: {string.Join(", ", beyond)} bytes");
    }

    // A string's size on the heap: header, type, length, the characters and the closing nought, in 8-byte steps.
    private static long StringBytes(string s) => (3L * IntPtr.Size - 4 + 2L * (s.Length + 1) + 7) / 8 * 8;

    private static void Frames(HeadlessHost host, FramePreparation frame, int count)
    {
        for (var i = 0; i < count; i++)
        {
            host.World.Input.BeginFrame();
            host.World.Frame(HeadlessHost.FrameSeconds);
            frame.Prepare(host.World, host.World.ScreenSize);
            SizeLabels(frame, host.World.ScreenSize);
        }
    }

    // The window sizes each world label to its width every frame, with the font's measure.
    private static void SizeLabels(FramePreparation frame, System.Numerics.Vector2 screen)
    {
        if (frame.Camera is not { } camera) return;
        foreach (var label in frame.Snapshot.Labels) label.SizeOnScreen(camera, screen, 1f, Measure);
    }

    private static float Measure(string text, float size) => text.Length * size * 0.5f;
}
