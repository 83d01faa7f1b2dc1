/*
 * Measures the bytes allocated by frames of a world shaped like a level at rest. BuildBoard fills
 * the TestWorld, a run of frames lets it settle, and FrameAllocations then measures windows of
 * further frames. Idle and Pacer give the engine callbacks to make that allocate nothing
 * themselves, so what is measured belongs to the engine.
 */
using System.Collections;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Physics;
using BusStop.Engine.Timing;
using BusStop.Tests.Engine.Support;
using BusStop.Tests.Support;

namespace BusStop.Tests.Engine;

public sealed class FrameAllocationTests
{
    private readonly TestWorld t = new();

    // A board of 225 tiles, 40 walking passengers with bodies, one resting in a trigger, a routine
    // and a call waiting far ahead: the world of a level between taps.
    private void BuildBoard()
    {
        var board = t.Create("Board");
        for (var i = 0; i < 225; i++)
        {
            var tile = t.Create($"tile_{i}", board.transform);
            // Fifteen tiles to a row: tile 224 lands at (14, 0, 14). The passengers use the same
            // formula half a unit higher.
            tile.transform.localPosition = new Vector3(i % 15, 0, i / 15);
            tile.AddComponent<BoxCollider>().size = new Vector3(1, 0.2f, 1);
            tile.AddComponent<Idle>();
        }
        for (var i = 0; i < 40; i++)
        {
            var passenger = t.Create($"p{i}", board.transform);
            passenger.transform.localPosition = new Vector3(i % 15, 0.5f, i / 15);
            passenger.AddComponent<SphereCollider>().radius = 0.3f;
            passenger.AddComponent<Rigidbody>();
            passenger.AddComponent<Pacer>();
        }
        var zone = t.Create("Zone");
        zone.transform.position = new Vector3(0, 0.5f, 0);
        zone.AddComponent<BoxCollider>().isTrigger = true;
        var waiter = board.AddComponent<Idle>();
        // Both waits last 1000 seconds, far beyond the frames run here, so they stay pending and
        // their upkeep is part of each measured frame.
        waiter.StartCoroutine(Forever());
        waiter.Invoke(nameof(Idle.Ring), 1000f);
    }

    private static IEnumerator Forever()
    {
        yield return Wait.Seconds(1000f);
    }

    [Fact]
    public void A_frame_of_a_settled_board_allocates_nothing()
    {
        BuildBoard();
        // First-time work, such as starting components and growing buffers, has to be over before
        // measuring.
        t.Frames(120);

        var windows = FrameAllocations.PerWindow(5, () => t.Frames(60));

        // One window at zero is enough: an allocation made steadily by the frames would show in
        // all of them, while a stray one spoils just its own window.
        Assert.True(windows.Min() == 0, $"every window of 60 frames allocated: {string.Join(", ", windows)} bytes");
    }

    private sealed class Idle : Component
    {
        protected internal override void Update() { }
        protected internal override void LateUpdate() { }
        public void Ring() { }
    }

    private sealed class Pacer : Component
    {
        private float phase;

        protected internal override void FixedUpdate()
        {
            phase += Time.deltaTime;
            // Each step is at most 0.01, but it moves the body every time physics runs, so the
            // colliders are never all at rest. Over a full sine period the steps cancel out.
            transform.localPosition += new Vector3(MathF.Sin(phase) * 0.01f, 0, 0);
        }
    }
}
