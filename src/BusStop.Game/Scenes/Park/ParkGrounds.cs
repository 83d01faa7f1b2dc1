using BusStop.Game.Board.Builders;
using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Rendering;
using BusStop.Engine.Objects;
using BusStop.Engine.Physics;
using BusStop.Game.Looks;
using BusStop.Game.Meta.Park;

namespace BusStop.Game.Scenes.Park;

/// <summary>
/// The park's ground: a lawn with a sandy avenue from the gate inwards and a short path to each
/// gate, hedges round the edge that keep the player in, trees beyond them and clouds drifting over.
/// Enclosures stand in rows on both sides of the avenue, the cheapest nearest the gate.
/// </summary>
public static class ParkGrounds
{
    public const float AvenueHalfWidth = 1.6f;
    public const float FirstRowZ = -4f;
    public const float RowSpacing = 9.5f;
    public const float EnclosureX = 7.1f;
    public const float EdgeX = 12.5f;
    public const float GateZ = 11f;

    public static readonly Vector3 Start = new(0, 0, 6f);

    public static float RowZ(float row) => FirstRowZ - row * RowSpacing;

    public static float FarZ => RowZ(ParkCatalog.Enclosures.Count / 2f) - 2f;

    /// <summary>The centre of enclosure <paramref name="index"/>: even ones on the left, odd ones on the right.</summary>
    public static Vector3 EnclosureCentre(int index) => new(index % 2 == 0 ? -EnclosureX : EnclosureX, 0, RowZ(index / 2));

    public static void Build(World world)
    {
        var ground = world.CreateObject("Ground");
        var t = ground.transform;
        var lawn = Shapes.Add(t, "Lawn", PrimitiveShape.Cube, Palette.Ground, new Vector3(0, -0.5f, -25), new Vector3(140, 1f, 140), isStatic: true);
        lawn.AddComponent<BoxCollider>();
        Shapes.Add(t, "ParkLawn", PrimitiveShape.Cube, Palette.GrassLight, new Vector3(0, 0.005f, (GateZ + FarZ) / 2), new Vector3(EdgeX * 2, 0.01f, GateZ - FarZ), isStatic: true);
        Paths(t);
        Hedges(ground);
        Trees(t);
        ParkBuildings.Arch(t, new Vector3(0, 0, GateZ));
        // Benches halfway between two rows of gates, as far from both paid spots as the avenue allows,
        // so none stands in the way of a spot (seen from behind, a bench looks like a post).
        for (var row = 0; row < ParkCatalog.Enclosures.Count / 2; row++)
        {
            ParkBuildings.Bench(t, new Vector3(-AvenueHalfWidth - 0.6f, 0, RowZ(row + 0.5f)), 90f);
            ParkBuildings.Bench(t, new Vector3(AvenueHalfWidth + 0.6f, 0, RowZ(row + 0.5f)), -90f);
        }
    }

    private static void Paths(Transform t)
    {
        Shapes.Add(t, "Avenue", PrimitiveShape.Cube, Palette.Walkway, new Vector3(0, 0.02f, (GateZ + 2 + FarZ) / 2), new Vector3(AvenueHalfWidth * 2, 0.03f, GateZ + 2 - FarZ), isStatic: true);
        var edge = Color.Lerp(Palette.Walkway, Palette.Ink, 0.18f);
        foreach (var x in new[] { -AvenueHalfWidth, AvenueHalfWidth })
            Shapes.Add(t, "Kerb", PrimitiveShape.Cube, edge, new Vector3(x, 0.03f, (GateZ + 2 + FarZ) / 2), new Vector3(0.14f, 0.05f, GateZ + 2 - FarZ), isStatic: true);
        for (var i = 0; i < ParkCatalog.Enclosures.Count; i++)
        {
            var centre = EnclosureCentre(i);
            var inner = EnclosureCentre(i).X > 0 ? AvenueHalfWidth : -AvenueHalfWidth;
            var gate = centre.X - MathF.Sign(centre.X) * EnclosureBuilder.Size / 2;
            Shapes.Add(t, "GatePath", PrimitiveShape.Cube, Palette.Walkway, new Vector3((inner + gate) / 2, 0.02f, centre.Z), new Vector3(MathF.Abs(gate - inner), 0.03f, 2.6f), isStatic: true);
        }
        foreach (var x in new[] { -1f, 1f })
            Shapes.Add(t, "SidePath", PrimitiveShape.Cube, Palette.Walkway, new Vector3(x * 3.4f, 0.02f, 4f), new Vector3(3.6f, 0.03f, 2.2f), isStatic: true);
    }

    // Low hedges along the edge, each with a solid wall behind its look.
    private static void Hedges(GameObject ground)
    {
        var length = GateZ - FarZ;
        foreach (var x in new[] { -EdgeX, EdgeX })
            Hedge(ground, new Vector3(x, 0, (GateZ + FarZ) / 2), new Vector3(0.9f, 1.1f, length));
        Hedge(ground, new Vector3(0, 0, FarZ), new Vector3(EdgeX * 2, 1.1f, 0.9f));
        foreach (var x in new[] { -1f, 1f })
            Hedge(ground, new Vector3(x * (EdgeX + 2.6f + 0.2f) / 2, 0, GateZ), new Vector3(EdgeX - 2.6f, 1.1f, 0.9f));
        // The gate itself is open to the eye but not to the feet: the park is left by the menu button.
        var gate = Shapes.Group(ground.world, "GateBar", ground.transform, new Vector3(0, 0.6f, GateZ + 0.6f));
        gate.AddComponent<BoxCollider>().size = new Vector3(5.4f, 1.2f, 0.4f);
    }

    private static void Hedge(GameObject ground, Vector3 at, Vector3 size)
    {
        var hedge = Shapes.Add(ground.transform, "Hedge", PrimitiveShape.RoundedCube, Palette.Hedge, at + new Vector3(0, size.Y / 2, 0), size, isStatic: true);
        hedge.AddComponent<BoxCollider>();
    }

    private static void Trees(Transform t)
    {
        var random = new Random(5);
        for (var z = GateZ + 4f; z > FarZ - 6f; z -= 3.2f + (float)random.NextDouble() * 1.6f)
            foreach (var side in new[] { -1f, 1f })
                LevelDecor.Tree(t, new Vector3(side * (EdgeX + 2.2f + (float)random.NextDouble() * 5f), 0, z), random);
        for (var x = -EdgeX; x <= EdgeX; x += 3.5f + (float)random.NextDouble())
            LevelDecor.Tree(t, new Vector3(x, 0, FarZ - 2.5f - (float)random.NextDouble() * 3f), random);
    }

    /// <summary>Soft clouds drifting left high over the park, starting again from the right.</summary>
    public static void Clouds(World world)
    {
        var random = new Random(3);
        for (var i = 0; i < 7; i++)
        {
            var z = GateZ - i * 11f;
            var cloud = Shapes.Group(world, "Cloud", null, new Vector3(-30f + i * 9f, 13f + (float)random.NextDouble() * 2f, z));
            foreach (var (x, y, size) in new[] { (-1.1f, 0f, 1.3f), (0f, 0.35f, 1.7f), (1.2f, 0.05f, 1.2f), (0.3f, -0.1f, 1.1f) })
                Shapes.Add(cloud.transform, "Puff", PrimitiveShape.Sphere, Palette.Haze, new Vector3(x, y, 0), new Vector3(size * 1.3f, size, size));
            var drift = cloud.AddComponent<CloudMovement>();
            drift.speed = 1.2f + (float)random.NextDouble() * 0.8f;
            drift.resetPosition = new Vector3(32f, cloud.transform.localPosition.Y, z);
            drift.offScreenPosition = new Vector3(-32f, 0, 0);
        }
    }
}
