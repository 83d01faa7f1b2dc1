/*
 * Assembles a figure under the given parent: Build makes the root object with its layer and
 * collider, then hangs the coloured shapes on it as children. Moving the root therefore moves the
 * whole figure. The kind picks the colours and the ear shape.
 */
using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.Physics;
using BusStop.Engine.Rendering;
using BusStop.Game.Looks;

namespace BusStop.Desktop.TestScenes;

/// <summary>
/// A passenger-sized figure of six primitives (body, head, two ears, two eyes), the renderer's
/// typical load, with a collider on the passengers' layer so it can be tapped and probed.
/// </summary>
public static class TestFigure
{
    public static GameObject Build(World world, Transform parent, int kind, Vector3 position)
    {
        var figure = world.CreateObject("Figure " + kind, parent);
        figure.transform.localPosition = position;
        figure.layer = Layers.Character;
        var body = figure.AddComponent<BoxCollider>();
        // Centred at 0.95 and 1.9 tall, the box spans 0 to 1.9, so the root's origin lies at the
        // figure's feet.
        body.center = new Vector3(0, 0.95f, 0);
        body.size = new Vector3(1f, 1.9f, 1f);
        // The kind indexes both palettes without wrapping, so it must be a valid index in each.
        var coat = Palette.Animal[kind];
        var accent = Palette.AnimalAccent[kind];
        var t = figure.transform;
        Shapes.Add(t, "Body", PrimitiveShape.RoundedCube, coat, new Vector3(0, 0.55f, 0), new Vector3(0.9f, 0.9f, 0.8f));
        Shapes.Add(t, "Head", PrimitiveShape.Sphere, coat, new Vector3(0, 1.35f, 0), new Vector3(0.85f));
        // Kind 4 gets cylinder ears scaled to 0.6 in height; the other kinds get cones at 0.3.
        var earShape = kind == 4 ? PrimitiveShape.Cylinder : PrimitiveShape.Cone;
        var earSize = kind == 4 ? new Vector3(0.18f, 0.6f, 0.18f) : new Vector3(0.28f, 0.3f, 0.28f);
        Shapes.Add(t, "Ear L", earShape, accent, new Vector3(-0.26f, 1.8f, 0), earSize);
        Shapes.Add(t, "Ear R", earShape, accent, new Vector3(0.26f, 1.8f, 0), earSize);
        Eye(t, -0.16f);
        Eye(t, 0.16f);
        return figure;
    }

    private static void Eye(Transform figure, float x) =>
        Shapes.Add(figure, "Eye", PrimitiveShape.Sphere, Palette.Ink, new Vector3(x, 1.42f, 0.36f), new Vector3(0.13f)).GetComponent<MeshRenderer>()!.unlit = true;
}
