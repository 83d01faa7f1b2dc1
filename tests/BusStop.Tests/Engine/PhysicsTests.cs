/*
 * Checks ray casts against box and sphere colliders, and the reports sent when bodies enter and
 * leave trigger zones. Box and Down set up colliders and downward rays, and NameHit turns a cast
 * into the name of the collider it hit, or null. The trigger tests use BodyAndZone, which puts
 * recorders on both sides, then run frames, because contacts are reported from physics steps, and
 * pick the trigger reports out of the recorded calls.
 */
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Physics;
using BusStop.Tests.Engine.Support;

namespace BusStop.Tests.Engine;

public sealed class PhysicsTests
{
    private readonly TestWorld t = new();

    private BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = Layers.Default)
    {
        var go = t.Create(name);
        go.layer = layer;
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    private static Ray Down(float x, float y, float z) => new(new Vector3(x, y, z), -Vector3.UnitY);

    private string? NameHit(Ray ray, float maxDistance = float.PositiveInfinity, int mask = Layers.DefaultRaycastMask) =>
        t.world.Physics.Raycast(ray, out var hit, maxDistance, mask) ? hit.collider.name : null;

    [Theory]
    [InlineData("everything", "Figure")]
    [InlineData("tiles", "Tile")]
    [InlineData("floor", "Floor")]
    [InlineData("characters and floor", "Figure")]
    [InlineData("nothing", null)]
    public void A_ray_hits_the_nearest_collider_on_the_masked_layers(string masks, string? expected)
    {
        Box("Floor", new Vector3(0, -1, 0), new Vector3(10, 1, 10));
        Box("Tile", new Vector3(0, 0, 0), new Vector3(1, 0.2f, 1), Layers.Tile);
        Box("Figure", new Vector3(0, 1, 0), new Vector3(0.5f, 1, 0.5f), Layers.Character);
        // Nearest to the ray, with its top at 3.5, yet the default mask leaves its layer out, so
        // "everything" finds Figure, whose top is at 1.5.
        Box("Ignored", new Vector3(0, 3, 0), new Vector3(1, 1, 1), Layers.IgnoreRaycast);
        var mask = masks switch
        {
            "everything" => Layers.DefaultRaycastMask,
            "tiles" => 1 << Layers.Tile,
            "floor" => 1 << Layers.Default,
            "characters and floor" => (1 << Layers.Character) | 1,
            _ => 0,
        };

        Assert.Equal(expected, NameHit(Down(0, 10, 0), mask: mask));
    }

    [Fact]
    public void A_hit_tells_the_point_normal_and_distance_and_max_distance_limits_it()
    {
        var tile = Box("Tile", Vector3.Zero, new Vector3(1, 0.2f, 1));
        var direction = new Vector3(0, -2, 0); // not unit length: the cast measures in world units all the same

        // The tile's top face is at 0.1, so from height 5 the distance is 4.9: a limit of 4.95
        // reaches it and 4.85 does not. Counted in lengths of the direction vector, the distance
        // would come out as 2.45.
        Assert.True(t.world.Physics.Raycast(new Ray(new Vector3(0.2f, 5, 0), direction), out var hit, 4.95f));
        Assert.Same(tile, hit.collider);
        Assert.Equal(4.9f, hit.distance, 4);
        Assert.True(Vector3.Distance(new Vector3(0.2f, 0.1f, 0), hit.point) < 1e-5f, $"hit at {hit.point}");
        Assert.Equal(Vector3.UnitY, hit.normal);
        Assert.False(t.world.Physics.Raycast(new Ray(new Vector3(0.2f, 5, 0), direction), out _, 4.85f));
    }

    /// <summary>
    /// The tile spans -0.1 to 0.1 in height. A start on the top face, or within rounding of it,
    /// still counts as a hit, while a start at the centre passes out through the bottom and reaches
    /// the floor at -0.5.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "Tile")]          // exactly on the top face
    [InlineData(0.1f - 1e-6f, "Tile")]  // a hair below it, as rounding puts a figure that stands on it
    [InlineData(0.5f, "Tile")]
    [InlineData(0f, "Floor")]           // from deep inside: the tile is left behind
    public void A_figure_standing_on_a_tile_finds_it_below_itself(float footY, string expected)
    {
        Box("Floor", new Vector3(0, -1, 0), new Vector3(10, 1, 10));
        Box("Tile", Vector3.Zero, new Vector3(1, 0.2f, 1));

        Assert.Equal(expected, NameHit(Down(0.3f, footY, -0.2f)));
    }

    [Fact]
    public void A_ray_leaving_a_surface_it_starts_on_does_not_hit_it()
    {
        Box("Tile", Vector3.Zero, new Vector3(1, 0.2f, 1));
        var ball = t.Create("Ball").AddComponent<SphereCollider>();
        ball.transform.position = new Vector3(5, 0, 0);

        Assert.Null(NameHit(new Ray(new Vector3(0, 0.1f, 0), Vector3.UnitY)));
        // The radius is left at its default, and the start height of 0.5 relies on that being 0.5.
        // Going up, the ray leaves the ball; going down from the same point, it hits.
        Assert.Null(NameHit(new Ray(new Vector3(5, 0.5f, 0), Vector3.UnitY)));
        Assert.Equal("Ball", NameHit(new Ray(new Vector3(5, 0.5f, 0), -Vector3.UnitY)));
    }

    [Fact]
    public void A_sphere_is_hit_on_its_surface_and_grows_with_scale()
    {
        var ball = t.Create("Ball").AddComponent<SphereCollider>();
        ball.transform.position = new Vector3(0, 0, -10);
        // The largest scale factor sets the radius: 0.5 times 4 is 2, so a ball 10 away is hit at
        // 8, and a ray 2.1 above its centre misses.
        ball.transform.localScale = new Vector3(1, 4, 2);

        Assert.True(t.world.Physics.Raycast(new Ray(Vector3.Zero, -Vector3.UnitZ), out var hit));
        Assert.Equal(8f, hit.distance, 4);
        Assert.Equal(Vector3.UnitZ, hit.normal);
        Assert.Null(NameHit(new Ray(new Vector3(0, 2.1f, 0), -Vector3.UnitZ)));
    }

    public static TheoryData<string> SwitchedOff => new() { "object inactive", "parent inactive", "collider disabled", "destroyed" };

    [Theory]
    [MemberData(nameof(SwitchedOff))]
    public void Switched_off_colliders_are_not_hit(string how)
    {
        var parent = t.Create("Parent");
        var tile = Box("Tile", Vector3.Zero, Vector3.One);
        tile.transform.SetParent(parent.transform);
        // Hitting the tile first shows that the later miss comes from the switch-off and not from
        // a badly aimed ray.
        Assert.Equal("Tile", NameHit(Down(0, 5, 0)));

        switch (how)
        {
            case "object inactive": tile.gameObject.SetActive(false); break;
            case "parent inactive": parent.SetActive(false); break;
            case "collider disabled": tile.enabled = false; break;
            default: t.world.DestroyImmediate(parent); break;
        }

        Assert.Null(NameHit(Down(0, 5, 0)));
        // The collider has to leave the physics world's list, not merely be skipped by the cast.
        Assert.Empty(t.world.Physics.Colliders);
    }

    [Fact]
    public void RaycastAll_lists_every_hit_nearest_first()
    {
        // Far is made before Near, so the expected order has to come from distance: 4.5 against
        // 8.5.
        Box("Far", new Vector3(0, -4, 0), Vector3.One);
        Box("Near", Vector3.Zero, Vector3.One);
        Box("Masked", new Vector3(0, -2, 0), Vector3.One, Layers.IgnoreRaycast);

        Assert.Equal(new[] { "Near", "Far" }, t.world.Physics.RaycastAll(Down(0, 5, 0)).Select(h => h.collider.name));
    }

    private (Recorder body, Recorder zone) BodyAndZone(bool zoneMovesToo)
    {
        var zoneBox = Box("Zone", new Vector3(0, 0, 0), new Vector3(1, 1, 1));
        zoneBox.isTrigger = true;
        // With a body on each side, the pair could be found from either one; the reports must
        // still come once.
        if (zoneMovesToo) zoneBox.gameObject.AddComponent<Rigidbody>();
        var body = t.Create("Body");
        body.transform.position = new Vector3(-3, 0, 0);
        body.AddComponent<SphereCollider>().radius = 0.25f;
        body.AddComponent<Rigidbody>();
        return (t.AddRecorder(body), t.AddRecorder(zoneBox.gameObject));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_passing_through_a_trigger_tells_both_once_on_entering_and_once_on_leaving(bool zoneMovesToo)
    {
        var (body, _) = BodyAndZone(zoneMovesToo);
        // Each step moves the body 0.1, far less than the zone's width, so it cannot jump across
        // between two steps.
        body.duringFixedUpdate = () => body.transform.position += new Vector3(0.1f, 0, 0);

        t.Frames(90); // 75 steps: from x = -3 to x = 4.5, through the zone from -0.75 to 0.75

        var reports = t.Calls.Where(c => c.Contains("Trigger", StringComparison.Ordinal)).ToArray();
        // Which side hears first is left open, hence the sorting. Both enter reports must come
        // before the exits, and comparing all that remains after them rules out extra reports.
        Assert.Equal(new[] { "Body.TriggerEnter(Zone)", "Zone.TriggerEnter(Body)" }.Order(), reports.Take(2).Order());
        Assert.Equal(new[] { "Body.TriggerExit(Zone)", "Zone.TriggerExit(Body)" }.Order(), reports.Skip(2).Order());
    }

    [Theory]
    [InlineData("zone deactivated")]
    [InlineData("body deactivated")]
    [InlineData("trigger disabled")]
    public void Switching_off_one_side_inside_a_trigger_ends_the_contact_and_only_the_live_side_hears_of_it(string how)
    {
        var (body, zone) = BodyAndZone(zoneMovesToo: false);
        body.transform.position = Vector3.Zero;
        // Three frames make 0.05 s, enough for two physics steps, so the contact has begun before
        // its reports are cleared away.
        t.Frames(3);
        t.Calls.Clear();

        switch (how)
        {
            case "zone deactivated": zone.gameObject.SetActive(false); break;
            case "body deactivated": body.gameObject.SetActive(false); break;
            // Only the collider goes off here. The zone's object stays live, so both sides hear of
            // the exit, whereas a deactivated side hears nothing.
            default: zone.GetComponent<BoxCollider>()!.enabled = false; break;
        }
        t.Frames(3);

        var expected = how switch
        {
            "zone deactivated" => new[] { "Body.TriggerExit(Zone)" },
            "body deactivated" => new[] { "Zone.TriggerExit(Body)" },
            _ => new[] { "Body.TriggerExit(Zone)", "Zone.TriggerExit(Body)" },
        };
        Assert.Equal(expected.Order(), t.Calls.Where(c => c.Contains("Trigger", StringComparison.Ordinal)).Order());
    }

    [Fact]
    public void Two_solid_colliders_or_two_resting_triggers_report_nothing()
    {
        Box("Solid", Vector3.Zero, Vector3.One);
        var body = t.Create("Body");
        body.AddComponent<BoxCollider>();
        body.AddComponent<Rigidbody>();
        t.AddRecorder(body);
        var a = Box("TriggerA", new Vector3(5, 0, 0), Vector3.One);
        // Both triggers overlap completely, but neither has a Rigidbody, which is what makes them
        // resting.
        var b = Box("TriggerB", new Vector3(5, 0, 0), Vector3.One);
        a.isTrigger = b.isTrigger = true;
        t.AddRecorder(a.gameObject);

        t.Frames(5);

        // The object name TriggerA would match "Trigger" in its ordinary step calls; requiring a
        // bracket keeps just reports such as TriggerEnter(Zone).
        Assert.DoesNotContain(t.Calls, c => c.Contains("Trigger", StringComparison.Ordinal) && c.Contains('('));
    }
}
