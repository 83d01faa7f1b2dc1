/*
 * Checks the camera's two conversions against each other: from a world point to a pixel, and from
 * a pixel to a ray. MakeCamera places a camera with fixed view settings in a test world, in
 * perspective or orthographic mode. The tests then send points through both conversions, compare
 * the rays with the camera's own axes, and pick a ball by way of the physics raycast. Pixel y is 0
 * at the top of the screen.
 */
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Physics;
using BusStop.Engine.Rendering;
using BusStop.Tests.Engine.Support;

namespace BusStop.Tests.Engine;

public sealed class CameraTests
{
    private readonly TestWorld t = new();

    /// <summary>
    /// The fixed settings give the numbers used below: a field of view of 50 degrees reaches 25 to
    /// the top edge, and an orthographic size of 6 reaches 6 units up.
    /// </summary>
    private Camera MakeCamera(bool orthographic, Vector3 position, Vector3 lookAt)
    {
        var camera = t.Create("Camera").AddComponent<Camera>();
        camera.orthographic = orthographic;
        camera.fieldOfView = 50f;
        camera.orthographicSize = 6f;
        camera.transform.position = position;
        camera.transform.rotation = Transform.LookRotation(lookAt - position);
        return camera;
    }

    private static float DistanceToRay(Ray ray, Vector3 point)
    {
        // The dot product is the distance along the ray to the spot nearest the point. This holds
        // for a direction of length one, which the round-trip test checks too.
        var along = Vector3.Dot(point - ray.origin, ray.direction);
        return Vector3.Distance(ray.GetPoint(along), point);
    }

    // The board camera of the game looks down at a slant; the others try straight and sideways views.
    public static TheoryData<bool, float, float, Vector3, Vector3, Vector3> Views => new()
    {
        { false, 540, 960, new Vector3(0, 12, 8), Vector3.Zero, new Vector3(1.5f, 0, -2) },
        { false, 1920, 1080, new Vector3(0, 12, 8), Vector3.Zero, new Vector3(-3, 0.5f, 1) },
        { false, 800, 800, new Vector3(5, 2, 0), new Vector3(0, 2, 0), new Vector3(-4, 4, 1) },
        { false, 320, 480, new Vector3(0, 20, 0.01f), Vector3.Zero, new Vector3(2, 0, 2) },
        { true, 540, 960, new Vector3(0, 12, 8), Vector3.Zero, new Vector3(1.5f, 0, -2) },
        { true, 1920, 1080, new Vector3(0, 12, 8), Vector3.Zero, new Vector3(-3, 0.5f, 1) },
        { true, 800, 800, new Vector3(5, 2, 0), new Vector3(0, 2, 0), new Vector3(-4, 4, 1) },
        { true, 320, 480, new Vector3(0, 20, 0.01f), Vector3.Zero, new Vector3(2, 0, 2) },
    };

    /// <summary>
    /// The cases cover tall, wide and square screens in both modes. The view from (0, 20, 0.01) is
    /// almost straight down; the small z offset keeps it off the exact vertical, where a look
    /// direction alone does not settle which way is up.
    /// </summary>
    [Theory]
    [MemberData(nameof(Views))]
    public void A_world_point_and_its_screen_point_lead_back_to_each_other(bool orthographic, float width, float height, Vector3 at, Vector3 lookAt, Vector3 point)
    {
        var camera = MakeCamera(orthographic, at, lookAt);
        var screen = new Vector2(width, height);

        var (pixel, inFront) = camera.WorldToScreenPoint(point, screen);
        var ray = camera.ScreenPointToRay(pixel, screen);

        Assert.True(inFront);
        Assert.True(DistanceToRay(ray, point) < 1e-3f, $"ray misses the point by {DistanceToRay(ray, point)}");
        Assert.Equal(1f, ray.direction.Length(), 4);
        // A different point on the same ray must land on the same pixel, which tests the ray's
        // direction as well as its course through the first point.
        var again = camera.WorldToScreenPoint(ray.GetPoint(3f), screen).point;
        Assert.True(Vector2.Distance(pixel, again) < 0.05f, $"{pixel} came back as {again}");
    }

    [Theory]
    [InlineData(false, 540, 960)]
    [InlineData(true, 540, 960)]
    [InlineData(false, 1920, 1080)]
    [InlineData(true, 1920, 1080)]
    public void The_screen_centre_looks_along_forward_and_corners_span_the_view(bool orthographic, float width, float height)
    {
        var camera = MakeCamera(orthographic, new Vector3(0, 12, 8), Vector3.Zero);
        var screen = new Vector2(width, height);

        var centre = camera.ScreenPointToRay(screen / 2, screen);
        Assert.True(Vector3.Distance(camera.transform.forward, centre.direction) < 1e-5f);
        Assert.True(Vector3.Distance(camera.transform.position, centre.origin) < 1e-4f);

        var top = camera.ScreenPointToRay(new Vector2(width / 2, 0), screen);
        if (orthographic)
        {
            // Orthographic rays run in parallel, so the top edge shows in the origin, which moves
            // up by the orthographic size.
            Assert.Equal(6f, Vector3.Distance(top.origin, centre.origin), 3);
            Assert.True(Vector3.Dot(top.origin - centre.origin, camera.transform.up) > 0);
        }
        else
        {
            // Perspective rays spread from the camera, so the top edge shows as an angle. It is 25
            // degrees on tall and wide screens alike, because the field of view is measured
            // vertically.
            var angle = MathF.Acos(Vector3.Dot(top.direction, centre.direction)) * 180f / MathF.PI;
            Assert.Equal(25f, angle, 2);
        }
    }

    [Fact]
    public void A_point_behind_the_camera_is_not_in_front()
    {
        var camera = MakeCamera(false, new Vector3(0, 12, 8), Vector3.Zero);

        // From the camera the point lies at (0, 2, 2) while the view goes along (0, -12, -8).
        // Their dot product is -40, so the point is behind.
        Assert.False(camera.WorldToScreenPoint(new Vector3(0, 14, 10), new Vector2(540, 960)).inFront);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tapping_a_ball_where_it_is_drawn_picks_it(bool orthographic)
    {
        var camera = MakeCamera(orthographic, new Vector3(0, 12, 8), Vector3.Zero);
        var ball = t.Create("Ball").AddComponent<SphereCollider>();
        ball.radius = 0.3f;
        ball.transform.position = new Vector3(2, 0.3f, -1);
        t.Create("Decoy").AddComponent<SphereCollider>().transform.position = new Vector3(-2, 0.3f, -1);
        var screen = new Vector2(540, 960);

        var pixel = camera.WorldToScreenPoint(ball.transform.position, screen).point;

        Assert.True(t.world.Physics.Raycast(camera.ScreenPointToRay(pixel, screen), out var hit));
        Assert.Same(ball, hit.collider);
        // At this depth 60 pixels are about 0.86 units in perspective and 0.75 in orthographic
        // view, both more than the ball's radius of 0.3. The decoy is four units from the ball,
        // far from this ray.
        Assert.False(t.world.Physics.Raycast(camera.ScreenPointToRay(pixel + new Vector2(60, 0), screen), out _));
    }
}
