/*
 * Pins down the life of a single tween: when it first moves, when it reads its start value, how it
 * ends, and what pausing, rewinding, restarting and killing do to it. A tween is registered with
 * world.Tweens on creation and advanced once per frame, between Update and LateUpdate, until it
 * completes or is killed. Value tweens that add to a list record each step, while transform moves
 * show the effect on an object. StepProbe and TweenMaker are components that read or create tweens
 * from inside a frame.
 */
using System.Numerics;
using BusStop.Engine.Tweens;

namespace BusStop.Tests.Tweens;

public sealed class TweenBasicsTests
{
    private readonly BusStop.Engine.World world = TweenWorld.Create();

    [Fact]
    public void A_move_reaches_exactly_its_end_and_completes_once()
    {
        var bus = world.CreateObject("bus").transform;
        // Compared without tolerance at the end, so rounding in the summed frame times must not
        // leave the bus slightly short.
        var end = new Vector3(3.1f, 0.7f, -2.3f);
        var completions = 0;
        var tween = bus.Move(end, 0.5f).OnComplete(() => completions++);

        world.Run(0.25f);
        Assert.NotEqual(end, bus.position);
        Assert.Equal(0, completions);
        world.Run(0.25f);

        Assert.Equal(end, bus.position);
        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
        // Completion also ends the tween's active life and takes it out of the runner, which is
        // why a further second cannot complete it twice.
        Assert.False(tween.IsActive);
        Assert.Equal(0, world.Tweens.Count);
        world.Run(1f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_value_is_already_at_its_end_when_the_completion_callback_runs()
    {
        var bus = world.CreateObject("bus").transform;
        // Stays null if the callback does not run, so the test cannot pass by default.
        Vector3? seen = null;
        bus.Move(new Vector3(1, 2, 3), 0.3f).SetEase(Ease.OutBack).OnComplete(() => seen = bus.position);
        world.Run(0.3f);
        Assert.Equal(new Vector3(1, 2, 3), seen);
    }

    [Fact]
    public void A_tween_made_before_a_frame_moves_by_that_frames_whole_delta()
    {
        var values = new List<float>();
        var tween = world.Tweens.Value(0f, 1f, 1f, values.Add).SetEase(Ease.Linear);
        world.Frames(1);
        // From 0 to 1 over 1 s with a linear ease the value equals the seconds elapsed. Single
        // also shows that one frame makes one step.
        Assert.Equal(TweenWorld.Step, values.Single(), 5);
        Assert.Equal(TweenWorld.Step, tween.Elapsed, 5);
    }

    [Fact]
    public void A_tween_made_during_a_frame_first_moves_in_the_next_frame()
    {
        var values = new List<float>();
        var maker = world.CreateObject("maker").AddComponent<TweenMaker>();
        // Runs in Update, before the tween step of the same frame, yet the new tween must sit that
        // step out. Otherwise it would advance by time that passed before it existed.
        maker.Make = () => world.Tweens.Value(0f, 1f, 1f, values.Add).SetEase(Ease.Linear);
        world.Frames(1);
        Assert.Empty(values);
        world.Frames(1);
        Assert.Equal(TweenWorld.Step, values.Single(), 5);
    }

    [Fact]
    public void A_one_second_tween_ends_in_the_same_frame_as_a_one_second_wait()
    {
        var tween = world.Tweens.Value(0f, 1f, 1f, _ => { });
        // Sixty frames of 1/60 s make one second, but the float sum may fall just short of 1; the
        // tween must still end on the 60th frame and not the 61st.
        world.Frames(59);
        Assert.False(tween.IsComplete);
        world.Frames(1);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_delayed_tween_waits_and_reads_its_start_when_the_delay_is_over()
    {
        var bus = world.CreateObject("bus").transform;
        var started = 0;
        var tween = bus.MoveX(10f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear).OnStart(() => started++);

        world.Run(0.4f);
        Assert.Equal(0f, bus.position.X);
        Assert.Equal(0, started);
        bus.position = new Vector3(4f, 0, 0); // moved by the game during the delay
        // The clock reaches 0.75 s, 0.25 s past the delay. The move now runs from 4, the position
        // set during the delay, and not from the 0 it had on creation.
        world.Run(0.35f);
        Assert.Equal(1, started);
        Assert.InRange(bus.position.X, 4f, 10f);
        // Elapsed leaves out the delay: at about 0.25 of 0.5 s the expected X is 4 + 6 * 0.5 = 7.
        Assert.Equal(4f + (10f - 4f) * tween.Elapsed / 0.5f, bus.position.X, 3);
        world.Run(0.25f);
        Assert.Equal(10f, bus.position.X);
    }

    [Fact]
    public void A_relative_move_adds_to_where_the_object_is_when_it_starts()
    {
        var bus = world.CreateObject("bus").transform;
        bus.position = new Vector3(1, 2, 3);
        bus.Move(new Vector3(0, 0, -5), 0.2f).SetRelative();
        world.Run(0.2f);
        // The offset is added per axis: Z goes from 3 to 3 - 5 = -2, and zero offsets leave X and
        // Y alone.
        Assert.Equal(new Vector3(1, 2, -2), bus.position);
    }

    [Fact]
    public void A_from_move_jumps_to_the_given_value_at_once_and_comes_back()
    {
        var bus = world.CreateObject("bus").transform;
        bus.position = new Vector3(5, 0, 0);
        // From swaps the ends: the given -20 becomes the start and is applied before any frame
        // runs, and the current X of 5 becomes the end.
        bus.MoveX(-20f, 0.5f).From();
        Assert.Equal(-20f, bus.position.X);
        world.Run(0.5f);
        Assert.Equal(5f, bus.position.X);
    }

    [Fact]
    public void Complete_jumps_to_the_end_and_runs_the_callback_at_once()
    {
        var bus = world.CreateObject("bus").transform;
        var done = 0;
        var tween = bus.Move(new Vector3(9, 9, 9), 2f).SetDelay(1f).OnComplete(() => done++);
        // Skips the delay of 1 s as well as the move itself, all within this call.
        tween.Complete();
        Assert.Equal(new Vector3(9, 9, 9), bus.position);
        Assert.Equal(1, done);
        // A second call on a finished tween does nothing, so the callback is not repeated.
        tween.Complete();
        Assert.Equal(1, done);
    }

    [Fact]
    public void Kill_stops_the_tween_where_it_is_without_its_callback()
    {
        var bus = world.CreateObject("bus").transform;
        var done = 0;
        var tween = bus.MoveX(10f, 1f).OnComplete(() => done++);
        world.Run(0.5f);
        var x = bus.position.X;
        tween.Kill();
        world.Run(1f);
        Assert.Equal(x, bus.position.X);
        Assert.Equal(0, done);
        Assert.False(tween.IsActive);
        // A killed tween cannot be revived, unlike a completed one, which Restart plays again.
        tween.Restart();
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Kill_with_complete_lands_on_the_end_and_runs_the_callback()
    {
        var bus = world.CreateObject("bus").transform;
        var done = 0;
        // The tween has not had a frame yet, so killing it with completion must still apply the
        // end value before the callback.
        bus.MoveX(10f, 1f).OnComplete(() => done++).Kill(complete: true);
        Assert.Equal(10f, bus.position.X);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Pause_holds_the_tween_and_play_goes_on_from_there()
    {
        var values = new List<float>();
        var tween = world.Tweens.Value(0f, 1f, 1f, values.Add).SetEase(Ease.Linear);
        world.Run(0.5f);
        tween.Pause();
        Assert.False(tween.IsPlaying);
        // Recorded at the pause; the callback must add no different value during the two seconds
        // that follow.
        var held = values[^1];
        world.Run(2f);
        Assert.Equal(held, values[^1]);
        tween.Play();
        Assert.True(tween.IsPlaying);
        world.Frames(1);
        // Just one step beyond the held value: the time spent paused is not made up afterwards.
        Assert.Equal(held + TweenWorld.Step, values[^1], 4);
    }

    [Fact]
    public void Rewind_goes_back_to_the_start_values_paused_and_restart_plays_them_again()
    {
        var bus = world.CreateObject("bus").transform;
        var done = 0;
        var tween = bus.MoveX(10f, 0.5f).OnComplete(() => done++);
        world.Run(0.5f);
        Assert.Equal(10f, bus.position.X);

        // The tween had completed and left the runner, so Rewind must make it active again while
        // keeping it paused.
        tween.Rewind();
        Assert.Equal(0f, bus.position.X);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);
        world.Run(1f);
        Assert.Equal(0f, bus.position.X);

        tween.Restart();
        Assert.True(tween.IsPlaying);
        world.Run(0.5f);
        Assert.Equal(10f, bus.position.X);
        // Once for the first pass and once for the replay; rewinding does not count as a
        // completion.
        Assert.Equal(2, done);
    }

    [Fact]
    public void Restart_after_completion_replays_from_the_start_captured_the_first_time()
    {
        var bus = world.CreateObject("bus").transform;
        var tween = bus.MoveX(10f, 0.5f);
        world.Run(0.5f);
        // Moves the bus away so that the start kept from the first play, 0, can be told apart from
        // its position now.
        bus.position = new Vector3(50f, 0, 0);
        tween.Restart();
        Assert.Equal(0f, bus.position.X);
        world.Run(0.5f);
        Assert.Equal(10f, bus.position.X);
    }

    [Fact]
    public void Restart_loops_jump_back_and_yoyo_loops_come_back()
    {
        var restart = new List<float>();
        var yoyo = new List<float>();
        world.Tweens.Value(0f, 1f, 0.5f, restart.Add).SetEase(Ease.Linear).SetLoops(2);
        var back = world.Tweens.Value(0f, 1f, 0.5f, yoyo.Add).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);

        // 0.1 s into the second pass of 0.5 s is a progress of 0.2: the restart loop reads 0.2 and
        // the yoyo, running backwards, 0.8.
        world.Run(0.6f);
        Assert.InRange(restart[^1], 0.15f, 0.25f);
        Assert.InRange(yoyo[^1], 0.75f, 0.85f);
        world.Run(0.4f);
        Assert.Equal(1f, restart[^1]);
        // An even number of yoyo passes ends on the start value, so completing must not force the
        // tween to 1.
        Assert.Equal(0f, yoyo[^1]);
        Assert.True(back.IsComplete);
    }

    [Fact]
    public void Endless_loops_never_complete_until_killed()
    {
        var done = 0;
        var tween = world.Tweens.Value(0f, 1f, 0.1f, _ => { }).SetLoops(-1, LoopType.Yoyo).OnComplete(() => done++);
        // Fifty passes of 0.1 s, with neither the callback nor the runner treating the end of a
        // pass as completion.
        world.Run(5f);
        Assert.True(tween.IsPlaying);
        Assert.Equal(0, done);
        Assert.Equal(1, world.Tweens.Count);
        tween.Kill();
        // Gives the runner a frame to drop the killed tween before the count is read.
        world.Frames(1);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void A_delayed_call_runs_after_its_delay()
    {
        var calls = 0;
        world.Tweens.DelayedCall(0.5f, () => calls++);
        // Checks at 0.45 and 0.55 s straddle the delay of 0.5 without resting on the exact frame.
        world.Run(0.45f);
        Assert.Equal(0, calls);
        world.Run(0.1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Value_tweens_animate_colours_to_their_exact_end()
    {
        var from = new BusStop.Engine.Rendering.Color(1, 0, 0, 1);
        var to = new BusStop.Engine.Rendering.Color(0.2f, 0.4f, 0.6f, 0.5f);
        // Starts equal to the first colour, and the callback overwrites it on each step.
        var seen = from;
        world.Tweens.Value(from, to, 0.3f, c => seen = c);
        world.Run(0.15f);
        Assert.NotEqual(to, seen);
        world.Run(0.15f);
        Assert.Equal(to, seen);
    }

    [Fact]
    public void To_reads_its_start_from_the_getter_when_it_starts()
    {
        var fill = 0.25f;
        world.Tweens.To(() => fill, f => fill = f, 1f, 0.5f).SetEase(Ease.Linear);
        // Fifteen frames are 0.25 s, half of the tween, so the fill covers half of the remaining
        // 0.75 and reads 0.625.
        world.Frames(15);
        Assert.Equal(0.25f + 0.75f * 0.5f, fill, 3);
        world.Run(0.5f);
        Assert.Equal(1f, fill);
    }

    [Fact]
    public void The_tweens_step_runs_after_Update_and_before_LateUpdate()
    {
        var value = 0f;
        var probe = world.CreateObject("probe").AddComponent<StepProbe>();
        probe.Read = () => value;
        world.Tweens.Value(0f, 1f, 0.5f, v => value = v);
        // In the last frame Update still reads the value of the step before, below 1, while
        // LateUpdate already reads the final 1.
        world.Run(0.5f);
        Assert.Equal(1f, probe.SeenInLateUpdate);
        Assert.True(probe.SeenInUpdate < 1f);
    }

    /// <summary>
    /// Samples a value through Read at both points of the frame. Each frame overwrites the one
    /// before, so after a run the properties hold what the last frame saw.
    /// </summary>
    private sealed class StepProbe : BusStop.Engine.Objects.Component
    {
        public Func<float> Read { get; set; } = () => 0f;
        public float SeenInUpdate { get; private set; }
        public float SeenInLateUpdate { get; private set; }

        protected internal override void Update() => SeenInUpdate = Read();
        protected internal override void LateUpdate() => SeenInLateUpdate = Read();
    }

    /// <summary>
    /// Creates a tween from inside Update, which a test method, running between frames, cannot do.
    /// </summary>
    private sealed class TweenMaker : BusStop.Engine.Objects.Component
    {
        public Action? Make { get; set; }

        protected internal override void Update()
        {
            Make?.Invoke();
            // Cleared after the first call, so later frames do not create more tweens.
            Make = null;
        }
    }
}
