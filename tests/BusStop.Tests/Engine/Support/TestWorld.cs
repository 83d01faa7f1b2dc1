using BusStop.Engine;
using BusStop.Engine.Audio;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Objects;
using BusStop.Engine.Storage;
using BusStop.Engine.Timing;

namespace BusStop.Tests.Engine.Support;

/// <summary>
/// A headless world on a manual clock, driven in frames of 1/60 s, with one shared list that
/// recording components and tests write to, so a test can compare whole call sequences.
/// </summary>
internal sealed class TestWorld
{
    public const float FrameSeconds = 1 / 60f;

    public TestWorld(bool rethrow = true)
    {
        Log = new Logger();
        world = new World(new WorldOptions(Log, PrefStore.InMemory(Log), new ManualClock(DateTime.UtcNow), new SeededRandom(1), new SilentAudio())
        {
            RethrowComponentExceptions = rethrow,
        });
    }

    public World world { get; }
    public Logger Log { get; }
    public List<string> Calls { get; } = new();

    /// <summary>Runs one frame, first writing "frame" to <see cref="Calls"/> so sequences show frame borders.</summary>
    public void Frame(float seconds = FrameSeconds)
    {
        Calls.Add("frame");
        world.Frame(seconds);
    }

    /// <summary>Runs frames without marking them, for tests that only look at the end state.</summary>
    public void Frames(int count, float seconds = FrameSeconds)
    {
        for (var i = 0; i < count; i++) world.Frame(seconds);
    }

    /// <summary>Writes a line of the test's own into the sequence.</summary>
    public void Note(string text) => Calls.Add(text);

    public GameObject Create(string name, Transform? parent = null) => world.CreateObject(name, parent);

    /// <summary>An object with a <see cref="Recorder"/> labelled with the object's name.</summary>
    public Recorder Recorded(string name, Transform? parent = null) => AddRecorder(Create(name, parent));

    public Recorder AddRecorder(GameObject go) => (Recorder)go.AddComponent(new Recorder(Calls, go.name));

    public IEnumerable<string> Take()
    {
        var copy = Calls.ToArray();
        Calls.Clear();
        return copy;
    }
}
