/*
 * Builds a glove from primitive shapes under one group parented to the block, so the hand follows
 * the block's transform. The part positions are offsets within that group.
 */
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Game.Looks;

namespace BusStop.Game.Board.Special.Looks;

/// <summary>A white glove over a block, its finger pointing down at it and tapping, shown while the hammer is aimed.</summary>
public static class PointingHand
{
    private static readonly Color Glove = Color.FromRgb(0xFFFFFF);
    private static readonly Color Cuff = Color.FromRgb(0xE8322B);

    public static GameObject Build(Transform block)
    {
        var go = Shapes.Group(block.gameObject.world, "fingerAnimation", block, new Vector3(0.15f, 2.15f, 0.35f));
        var t = go.transform;
        // Rolling the group tilts the whole hand, so the parts below can be laid out upright.
        go.transform.localRotation = Shapes.Roll(-12f);
        Shapes.Add(t, "Finger", PrimitiveShape.Cylinder, Glove, new Vector3(0, 0.05f, 0), new Vector3(0.2f, 0.6f, 0.2f));
        // The height is the finger's centre less half its 0.6 scale, 0.05 - 0.3 = -0.25; change
        // them together.
        Shapes.Add(t, "Tip", PrimitiveShape.Sphere, Glove, new Vector3(0, -0.25f, 0), new Vector3(0.2f));
        Shapes.Add(t, "Palm", PrimitiveShape.RoundedCube, Glove, new Vector3(0.1f, 0.55f, 0), new Vector3(0.6f, 0.55f, 0.38f));
        Shapes.Add(t, "Thumb", PrimitiveShape.Sphere, Glove, new Vector3(-0.26f, 0.5f, 0.08f), new Vector3(0.22f, 0.34f, 0.2f));
        Shapes.Add(t, "Cuff", PrimitiveShape.Cylinder, Cuff, new Vector3(0.1f, 0.92f, 0), new Vector3(0.55f, 0.2f, 0.42f));
        // Added to the group, not to a part, so the hand moves as one.
        go.AddComponent<Bob>();
        return go;
    }
}
