using System.Numerics;
using BusStop.Engine.Objects;

namespace BusStop.Game.Board.Cells.Looks;

/// <summary>Bobs its object up and down about where it was built, like a hand tapping at something.</summary>
public sealed class Bob : Component
{
    /// <summary>World units from the rest height to the top of a bob.</summary>
    public float height = 0.35f;

    /// <summary>Bobs per second.</summary>
    public float rate = 1.6f;
    private Vector3 rest;

    protected override void Awake() => rest = transform.localPosition;

    protected override void LateUpdate()
    {
        var wave = MathF.Abs(MathF.Sin((float)Time.time * rate * MathF.PI));
        transform.localPosition = rest + new Vector3(0, wave * height, 0);
    }
}
