/*
 * Builds the scenery of one region under a single root object. Build first turns the region's shop
 * count into the depth of the street's end, then passes that to the helpers, so a region with more
 * shops gets a longer street. Depth runs from StreetStartZ near the camera down to a negative end,
 * which is why the loops count z downwards. Random scatter comes from fixed seeds, so a region
 * looks the same each time it is built.
 */
using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Game.Looks;

namespace BusStop.Game.Scenes.Tycoon;

/// <summary>
/// A region's street: its land, the road with its lane marks and kerbs, lamps, a bus shelter at
/// the start, trees (or palms, or snowy pines) along both sides, and the plaza at the end where
/// the region's landmark stands. Two buses drive up and down the road.
/// </summary>
public static class StationStreet
{
    private static readonly Color Kerb = Palette.Kerb;
    private static readonly Color Lamp = Palette.IconCrack;
    private static readonly Color Light = Palette.LampLight;
    private static readonly Color Trunk = Palette.Trunk;

    /// <summary>
    /// The index names the root, seeds and picks the trees and is passed on to the buses; the
    /// region supplies the shop count and ground colours. The returned root holds all of it, so the
    /// region can be handled as one object.
    /// </summary>
    public static GameObject Build(World world, RegionPlan region, int index)
    {
        var root = world.CreateObject("Region" + index);
        var t = root.transform;
        // For four shops this is -5.2 steps, while the last shop stands at -3 steps, leaving 2.2
        // steps of street after it.
        var end = StationLayout.PlazaZ(region.Shops);
        Land(t, region, end);
        Road(t, end);
        Lamps(t, end);
        Shelter(t);
        Trees(t, region, index, end);
        Plaza(t, end);
        PassingBus.Build(t, index, end, toCamera: true);
        // The offset of 3 keeps the two buses' numbers apart: regions 0 to 2 use 0 to 2 for one
        // and 3 to 5 for the other.
        PassingBus.Build(t, index + 3, end, toCamera: false);
        return root;
    }

    private static void Land(Transform t, RegionPlan region, float end)
    {
        // The ground goes 30 units past the end, so plaza and trees still have land below them.
        // With end at -30 the length is 69 and the centre -25.5, which spans 9 to -60.
        var length = StationLayout.StreetStartZ - end + 30f;
        Shapes.Add(t, "Land", PrimitiveShape.Cube, region.Ground, new Vector3(0, -0.3f, (StationLayout.StreetStartZ + end - 30f) / 2), new Vector3(60, 0.6f, length), isStatic: true);
        // The seed depends only on the length of the name, so two names of equal length share the
        // same random offsets.
        var random = new Random(region.Name.Length * 97);
        for (var z = StationLayout.StreetStartZ; z > end - 20; z -= 3.5f)
            foreach (var side in new[] { -1f, 1f })
                Shapes.Add(t, "Patch", PrimitiveShape.Cylinder, region.GroundAccent, new Vector3(side * (6.5f + (float)random.NextDouble() * 2), 0.01f, z), new Vector3(2.6f, 0.02f, 1.8f), isStatic: true);
    }

    private static void Road(Transform t, float end)
    {
        // Heights are layered so that surfaces don't coincide: road top at 0.05, lane marks up to
        // 0.07, pavement 0.08 and kerb 0.14.
        var length = StationLayout.StreetStartZ - end;
        var mid = (StationLayout.StreetStartZ + end) / 2;
        var w = StationLayout.RoadHalfWidth;
        Shapes.Add(t, "Road", PrimitiveShape.Cube, Palette.Road, new Vector3(0, 0.02f, mid), new Vector3(2 * w, 0.06f, length), isStatic: true);
        foreach (var side in new[] { -1f, 1f })
        {
            Shapes.Add(t, "Kerb", PrimitiveShape.Cube, Kerb, new Vector3(side * (w + 0.08f), 0.07f, mid), new Vector3(0.16f, 0.14f, length), isStatic: true);
            Shapes.Add(t, "Pavement", PrimitiveShape.Cube, Palette.Walkway, new Vector3(side * (w + 0.45f), 0.04f, mid), new Vector3(0.6f, 0.08f, length), isStatic: true);
        }
        // Marks are 0.8 long at a spacing of 1.6, so gaps equal marks. Stopping 1 before the end
        // keeps the last one on the road.
        for (var z = StationLayout.StreetStartZ - 0.5f; z > end + 1; z -= 1.6f)
            Shapes.Add(t, "LaneMark", PrimitiveShape.Cube, Palette.RoadLine, new Vector3(0, 0.06f, z), new Vector3(0.1f, 0.02f, 0.8f), isStatic: true);
    }

    private static void Lamps(Transform t, float end)
    {
        var side = 1f;
        // One lamp per shop step, swapping sides each time and beginning on the right at z 7.
        for (var z = StationLayout.StreetStartZ - 2f; z > end + 2; z -= StationLayout.Step)
        {
            var x = side * (StationLayout.RoadHalfWidth + 0.5f);
            Shapes.Add(t, "LampPost", PrimitiveShape.Cylinder, Lamp, new Vector3(x, 0.9f, z), new Vector3(0.09f, 1.8f, 0.09f), isStatic: true);
            Shapes.Add(t, "LampHead", PrimitiveShape.Sphere, Light, new Vector3(x, 1.85f, z), new Vector3(0.3f, 0.3f, 0.3f), isStatic: true);
            side = -side;
        }
    }

    // The bus stop that gives the station its name, at the start of the street.
    private static void Shelter(Transform t)
    {
        // Everything in the shelter is placed relative to this point on the right pavement; move
        // it to move the whole stop. The back wall lies on the side away from the road, so the
        // shelter opens towards it.
        var at = new Vector3(StationLayout.RoadHalfWidth + 0.55f, 0, 4.6f);
        Shapes.Add(t, "ShelterRoof", PrimitiveShape.RoundedCube, Palette.Ribbon, at + new Vector3(0, 1.45f, 0), new Vector3(0.9f, 0.12f, 1.9f), isStatic: true);
        // Sets alpha to 1, so the pane is opaque whatever alpha the window colour carries.
        Shapes.Add(t, "ShelterBack", PrimitiveShape.Cube, Palette.Window with { a = 1f }, at + new Vector3(0.4f, 0.75f, 0), new Vector3(0.06f, 1.3f, 1.8f), isStatic: true);
        Shapes.Add(t, "Bench", PrimitiveShape.Cube, Trunk, at + new Vector3(0.15f, 0.4f, 0), new Vector3(0.35f, 0.08f, 1.4f), isStatic: true);
        Shapes.Add(t, "StopSign", PrimitiveShape.Cylinder, Palette.Door, at + new Vector3(-0.3f, 1.6f, 1.2f), new Vector3(0.45f, 0.08f, 0.45f), isStatic: true)
            .transform.localRotation = Shapes.Pitch(90);
        Shapes.Add(t, "StopPole", PrimitiveShape.Cylinder, Lamp, at + new Vector3(-0.3f, 0.8f, 1.2f), new Vector3(0.07f, 1.6f, 0.07f), isStatic: true);
    }

    private static void Trees(Transform t, RegionPlan region, int index, float end)
    {
        // The order of draws matters: one more or one fewer call shifts every later tree. Tree
        // draws from this generator too, for its leaf colour.
        var random = new Random(11 + index);
        // Rows are 2.2 to 3.6 apart. Trees stand 5.6 to 7.2 from the middle, and the loop stops at
        // end - 16, well before the land does.
        for (var z = StationLayout.StreetStartZ; z > end - 16; z -= 2.2f + (float)random.NextDouble() * 1.4f)
            foreach (var side in new[] { -1f, 1f })
            {
                var at = new Vector3(side * (5.6f + (float)random.NextDouble() * 1.6f), 0, z + (float)random.NextDouble());
                var size = 0.7f + (float)random.NextDouble() * 0.4f;
                // Only indices 1 and 2 have their own species; any other index gets leafy trees.
                if (index == 1) Palm(t, at, size);
                else if (index == 2) Pine(t, at, size);
                else Tree(t, at, size, random);
            }
    }

    private static void Tree(Transform t, Vector3 at, float size, Random random)
    {
        Shapes.Add(t, "Trunk", PrimitiveShape.Cylinder, Trunk, at + new Vector3(0, 0.6f * size, 0), new Vector3(0.3f, 1.2f, 0.3f) * size, isStatic: true);
        var leaves = random.Next(2) == 0 ? Palette.Hedge : Palette.Leaves[1];
        Shapes.Add(t, "Crown", PrimitiveShape.Sphere, leaves, at + new Vector3(0, 1.7f * size, 0), new Vector3(1.7f, 1.6f, 1.7f) * size, isStatic: true);
    }

    private static void Palm(Transform t, Vector3 at, float size)
    {
        Shapes.Add(t, "Trunk", PrimitiveShape.Cylinder, Palette.PalmTrunk, at + new Vector3(0, 1.1f * size, 0), new Vector3(0.22f, 2.2f, 0.22f) * size, isStatic: true);
        // Five leaves 72 degrees apart, each centred on the trunk's top, so each shows on both
        // sides. The roll applies before the yaw, so one end rises and the other dips in the
        // leaf's own direction.
        for (var i = 0; i < 5; i++)
        {
            var leaf = Shapes.Add(t, "Leaf", PrimitiveShape.Sphere, Palette.Leaves[0], at + new Vector3(0, 2.2f * size, 0), new Vector3(1.6f, 0.14f, 0.45f) * size, isStatic: true);
            leaf.transform.localRotation = Shapes.Yaw(i * 72f) * Shapes.Roll(-18f);
        }
        // Sizes run from 0.7 to 1.1, so about half the palms bring a cactus. It uses no random
        // draw and keeps a fixed size.
        if (size > 0.9f)
            Shapes.Add(t, "Cactus", PrimitiveShape.Cylinder, Palette.Cactus, at + new Vector3(1.2f, 0.45f, 0.6f), new Vector3(0.35f, 0.9f, 0.35f), isStatic: true);
    }

    /// <summary>
    /// The snow cone starts at 1.95 of size, where it is wider than the needles, and ends above
    /// their tip, so it caps them.
    /// </summary>
    private static void Pine(Transform t, Vector3 at, float size)
    {
        Shapes.Add(t, "Trunk", PrimitiveShape.Cylinder, Trunk, at + new Vector3(0, 0.35f * size, 0), new Vector3(0.25f, 0.7f, 0.25f) * size, isStatic: true);
        Shapes.Add(t, "Needles", PrimitiveShape.Cone, Palette.PineNeedles, at + new Vector3(0, 1.5f * size, 0), new Vector3(1.5f, 2.2f, 1.5f) * size, isStatic: true);
        Shapes.Add(t, "Snow", PrimitiveShape.Cone, Palette.White, at + new Vector3(0, 2.35f * size, 0), new Vector3(0.8f, 0.8f, 0.8f) * size, isStatic: true);
    }

    private static void Plaza(Transform t, float end)
    {
        // Reaches 1.5 back over the road's end, and its top at 0.06 lies just above the road's
        // 0.05. The rim is wider but lower, so only its edge shows.
        Shapes.Add(t, "Plaza", PrimitiveShape.Cylinder, Palette.Walkway, new Vector3(0, 0.03f, end - 3f), new Vector3(11f, 0.06f, 9f), isStatic: true);
        Shapes.Add(t, "PlazaRim", PrimitiveShape.Cylinder, Kerb, new Vector3(0, 0.02f, end - 3f), new Vector3(11.5f, 0.05f, 9.5f), isStatic: true);
    }
}
