/*
 * Builds a region's landmark out of primitive shapes. Build makes an empty group at the given
 * spot, shrinks it by Scale and hands its transform to the one method picked by the region index,
 * which adds the parts as children. Positions and sizes are therefore written in the group's own
 * units, with the ground near y = 0 and the front towards +z. No state is kept between calls; the
 * finished group is the only result.
 */
using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Game.Looks;

namespace BusStop.Game.Scenes.Tycoon;

/// <summary>The landmark on each region's plaza: a clock tower, a stepped pyramid, a lighthouse.</summary>
public static class Landmarks
{
    /// <summary>The landmarks are modelled a little grander than the street has room for under the objective panel.</summary>
    private const float Scale = 0.6f;

    private static readonly Color Stone = Palette.LandmarkStone;
    private static readonly Color Brick = Palette.LandmarkBrick;
    private static readonly Color Sandstone = Palette.LandmarkSandstone;

    public static GameObject Build(World world, int region, Vector3 at)
    {
        var landmark = Shapes.Group(world, "Landmark" + region, null, at);
        var t = landmark.transform;
        // Scaling the parent shrinks the parts together, so their numbers stay unscaled: the clock
        // tower's ball ends at 9.525 in group units, about 5.7 in the world.
        t.localScale = new Vector3(Scale);
        switch (region)
        {
            case 0: ClockTower(t); break;
            case 1: Pyramid(t); break;
            // Catches each index other than 0 and 1, so a further region shows a lighthouse too
            // until it gets a case of its own.
            default: Lighthouse(t); break;
        }
        return landmark;
    }

    private static void ClockTower(Transform t)
    {
        Shapes.Add(t, "Plinth", PrimitiveShape.Cube, Stone, new Vector3(0, 0.3f, 0), new Vector3(3.2f, 0.6f, 3.2f));
        Shapes.Add(t, "Tower", PrimitiveShape.Cube, Brick, new Vector3(0, 3.4f, 0), new Vector3(2.2f, 5.6f, 2.2f));
        Shapes.Add(t, "Band", PrimitiveShape.Cube, Stone, new Vector3(0, 5.1f, 0), new Vector3(2.4f, 0.25f, 2.4f));
        // The pitch turns the cylinder's flat end to the front. The tower's front wall is at z =
        // 1.1, so the face at 1.12 and the hands at 1.2 each stand just proud of what lies behind
        // them.
        Shapes.Add(t, "Face", PrimitiveShape.Cylinder, Palette.White, new Vector3(0, 5.9f, 1.12f), new Vector3(1.5f, 0.1f, 1.5f)).transform.localRotation = Shapes.Pitch(90);
        Shapes.Add(t, "Hour", PrimitiveShape.Cube, Palette.Ink, new Vector3(0, 6.1f, 1.2f), new Vector3(0.1f, 0.5f, 0.05f));
        Shapes.Add(t, "Minute", PrimitiveShape.Cube, Palette.Ink, new Vector3(0.22f, 5.9f, 1.2f), new Vector3(0.5f, 0.08f, 0.05f));
        Shapes.Add(t, "Top", PrimitiveShape.Cube, Stone, new Vector3(0, 6.9f, 0), new Vector3(2.5f, 0.3f, 2.5f));
        Shapes.Add(t, "Spire", PrimitiveShape.Cone, Palette.LandmarkSpire, new Vector3(0, 8.1f, 0), new Vector3(2.3f, 2.2f, 2.3f));
        Shapes.Add(t, "Ball", PrimitiveShape.Sphere, Palette.Coin, new Vector3(0, 9.35f, 0), new Vector3(0.35f, 0.35f, 0.35f));
    }

    private static void Pyramid(Transform t)
    {
        for (var step = 0; step < 6; step++)
        {
            // Sizes run 6, 5.05, 4.1, 3.15, 2.2 and 1.25. Each step is 0.8 high and centred 0.8
            // above the last, so the stack ends at 4.8, where the cap (centre 5.3, height 1)
            // begins.
            var size = 6f - step * 0.95f;
            Shapes.Add(t, "Step", PrimitiveShape.Cube, Color.Lerp(Sandstone, Palette.White, step * 0.04f), new Vector3(0, 0.4f + step * 0.8f, 0), new Vector3(size, 0.8f, size));
        }
        Shapes.Add(t, "Cap", PrimitiveShape.Cone, Palette.Coin, new Vector3(0, 5.3f, 0), new Vector3(1.2f, 1f, 1.2f));
        // The lowest step's front is at z = 3, so 3.01 keeps the door from being buried in it.
        Shapes.Add(t, "Door", PrimitiveShape.Cube, Palette.LandmarkDoor, new Vector3(0, 0.7f, 3.01f), new Vector3(0.8f, 1.2f, 0.05f));
        foreach (var x in new[] { -3.8f, 3.8f })
        {
            Shapes.Add(t, "Obelisk", PrimitiveShape.Cube, Sandstone, new Vector3(x, 1.6f, 1.5f), new Vector3(0.5f, 3.2f, 0.5f));
            Shapes.Add(t, "Tip", PrimitiveShape.Cone, Palette.Coin, new Vector3(x, 3.45f, 1.5f), new Vector3(0.55f, 0.5f, 0.55f));
        }
    }

    private static void Lighthouse(Transform t)
    {
        Shapes.Add(t, "Rock", PrimitiveShape.Sphere, Palette.LandmarkRock, new Vector3(0, 0.2f, 0), new Vector3(4.2f, 1.2f, 3.6f));
        // Each band is 1.1 high and centred 1.1 above the last, so they stack without gaps while
        // narrowing from 1.9 to 1.42. Five bands make the first and the last the same colour.
        for (var band = 0; band < 5; band++)
            Shapes.Add(t, "Band", PrimitiveShape.Cylinder, band % 2 == 0 ? Palette.Lost : Palette.White, new Vector3(0, 1.1f + band * 1.1f, 0), new Vector3(1.9f - band * 0.12f, 1.1f, 1.9f - band * 0.12f));
        Shapes.Add(t, "Gallery", PrimitiveShape.Cylinder, Palette.Ink, new Vector3(0, 6.6f, 0), new Vector3(1.9f, 0.15f, 1.9f));
        Shapes.Add(t, "Lamp", PrimitiveShape.Cylinder, Palette.LampLight, new Vector3(0, 7.1f, 0), new Vector3(1f, 0.9f, 1f));
        Shapes.Add(t, "Cap", PrimitiveShape.Cone, Palette.Lost, new Vector3(0, 7.9f, 0), new Vector3(1.3f, 0.8f, 1.3f));
        Shapes.Add(t, "Snow", PrimitiveShape.Sphere, Palette.White, new Vector3(1.4f, 0.6f, 0.8f), new Vector3(1.4f, 0.5f, 1.2f));
    }
}
