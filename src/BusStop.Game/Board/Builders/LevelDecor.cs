/*
 * Plants the decor in three strips: a row beyond the road, a line of trees down each side of the
 * board and low plants along the front. Build makes one Random from the seed and hands it through
 * the strips to Tree, Bush and Flower, so each draw depends on those before it. Adding, dropping
 * or reordering a draw therefore rearranges whatever is planted afterwards.
 */
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Game.Looks;

namespace BusStop.Game.Board.Builders;

/// <summary>
/// Trees, bushes and flowers around a level, so the board sits in a park rather than on an empty
/// lawn. Placed from a seed (the level's name), so a level always looks the same.
/// </summary>
public static class LevelDecor
{
    /// <summary>Decorates the ground around the board rectangle (<paramref name="min"/>..<paramref name="max"/>, level space).</summary>
    public static void Build(Transform level, Vector3 min, Vector3 max, string seed)
    {
        var random = new Random(StableHash(seed));
        var decor = Shapes.Group(level.gameObject.world, "Decor", level, Vector3.Zero);
        BackRow(decor.transform, random);
        Sides(decor.transform, min, max, random);
        Front(decor.transform, min, max, random);
    }

    // Beyond the road, across the top of the picture.
    private static void BackRow(Transform decor, Random random)
    {
        // The span in x is fixed, whatever the board's size. With the bus parked at z = -2.5,
        // plants stand between z = -6.7 and -9.2, clear of the road's far edge at -4.2.
        for (var x = -26f; x < 14f; x += 3.2f + (float)random.NextDouble() * 1.5f)
        {
            var z = BusSet.ParkedAt.Z - 4.2f - (float)random.NextDouble() * 2.5f;
            if (random.Next(3) == 0) Bush(decor, new Vector3(x, 0, z), random);
            else Tree(decor, new Vector3(x, 0, z), random);
        }
    }

    private static void Sides(Transform decor, Vector3 min, Vector3 max, Random random)
    {
        for (var z = min.Z + 1f; z < max.Z + 4f; z += 2.6f + (float)random.NextDouble())
        {
            // Both trees of a pair share z, but each draws its own distance, 3.2 to 4.2 outside
            // the board's edge.
            Tree(decor, new Vector3(min.X - 3.2f - (float)random.NextDouble(), 0, z), random);
            Tree(decor, new Vector3(max.X + 3.2f + (float)random.NextDouble(), 0, z), random);
        }
    }

    private static void Front(Transform decor, Vector3 min, Vector3 max, Random random)
    {
        for (var x = min.X - 1f; x < max.X + 1f; x += 1.6f + (float)random.NextDouble() * 1.4f)
        {
            var at = new Vector3(x, 0, max.Z + 2.4f + (float)random.NextDouble() * 1.2f);
            if (random.Next(2) == 0) Bush(decor, at, random);
            else Flower(decor, at, random);
        }
    }

    /// <summary>A tree of random size and crown (round or pointed) standing at <paramref name="at"/>.</summary>
    public static void Tree(Transform decor, Vector3 at, Random random)
    {
        // One factor scales thicknesses and heights alike, so crown and trunk stay joined: at size
        // 1 the trunk ends at 1.6 and the round crown starts at 1.3.
        var size = 0.85f + (float)random.NextDouble() * 0.5f;
        Shapes.Add(decor, "Trunk", PrimitiveShape.Cylinder, Palette.Trunk, at + new Vector3(0, 0.8f * size, 0), new Vector3(0.45f, 1.6f, 0.45f) * size, isStatic: true);
        var leaves = Palette.Leaves[random.Next(Palette.Leaves.Length)];
        if (random.Next(2) == 0)
            Shapes.Add(decor, "Crown", PrimitiveShape.Sphere, leaves, at + new Vector3(0, 2.4f * size, 0), new Vector3(2.4f, 2.2f, 2.4f) * size, isStatic: true);
        else
            Shapes.Add(decor, "Crown", PrimitiveShape.Cone, leaves, at + new Vector3(0, 2.7f * size, 0), new Vector3(2.2f, 3.2f, 2.2f) * size, isStatic: true);
    }

    private static void Bush(Transform decor, Vector3 at, Random random)
    {
        var size = 0.8f + (float)random.NextDouble() * 0.6f;
        // The centre is lower than half the height (0.45 against 0.55), which sinks the underside
        // into the ground.
        Shapes.Add(decor, "Bush", PrimitiveShape.Sphere, Palette.Leaves[random.Next(Palette.Leaves.Length)], at + new Vector3(0, 0.45f * size, 0), new Vector3(1.6f, 1.1f, 1.4f) * size, isStatic: true);
    }

    private static void Flower(Transform decor, Vector3 at, Random random)
    {
        Shapes.Add(decor, "Stem", PrimitiveShape.Cylinder, Palette.Leaves[0], at + new Vector3(0, 0.25f, 0), new Vector3(0.08f, 0.5f, 0.08f), isStatic: true);
        Shapes.Add(decor, "Bloom", PrimitiveShape.Sphere, Palette.Flowers[random.Next(Palette.Flowers.Length)], at + new Vector3(0, 0.55f, 0), new Vector3(0.42f, 0.3f, 0.42f), isStatic: true);
    }

    /// <summary>
    /// In .NET string.GetHashCode changes between runs and would move the plants; this depends on
    /// the characters alone. "ab" gives 17 * 31 + 97 = 624, then 624 * 31 + 98 = 19442.
    /// </summary>
    private static int StableHash(string s)
    {
        // Long names overflow int; the value wraps instead of throwing, and a negative result
        // still works as a seed.
        unchecked
        {
            var h = 17;
            foreach (var c in s) h = h * 31 + c;
            return h;
        }
    }
}
