/*
 * Moves a decorative bus along the street's Z axis and puts it back at its start when it reaches
 * the end. Build sets the lane, heading, end points and delay from toCamera; Update then advances
 * the bus each frame, working in the street's local space.
 */
using BusStop.Game.Board.Builders;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Game.Looks;

namespace BusStop.Game.Scenes.Tycoon;

/// <summary>A bus that drives along the station's road and comes round again, one lane each way.</summary>
public sealed class PassingBus : Component
{
    public const float Scale = 0.42f;

    public float fromZ;
    public float toZ;
    public float x;
    public float speed = 3.2f;

    /// <summary>Seconds before the first run, so the two buses do not drive side by side.</summary>
    public float startDelay;

    private float waited;

    public static PassingBus Build(Transform street, int kind, float plazaZ, bool toCamera)
    {
        var go = Shapes.Group(street.gameObject.world, "PassingBus", street, Vector3.Zero);
        go.transform.localScale = new Vector3(Scale);
        go.transform.localRotation = Shapes.Yaw(toCamera ? -90f : 90f);
        // The remainders wrap kind into six colours and three garage looks: kind 7 gives 1 and 1.
        BusLooks.Build(go.transform, kind % 6, kind % 3, out _);
        var bus = go.AddComponent<PassingBus>();
        bus.x = toCamera ? -StationLayout.RoadHalfWidth / 2 : StationLayout.RoadHalfWidth / 2;
        bus.fromZ = toCamera ? plazaZ : StationLayout.StreetStartZ + 8f;
        bus.toZ = toCamera ? StationLayout.StreetStartZ + 8f : plazaZ;
        bus.startDelay = toCamera ? 0f : 4f;
        // Placed at once, so a delayed bus waits at its start instead of at the origin.
        bus.Place(bus.fromZ);
        return bus;
    }

    protected override void Update()
    {
        waited += Time.deltaTime;
        if (waited < startDelay) return;
        var z = transform.localPosition.Z;
        var direction = MathF.Sign(toZ - fromZ);
        z += direction * speed * Time.deltaTime;
        // Multiplying by the direction makes one test serve both headings: going from 0 to 30, z =
        // 30.1 gives -0.1 and the bus returns to 0.
        if ((toZ - z) * direction <= 0) z = fromZ;
        Place(z);
    }

    private void Place(float z) => transform.localPosition = new Vector3(x, 0, z);
}
