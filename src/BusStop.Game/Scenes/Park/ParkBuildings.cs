/*
 * Puts together the park's structures from primitive shapes, with sizes and heights written out so
 * that the pieces rest on or sink into one another. Kiosk and Fountain fill a group the caller
 * already has, around its origin, and take their colours from the chosen option. Arch adds its
 * pieces straight to the park, while the remaining methods make a group of their own. Playground
 * and FlowerGarden hand that group back switched off, and the caller has to activate it to make it
 * appear.
 */
using System.Numerics;
using BusStop.Engine.Rendering;
using BusStop.Engine.Objects;
using BusStop.Game.Looks;

namespace BusStop.Game.Scenes.Park;

/// <summary>The park's built things: the ice-cream kiosk, the fountain, the gate arch, benches and the playground.</summary>
public static class ParkBuildings
{
    private static readonly Color Cream = Palette.Pad;
    private static readonly Color Cone = Palette.Wafer;
    private static readonly Color Wood = Palette.ParkWood;

    public static void Kiosk(Transform group, OptionPlan look)
    {
        Shapes.Add(group, "Counter", PrimitiveShape.RoundedCube, Cream, new Vector3(0, 0.6f, 0), new Vector3(2.6f, 1.2f, 1.8f));
        // Slightly larger than the counter, by 0.04, so that the band's faces lie outside the
        // counter's and don't flicker against them.
        Shapes.Add(group, "Stripe", PrimitiveShape.Cube, look.Colour, new Vector3(0, 0.9f, 0), new Vector3(2.64f, 0.25f, 1.84f));
        foreach (var x in new[] { -1.15f, 1.15f })
            Shapes.Add(group, "Pole", PrimitiveShape.Cylinder, Cream, new Vector3(x, 1.7f, 0), new Vector3(0.12f, 1.2f, 0.12f));
        Shapes.Add(group, "Roof", PrimitiveShape.Cone, look.Colour, new Vector3(0, 2.65f, 0), new Vector3(3.4f, 0.9f, 2.6f));
        // Turned upside down to stand like a wafer: the tip sinks 0.1 into the roof's peak at 3.1,
        // and the wide end at 4.1 holds the scoop.
        Shapes.Add(group, "BigCone", PrimitiveShape.Cone, Cone, new Vector3(0, 3.55f, 0), new Vector3(0.7f, 1.1f, 0.7f)).transform.localRotation = Shapes.Pitch(180f);
        Shapes.Add(group, "Scoop", PrimitiveShape.Sphere, look.Colour, new Vector3(0, 4.2f, 0), new Vector3(0.85f, 0.75f, 0.85f));
        Shapes.Add(group, "Cherry", PrimitiveShape.Sphere, Palette.Lost, new Vector3(0, 4.65f, 0), new Vector3(0.2f, 0.2f, 0.2f));
        foreach (var x in new[] { -0.7f, 0f, 0.7f })
            Shapes.Add(group, "Tub", PrimitiveShape.Cylinder, look.Colour, new Vector3(x, 1.28f, 0.3f), new Vector3(0.4f, 0.16f, 0.4f));
    }

    public static void Fountain(Transform group, OptionPlan look)
    {
        Shapes.Add(group, "Basin", PrimitiveShape.Cylinder, look.Colour, new Vector3(0, 0.3f, 0), new Vector3(4.2f, 0.6f, 4.2f));
        // The basin is a solid cylinder ending at 0.6, so the water must rise above it to be seen;
        // its top is at 0.62.
        var water = Shapes.Add(group, "Water", PrimitiveShape.Cylinder, look.Accent, new Vector3(0, 0.58f, 0), new Vector3(3.7f, 0.08f, 3.7f));
        // Relies on Shapes.Add having attached a MeshRenderer; without one this line throws.
        water.GetComponent<MeshRenderer>()!.unlit = true;
        Shapes.Add(group, "Column", PrimitiveShape.Cylinder, look.Colour, new Vector3(0, 1.2f, 0), new Vector3(0.5f, 1.4f, 0.5f));
        Shapes.Add(group, "Bowl", PrimitiveShape.Cylinder, look.Colour, new Vector3(0, 1.9f, 0), new Vector3(1.6f, 0.25f, 1.6f));
        // Starts inside the spout, which spans 1.95 to 2.65, and shares the water's accent colour.
        var jet = Shapes.Group(group.gameObject.world, "Jet", group, new Vector3(0, 2.4f, 0)).AddComponent<ParticleEffect>();
        jet.color = look.Accent;
        jet.loop = true;
        jet.count = 18;
        jet.playOnAwake = true;
        Shapes.Add(group, "Spout", PrimitiveShape.Sphere, look.Accent, new Vector3(0, 2.3f, 0), new Vector3(0.5f, 0.7f, 0.5f)).GetComponent<MeshRenderer>()!.unlit = true;
    }

    /// <summary>The park's entrance: two pillars and a sign across them.</summary>
    public static void Arch(Transform park, Vector3 at)
    {
        foreach (var x in new[] { -2.6f, 2.6f })
        {
            Shapes.Add(park, "Pillar", PrimitiveShape.RoundedCube, Palette.Ribbon, at + new Vector3(x, 1.6f, 0), new Vector3(0.7f, 3.2f, 0.7f), isStatic: true);
            Shapes.Add(park, "PillarTop", PrimitiveShape.Sphere, Palette.Coin, at + new Vector3(x, 3.45f, 0), new Vector3(0.8f, 0.8f, 0.8f), isStatic: true);
        }
        // At 5.6 wide the sign ends inside the pillars, whose outer faces are 5.9 apart, so no gap
        // shows. Its lower edge leaves 2.65 of headroom.
        Shapes.Add(park, "Sign", PrimitiveShape.RoundedCube, Palette.Coin, at + new Vector3(0, 3.1f, 0), new Vector3(5.6f, 0.9f, 0.3f), isStatic: true);
        // Sits 0.05 beyond the sign's +Z face; at less than 0.15 from the centre the text would be
        // buried in the board.
        var label = Shapes.Group(park.gameObject.world, "ParkName", park, at + new Vector3(0, 3.1f, 0.2f)).AddComponent<WorldLabel>();
        label.text = "BUS STOP PARK";
        label.size = 46;
        label.color = Palette.White;
    }

    /// <summary>
    /// The backrest is on the +Z side, so at yaw 0 a sitter looks towards -Z.
    /// </summary>
    public static void Bench(Transform parent, Vector3 at, float yaw)
    {
        var bench = Shapes.Group(parent.gameObject.world, "Bench", parent, at);
        bench.transform.localRotation = Shapes.Yaw(yaw);
        Shapes.Add(bench.transform, "Seat", PrimitiveShape.Cube, Wood, new Vector3(0, 0.45f, 0), new Vector3(1.6f, 0.1f, 0.5f));
        Shapes.Add(bench.transform, "Back", PrimitiveShape.Cube, Wood, new Vector3(0, 0.8f, 0.22f), new Vector3(1.6f, 0.4f, 0.08f));
        foreach (var x in new[] { -0.65f, 0.65f })
            Shapes.Add(bench.transform, "Leg", PrimitiveShape.Cube, Palette.Road, new Vector3(x, 0.22f, 0), new Vector3(0.1f, 0.45f, 0.45f));
    }

    /// <summary>A slide and a see-saw, revealed by a free spot.</summary>
    public static GameObject Playground(Transform park, Vector3 at)
    {
        var play = Shapes.Group(park.gameObject.world, "Playground", park, at);
        var t = play.transform;
        Shapes.Add(t, "Sandpit", PrimitiveShape.Cylinder, Palette.ParkSand, new Vector3(0, 0.04f, 0), new Vector3(4.6f, 0.08f, 4.6f));
        Shapes.Add(t, "Tower", PrimitiveShape.RoundedCube, Palette.ButtonCalm, new Vector3(-0.8f, 0.9f, 0), new Vector3(1f, 1.8f, 1f));
        Shapes.Add(t, "TowerRoof", PrimitiveShape.Cone, Palette.Lost, new Vector3(-0.8f, 2.2f, 0), new Vector3(1.4f, 0.8f, 1.4f));
        // The right-hand rotation applies first: the pitch tilts the plank along its length, then
        // the yaw swings it to run along x, with the high end at the tower. In the other order the
        // plank would only tip about its long axis and have no slope.
        Shapes.Add(t, "Slide", PrimitiveShape.Cube, Palette.Coin, new Vector3(0.4f, 0.9f, 0), new Vector3(0.7f, 0.1f, 2.2f)).transform.localRotation = Shapes.Yaw(90f) * Shapes.Pitch(35f);
        Shapes.Add(t, "SeeSaw", PrimitiveShape.Cube, Palette.ButtonGo, new Vector3(0.6f, 0.45f, 1.4f), new Vector3(2.2f, 0.1f, 0.3f)).transform.localRotation = Shapes.Roll(10f);
        Shapes.Add(t, "Pivot", PrimitiveShape.Cylinder, Palette.Road, new Vector3(0.6f, 0.2f, 1.4f), new Vector3(0.2f, 0.4f, 0.2f));
        // Hidden only once complete; activating the returned group reveals the pieces together.
        play.SetActive(false);
        return play;
    }

    /// <summary>Round beds of flowers, revealed by a free spot.</summary>
    public static GameObject FlowerGarden(Transform park, Vector3 at)
    {
        var garden = Shapes.Group(park.gameObject.world, "FlowerGarden", park, at);
        var colours = Palette.Flowers;
        Shapes.Add(garden.transform, "Bed", PrimitiveShape.Cylinder, Palette.ParkFlowerBed, new Vector3(0, 0.06f, 0), new Vector3(3.6f, 0.12f, 3.6f));
        // The fixed seed gives the same flower colours on each run. One number is drawn per
        // flower, so an extra draw inside the loop would reshuffle them.
        var random = new Random(11);
        for (var i = 0; i < 22; i++)
        {
            // A turn of 2.4 radians, about 137.5 degrees, keeps successive flowers from lining up
            // in spokes.
            var angle = i * 2.4f;
            // The square root spreads the flowers evenly over the area instead of crowding the
            // middle. The radius runs from 0.3 to about 1.57, so even the outermost bloom, 0.18 in
            // radius, stays within the bed's 1.8.
            var r = 0.3f + 1.3f * MathF.Sqrt(i / 22f);
            var p = new Vector3(MathF.Cos(angle) * r, 0, MathF.Sin(angle) * r);
            Shapes.Add(garden.transform, "Stem", PrimitiveShape.Cylinder, Palette.Hedge, p + new Vector3(0, 0.3f, 0), new Vector3(0.07f, 0.5f, 0.07f));
            Shapes.Add(garden.transform, "Bloom", PrimitiveShape.Sphere, colours[random.Next(colours.Length)], p + new Vector3(0, 0.6f, 0), new Vector3(0.36f, 0.26f, 0.36f));
        }
        garden.SetActive(false);
        return garden;
    }
}
