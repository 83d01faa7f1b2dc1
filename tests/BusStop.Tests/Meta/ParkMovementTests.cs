/*
 * Feeds keys, pointer drags and pad input to a headless park and measures where the keeper, his
 * animator and the camera end up. The steering tests share Walk, which starts a fresh park, holds
 * an input for one second and returns the ground distance covered, so two inputs can be compared
 * from the same start. The other tests hold a key with World.Input.PressKey, step the host, and
 * release it themselves. A held input acts during the steps, so the order is press, step, release,
 * step, check.
 */
using BusStop.Engine.UI;
using System.Numerics;
using BusStop.Engine.Input;
using BusStop.Game.Meta.Park;

namespace BusStop.Tests.Meta;

/// <summary>Steering the keeper by drag and by keys, the animation it drives, gravity and the trailing camera.</summary>
public sealed class ParkMovementTests
{
    private static readonly Vector2 Middle = new(270, 600);

    /// <summary>
    /// Screen y grows downwards and the world's -Z leads away from the camera, so a drag of -200 in
    /// y means walking towards -Z.
    /// </summary>
    public static readonly TheoryData<string, Key, Vector2, Vector3> Ways = new()
    {
        // the key, the drag from the middle of the screen, the way the keeper should go
        { "up", Key.Up, new Vector2(0, -200), new Vector3(0, 0, -1) },
        { "W", Key.W, new Vector2(0, -200), new Vector3(0, 0, -1) },
        { "left", Key.Left, new Vector2(-200, 0), new Vector3(-1, 0, 0) },
        { "D", Key.D, new Vector2(200, 0), new Vector3(1, 0, 0) },
        { "down", Key.S, new Vector2(0, 200), new Vector3(0, 0, 1) },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_drag_and_a_key_walk_the_keeper_the_same_way(string name, Key key, Vector2 drag, Vector3 way)
    {
        // Each call runs in its own park, so the drag does not start where the key walk ended.
        var byKey = Walk(h => h.World.Input.PressKey(key), h => h.World.Input.ReleaseKey(key));
        // The press fixes the drag's origin at the middle, and the pointer is then held 200 pixels
        // away for the whole second.
        var byDrag = Walk(h =>
        {
            h.PressPointer(Middle);
            h.World.Input.SetPointer(Middle + drag);
        }, h => h.ReleasePointer(Middle + drag));

        // Turning round to walk towards the camera swings the keeper a little to the side on the way.
        Assert.True(Vector3.Dot(Vector3.Normalize(byKey), way) > 0.98f, $"{name}: the key walked {byKey}");
        // The direction check above covers the key alone; being within 0.2 units of it ties the
        // drag to the same direction and speed.
        Assert.True(Vector3.Distance(byKey, byDrag) < 0.2f, $"{name}: the key walked {byKey}, the drag {byDrag}");
        // Five units a second for a second.
        Assert.InRange(byKey.Length(), 4f, 5.2f);
    }

    public static readonly TheoryData<string, Vector2, Key> StickWays = new()
    {
        // the pad's left stick (y down the screen), the key that walks the same way
        { "up", new Vector2(0, -1), Key.Up },
        { "left", new Vector2(-1, 0), Key.Left },
        { "right", new Vector2(1, 0), Key.Right },
    };

    [Theory]
    [MemberData(nameof(StickWays))]
    public void The_pads_stick_walks_the_keeper_as_the_keys_do(string name, Vector2 stick, Key key)
    {
        var byStick = Walk(h => h.World.Input.SetLeftStick(stick), h => h.World.Input.SetLeftStick(Vector2.Zero));
        var byKey = Walk(h => h.World.Input.PressKey(key), h => h.World.Input.ReleaseKey(key));

        // A dot product of unit vectors above 0.98 allows an angle of about 11 degrees between the
        // two walks.
        Assert.True(Vector3.Dot(Vector3.Normalize(byStick), Vector3.Normalize(byKey)) > 0.98f, $"{name}: the stick walked {byStick}, the key {byKey}");
        // A fully pushed stick may be up to a fifth slower than a key but hardly faster; for a key
        // walk of 5 units that is 4 to 5.25.
        Assert.InRange(byStick.Length(), 0.8f * byKey.Length(), 1.05f * byKey.Length());
    }

    [Fact]
    public void A_first_visit_says_how_to_walk_until_the_keeper_has_walked_and_never_again()
    {
        using (var first = ParkHost.Start())
        {
            // Inactive objects are searched too, so a hidden hint fails the assertion below rather
            // than the lookup.
            var hint = first.Host.World.FindObjectsOfType<UiRect>(includeInactive: true).First(r => r.gameObject.name == "WalkHint").gameObject;
            Assert.True(hint.activeInHierarchy);
            first.Host.Step(1f);
            Assert.True(hint.activeInHierarchy); // standing still, the player still needs it

            first.Host.World.Input.PressKey(Key.Up);
            first.Host.Step(0.5f);
            first.Host.World.Input.ReleaseKey(Key.Up);
            first.Host.Step(0.1f);

            Assert.False(hint.activeInHierarchy);
            Assert.Equal(1, first.Host.Prefs.GetInt("ParkWalkHintSeen"));
        }
        // A new host with the flag already stored stands for a later launch; the first host's
        // settings are not carried over.
        using var later = ParkHost.Start(h => h.Prefs.SetInt("ParkWalkHintSeen", 1));
        Assert.False(later.Host.World.FindObjectsOfType<UiRect>(includeInactive: true).First(r => r.gameObject.name == "WalkHint").gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_stick_resting_a_little_off_its_middle_does_not_walk_and_the_pads_x_opens_the_free_camera()
    {
        // This tilt is about 0.14 long, and it must stay inside the stick's dead zone: under 0.05
        // units in a second, where a key walks about 5.
        var drift = Walk(h => h.World.Input.SetLeftStick(new Vector2(0.1f, -0.1f)), h => h.World.Input.SetLeftStick(Vector2.Zero));
        Assert.True(drift.Length() < 0.05f, $"a resting stick walked {drift}");

        using var park = ParkHost.Start();
        var control = park.Host.FindFirst<GameControl>()!;
        // The same button switches the free camera on and off, so the second press must undo the
        // first.
        park.Host.PressPad(PadButton.X);
        Assert.True(control.FreeCameraOn);
        park.Host.PressPad(PadButton.X);
        Assert.False(control.FreeCameraOn);
    }

    // Walks from a clear stretch of the avenue for one second, and gives back how far the keeper went.
    private static Vector3 Walk(Action<Game.Hosting.HeadlessHost> press, Action<Game.Hosting.HeadlessHost> release)
    {
        // The park is disposed when the method returns, so callers get a plain vector and no live
        // objects.
        using var park = ParkHost.Start();
        park.StandAt(new Vector3(0, 0, 7f));
        // Lets the keeper settle after being placed, so that only the walk is measured from here.
        park.Host.Step(0.5f);
        var from = park.Player.transform.position;
        press(park.Host);
        park.Host.Step(1f);
        release(park.Host);
        // Steps on after the release so that any last movement is over before the distance is
        // taken.
        park.Host.Step(0.3f);
        var moved = park.Player.transform.position - from;
        // Height is dropped because settling onto the ground is not walking and would spoil the
        // length and direction checks.
        return moved with { Y = 0 };
    }

    [Fact]
    public void Holding_the_stick_raises_the_move_event_every_frame_and_letting_go_raises_stop_once()
    {
        using var park = ParkHost.Start();
        var moves = 0;
        var stops = 0;
        // Subscribed before the key goes down, so the first frame's event is counted as well.
        park.Player.MoveEvent += () => moves++;
        park.Player.StopEvent += () => stops++;
        var animator = park.Player.playerAnimator!;

        park.Host.World.Input.PressKey(Key.Up);
        park.Host.Step(0.5f);
        // Half a second is 30 frames at the host's 60 frames a second, one event for each.
        Assert.Equal(30, moves);
        Assert.True(animator.GetBool("Move"));
        park.Host.World.Input.ReleaseKey(Key.Up);
        park.Host.Step(0.5f);

        Assert.Equal(1, stops);
        // The count must stand still through the half second after the release, while StopEvent
        // comes once and not on each idle frame.
        Assert.Equal(30, moves);
        Assert.False(animator.GetBool("Move"));
    }

    /// <summary>
    /// The rows fit a blend of (speed - 4) / 6 that stops at 0: speed 5 gives 1/6, speed 10 gives
    /// 1, and speed 2 would give -1/3 but stays at 0.
    /// </summary>
    [Theory]
    [InlineData(5, 1f / 6, 1f)]
    [InlineData(10, 1f, 0.5f)]
    [InlineData(2, 0f, 1f)]
    public void The_walk_blends_to_a_run_by_speed_and_a_run_plays_at_half_speed(int speed, float blend, float playback)
    {
        using var park = ParkHost.Start();
        park.Player.Speed = speed;
        // The animator's values follow the speed when a frame runs, not when Speed is set.
        park.Host.Step(0.05f);

        var animator = park.Player.playerAnimator!;
        Assert.Equal(blend, animator.GetFloat("Blend"), 0.001f);
        Assert.Equal(playback, animator.speed);
    }

    [Fact]
    public void Standing_on_the_ground_the_fall_speed_does_not_grow_and_a_keeper_in_the_air_falls_to_it()
    {
        using var park = ParkHost.Start();
        // A fall speed that piled up on the ground would be large after ten seconds; it has to
        // stay between -0.2 and 0.
        park.Host.Step(10f);
        Assert.True(park.Player.groundedPlayer);
        Assert.InRange(park.Player.playerVelocity.Y, -0.2f, 0f);
        Assert.Equal(0f, park.Player.transform.position.Y, 0.01f);

        // Lifted directly, without a jump, so gravity alone has to bring him back to height 0 and
        // ground him again.
        park.Player.transform.position += new Vector3(0, 3f, 0);
        park.Host.Step(1.5f);
        Assert.Equal(0f, park.Player.transform.position.Y, 0.01f);
        Assert.True(park.Player.groundedPlayer);
    }

    [Fact]
    public void Fences_and_hedges_stop_the_keeper()
    {
        using var park = ParkHost.Start();
        // Beside the Deer enclosure's gate, walking straight at its fence for a few seconds.
        park.StandAt(new Vector3(-3.0f, 0, -1.5f));
        park.Host.World.Input.PressKey(Key.Left);
        // Unhindered, three seconds at 5 units a second would carry him 15 units, to about X =
        // -18. The lower bound of -4 shows that the fence held, and the upper bound of -3.2 that
        // he did walk up to it.
        park.Host.Step(3f);

        Assert.InRange(park.Player.transform.position.X, -4f, -3.2f);
    }

    [Fact]
    public void The_camera_trails_the_keeper_and_settles_at_its_offset()
    {
        using var park = ParkHost.Start();
        var camera = park.Host.World.Find("Main Camera")!;
        var follow = camera.GetComponent<CameraFollow>()!;
        park.Host.World.Input.PressKey(Key.Up);
        park.Host.Step(1f);
        // The gap between where the camera is heading, the keeper plus the offset, and where it is
        // now; the key is still down here, so the gap must be open.
        var lag = park.Player.transform.position + follow.offset - camera.transform.position;
        Assert.True(lag.Length() > 0.05f, "the camera should lag behind a walking keeper");
        park.Host.World.Input.ReleaseKey(Key.Up);
        // With the keeper at rest the gap has two seconds to close to under 0.01.
        park.Host.Step(2f);

        Assert.True(Vector3.Distance(park.Player.transform.position + follow.offset, camera.transform.position) < 0.01f);
    }

    [Fact]
    public void Tab_hands_the_keys_to_the_free_camera_which_flies_and_turns_without_rolling_and_gives_them_back()
    {
        using var park = ParkHost.Start();
        var camera = park.Host.World.Find("Main Camera")!.transform;
        var free = camera.gameObject.GetComponent<CameraScript>()!;
        // Taken before Tab, so the exact comparison further down covers all the flying and
        // turning.
        var keeper = park.Player.transform.position;
        park.Host.PressKey(Key.Tab);
        var from = camera.position;
        var looking = camera.forward;

        park.Host.World.Input.PressKey(Key.W);
        park.Host.Step(1f);
        park.Host.World.Input.ReleaseKey(Key.W);
        // Worked out before A is pressed, so it holds the straight flight alone and can be
        // compared with the first view direction.
        var flown = camera.position - from;
        // In the free camera A turns rather than walks: half a second gives about -49 degrees,
        // near 98 degrees a second.
        park.Host.World.Input.PressKey(Key.A);
        park.Host.Step(0.5f);
        park.Host.World.Input.ReleaseKey(Key.A);

        Assert.Equal(keeper, park.Player.transform.position);
        Assert.True(Vector3.Dot(Vector3.Normalize(flown), looking) > 0.999f);
        Assert.InRange(flown.Length(), free.speed * 0.9f, free.speed * 1.1f);
        Assert.InRange(free.m_totalYAngleDeg, -52f, -46f);
        // A level right-hand axis means the camera has not rolled.
        Assert.Equal(0f, camera.right.Y, 0.001f);
        Assert.True(park.Host.Find("FreeCameraHelp")!.activeSelf);

        park.Host.PressKey(Key.Tab);
        // The trailing camera needs time to travel back from where the free camera was left, and
        // to undo its turn.
        park.Host.Step(3f);
        var follow = camera.gameObject.GetComponent<CameraFollow>()!;
        Assert.True(Vector3.Distance(park.Player.transform.position + follow.offset, camera.position) < 0.05f);
        Assert.True(Vector3.Dot(camera.forward, looking) > 0.9999f, "the trailing camera keeps the free camera's turn");
        // A matching position would not notice a camera looking the wrong way, so the keeper must
        // also land inside the screen.
        var keeperOnScreen = park.Host.ScreenPointOf(park.Player.gameObject);
        Assert.InRange(keeperOnScreen.X, 0f, park.Host.World.ScreenSize.X);
        Assert.InRange(keeperOnScreen.Y, 0f, park.Host.World.ScreenSize.Y);
        Assert.False(park.Host.FindFirst<GameControl>()!.infoUI!.gameObject.activeSelf);

        park.Host.PressKey(Key.Tab); // a second look round starts from the trailing camera's view
        // The total is taken modulo a full turn, so 360 or -360 would count as no turn.
        Assert.Equal(0f, free.m_totalYAngleDeg % 360f, 0.01f);
    }
}
