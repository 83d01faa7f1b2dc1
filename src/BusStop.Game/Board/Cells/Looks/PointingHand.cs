/*
 * Assembles a hand from primitive shapes under one group object parented to the block, so the hand
 * follows the block's transform. Position, tilt and scale are set on the group alone, and each
 * part is placed in the group's own space.
 */
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Game.Looks;

namespace BusStop.Game.Board.Cells.Looks;

/// <summary>A white glove over a block, its finger pointing down at it and tapping, shown while the hammer is aimed.</summary>
public static class PointingHand
{
    private static readonly Color Glove = Palette.Glove;
    private static readonly Color Cuff = Palette.Cuff;

    public static GameObject Build(Transform block)
    {
        var go = Shapes.Group(block.gameObject.world, "fingerAnimation", block, new Vector3(0.35f, 2.1f, 0.45f));
        var t = go.transform;
        go.transform.localRotation = Shapes.Roll(18f);
        // Multiplies the part offsets below as well as their sizes: the tip's 0.5 below the
        // group's origin becomes 0.65 along the tilted axis.
        go.transform.localScale = new Vector3(1.3f);
        Shapes.Add(t, "Finger", PrimitiveShape.Cylinder, Glove, new Vector3(0, -0.1f, 0), new Vector3(0.2f, 0.8f, 0.2f));
        // Centred 0.4 below the finger's centre, half its 0.8 length, and as wide as the finger,
        // so it rounds off the end; change the two together.
        Shapes.Add(t, "Tip", PrimitiveShape.Sphere, Glove, new Vector3(0, -0.5f, 0), new Vector3(0.2f));
        Shapes.Add(t, "Fist", PrimitiveShape.RoundedCube, Glove, new Vector3(0.12f, 0.5f, 0.02f), new Vector3(0.62f, 0.6f, 0.45f));
        Shapes.Add(t, "Knuckles", PrimitiveShape.RoundedCube, Glove, new Vector3(0.3f, 0.38f, 0.16f), new Vector3(0.3f, 0.42f, 0.3f));
        Shapes.Add(t, "Thumb", PrimitiveShape.Sphere, Glove, new Vector3(-0.22f, 0.45f, 0.14f), new Vector3(0.2f, 0.36f, 0.2f));
        Shapes.Add(t, "Cuff", PrimitiveShape.Cylinder, Cuff, new Vector3(0.12f, 0.88f, 0.02f), new Vector3(0.56f, 0.2f, 0.44f));
        go.AddComponent<Bob>();
        return go;
    }
}
