/*
 * Checks that a MeshBatch reused from frame to frame ends up with the same vertex and index data
 * as a new batch given the same shapes, and that it rewrites no more shapes than expected. Fill
 * plays one frame into a batch, and Contents turns the batch's parts into text for comparison.
 * Comparing with a fresh batch means no vertex values have to be written down here.
 */
using System.Numerics;
using BusStop.Desktop.Rendering.Batching;
using BusStop.Desktop.Rendering.Geometry;
using Color = BusStop.Engine.Rendering.Color;

namespace BusStop.Tests.Desktop;

/// <summary>A batch that writes again only what changed holds exactly what a batch built from scratch would.</summary>
public sealed class MeshBatchTests
{
    private static readonly ShapeGeometry Cube = BoxShapes.Cube();
    private static readonly ShapeGeometry Ball = RoundShapes.Sphere(4, 7);
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    public sealed record Shape(ShapeGeometry Geometry, Matrix4x4 World, Color Color, bool Unlit = false);

    /// <summary>
    /// The scale comes before the translation, so x is the final position whatever scaleX is. A
    /// scaleX of -1 mirrors the shape in place.
    /// </summary>
    private static Shape At(ShapeGeometry g, float x, Color? c = null, float scaleX = 1) =>
        new(g, Matrix4x4.CreateScale(scaleX, 1, 1) * Matrix4x4.CreateTranslation(x, 0, 0), c ?? Red);

    /// <summary>
    /// The frame that the cases of NextFrames are compared with, position by position: swapping the
    /// first two shapes changes the list, so all three are written again.
    /// </summary>
    private static readonly Shape[] First = [At(Cube, 0), At(Ball, 2), At(Cube, 4)];

    /// <summary>The next frame's shapes and how many of them are written again: only the changed ones while the list of shapes stays, else all.</summary>
    public static TheoryData<string, Shape[], int> NextFrames() => new()
    {
        { "nothing changed", First, 0 },
        { "one moved", [At(Cube, 0), At(Ball, 3), At(Cube, 4)], 1 },
        { "one recoloured and one unlit", [At(Cube, 0, Blue), At(Ball, 2), First[2] with { Unlit = true }], 2 },
        { "one added", [.. First, At(Ball, 6)], 4 },
        { "one gone", [At(Cube, 0), At(Cube, 4)], 2 },
        { "two swapped", [At(Ball, 2), At(Cube, 0), At(Cube, 4)], 3 },
        { "one mirrored", [At(Cube, 0), At(Ball, 2, scaleX: -1), At(Cube, 4)], 3 },
    };

    [Theory]
    [MemberData(nameof(NextFrames))]
    public void The_next_frame_holds_what_a_fresh_batch_of_its_shapes_holds(string change, Shape[] next, int rewritten)
    {
        var kept = new MeshBatch();
        Fill(kept, First);
        Fill(kept, next);
        var fresh = new MeshBatch();
        Fill(fresh, next);

        Assert.True(Contents(kept) == Contents(fresh), change);
        // Rewritten covers the latest frame only: the unchanged case expects 0 although the first
        // frame had to write three shapes.
        Assert.Equal(rewritten, kept.Rewritten);
    }

    [Fact]
    public void Shapes_past_one_mesh_go_on_in_another_and_moves_land_in_the_right_one()
    {
        // The division gives how many balls fit into one mesh; five more force a second one.
        var count = BatchVertices.MaxVertices / Ball.VertexCount + 5;
        var shapes = Enumerable.Range(0, count).Select(i => At(Ball, i)).ToArray();
        var kept = new MeshBatch();
        Fill(kept, shapes);
        // The last ball lies in the second mesh and ball 3 in the first, so one frame has to
        // update both.
        shapes[^1] = At(Ball, 1000);
        shapes[3] = At(Ball, -1000);
        Fill(kept, shapes);
        var fresh = new MeshBatch();
        Fill(fresh, shapes);

        Assert.Equal(2, kept.DrawCalls);
        Assert.Equal(2, kept.Rewritten);
        Assert.True(Contents(kept) == Contents(fresh));
    }

    /// <summary>
    /// One frame: Begin, the shapes in order, then Finish. Calling it again on the same batch is
    /// what gives the batch something to keep.
    /// </summary>
    private static void Fill(MeshBatch batch, IEnumerable<Shape> shapes)
    {
        batch.Begin();
        foreach (var s in shapes) batch.Add(s.Geometry, s.World, s.Color, s.Unlit);
        batch.Finish();
    }

    /// <summary>
    /// Only the used part of each array is taken, 3 numbers per position and normal, 4 per colour
    /// and 2 per texture coordinate, so anything beyond the counts does not affect the comparison.
    /// </summary>
    private static string Contents(MeshBatch batch) => string.Join("\n", batch.CpuParts.Select(p =>
        $"{p.VertexCount}/{p.IndexCount}: {string.Join(",", p.Positions.Take(p.VertexCount * 3))} | {string.Join(",", p.Normals.Take(p.VertexCount * 3))}"
        + $" | {string.Join(",", p.Colors.Take(p.VertexCount * 4))} | {string.Join(",", p.TexCoords.Take(p.VertexCount * 2))} | {string.Join(",", p.Indices.Take(p.IndexCount))}"));
}
