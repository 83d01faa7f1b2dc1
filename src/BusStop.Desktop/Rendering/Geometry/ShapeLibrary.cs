using BusStop.Engine.Rendering;

namespace BusStop.Desktop.Rendering.Geometry;

/// <summary>
/// The geometry of every primitive shape at three levels of detail, generated once. Software GL
/// spends its time on vertices, so a shape a few pixels across (an eye, a far ear) gets few.
/// </summary>
public sealed class ShapeLibrary
{
    public const int Levels = 3;

    private readonly Dictionary<PrimitiveShape, ShapeGeometry[]> shapes = new()
    {
        [PrimitiveShape.Cube] = Same(BoxShapes.Cube()),
        [PrimitiveShape.Plane] = Same(BoxShapes.Plane()),
        [PrimitiveShape.RoundedCube] = [BoxShapes.RoundedCube(bandSteps: 1), BoxShapes.RoundedCube(bandSteps: 2), BoxShapes.RoundedCube(bandSteps: 3)],
        [PrimitiveShape.Sphere] = [RoundShapes.Sphere(6, 8), RoundShapes.Sphere(8, 14), RoundShapes.Sphere(12, 22)],
        [PrimitiveShape.Cylinder] = [RoundShapes.Cylinder(8), RoundShapes.Cylinder(14), RoundShapes.Cylinder(24)],
        [PrimitiveShape.Cone] = [RoundShapes.Cone(8), RoundShapes.Cone(14), RoundShapes.Cone(24)],
    };

    /// <param name="detail">0 (coarse) to <see cref="Levels"/> - 1 (fine).</param>
    public ShapeGeometry Get(PrimitiveShape shape, int detail) =>
        (shapes.TryGetValue(shape, out var levels) ? levels : shapes[PrimitiveShape.Cube])[Math.Clamp(detail, 0, Levels - 1)];

    private static ShapeGeometry[] Same(ShapeGeometry g) => [g, g, g];
}
