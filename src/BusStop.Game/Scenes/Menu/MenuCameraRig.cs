using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;

namespace BusStop.Game.Scenes.Menu;

/// <summary>
/// Frames the stage: from the hub the bus stands in the middle of the screen between the level
/// badge and the play button; in the garage the camera comes closer and lower so the bus shows
/// above the garage's cards.
/// </summary>
public sealed class MenuCameraRig : Component
{
    public const float MoveSeconds = 0.45f;

    public Vector3 hubPosition = new(0, 8f, 28f);
    public Vector3 hubLookAt = new(0, 1.8f, 0);
    public Vector3 garagePosition = new(0, 6.5f, 29f);
    public Vector3 garageLookAt = new(0, -2.05f, 0);

    private float blend;

    protected override void Awake() => Apply(0f);

    /// <summary>Moves to the garage's framing (<paramref name="garage"/> true) or back to the hub's.</summary>
    public void Frame(bool garage)
    {
        world.Tweens.KillTweensOf(transform);
        world.Tweens.To(() => blend, Apply, garage ? 1f : 0f, MoveSeconds).SetEase(Ease.InOutQuart).SetTarget(transform);
    }

    private void Apply(float t)
    {
        blend = t;
        var position = Vector3.Lerp(hubPosition, garagePosition, t);
        var lookAt = Vector3.Lerp(hubLookAt, garageLookAt, t);
        transform.position = position;
        transform.forward = Vector3.Normalize(lookAt - position);
    }
}
