using System.Numerics;
using BusStop.Engine.Objects;

namespace BusStop.Game.Meta.Park;

/// <summary>A cloud drifting left; past the edge it starts again from its reset position.</summary>
public sealed class CloudMovement : Component
{
    public float speed = 50f;
    public Vector3 resetPosition;
    public Vector3 offScreenPosition;

    protected override void Update()
    {
        transform.localPosition -= new Vector3(speed * Time.deltaTime, 0, 0);
        if (transform.localPosition.X < offScreenPosition.X) transform.localPosition = resetPosition;
    }
}
