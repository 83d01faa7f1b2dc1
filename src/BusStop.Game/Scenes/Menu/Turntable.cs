using BusStop.Engine.Objects;
using BusStop.Game.Looks;

namespace BusStop.Game.Scenes.Menu;

/// <summary>Turns the garage stage slowly about its upright axis, so the bus shows every side.</summary>
public sealed class Turntable : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed = 22f;

    private float angle = 30f;

    protected override void Update()
    {
        angle = (angle + speed * Time.deltaTime) % 360f;
        transform.localRotation = Shapes.Yaw(angle);
    }
}
