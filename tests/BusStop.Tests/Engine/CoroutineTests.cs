/*
 * Checks when coroutines begin, wait, resume and stop, by running a small test world frame by
 * frame and reading the calls it records. The constructor puts one recorder component on an object
 * named Owner, on which most tests start their routines. Steps builds a routine from a list of
 * waits and notes the legs it reaches; Legs drains the record and keeps those notes together with
 * the frame marks. A test starts a routine, advances frames, then compares the recorded order or
 * the handle's IsRunning.
 */
using System.Collections;
using BusStop.Engine.Timing;
using BusStop.Tests.Engine.Support;

namespace BusStop.Tests.Engine;

public sealed class CoroutineTests
{
    private readonly TestWorld t = new();
    private readonly Recorder owner;

    public CoroutineTests()
    {
        owner = t.AddRecorder(t.Create("Owner"));
        // Discards the notes made while Owner was set up, so a test sees just what it causes
        // itself.
        t.Take();
    }

    /// <summary>
    /// N waits give N legs and then "end". Each wait is a function called on reaching its leg, so
    /// it is made at that moment and not while the test is being set up.
    /// </summary>
    private IEnumerator Steps(Func<object?>[] waits)
    {
        for (var i = 0; i < waits.Length; i++)
        {
            t.Note($"leg {i}");
            yield return waits[i]();
        }
        t.Note("end");
    }

    private IEnumerable<string> Legs() => t.Take().Where(c => c.StartsWith("leg", StringComparison.Ordinal) || c == "end" || c == "frame");

    [Fact]
    public void A_routine_runs_up_to_its_first_yield_at_once_and_each_null_waits_exactly_one_frame()
    {
        // Starting from inside Update puts the first leg within a frame, which shows that the
        // first null waits for the next frame and not for a later point in the same one. The hook
        // clears itself, or each frame would start another routine.
        owner.duringUpdate = () => { owner.StartCoroutine(Steps(new Func<object?>[] { () => null, () => null })); owner.duringUpdate = null; };

        t.Frame();
        t.Frame();
        t.Frame();
        t.Frame();

        Assert.Equal(new[] { "frame", "leg 0", "frame", "leg 1", "frame", "end", "frame" }, Legs());
    }

    public static TheoryData<string> ShortWaits => new() { "0", "text", "0 s of game time", "0 s of real time" };

    [Theory]
    [MemberData(nameof(ShortWaits))]
    public void Other_values_and_waits_of_no_time_also_wait_for_the_next_frame(string yielded)
    {
        Func<object?> wait = yielded switch
        {
            "0" => () => 0,
            "text" => () => "next",
            "0 s of game time" => () => Wait.Seconds(0),
            _ => () => Wait.Realtime(0),
        };
        owner.duringUpdate = () => { owner.StartCoroutine(Steps(new[] { wait })); owner.duringUpdate = null; };

        t.Frame();
        t.Frame();

        Assert.Equal(new[] { "frame", "leg 0", "frame", "end" }, Legs());
    }

    /// <summary>
    /// Frames last 1/60 s. At scale 0.5 a frame adds 1/120 s of game time, so one game second takes
    /// 120 frames; at scale 2 it takes 30. The real-time wait needs 60 at either scale.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 60)]
    [InlineData(1f, true, 60)]
    [InlineData(0.5f, false, 120)]
    [InlineData(0.5f, true, 60)]
    [InlineData(2f, false, 30)]
    public void Game_seconds_follow_the_time_scale_and_real_seconds_do_not(float timeScale, bool realtime, int framesToWake)
    {
        t.world.Time.timeScale = timeScale;
        var routine = owner.StartCoroutine(Steps(new Func<object?>[] { () => realtime ? Wait.Realtime(1f) : Wait.Seconds(1f) }));

        // Stopping one frame short catches a wait that ends early; the single frame after it
        // catches one that ends late.
        t.Frames(framesToWake - 1);
        Assert.True(routine.IsRunning);
        t.Frames(1);

        Assert.False(routine.IsRunning);
        Assert.Contains("end", t.Calls);
    }

    [Fact]
    public void A_game_time_wait_stands_still_while_time_is_stopped()
    {
        var routine = owner.StartCoroutine(Steps(new Func<object?>[] { () => Wait.Seconds(0.5f) }));
        // These 15 frames use up 0.25 s of the 0.5 s. The 600 stopped frames add nothing, so 15
        // more finish the wait.
        t.Frames(15);
        t.world.Time.timeScale = 0f;
        t.Frames(600);
        Assert.True(routine.IsRunning);

        t.world.Time.timeScale = 1f;
        t.Frames(15);

        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Nested_routines_and_handles_run_to_their_end_before_the_outer_routine_goes_on()
    {
        IEnumerator Inner(string label)
        {
            t.Note($"{label} start");
            yield return null;
            t.Note($"{label} end");
        }

        IEnumerator Outer()
        {
            t.Note("outer start");
            yield return Inner("nested");
            t.Note("after nested");
            yield return owner.StartCoroutine(Inner("handle"));
            t.Note("after handle");
        }

        // This runs outside a frame, and the yielded Inner starts at once too, so both start notes
        // precede the first frame mark. When an inner routine ends, the outer one goes on in that
        // same frame.
        owner.StartCoroutine(Outer());
        t.Frame();
        t.Frame();
        t.Frame();

        Assert.Equal(new[]
        {
            "outer start", "nested start",
            "frame", "nested end", "after nested", "handle start",
            "frame", "handle end", "after handle",
            "frame",
        }, t.Take().Where(c => !c.StartsWith("Owner.", StringComparison.Ordinal)));
    }

    [Fact]
    public void Until_resumes_in_the_frame_its_condition_holds_and_end_of_frame_after_late_update()
    {
        var open = false;
        owner.StartCoroutine(Steps(new Func<object?>[] { () => Wait.Until(() => open), Wait.EndOfFrame }));
        // The condition turns true during Update of frame 3, and leg 1 is expected right after
        // that Update, ahead of LateUpdate.
        owner.duringUpdate = () => { if (t.world.Time.frameCount == 3) open = true; };
        t.Take();

        t.Frame();
        t.Frame();
        t.Frame();
        t.Frame();

        Assert.Equal(new[]
        {
            "frame", "Owner.Start", "Owner.Update", "Owner.LateUpdate",
            "frame", "Owner.FixedUpdate", "Owner.Update", "Owner.LateUpdate",
            "frame", "Owner.FixedUpdate", "Owner.Update", "leg 1", "Owner.LateUpdate", "end",
            "frame", "Owner.FixedUpdate", "Owner.Update", "Owner.LateUpdate",
        }, t.Take());
    }

    [Fact]
    public void Stopped_routines_do_not_go_on()
    {
        var stopped = owner.StartCoroutine(Steps(new Func<object?>[] { () => null }));
        var all = owner.StartCoroutine(Steps(new Func<object?>[] { () => null }));
        var kept = owner.StartCoroutine(Steps(new Func<object?>[] { () => null }));
        owner.StopCoroutine(stopped);
        all.Stop();
        owner.StopCoroutine(null);

        t.Frames(2);

        Assert.False(stopped.IsRunning || all.IsRunning || kept.IsRunning);
        // IsRunning is false for finished and stopped routines alike. The single "end", from kept,
        // shows that the other two were cut off.
        Assert.Equal(1, t.Calls.Count(c => c == "end"));

        owner.StartCoroutine(Steps(new Func<object?>[] { () => null }));
        owner.StopAllCoroutines();
        t.Frames(2);
        Assert.Equal(0, t.world.Coroutines.Count);
    }

    public static TheoryData<string> Endings => new() { "deactivated", "parent deactivated", "disabled", "destroyed" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Routines_of_an_object_that_leaves_the_world_stop_for_good(string ending)
    {
        var parent = t.Create("Parent");
        var child = t.AddRecorder(t.Create("Child", parent.transform));
        var routine = child.StartCoroutine(Steps(new Func<object?>[] { () => Wait.Seconds(0.1f) }));

        switch (ending)
        {
            case "deactivated": child.gameObject.SetActive(false); break;
            case "parent deactivated": parent.SetActive(false); break;
            case "disabled": child.enabled = false; break;
            default: t.world.Destroy(parent); break;
        }
        // Destroy takes effect at the end of a frame, so one has to pass first.
        t.Frames(1);
        // Switching everything back on shows that a stopped routine is not resumed: the 30 frames
        // that follow are 0.5 s, well past its 0.1 s wait.
        if (ending != "destroyed") { parent.SetActive(true); child.gameObject.SetActive(true); child.enabled = true; }
        t.Frames(30);

        Assert.False(routine.IsRunning);
        Assert.DoesNotContain("end", t.Calls);
        Assert.Empty(t.world.Coroutines.RunningNames);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        owner.gameObject.SetActive(false);

        // A refused start still returns a handle, one that is not running, so the caller need not
        // check for null.
        var routine = owner.StartCoroutine(Steps(new Func<object?>[] { () => null }));
        t.Frames(2);

        Assert.False(routine.IsRunning);
        // Legs keeps "frame" marks too, so this can hold only if Frames, unlike Frame, leaves
        // none.
        Assert.Empty(Legs());
        Assert.Contains(t.Log.Lines, l => l.Text == "Routine Steps cannot start: 'Owner' is inactive.");
    }

    [Fact]
    public void A_routine_is_named_after_its_iterator_method()
    {
        var routine = owner.StartCoroutine(Steps(new Func<object?>[] { () => null }));

        Assert.Equal("Steps", routine.Name);
        Assert.Equal(new[] { "Steps" }, t.world.Coroutines.RunningNames);
    }
}
