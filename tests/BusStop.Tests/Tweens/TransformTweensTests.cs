/*
 * Runs the tweens that extend a transform and checks which part of the pose each one writes, in
 * which space, and where it ends. Plain moves, scales and rotations must land on their targets,
 * while shakes and punches must stray from the starting pose within bounds and then return to it.
 * Each test builds its objects in a fresh world and advances it by seconds with Run or by single
 * frames with Frames. The frame loops stop one frame short of the end, so that the last frame can
 * be checked on its own.
 */
using System.Numerics;
using BusStop.Engine.Tweens;

namespace BusStop.Tests.Tweens;

public sealed class TransformTweensTests
{
    private readonly BusStop.Engine.World world = TweenWorld.Create();

    [Fact]
    public void MoveX_changes_only_the_world_x()
    {
        var stop = world.CreateObject("stop").transform;
        // The parent adds (10, 1, -4) to the local (1, 2, 3), so the bus starts at world (11, 3,
        // -1). A tween that wrote local values would miss X = 25 by the parent's 10.
        stop.position = new Vector3(10f, 1f, -4f);
        var bus = world.CreateObject("bus", stop).transform;
        bus.localPosition = new Vector3(1f, 2f, 3f);

        bus.MoveX(25f, 0.8f).SetEase(Ease.InSine).SetDelay(0.1f);
        world.Run(0.5f);
        Assert.Equal(3f, bus.position.Y, 5);
        Assert.Equal(-1f, bus.position.Z, 5);
        // The clock reaches 0.9 s, the delay of 0.1 plus the duration of 0.8.
        world.Run(0.4f);

        Assert.Equal(25f, bus.position.X, 4);
        Assert.Equal(3f, bus.position.Y, 5);
        Assert.Equal(-1f, bus.position.Z, 5);
    }

    [Fact]
    public void Local_moves_work_in_the_parents_space()
    {
        var parent = world.CreateObject("parent").transform;
        parent.position = new Vector3(100f, 0, 0);
        var child = world.CreateObject("child", parent).transform;
        child.LocalMove(new Vector3(1, 2, 3), 0.2f);
        // The delay equals the length of the first move, so the two do not write Z at the same
        // time; Z then goes from 3 to -1 while X and Y stay where the first move left them.
        child.LocalMoveZ(-1f, 0.2f).SetDelay(0.2f);
        world.Run(0.4f);
        Assert.Equal(new Vector3(1, 2, -1), child.localPosition);
        Assert.Equal(101f, child.position.X, 4);
    }

    [Fact]
    public void Scale_reaches_its_uniform_or_vector_target()
    {
        var panel = world.CreateObject("panel").transform;
        panel.localScale = Vector3.Zero;
        panel.Scale(1f, 0.3f).SetEase(Ease.OutBack);
        var overshoot = 0f;
        // Eighteen frames of 1/60 s make up the 0.3 s, and sampling each one catches the peak that
        // the final value hides.
        for (var i = 0; i < 18; i++)
        {
            world.Frames(1);
            overshoot = Math.Max(overshoot, panel.localScale.X);
        }
        Assert.True(overshoot > 1f, "OutBack pops past the end");
        Assert.Equal(Vector3.One, panel.localScale);

        panel.Scale(new Vector3(2, 3, 4), 0.1f);
        world.Run(0.1f);
        Assert.Equal(new Vector3(2, 3, 4), panel.localScale);
    }

    [Fact]
    public void Rotate_turns_to_local_euler_angles_yaw_y_pitch_x_roll_z()
    {
        var wheel = world.CreateObject("wheel").transform;
        wheel.Rotate(new Vector3(30f, 90f, 10f), 0.5f);
        world.Run(0.5f);
        // The factory takes yaw, pitch and roll, so the vector (30, 90, 10) is reordered: Y 90 is
        // pi/2, X 30 is pi/6 and Z 10 is pi/18.
        var expected = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, MathF.PI / 6f, MathF.PI / 18f);
        Assert.True(Quaternion.Dot(expected, wheel.localRotation) > 0.99999f, wheel.localRotation.ToString());
    }

    [Fact]
    public void A_relative_rotation_spins_through_its_whole_angle()
    {
        var wheel = world.CreateObject("wheel").transform;
        // A full turn ends in the orientation it began with, so blending only between the two end
        // rotations would show no motion. The check at half time proves that the angle itself is
        // animated.
        wheel.Rotate(new Vector3(0f, 360f, 0f), 1f).SetRelative().SetEase(Ease.Linear);
        world.Run(0.5f);
        var halfTurn = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0, 0);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(halfTurn, wheel.localRotation)) > 0.999f);
        world.Run(0.5f);
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, wheel.localRotation)) > 0.99999f);
    }

    [Fact]
    public void A_shake_moves_the_object_about_and_leaves_it_where_it_was()
    {
        var passenger = world.CreateObject("passenger").transform;
        passenger.position = new Vector3(2f, 0f, 1f);
        passenger.ShakePosition(0.4f, new Vector3(0.3f, 0f, 0f));
        var furthest = 0f;
        // The shake lasts 24 frames; these 23 must stay within the strength of 0.3 on X and leave
        // Y, whose strength is 0, untouched.
        for (var i = 0; i < 23; i++)
        {
            world.Frames(1);
            furthest = Math.Max(furthest, MathF.Abs(passenger.position.X - 2f));
            Assert.Equal(0f, passenger.position.Y);
            Assert.InRange(passenger.position.X, 2f - 0.3f, 2f + 0.3f);
        }
        Assert.True(furthest > 0.1f, $"shook only {furthest}");
        world.Frames(1);
        Assert.Equal(new Vector3(2f, 0f, 1f), passenger.position);
    }

    [Fact]
    public void A_shake_repeats_under_the_same_seed()
    {
        // Builds its own world on each call, so the two runs agree only if the shake draws the
        // same random numbers in both. ToArray forces the lazy Select to step the frames here.
        float[] Shake()
        {
            var w = TweenWorld.Create();
            var t = w.CreateObject("t").transform;
            t.ShakePosition(0.5f, 1f);
            return Enumerable.Range(0, 20).Select(_ => { w.Frames(1); return t.position.X; }).ToArray();
        }
        Assert.Equal(Shake(), Shake());
    }

    [Fact]
    public void A_punch_kicks_the_scale_and_springs_back_to_it()
    {
        var button = world.CreateObject("button").transform;
        button.localScale = new Vector3(2f);
        button.PunchScale(0.5f, 0.3f, vibrato: 4);
        var biggest = 0f;
        // The punch lasts 18 frames; among the first 17 the scale must rise above 2.3, from a rest
        // of 2 and with a punch of 0.5.
        for (var i = 0; i < 17; i++)
        {
            world.Frames(1);
            biggest = Math.Max(biggest, button.localScale.X);
        }
        Assert.True(biggest > 2.3f, $"peak {biggest}");
        world.Frames(1);
        Assert.Equal(new Vector3(2f), button.localScale);
    }

    [Fact]
    public void A_rotation_shake_ends_on_the_start_rotation()
    {
        var lockIcon = world.CreateObject("lock").transform;
        // Starts away from identity, so a shake that ended on zero rotation instead of the
        // starting one would fail.
        lockIcon.localRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0, 0);
        var start = lockIcon.localRotation;
        lockIcon.ShakeRotation(0.2f, new Vector3(0, 0, 20f));
        world.Run(0.1f);
        Assert.True(Quaternion.Dot(start, lockIcon.localRotation) < 0.99999f);
        world.Run(0.1f);
        Assert.True(Quaternion.Dot(start, lockIcon.localRotation) > 0.9999999f);
    }
}
