using System.Numerics;

namespace BusStop.Desktop.Rendering.Geometry;

/// <summary>Cube, plane and rounded cube, each filling the unit box.</summary>
public static class BoxShapes
{
    private static readonly Vector3[] FaceNormals =
    {
        Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ,
    };

    public static ShapeGeometry Cube()
    {
        var b = new GeometryBuilder();
        foreach (var n in FaceNormals)
        {
            var (u, v) = FaceAxes(n);
            var c = n * 0.5f;
            b.Quad(b.Vertex(c - u - v, n), b.Vertex(c + u - v, n), b.Vertex(c + u + v, n), b.Vertex(c - u + v, n));
        }
        return b.Build();
    }

    /// <summary>A flat square in the XZ plane through the box's centre, facing up.</summary>
    public static ShapeGeometry Plane()
    {
        var b = new GeometryBuilder();
        var n = Vector3.UnitY;
        b.Quad(b.Vertex(new(-0.5f, 0, -0.5f), n), b.Vertex(new(0.5f, 0, -0.5f), n), b.Vertex(new(0.5f, 0, 0.5f), n), b.Vertex(new(-0.5f, 0, 0.5f), n));
        return b.Build();
    }

    /// <summary>
    /// A cube whose edges and corners are rounded with <paramref name="radius"/>: each face is a
    /// grid whose points are pushed onto the surface of a smaller box grown by the radius. The grid
    /// lines in the rounded band are spaced by equal angles so the curve looks even.
    /// </summary>
    public static ShapeGeometry RoundedCube(float radius = 0.14f, int bandSteps = 3)
    {
        var grid = RoundedGrid(radius, bandSteps);
        var b = new GeometryBuilder();
        foreach (var n in FaceNormals) AddRoundedFace(b, n, grid, radius);
        return b.Build();
    }

    private static void AddRoundedFace(GeometryBuilder b, Vector3 n, float[] grid, float radius)
    {
        var (u, v) = FaceAxes(n);
        var m = grid.Length;
        var first = -1;
        for (var i = 0; i < m; i++)
            for (var j = 0; j < m; j++)
            {
                var onCube = n * 0.5f + u * (2 * grid[i]) + v * (2 * grid[j]);
                var inner = Vector3.Clamp(onCube, new Vector3(radius - 0.5f), new Vector3(0.5f - radius));
                var offset = onCube - inner;
                var normal = offset.LengthSquared() > 1e-12f ? Vector3.Normalize(offset) : n;
                var index = b.Vertex(inner + normal * radius, normal);
                if (first < 0) first = index;
            }
        for (var i = 0; i + 1 < m; i++)
            for (var j = 0; j + 1 < m; j++)
            {
                var a = first + i * m + j;
                b.Quad(a, a + m, a + m + 1, a + 1);
            }
    }

    /// <summary>Coordinates along one face edge, from -0.5 to 0.5, dense where the edge rounds off.</summary>
    private static float[] RoundedGrid(float radius, int steps)
    {
        var side = new List<float>();
        for (var k = steps; k >= 0; k--)
            side.Add(0.5f - radius + radius * MathF.Tan(MathF.PI / 4 * k / steps));
        var grid = side.Select(x => -x).Concat(Enumerable.Reverse(side)).ToList();
        return grid.Distinct().ToArray();
    }

    /// <summary>Two half-unit axes across the face with normal n, with u × v along n.</summary>
    private static (Vector3 u, Vector3 v) FaceAxes(Vector3 n)
    {
        var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
        var v = Vector3.Cross(n, u);
        return (u * 0.5f, v * 0.5f);
    }
}
