/*
 * Merges many shapes into flat arrays that GpuMesh uploads as one mesh. A batch starts with Clear,
 * then takes each shape through Append once Fits has agreed; Rewrite can later replace the
 * vertices of a shape already in it, found by the VertexCount that stood before its Append. The
 * arrays are usually longer than their content, so only the part covered by VertexCount and
 * IndexCount is valid. They are replaced when they grow, so a reference to one should not be kept
 * across an Append.
 */
using System.Numerics;
using BusStop.Desktop.Rendering.Geometry;
using BusStop.Engine.Rendering;

namespace BusStop.Desktop.Rendering.Batching;

/// <summary>
/// The CPU side of one merged mesh: world-space positions and normals, vertex colours and a
/// per-vertex "unlit" flag (carried in the first texture coordinate), with 16-bit indices.
/// </summary>
public sealed class BatchVertices
{
    /// <summary>Most vertices one mesh may hold with 16-bit indices.</summary>
    public const int MaxVertices = ushort.MaxValue;

    /// <summary>
    /// Room for 1024 vertices at first. EnsureRoom measures this array alone and resizes all four
    /// vertex arrays by it, so they must keep the same room per vertex.
    /// </summary>
    public float[] Positions { get; private set; } = new float[3 * 1024];
    public float[] Normals { get; private set; } = new float[3 * 1024];
    public float[] TexCoords { get; private set; } = new float[2 * 1024];
    public byte[] Colors { get; private set; } = new byte[4 * 1024];
    public ushort[] Indices { get; private set; } = new ushort[3 * 2048];

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }

    /// <summary>Changes whenever the triangle list would differ, so unchanged indices need no upload.</summary>
    public long IndexSignature { get; private set; }

    /// <summary>
    /// Ask before each Append, which does not check: EnsureRoom stops growing at MaxVertices, and a
    /// larger batch would write past the end of the arrays.
    /// </summary>
    public bool Fits(ShapeGeometry shape) => VertexCount + shape.VertexCount <= MaxVertices;

    public void Clear()
    {
        // The arrays stay allocated for the next batch. Restarting the signature from a fixed seed
        // lets the same shapes in the same order arrive at the same value again.
        VertexCount = IndexCount = 0;
        IndexSignature = 17;
    }

    public void Append(ShapeGeometry shape, in Matrix4x4 world, Color color, bool unlit)
    {
        EnsureRoom(shape.VertexCount, shape.Indices.Length);
        var normalMatrix = NormalMatrix(world);
        var flip = world.GetDeterminant() < 0; // a mirroring scale turns triangles inside out
        var first = VertexCount;
        var rgba = Rgba(color);
        for (var i = 0; i < shape.VertexCount; i++) WriteVertex(first + i, shape, i, world, normalMatrix, rgba, unlit);
        WriteIndices(shape.Indices, first, flip);
        VertexCount += shape.VertexCount;
        // The multiplication makes order count, and pose and colour are left out except for
        // mirroring. From 17, a shape with hash code 5 gives 17,000,061, or 17,000,062 when
        // mirrored.
        IndexSignature = IndexSignature * 1_000_003 + shape.GetHashCode() * 2 + (flip ? 1 : 0);
    }

    /// <summary>Writes a shape appended before at <paramref name="first"/> again, with a new pose or colour (its triangles stay).</summary>
    public void Rewrite(int first, ShapeGeometry shape, in Matrix4x4 world, Color color, bool unlit)
    {
        // Indices and signature are not touched, so the new pose must mirror the shape exactly
        // when the old one did; otherwise its triangles would face the wrong way.
        var normalMatrix = NormalMatrix(world);
        var rgba = Rgba(color);
        for (var i = 0; i < shape.VertexCount; i++) WriteVertex(first + i, shape, i, world, normalMatrix, rgba, unlit);
    }

    private void WriteVertex(int at, ShapeGeometry shape, int i, in Matrix4x4 world, in Matrix4x4 normalMatrix, uint rgba, bool unlit)
    {
        var p = Vector3.Transform(shape.Positions[i], world);
        var n = Vector3.TransformNormal(shape.Normals[i], normalMatrix);
        var length = n.Length();
        // Scaling changes a normal's length, so it is brought back to 1; one of almost no length
        // is left alone, as dividing by it would give NaN or huge values.
        if (length > 1e-12f) n /= length;
        Positions[3 * at] = p.X; Positions[3 * at + 1] = p.Y; Positions[3 * at + 2] = p.Z;
        Normals[3 * at] = n.X; Normals[3 * at + 1] = n.Y; Normals[3 * at + 2] = n.Z;
        TexCoords[2 * at] = unlit ? 1f : 0f;
        TexCoords[2 * at + 1] = 0f;
        Colors[4 * at] = (byte)rgba; Colors[4 * at + 1] = (byte)(rgba >> 8);
        Colors[4 * at + 2] = (byte)(rgba >> 16); Colors[4 * at + 3] = (byte)(rgba >> 24);
    }

    private void WriteIndices(ushort[] source, int first, bool flip)
    {
        for (var t = 0; t < source.Length; t += 3)
        {
            Indices[IndexCount++] = (ushort)(first + source[t]);
            // Swapping the last two corners reverses the winding: with first = 100, the triangle
            // 0, 1, 2 becomes 100, 102, 101.
            Indices[IndexCount++] = (ushort)(first + source[flip ? t + 2 : t + 1]);
            Indices[IndexCount++] = (ushort)(first + source[flip ? t + 1 : t + 2]);
        }
    }

    private void EnsureRoom(int vertices, int indices)
    {
        var needV = VertexCount + vertices;
        if (needV * 3 > Positions.Length)
        {
            // Doubles the room, or takes what is needed if that is more, up to the 16-bit limit:
            // from 1024, a need of 1500 gives 2048 and a need of 5000 gives 5000.
            var size = Math.Min(MaxVertices, Math.Max(needV, Positions.Length / 3 * 2));
            Positions = Grow(Positions, size * 3);
            Normals = Grow(Normals, size * 3);
            TexCoords = Grow(TexCoords, size * 2);
            Colors = Grow(Colors, size * 4);
        }
        // Indices grow on their own and without a cap, because the vertex limit does not bound the
        // number of triangles.
        if (IndexCount + indices > Indices.Length) Indices = Grow(Indices, Math.Max(IndexCount + indices, Indices.Length * 2));
    }

    private static T[] Grow<T>(T[] array, int size)
    {
        var bigger = new T[size];
        Array.Copy(array, bigger, array.Length);
        return bigger;
    }

    // Normals follow the inverse transpose, so stretched shapes still light correctly.
    private static Matrix4x4 NormalMatrix(in Matrix4x4 world) =>
        Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;

    /// <summary>
    /// Red sits in the lowest byte, the order in which WriteVertex takes the bytes out again.
    /// </summary>
    private static uint Rgba(Color c) =>
        Byte(c.r) | (uint)Byte(c.g) << 8 | (uint)Byte(c.b) << 16 | (uint)Byte(c.a) << 24;

    /// <summary>
    /// Channels outside 0 to 1 are clamped, not wrapped: 1.2 rounds to 306 and becomes 255.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
