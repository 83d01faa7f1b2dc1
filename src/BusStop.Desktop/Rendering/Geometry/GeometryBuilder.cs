using System.Numerics;

namespace BusStop.Desktop.Rendering.Geometry;

/// <summary>
/// Collects vertices and triangles. Triangles are turned to face their vertices' normals, so the
/// shape generators need not get every winding right by hand and back-face culling stays safe.
/// </summary>
public sealed class GeometryBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<ushort> indices = new();

    public int Vertex(Vector3 position, Vector3 normal)
    {
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        return positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        var facing = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (facing.LengthSquared() < 1e-14f) return; // a sliver at a pole draws nothing
        var outward = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(facing, outward) < 0) (b, c) = (c, b);
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>Two triangles over the corners a, b, c, d taken in order around the quad.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public ShapeGeometry Build() => new(positions.ToArray(), normals.ToArray(), indices.ToArray());
}
