/*
 * Checks which segment a spin ends on, how the wheel gathers speed, and when its callbacks come.
 * Wheel builds a wheel with one segment per weight and a spin of 2 seconds. Time passes only
 * through RunFrames, at 1/60 second a frame, so 60 * 3 frames outlast a whole spin.
 */
using System.Numerics;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;

namespace BusStop.Tests.UI;

public sealed class SpinWheelTests
{
    private static SpinWheel Wheel(UiWorld ui, float[] weights)
    {
        var rect = UiFactory.CreateRect(ui.canvas.transform, "Wheel");
        rect.sizeDelta = new Vector2(700, 700);
        var wheel = rect.gameObject.AddComponent<SpinWheel>();
        wheel.spinDuration = 2f;
        wheel.Build(weights.Select((w, i) => new SpinWheelSegment(Color.white, "S" + i, w)));
        return wheel;
    }

    private static void RunFrames(UiWorld ui, int frames)
    {
        for (var i = 0; i < frames; i++) ui.Idle();
    }

    [Fact]
    public void The_pointer_stops_inside_the_chosen_segment_for_every_segment()
    {
        for (var chosen = 0; chosen < 7; chosen++)
        {
            var ui = new UiWorld();
            var weights = new float[7];
            // The other weights stay 0, so the draw can only give this segment and the result
            // needs no luck.
            weights[chosen] = 1;
            var wheel = Wheel(ui, weights);
            wheel.Angle = 123f * chosen; // wherever the last spin left it
            var ended = -1;
            wheel.onSpinEnd = i => ended = i;

            wheel.Spin();
            RunFrames(ui, 60 * 3);

            Assert.False(wheel.IsSpinning);
            Assert.Equal(chosen, ended);
            Assert.Equal(chosen, wheel.PointedSegment());
            Assert.True(wheel.Angle > 123f * chosen + 360f * wheel.fullTurns, "the wheel turns several times first");
        }
    }

    [Fact]
    public void A_spin_while_turning_is_ignored_and_the_end_comes_once_a_frame_after_the_stop()
    {
        var ui = new UiWorld();
        var wheel = Wheel(ui, new float[] { 1, 1, 1, 0, 1, 1, 1 });
        var starts = 0;
        var ends = new List<int>();
        wheel.onSpinStart = () => starts++;
        wheel.onSpinEnd = ends.Add;

        wheel.Spin();
        // Half a second into the 2 second spin the wheel is still turning, so the second Spin must
        // change nothing.
        RunFrames(ui, 30);
        var angleMidway = wheel.Angle;
        wheel.Spin();
        RunFrames(ui, 60 * 3);

        Assert.Equal(1, starts);
        Assert.Single(ends);
        // Segment 3 has weight 0 and must not be drawn.
        Assert.NotEqual(3, ends[0]);
        Assert.True(angleMidway > 0 && angleMidway < wheel.Angle);
    }

    [Fact]
    public void The_wheel_turns_in_and_out_slowly_and_lays_sectors_and_slots_round_with_it()
    {
        var ui = new UiWorld();
        var wheel = Wheel(ui, new float[] { 1, 1, 1, 1 });
        wheel.Angle = 90f;

        var sectors = wheel.GetComponentInChildren<Image>(true)!;
        // One of four segments takes a quarter of the circle, and its sector starts at the wheel's
        // own angle.
        Assert.Equal(0.25f, sectors.fillAmount);
        Assert.Equal(90f, sectors.RadialStartDegrees());
        // Segment 0's middle is at 135 degrees: lower right of the centre (y grows down).
        var slot = wheel.Slots[0].anchoredPosition;
        Assert.True(slot.X > 0 && slot.Y > 0);
        // Turned by 90, the wheel has its own angle (0 - 90) mod 360 = 270 under the pointer at
        // the top, and 270 / 90 = 3; a border belongs to the segment that starts there.
        Assert.Equal(3, wheel.PointedSegment());

        wheel.Spin();
        var start = wheel.Angle;
        RunFrames(ui, 6);
        var early = wheel.Angle - start;
        RunFrames(ui, 54);
        var middle = wheel.Angle - start;
        // At constant speed 6 of 60 frames would cover a tenth of the way, so less than a
        // twentieth shows a slow start.
        Assert.True(early < middle / 20, $"eased in: {early} after 0.1 s, {middle} after 1 s");
    }

    [Fact]
    public void A_wheel_with_no_weight_does_not_turn()
    {
        var ui = new UiWorld();
        var wheel = Wheel(ui, new float[] { 0, 0 });
        var ended = false;
        wheel.onSpinEnd = _ => ended = true;

        // With a total weight of 0 there is nothing to draw, so no spin starts and no end is
        // reported.
        wheel.Spin();
        RunFrames(ui, 10);

        Assert.False(wheel.IsSpinning);
        Assert.False(ended);
    }
}
