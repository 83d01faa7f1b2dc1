using System.Numerics;
using Raylib_cs;

namespace BusStop.Desktop.Rendering.Batching;

/// <summary>
/// A dynamic GPU mesh that receives a <see cref="BatchVertices"/>. Its buffers are made with room
/// to spare and refilled in place; they are remade only when the batch outgrows them.
/// </summary>
public sealed unsafe class GpuMesh : IDisposable
{
    private Mesh mesh;
    private int vertexRoom;
    private int indexRoom;
    private long uploadedSignature = long.MinValue;
    private int vertexCount;
    private int indexCount;

    public void Upload(BatchVertices source)
    {
        if (source.VertexCount > vertexRoom || source.IndexCount > indexRoom) Recreate(source);
        vertexCount = source.VertexCount;
        indexCount = source.IndexCount;
        if (vertexCount == 0) return;
        Send(Mesh.VboIdIndexVertices, source.Positions, vertexCount * 3);
        Send(Mesh.VboIdIndexNormals, source.Normals, vertexCount * 3);
        Send(Mesh.VboIdIndexTexCoords, source.TexCoords, vertexCount * 2);
        Send(Mesh.VboIdIndexColors, source.Colors, vertexCount * 4);
        if (source.IndexSignature == uploadedSignature) return;
        Send(Mesh.VboIdIndexIndices, source.Indices, indexCount);
        uploadedSignature = source.IndexSignature;
    }

    public void Draw(Material material)
    {
        if (indexCount == 0) return;
        var part = mesh;
        part.VertexCount = vertexCount;
        part.TriangleCount = indexCount / 3;
        Raylib.DrawMesh(part, material, Matrix4x4.Identity);
    }

    public void Dispose()
    {
        if (vertexRoom > 0) Raylib.UnloadMesh(mesh);
        vertexRoom = indexRoom = 0;
    }

    private void Send<T>(int buffer, T[] data, int count) where T : unmanaged
    {
        fixed (T* p = data) Rlgl.UpdateVertexBuffer(mesh.VboId[buffer], p, count * sizeof(T), 0);
    }

    private void Recreate(BatchVertices source)
    {
        Dispose();
        vertexRoom = Math.Min(BatchVertices.MaxVertices, RoomFor(source.VertexCount));
        indexRoom = RoomFor(source.IndexCount / 3) * 3;
        mesh = new Mesh(vertexRoom, indexRoom / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        Raylib.UploadMesh(ref mesh, true);
        uploadedSignature = long.MinValue;
    }

    // Headroom, so a scene that adds a few figures does not remake the buffers every frame.
    private static int RoomFor(int needed) => Math.Max(1024, needed + needed / 2);
}
