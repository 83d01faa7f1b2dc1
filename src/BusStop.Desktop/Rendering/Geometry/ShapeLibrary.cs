using BusStop.Engine.Rendering;

namespace BusStop.Desktop.Rendering.Geometry;

/// <summary>
/// The geometry of every primitive shape at three levels of detail, generated once. Software GL
/// spends its time on vertices, so a shape a few pixels across (an eye, a far ear) gets few.
/// </summary>
public sealed class ShapeLibrary
{
    /// <summary>Below this radius on screen, in pixels, a shape gets its coarse mesh.</summary>
    public const float CoarseBelow = 12f;

    /// <summary>Above this radius a round shape gets its fine mesh: its outline shows every facet.</summary>
    public const float RoundFineAbove = 40f;

    /// <summary>A rounded cube needs to be much bigger before its small bevels gain from more steps.</summary>
    public const float BevelFineAbove = 90f;

    private readonly Dictionary<PrimitiveShape, ShapeGeometry[]> shapes = new()
    {
        [PrimitiveShape.Cube] = Same(BoxShapes.Cube()),
        [PrimitiveShape.Plane] = Same(BoxShapes.Plane()),
        [PrimitiveShape.RoundedCube] = [BoxShapes.RoundedCube(bandSteps: 1), BoxShapes.RoundedCube(bandSteps: 2), BoxShapes.RoundedCube(bandSteps: 3)],
        [PrimitiveShape.Sphere] = [RoundShapes.Sphere(4, 7), RoundShapes.Sphere(7, 12), RoundShapes.Sphere(12, 22)],
        [PrimitiveShape.Cylinder] = [RoundShapes.Cylinder(7), RoundShapes.Cylinder(12), RoundShapes.Cylinder(28)],
        [PrimitiveShape.Cone] = [RoundShapes.Cone(7), RoundShapes.Cone(12), RoundShapes.Cone(28)],
    };

    /// <param name="pixelRadius">About how many pixels the shape reaches from its centre on screen.</param>
    public ShapeGeometry Get(PrimitiveShape shape, float pixelRadius)
    {
        var levels = shapes.TryGetValue(shape, out var found) ? found : shapes[PrimitiveShape.Cube];
        var fineAbove = shape == PrimitiveShape.RoundedCube ? BevelFineAbove : RoundFineAbove;
        return levels[pixelRadius < CoarseBelow ? 0 : pixelRadius > fineAbove ? 2 : 1];
    }

    private static ShapeGeometry[] Same(ShapeGeometry g) => [g, g, g];
}
