using BusStop.Engine.Objects;
using BusStop.Game.Looks;

namespace BusStop.Game.Board.Cells.Looks;

/// <summary>The hammer figure, once shown, swings down from its raised pose onto the block.</summary>
public sealed class HammerSwing : Component
{
    /// <summary>Seconds from the raised pose to the blow (the block breaks 0.2 s after the hammer shows).</summary>
    public float strikeSeconds = 0.2f;
    public float raisedDegrees = 15f;
    public float struckDegrees = 80f;
    private double shownAt;

    protected override void OnEnable() => shownAt = Time.time;

    protected override void LateUpdate()
    {
        var t = Math.Clamp((float)(Time.time - shownAt) / strikeSeconds, 0f, 1f);
        var angle = raisedDegrees + (struckDegrees - raisedDegrees) * t * t;
        transform.localRotation = Shapes.Roll(angle);
    }
}
