using BusStop.Engine.Rendering;

namespace BusStop.Desktop.Rendering.Geometry;

/// <summary>The geometry of every primitive shape, generated once.</summary>
public sealed class ShapeLibrary
{
    private readonly Dictionary<PrimitiveShape, ShapeGeometry> shapes = new()
    {
        [PrimitiveShape.Cube] = BoxShapes.Cube(),
        [PrimitiveShape.Plane] = BoxShapes.Plane(),
        [PrimitiveShape.RoundedCube] = BoxShapes.RoundedCube(),
        [PrimitiveShape.Sphere] = RoundShapes.Sphere(),
        [PrimitiveShape.Cylinder] = RoundShapes.Cylinder(),
        [PrimitiveShape.Cone] = RoundShapes.Cone(),
    };

    public ShapeGeometry this[PrimitiveShape shape] => shapes.TryGetValue(shape, out var g) ? g : shapes[PrimitiveShape.Cube];
}
