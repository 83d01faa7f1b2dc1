/*
 * Covers TweenAnimation, the component that turns authored fields into a tween and plays it on its
 * own object. The tests set the fields, then call Play, Restart, Rewind or Complete, or let
 * autoPlay start the animation on the first frame. The bus tests come from AuthoredBus, a prefab
 * whose From move ends at the pose it was authored in; the others add the component to a bare
 * object. Fields have to be set before the animation first plays. The main rule under test is that
 * replays go by the authored pose, not by where the object happens to stand.
 */
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.Tweens;

namespace BusStop.Tests.Tweens;

public sealed class TweenAnimationTests
{
    /// <summary>
    /// The authored pose and therefore the end of the From move; its Y and Z must survive, since
    /// the animation writes only X.
    /// </summary>
    private static readonly Vector3 StopPlace = new(5f, 0f, 2f);
    private readonly BusStop.Engine.World world = TweenWorld.Create();

    // A bus authored at its place at the stop, with a drive-in authored as a From move from off screen.
    private TweenAnimation AuthoredBus(bool autoPlay = false) =>
        world.Instantiate(new Prefab("bus", w =>
        {
            var go = w.CreateObject("bus");
            go.transform.position = StopPlace;
            var anim = go.AddComponent<TweenAnimation>();
            anim.type = TweenAnimationType.MoveX;
            // With isFrom set this is where the drive starts, and the authored X of 5 is where it
            // ends. MoveX reads only the X component.
            anim.endValue = new Vector3(-20f, 0f, 0f);
            anim.isFrom = true;
            anim.duration = 1f;
            anim.ease = Ease.OutQuad;
            anim.autoPlay = autoPlay;
            anim.id = "arrive";
            return go;
        })).GetComponent<TweenAnimation>()!;

    [Fact]
    public void Rewind_and_play_drives_in_from_the_authored_start_pose_every_time()
    {
        var bus = AuthoredBus();
        var arrivals = 0;
        bus.onComplete += () => arrivals++;
        world.Frames(2);
        Assert.Equal(StopPlace, bus.transform.position);

        for (var round = 1; round <= 2; round++)
        {
            bus.Restart();
            // Checked before a frame runs: Restart itself must put the bus at its start, or it
            // would show at the stop for one frame.
            Assert.Equal(new Vector3(-20f, 0f, 2f), bus.transform.position);
            Assert.True(bus.IsPlaying);
            world.Run(0.5f);
            Assert.InRange(bus.transform.position.X, -20f, 5f);
            world.Run(0.5f);
            Assert.Equal(StopPlace, bus.transform.position);
            Assert.Equal(round, arrivals);

            // The bus leaves the stop, as at a bus change; the next arrival must not start from there.
            bus.transform.MoveX(25f, 0.8f).SetEase(Ease.InSine).SetDelay(0.1f);
            // Outlasts the delay of 0.1 and the move of 0.8, so the bus stands at 25 when the next
            // round restarts. Only a start and end kept from the authored pose bring it back to
            // -20 and then 5.
            world.Run(1f);
            Assert.Equal(25f, bus.transform.position.X);
        }
    }

    [Fact]
    public void Restart_in_the_middle_of_the_animation_starts_over_from_the_start_pose()
    {
        var bus = AuthoredBus();
        bus.Restart();
        world.Run(0.5f);
        bus.Restart();
        // The restart comes mid-drive, so the pose at that moment must not be taken for the end;
        // the next check still expects 5.
        Assert.Equal(-20f, bus.transform.position.X);
        world.Run(1f);
        Assert.Equal(5f, bus.transform.position.X);
    }

    [Fact]
    public void Rewind_goes_to_the_start_pose_and_stays_there()
    {
        var bus = AuthoredBus();
        // Works on an animation that has never played, so Rewind must set up the tween itself
        // before it can go to the start pose.
        bus.Rewind();
        Assert.Equal(-20f, bus.transform.position.X);
        Assert.False(bus.IsPlaying);
        world.Run(1f);
        Assert.Equal(-20f, bus.transform.position.X);
        bus.Play();
        world.Run(1f);
        Assert.Equal(5f, bus.transform.position.X);
    }

    [Fact]
    public void Nothing_moves_before_the_animation_is_played()
    {
        var bus = AuthoredBus();
        world.Run(1f);
        Assert.Equal(StopPlace, bus.transform.position);
        // The tween is made only when the animation is first asked to play, so until then the bus
        // can be moved freely.
        Assert.Null(bus.Tween);
    }

    [Fact]
    public void An_auto_played_animation_starts_by_itself()
    {
        var bus = AuthoredBus(autoPlay: true);
        // One frame is enough for the component to start itself, with no call from the test.
        world.Frames(1);
        Assert.True(bus.IsPlaying);
        world.Run(1f);
        Assert.Equal(StopPlace, bus.transform.position);
        Assert.True(bus.IsComplete);
    }

    [Fact]
    public void Complete_jumps_to_the_end_pose_and_raises_on_complete()
    {
        var bus = AuthoredBus();
        var done = 0;
        bus.onComplete += () => done++;
        bus.Restart();
        // Takes effect at once: the pose and the callback are checked without another frame.
        bus.Complete();
        Assert.Equal(StopPlace, bus.transform.position);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_relative_move_goes_by_its_offset_from_the_authored_pose()
    {
        var door = world.CreateObject("door");
        door.transform.position = new Vector3(1f, 1f, 1f);
        var anim = door.AddComponent<TweenAnimation>();
        anim.type = TweenAnimationType.LocalMove;
        anim.endValue = new Vector3(0f, 2f, 0f);
        // Makes endValue an offset, so Y goes from 1 to 1 + 2 = 3 instead of to 2.
        anim.isRelative = true;
        anim.duration = 0.25f;
        // Two yoyo loops of 0.25 s go out to Y = 3 and back to 1, so the whole animation takes 0.5
        // s.
        anim.loops = 2;
        anim.loopType = LoopType.Yoyo;

        anim.Restart();
        world.Run(0.25f);
        Assert.Equal(new Vector3(1f, 3f, 1f), door.transform.localPosition);
        world.Run(0.25f);
        Assert.Equal(new Vector3(1f, 1f, 1f), door.transform.localPosition);
        // Adds the offset to the authored Y again; offsets must not pile up over replays.
        anim.Restart();
        world.Run(0.25f);
        Assert.Equal(new Vector3(1f, 3f, 1f), door.transform.localPosition);
    }

    [Fact]
    public void Scale_rotate_and_fade_animations_reach_their_end_values()
    {
        var egg = world.CreateObject("egg");
        var mesh = egg.AddComponent<MeshRenderer>();
        var scale = Animation(egg, TweenAnimationType.Scale, new Vector3(2f));
        var turn = Animation(egg, TweenAnimationType.Rotate, new Vector3(0f, 0f, 45f));
        // Fade takes its target alpha from the X component and ignores Y and Z.
        var fade = Animation(egg, TweenAnimationType.Fade, new Vector3(0.25f, 0f, 0f));
        // The three run at once on one object without conflict, because each writes a different
        // property.
        foreach (var a in new[] { scale, turn, fade }) a.Play();
        world.Run(0.5f);
        Assert.Equal(new Vector3(2f), egg.transform.localScale);
        Assert.True(Quaternion.Dot(Quaternion.CreateFromYawPitchRoll(0, 0, MathF.PI / 4f), egg.transform.localRotation) > 0.99999f);
        Assert.Equal(0.25f, mesh.color.a);
    }

    [Fact]
    public void An_endless_shake_pauses_while_disabled_and_goes_on_when_enabled()
    {
        var lockIcon = world.CreateObject("lock");
        var shake = Animation(lockIcon, TweenAnimationType.Rotate, new Vector3(0f, 0f, 15f));
        // A negative count loops without end, so the animation is still running whenever the test
        // looks at it.
        shake.loops = -1;
        shake.loopType = LoopType.Yoyo;
        // Set after the component was added but before the first frame, which is when autoPlay
        // takes effect.
        shake.autoPlay = true;
        world.Frames(2);
        Assert.True(shake.IsPlaying);

        shake.enabled = false;
        Assert.False(shake.IsPlaying);
        // Taken after disabling, so the run that follows shows that no further step reaches the
        // rotation.
        var held = lockIcon.transform.localRotation;
        world.Run(0.3f);
        Assert.Equal(held, lockIcon.transform.localRotation);

        shake.enabled = true;
        // Enabling resumes the tween without a call to Play, and one frame is enough to move it
        // off the held rotation.
        world.Frames(1);
        Assert.True(shake.IsPlaying);
        Assert.NotEqual(held, lockIcon.transform.localRotation);
    }

    [Fact]
    public void Destroying_the_object_kills_its_animation()
    {
        var bus = AuthoredBus();
        bus.Restart();
        world.Frames(1);
        // Kept in a local so that its state can still be checked once the component is destroyed.
        var tween = bus.Tween!;
        world.DestroyImmediate(bus.gameObject);
        // The tween is dead as soon as the object is; otherwise the next step would write to a
        // destroyed transform.
        Assert.False(tween.IsActive);
        world.Run(1f);
        Assert.Equal(0, world.Tweens.Count);
    }

    /// <summary>
    /// Adds a component lasting 0.5 s and leaves the other fields at their defaults, so the caller
    /// must call Play or set autoPlay.
    /// </summary>
    private static TweenAnimation Animation(GameObject go, TweenAnimationType type, Vector3 end)
    {
        var anim = go.AddComponent<TweenAnimation>();
        anim.type = type;
        anim.endValue = end;
        anim.duration = 0.5f;
        return anim;
    }
}
