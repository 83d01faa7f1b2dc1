using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;

namespace BusStop.Game.Board.Cells.Looks;

/// <summary>A block of ice that, once shown, slumps into a puddle and dries up.</summary>
public sealed class MeltAway : Component
{
    public float seconds = 0.7f;
    private Vector3 full;
    private bool measured;

    protected override void OnEnable()
    {
        if (!measured) { full = transform.localScale; measured = true; }
        transform.KillTweens();
        transform.localScale = full;
        transform.Scale(new Vector3(full.X * 1.35f, full.Y * 0.04f, full.Z * 1.35f), seconds)
            .SetEase(Ease.InSine)
            .OnComplete(() => gameObject.SetActive(false));
    }
}
