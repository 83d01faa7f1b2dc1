/*
 * Tests when tweens end early and what their callbacks may do to the runner. Tweens are tied to a
 * target, either the transform they move or an object given with `SetTarget`, and end when that
 * target is destroyed or passed to `KillTweensOf`. `Tweens.Count` and `IsActive` show what is
 * left, while counters in `OnComplete` show whether an ending counted as completion. The world
 * rethrows component exceptions, except in the last test, which builds its own.
 */
using System.Numerics;
using BusStop.Engine.Tweens;

namespace BusStop.Tests.Tweens;

public sealed class TweenLifetimeTests
{
    private readonly BusStop.Engine.World world = TweenWorld.Create();

    [Fact]
    public void Destroying_the_target_kills_its_tween_which_never_touches_it_again()
    {
        var bus = world.CreateObject("bus");
        var touchedAfterDestroy = false;
        var done = 0;
        var move = bus.transform.MoveX(10f, 1f).OnComplete(() => done++);
        // The setter runs on updates and `|=` latches the flag, so a single call after the bus is
        // destroyed is enough to fail the test.
        var value = world.Tweens.Value(0f, 1f, 1f, _ => touchedAfterDestroy |= bus.destroyed).SetTarget(bus.transform);
        world.Run(0.5f);

        world.Destroy(bus);
        world.Frames(1); // destroyed at the end of this frame
        Assert.False(move.IsActive);
        Assert.False(value.IsActive);
        world.Run(1f);

        Assert.False(touchedAfterDestroy);
        // Being killed with the target is not completion, so `OnComplete` stays silent.
        Assert.Equal(0, done);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void A_tween_inside_a_sequence_dies_with_its_target_and_the_others_go_on()
    {
        var doomed = world.CreateObject("doomed");
        var survivor = world.CreateObject("survivor").transform;
        var sequence = world.Tweens.Sequence()
            .Append(doomed.transform.MoveX(1f, 0.5f))
            .Join(survivor.MoveX(1f, 0.5f));
        world.Run(0.2f);
        world.DestroyImmediate(doomed);
        // Together with the 0.2 s before, this passes the 0.5 s both joined tweens need, so the
        // sequence completes although one member died.
        world.Run(0.4f);
        Assert.Equal(1f, survivor.position.X);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Destroying_a_parent_kills_the_tweens_of_its_children()
    {
        var bus = world.CreateObject("bus");
        var door = world.CreateObject("door", bus.transform);
        var tween = door.transform.Rotate(new Vector3(0, 90, 0), 1f);
        world.DestroyImmediate(bus);
        Assert.False(tween.IsActive);
        // Nothing is asserted after this; the frames only have to run without throwing now that
        // the door is gone.
        world.Run(1f);
    }

    [Fact]
    public void KillTweensOf_kills_a_transforms_tweens_and_leaves_the_others()
    {
        var bus = world.CreateObject("bus").transform;
        var other = world.CreateObject("other").transform;
        var move = bus.MoveX(5f, 1f);
        var scale = bus.Scale(2f, 1f);
        var inSequence = bus.MoveY(1f, 1f);
        // Once appended, the tween is run by the sequence, yet it must still be found by its
        // target. It is the third one in the count below, after the move and the scale.
        world.Tweens.Sequence().Append(inSequence);
        var untouched = other.MoveX(5f, 1f);

        Assert.Equal(3, world.Tweens.KillTweensOf(bus));

        Assert.False(move.IsActive);
        Assert.False(scale.IsActive);
        Assert.False(inSequence.IsActive);
        Assert.True(untouched.IsActive);
        Assert.False(world.Tweens.IsTweening(bus));
        Assert.True(world.Tweens.IsTweening(other.gameObject));
    }

    [Fact]
    public void KillTweensOf_any_object_finds_the_tweens_given_it_as_target()
    {
        var counter = new object();
        var value = 0f;
        world.Tweens.Value(0f, 100f, 1f, v => value = v).SetTarget(counter);
        // With `complete: true` the tween jumps to its end before it is removed, so the setter
        // receives 100 without a single frame having run.
        Assert.Equal(1, world.Tweens.KillTweensOf(counter, complete: true));
        Assert.Equal(100f, value);
    }

    [Fact]
    public void Callbacks_may_make_and_kill_tweens()
    {
        var bus = world.CreateObject("bus").transform;
        var victimDone = 0;
        Tween? follower = null;
        var victim = world.Tweens.Value(0f, 1f, 1f, _ => { }).OnComplete(() => victimDone++);
        // This callback fires while the runner is updating, so it both removes and adds tweens
        // mid-pass. The victim is halfway through its 1 s at that point.
        bus.MoveX(1f, 0.5f).OnComplete(() =>
        {
            victim.Kill();
            follower = bus.MoveY(2f, 0.5f);
        });

        world.Run(0.5f);
        Assert.NotNull(follower);
        Assert.False(victim.IsActive);
        // The follower does not advance in the frame that created it, so the next 0.5 s covers its
        // whole duration.
        Assert.Equal(0f, bus.position.Y);
        world.Run(0.5f);
        Assert.Equal(2f, bus.position.Y);
        world.Run(1f);
        Assert.Equal(0, victimDone);
    }

    [Fact]
    public void A_tween_may_restart_itself_from_its_own_completion_callback()
    {
        var laps = 0;
        Tween? lap = null;
        // `lap` is declared before it is assigned so that the lambda can capture it. The callback
        // restarts after laps 1 and 2 and stops at 3, taking about 0.75 s of the 2 s run.
        lap = world.Tweens.Value(0f, 1f, 0.25f, _ => { }).OnComplete(() => { if (++laps < 3) lap!.Restart(); });
        world.Run(2f);
        Assert.Equal(3, laps);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void KillAll_empties_the_runner()
    {
        world.Tweens.Value(0f, 1f, 1f, _ => { });
        world.Tweens.Sequence().Append(world.Tweens.Value(0f, 1f, 1f, _ => { }));
        // The count is of top-level entries: the lone tween and the sequence. The tween inside the
        // sequence is not counted separately.
        Assert.Equal(2, world.Tweens.Count);
        world.Tweens.KillAll();
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void A_faulty_setter_is_logged_and_its_tween_killed_when_faults_are_not_rethrown()
    {
        var log = new BusStop.Engine.Diagnostics.Logger();
        // Built by hand because `TweenWorld.Create` turns on `RethrowComponentExceptions`, which
        // would let the exception escape from the frame instead of reaching the log.
        var lenient = new BusStop.Engine.World(new BusStop.Engine.WorldOptions(log,
            BusStop.Engine.Storage.PrefStore.InMemory(log), new BusStop.Engine.Timing.ManualClock(DateTime.UtcNow),
            new BusStop.Engine.Timing.SeededRandom(1), new BusStop.Engine.Audio.SilentAudio()));
        var healthy = 0f;
        var faulty = lenient.Tweens.Value(0f, 1f, 0.5f, _ => throw new InvalidOperationException("boom"));
        // Added after the faulty tween, so reaching 1 shows that the exception did not stop the
        // rest of the update.
        lenient.Tweens.Value(0f, 1f, 0.5f, v => healthy = v);
        lenient.Run(0.5f);
        Assert.False(faulty.IsActive);
        Assert.Equal(1f, healthy);
        Assert.Contains(log.Lines, l => l.Text.Contains("boom"));
    }
}
