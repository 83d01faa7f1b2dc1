/*
 * Checks how a CharacterController moves among box colliders. The constructor builds a ground
 * whose top is at y 0, a wall and a figure, and xUnit repeats this for each test. A test places
 * the figure, calls Move with a displacement, and reads back the position and the grounded flag.
 */
using System.Numerics;
using BusStop.Engine.Physics;
using BusStop.Tests.Engine.Support;

namespace BusStop.Tests.Engine;

public sealed class CharacterControllerTests
{
    private readonly TestWorld t = new();
    private readonly CharacterController figure;

    public CharacterControllerTests()
    {
        Solid("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        Solid("Wall", new Vector3(2.5f, 1, 0), new Vector3(1, 2, 20)); // its near face at x = 2
        figure = t.Create("Figure").AddComponent<CharacterController>();
        figure.gameObject.AddComponent<BoxCollider>().center = new Vector3(0, 0.9f, 0); // its own collider never blocks it
    }

    private BoxCollider Solid(string name, Vector3 position, Vector3 size)
    {
        var box = t.Create(name).AddComponent<BoxCollider>();
        box.transform.position = position;
        box.size = size;
        return box;
    }

    [Fact]
    public void Moving_into_a_wall_at_a_slant_slides_along_it()
    {
        figure.transform.position = new Vector3(1, 0, 0);

        figure.Move(new Vector3(2, 0, 3));

        var p = figure.transform.position;
        // The figure stops when its side touches the face at x 2, one radius short of it, while
        // the movement along z is kept in full.
        Assert.Equal(2f - figure.radius, p.X, 2);
        Assert.True(p.X <= 2f - figure.radius, $"inside the wall at {p.X}");
        Assert.Equal(3f, p.Z, 5);
        // The velocity reflects the distance really covered, not the requested (2, 0, 3).
        Assert.Equal(p - new Vector3(1, 0, 0), figure.velocity);
        Assert.False(figure.isGrounded);
    }

    [Fact]
    public void Falling_onto_the_ground_stops_on_it_reports_grounded_and_still_walks()
    {
        figure.transform.position = new Vector3(0, 1, 0);

        figure.Move(new Vector3(0, -3, 0));
        Assert.True(figure.isGrounded);
        Assert.Equal(0f, figure.transform.position.Y, 2);

        // Ten steps of 0.1 must add up to 1, so contact with the ground may not slow the sideways
        // part.
        for (var i = 0; i < 10; i++) figure.Move(new Vector3(0.1f, -0.05f, 0)); // walking with gravity pressing down

        Assert.True(figure.isGrounded);
        Assert.Equal(1f, figure.transform.position.X, 4);
        Assert.Equal(0f, figure.transform.position.Y, 2);
    }

    [Fact]
    public void Moving_up_or_through_the_air_is_not_grounded_and_triggers_do_not_stop_it()
    {
        var zone = Solid("Zone", new Vector3(0, 3, 0), new Vector3(4, 1, 4));
        // The zone fills y 2.5 to 3.5, across the way from 1 to 5; a solid box there would stop
        // the figure.
        zone.isTrigger = true;
        figure.transform.position = new Vector3(0, 1, 0);

        figure.Move(new Vector3(0, 4, 0));
        Assert.False(figure.isGrounded);
        Assert.Equal(5f, figure.transform.position.Y, 5);

        // This ends at y 4.5, still in the air, so a downward move alone does not count as
        // standing.
        figure.Move(new Vector3(0, -0.5f, 0));
        Assert.False(figure.isGrounded);
    }

    [Fact]
    public void Switched_off_walls_do_not_stop_it()
    {
        figure.transform.position = new Vector3(1, 0, 0);
        t.world.Find("Wall")!.SetActive(false);

        figure.Move(new Vector3(3, 0, 0));

        // The wall fills x 2 to 3, so reaching 4 means the figure passed right through it.
        Assert.Equal(4f, figure.transform.position.X, 5);
    }
}
