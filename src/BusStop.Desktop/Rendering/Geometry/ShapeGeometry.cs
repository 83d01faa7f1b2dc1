using System.Numerics;

namespace BusStop.Desktop.Rendering.Geometry;

/// <summary>An indexed triangle mesh in the unit box (-0.5..0.5), kept on the CPU so batches can copy it.</summary>
public sealed class ShapeGeometry(Vector3[] positions, Vector3[] normals, ushort[] indices)
{
    public Vector3[] Positions { get; } = positions;
    public Vector3[] Normals { get; } = normals;

    /// <summary>Three per triangle, counter-clockwise seen from outside.</summary>
    public ushort[] Indices { get; } = indices;

    public int VertexCount => Positions.Length;
}
