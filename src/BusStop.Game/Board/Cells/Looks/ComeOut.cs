using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;

namespace BusStop.Game.Board.Cells.Looks;

/// <summary>A figure that, each time it is shown, steps out of the tunnel mouth onto its tile.</summary>
public sealed class ComeOut : Component
{
    /// <summary>Where the figure starts, relative to where it stands: inside the tunnel.</summary>
    public Vector3 from;
    public float seconds = 0.35f;

    protected override void OnEnable()
    {
        transform.KillTweens();
        transform.localPosition = from;
        transform.localScale = new Vector3(0.6f);
        transform.LocalMove(Vector3.Zero, seconds).SetEase(Ease.OutQuad);
        transform.Scale(1f, seconds).SetEase(Ease.OutBack);
    }
}
