using System.Numerics;

namespace BusStop.Desktop.Rendering.Geometry;

/// <summary>Sphere, cylinder and cone, each filling the unit box (radius 0.5, height 1, axis along Y).</summary>
public static class RoundShapes
{
    public static ShapeGeometry Sphere(int rings = 10, int slices = 18)
    {
        var b = new GeometryBuilder();
        for (var i = 0; i <= rings; i++)
        {
            var theta = MathF.PI * i / rings;
            for (var j = 0; j <= slices; j++)
            {
                var dir = Around(j, slices) * MathF.Sin(theta) + Vector3.UnitY * MathF.Cos(theta);
                b.Vertex(dir * 0.5f, dir);
            }
        }
        var row = slices + 1;
        for (var i = 0; i < rings; i++)
            for (var j = 0; j < slices; j++)
            {
                var a = i * row + j;
                b.Quad(a, a + row, a + row + 1, a + 1);
            }
        return b.Build();
    }

    public static ShapeGeometry Cylinder(int slices = 20)
    {
        var b = new GeometryBuilder();
        b.Vertex(Around(0, slices) * 0.5f - Half, Around(0, slices));
        b.Vertex(Around(0, slices) * 0.5f + Half, Around(0, slices));
        for (var j = 1; j <= slices; j++)
        {
            var n = Around(j, slices);
            var bottom = b.Vertex(n * 0.5f - Half, n);
            b.Vertex(n * 0.5f + Half, n);
            b.Quad(bottom - 2, bottom, bottom + 1, bottom - 1);
        }
        Cap(b, slices, 0.5f, Vector3.UnitY);
        Cap(b, slices, -0.5f, -Vector3.UnitY);
        return b.Build();
    }

    /// <summary>A cone with its point up: base radius 0.5 at y = -0.5, tip at y = 0.5.</summary>
    public static ShapeGeometry Cone(int slices = 20)
    {
        var b = new GeometryBuilder();
        for (var j = 0; j < slices; j++)
        {
            // The tip gets one vertex per slice with the slice's middle normal, so the side shades smoothly.
            var tip = b.Vertex(Half, SideNormal(j + 0.5f, slices));
            var left = b.Vertex(Around(j, slices) * 0.5f - Half, SideNormal(j, slices));
            var right = b.Vertex(Around(j + 1, slices) * 0.5f - Half, SideNormal(j + 1, slices));
            b.Triangle(tip, left, right);
        }
        Cap(b, slices, -0.5f, -Vector3.UnitY);
        return b.Build();
    }

    private static readonly Vector3 Half = new(0, 0.5f, 0);

    // Slope of a cone 1 high with radius 0.5: its side normal leans up by 0.5 per unit outward.
    private static Vector3 SideNormal(float j, int slices) => Vector3.Normalize(Around(j, slices) + new Vector3(0, 0.5f, 0));

    private static void Cap(GeometryBuilder b, int slices, float y, Vector3 normal)
    {
        var centre = b.Vertex(new Vector3(0, y, 0), normal);
        b.Vertex(Around(0, slices) * 0.5f + new Vector3(0, y, 0), normal);
        for (var j = 1; j <= slices; j++)
        {
            var next = b.Vertex(Around(j, slices) * 0.5f + new Vector3(0, y, 0), normal);
            b.Triangle(centre, next - 1, next);
        }
    }

    /// <summary>Unit direction in the XZ plane at step j of slices.</summary>
    private static Vector3 Around(float j, int slices)
    {
        var phi = 2 * MathF.PI * j / slices;
        return new Vector3(MathF.Cos(phi), 0, MathF.Sin(phi));
    }
}
