namespace BusStop.Tests.Stress;

/// <summary>What a random player does next; <see cref="A"/> and <see cref="B"/> pick the target (an index, a point).</summary>
public readonly record struct PlayAction(PlayKind Kind, int A, int B)
{
    public override string ToString() => Kind switch
    {
        PlayKind.TapPassenger => $"tap passenger #{A}",
        PlayKind.TapPoint => $"tap point ({A}, {B})",
        PlayKind.PressButton => $"press button #{A}",
        PlayKind.Hammer => $"hammer on block #{A}",
        PlayKind.Restart => "restart",
        _ => $"wait {A % 120} frames",
    };
}
