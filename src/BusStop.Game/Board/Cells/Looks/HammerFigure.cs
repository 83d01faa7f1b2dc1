using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Game.Looks;

namespace BusStop.Game.Board.Cells.Looks;

/// <summary>The big cartoon hammer that strikes a block: a wooden handle pivoting beside the block and a steel head.</summary>
public static class HammerFigure
{
    public static GameObject Build(Transform block)
    {
        var pivot = Shapes.Group(block.gameObject.world, "Hammer", block, new Vector3(1.35f, 1.4f, 0.3f));
        var t = pivot.transform;
        Shapes.Add(t, "Handle", PrimitiveShape.Cylinder, Palette.Wood, new Vector3(0, 0.75f, 0), new Vector3(0.18f, 1.5f, 0.18f));
        Shapes.Add(t, "Head", PrimitiveShape.RoundedCube, Palette.Steel, new Vector3(0, 1.55f, 0), new Vector3(0.5f, 0.9f, 0.55f));
        Shapes.Add(t, "Band", PrimitiveShape.Cube, Palette.HammerBand, new Vector3(0, 1.55f, 0), new Vector3(0.53f, 0.16f, 0.58f));
        pivot.AddComponent<HammerSwing>();
        pivot.SetActive(false);
        return pivot;
    }
}
