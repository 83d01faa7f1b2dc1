using BusStop.Engine.Audio;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;

namespace BusStop.Desktop.TestScenes;

/// <summary>
/// Taps in the renderer test: a tapped figure hops one tile forward with a sound. It picks through
/// the engine camera's ray like the game does, so the scene also checks a real click end to end.
/// </summary>
public sealed class TapToHop : Component
{
    protected override void Update()
    {
        var input = world.Input;
        if (!input.PointerDown || input.PointerConsumedByUi) return;
        if (world.FindObjectOfType<Camera>() is not { } camera) return;
        var ray = camera.ScreenPointToRay(input.PointerPosition, world.ScreenSize);
        if (!world.Physics.Raycast(ray, out var hit, layerMask: 1 << Layers.Character)) return;
        if (hit.collider.gameObject.GetComponentInParent<Bob>() is not { } figure) return;
        figure.HopBy(new System.Numerics.Vector3(0, 0, 2f));
        GetComponent<AudioSource>()?.Play();
    }
}
