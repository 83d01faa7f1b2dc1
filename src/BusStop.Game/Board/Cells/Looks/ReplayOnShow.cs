using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;

namespace BusStop.Game.Board.Cells.Looks;

/// <summary>Plays the effect on its object from the start each time the object is shown.</summary>
public sealed class ReplayOnShow : Component
{
    public ParticleEffect? effect;

    protected override void OnEnable() => effect?.Play();
}
