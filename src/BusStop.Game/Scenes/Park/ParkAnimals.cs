/*
 * Builds one animal figure out of primitive shapes for an enclosure option. Build makes a placed
 * and scaled root with an animated child, then picks a body builder by kind; that builder lays out
 * its pieces in fixed coordinates, with the ground at y = 0 and the head towards -Z. Legs, eyes,
 * tails, ears and stripes come from shared helpers, and the pieces all pass through Part to
 * Shapes.Add. Nothing is kept between calls apart from two fixed colours, so a second call with
 * the same arguments builds a second, separate figure.
 */
using System.Numerics;
using BusStop.Engine.Rendering;
using BusStop.Engine.Objects;
using BusStop.Game.Looks;
using BusStop.Game.Meta.Park;

namespace BusStop.Game.Scenes.Park;

/// <summary>
/// The residents of the enclosures, of lit rounded shapes: one figure of an option's kind in its
/// colours, facing its local -Z, standing on y = 0, with a gentle idle sway.
/// </summary>
public static class ParkAnimals
{
    /// <summary>
    /// Colours eyes and bear noses whatever the option, so those details stay put when the look
    /// changes.
    /// </summary>
    private static readonly Color Dark = Palette.Ink;
    private static readonly Color Horn = Palette.ParkHorn;

    /// <summary>
    /// Position, yaw and size go on the root, while the pieces hang from the child that carries the
    /// animation. The feet are modelled at the root's own height, so scaling by size grows the
    /// animal upwards from the ground instead of sinking it.
    /// </summary>
    public static GameObject Build(Transform parent, ObjectType kind, OptionPlan look, Vector3 at, float yaw, float size = 1f)
    {
        var root = Shapes.Group(parent.gameObject.world, look.Title, parent, at);
        root.transform.localRotation = Shapes.Yaw(yaw);
        root.transform.localScale = new Vector3(size);
        var figure = Shapes.Group(parent.gameObject.world, "Figure", root.transform, Vector3.Zero);
        // Takes the phase from the position so that neighbours don't move in step: x = 1, z = 0
        // gives 1.7, while x = 0, z = 1 gives 1.0. The result is repeatable, as no random number
        // is involved.
        figure.AddComponent<FigureAnimation>().phase = at.X * 1.7f + at.Z;
        var t = figure.transform;
        switch (kind)
        {
            case ObjectType.Aquarium: Fish(t, look); break;
            case ObjectType.ChimpanzeeCage: Ape(t, look); break;
            case ObjectType.PolarBeer or ObjectType.PandaCage: Bear(t, look, kind == ObjectType.PandaCage); break;
            case ObjectType.ElephantCage: Elephant(t, look); break;
            case ObjectType.HippoCage: Hippo(t, look); break;
            // Deer, foxes, horses, wolves, camels and lions share this body. A kind without a case
            // of its own also lands here and becomes a plain short-legged animal rather than an
            // error.
            default: Quadruped(t, kind, look); break;
        }
        return root;
    }

    /// <summary>
    /// Heights are measured from leg, so the long-legged kinds lift body, head and tail together:
    /// the body's centre is at 1.25 for a horse and 0.85 for a fox. neckTop is the head's centre,
    /// and snout, eyes, ears, antlers and the lion's mane are offsets from it, so moving it moves
    /// the whole head.
    /// </summary>
    private static void Quadruped(Transform t, ObjectType kind, OptionPlan look)
    {
        var tall = kind is ObjectType.HorseCage or ObjectType.CamelCage or ObjectType.DeerCage;
        var leg = tall ? 0.9f : 0.5f;
        var body = Part(t, "Body", PrimitiveShape.Sphere, look.Colour, new Vector3(0, leg + 0.35f, 0), new Vector3(0.8f, 0.7f, 1.5f));
        Legs(t, look.Colour, leg, 0.45f);
        var neckTop = new Vector3(0, leg + (tall ? 1.25f : 0.75f), -0.8f);
        // Leans forward to bridge the gap between the body and the raised head; the horse's mane
        // uses the same -25 pitch to lie along it.
        if (tall) Part(t, "Neck", PrimitiveShape.Cylinder, look.Colour, new Vector3(0, leg + 0.85f, -0.6f), new Vector3(0.3f, 0.8f, 0.3f)).transform.localRotation = Shapes.Pitch(-25f);
        Part(t, "Head", PrimitiveShape.Sphere, look.Colour, neckTop, new Vector3(0.5f, 0.48f, 0.62f));
        Part(t, "Snout", PrimitiveShape.Sphere, look.Accent, neckTop + new Vector3(0, -0.08f, -0.3f), new Vector3(0.3f, 0.26f, 0.3f));
        Eyes(t, neckTop + new Vector3(0, 0.08f, -0.22f), 0.17f);
        Tail(t, look, kind, leg);
        switch (kind)
        {
            case ObjectType.DeerCage:
                foreach (var x in new[] { -0.18f, 0.18f })
                {
                    // The roll is computed from x, so the two sides mirror each other: 0.18 gives
                    // 16.2 degrees here and 45 for the tine below.
                    Part(t, "Antler", PrimitiveShape.Cylinder, Horn, neckTop + new Vector3(x, 0.4f, 0.05f), new Vector3(0.07f, 0.5f, 0.07f)).transform.localRotation = Shapes.Roll(x * 90f);
                    Part(t, "Tine", PrimitiveShape.Cylinder, Horn, neckTop + new Vector3(x * 1.7f, 0.52f, 0.05f), new Vector3(0.06f, 0.3f, 0.06f)).transform.localRotation = Shapes.Roll(x * 250f);
                }
                break;
            case ObjectType.HorseCage:
                Part(t, "Mane", PrimitiveShape.RoundedCube, look.Accent, new Vector3(0, leg + 1.05f, -0.5f), new Vector3(0.12f, 0.75f, 0.35f)).transform.localRotation = Shapes.Pitch(-25f);
                // Matches the option's title in the catalogue exactly; renaming that option would
                // leave the zebra without stripes and raise no error.
                if (look.Title == "Zebra") Stripes(t, look.Accent, leg);
                break;
            case ObjectType.CamelCage:
                Part(t, "Hump", PrimitiveShape.Sphere, look.Colour, new Vector3(0, leg + 0.75f, 0.05f), new Vector3(0.55f, 0.55f, 0.6f));
                break;
            case ObjectType.LionCage:
                // The mane is wider than the head and would swallow it, so a second face in the
                // body colour is set further forward: the mane ends at 0.155 in front of the
                // head's centre, the face at 0.345.
                Part(t, "Mane", PrimitiveShape.Sphere, look.Accent, neckTop + new Vector3(0, 0, 0.12f), new Vector3(0.9f, 0.9f, 0.55f));
                Part(t, "Face", PrimitiveShape.Sphere, look.Colour, neckTop + new Vector3(0, 0, -0.12f), new Vector3(0.5f, 0.5f, 0.45f));
                break;
        }
        PointyEars(t, look, neckTop, kind is ObjectType.FoxCage or ObjectType.WolfCage ? 0.3f : 0.2f);
        _ = body;
    }

    /// <summary>
    /// Only a panda shows the accent, on band, legs, ears and eye patches. Other bears are a single
    /// colour, with the snout mixed 15% towards the dark tone so it stands out.
    /// </summary>
    private static void Bear(Transform t, OptionPlan look, bool panda)
    {
        Part(t, "Body", PrimitiveShape.Sphere, look.Colour, new Vector3(0, 0.75f, 0), new Vector3(1.1f, 0.95f, 1.5f));
        if (panda) Part(t, "Band", PrimitiveShape.Cylinder, look.Accent, new Vector3(0, 0.85f, -0.2f), new Vector3(1.12f, 0.4f, 0.9f));
        Legs(t, panda ? look.Accent : look.Colour, 0.45f, 0.55f);
        var head = new Vector3(0, 1.15f, -0.85f);
        Part(t, "Head", PrimitiveShape.Sphere, look.Colour, head, new Vector3(0.7f, 0.65f, 0.65f));
        Part(t, "Snout", PrimitiveShape.Sphere, panda ? look.Colour : Color.Lerp(look.Colour, Dark, 0.15f), head + new Vector3(0, -0.1f, -0.3f), new Vector3(0.32f, 0.24f, 0.25f));
        Part(t, "Nose", PrimitiveShape.Sphere, Dark, head + new Vector3(0, -0.05f, -0.43f), new Vector3(0.1f, 0.08f, 0.08f));
        foreach (var x in new[] { -0.26f, 0.26f })
        {
            Part(t, "Ear", PrimitiveShape.Sphere, panda ? look.Accent : look.Colour, head + new Vector3(x, 0.3f, 0.05f), new Vector3(0.22f, 0.22f, 0.12f));
            // Scaling x by 0.55 puts the patch at 0.143, almost behind the eye at 0.15, and its
            // depth stops just short of the eye's front so the eye stays visible.
            if (panda) Part(t, "Patch", PrimitiveShape.Sphere, look.Accent, head + new Vector3(x * 0.55f, 0.06f, -0.27f), new Vector3(0.17f, 0.2f, 0.1f));
        }
        Eyes(t, head + new Vector3(0, 0.08f, -0.3f), 0.15f);
    }

    private static void Elephant(Transform t, OptionPlan look)
    {
        Part(t, "Body", PrimitiveShape.Sphere, look.Colour, new Vector3(0, 1.2f, 0), new Vector3(1.4f, 1.3f, 1.9f));
        Legs(t, look.Colour, 0.8f, 0.65f, 0.38f);
        var head = new Vector3(0, 1.6f, -1.05f);
        Part(t, "Head", PrimitiveShape.Sphere, look.Colour, head, new Vector3(0.9f, 0.85f, 0.8f));
        foreach (var x in new[] { -0.55f, 0.55f })
            Part(t, "Ear", PrimitiveShape.Sphere, look.Colour, head + new Vector3(x, 0.05f, 0.15f), new Vector3(0.65f, 0.75f, 0.12f)).transform.localRotation = Shapes.Yaw(x * 40f);
        Part(t, "Trunk", PrimitiveShape.Cylinder, look.Colour, head + new Vector3(0, -0.5f, -0.35f), new Vector3(0.22f, 0.8f, 0.22f)).transform.localRotation = Shapes.Pitch(15f);
        // A cone points up by default; pitching it by -150 degrees turns the tip down and
        // forwards.
        foreach (var x in new[] { -0.2f, 0.2f })
            Part(t, "Tusk", PrimitiveShape.Cone, look.Accent, head + new Vector3(x, -0.35f, -0.4f), new Vector3(0.08f, 0.3f, 0.08f)).transform.localRotation = Shapes.Pitch(-150f);
        Eyes(t, head + new Vector3(0, 0.15f, -0.36f), 0.2f);
    }

    private static void Hippo(Transform t, OptionPlan look)
    {
        Part(t, "Body", PrimitiveShape.Sphere, look.Colour, new Vector3(0, 0.65f, 0), new Vector3(1.3f, 1.0f, 1.9f));
        Legs(t, look.Colour, 0.35f, 0.6f, 0.32f);
        var head = new Vector3(0, 0.85f, -1.05f);
        Part(t, "Head", PrimitiveShape.Sphere, look.Colour, head, new Vector3(0.85f, 0.6f, 0.8f));
        Part(t, "Mouth", PrimitiveShape.Sphere, look.Accent, head + new Vector3(0, -0.12f, -0.3f), new Vector3(0.8f, 0.35f, 0.45f));
        foreach (var x in new[] { -0.25f, 0.25f })
            Part(t, "Ear", PrimitiveShape.Sphere, look.Colour, head + new Vector3(x, 0.32f, 0.2f), new Vector3(0.14f, 0.14f, 0.1f));
        Eyes(t, head + new Vector3(0, 0.2f, -0.2f), 0.2f);
    }

    /// <summary>
    /// Stands upright on two legs, so it places its own pair instead of calling Legs, which lays
    /// out four.
    /// </summary>
    private static void Ape(Transform t, OptionPlan look)
    {
        Part(t, "Body", PrimitiveShape.Sphere, look.Colour, new Vector3(0, 0.9f, 0), new Vector3(0.85f, 1.0f, 0.7f));
        // Reaches z = -0.37 against the body's -0.35, which is just enough for the accent to show
        // through.
        Part(t, "Belly", PrimitiveShape.Sphere, look.Accent, new Vector3(0, 0.85f, -0.22f), new Vector3(0.5f, 0.6f, 0.3f));
        foreach (var x in new[] { -0.25f, 0.25f })
            Part(t, "Leg", PrimitiveShape.Cylinder, look.Colour, new Vector3(x, 0.25f, 0), new Vector3(0.24f, 0.5f, 0.24f));
        foreach (var x in new[] { -0.5f, 0.5f })
            Part(t, "Arm", PrimitiveShape.Cylinder, look.Colour, new Vector3(x, 0.75f, -0.05f), new Vector3(0.2f, 0.9f, 0.2f)).transform.localRotation = Shapes.Roll(x * 20f);
        var head = new Vector3(0, 1.6f, -0.05f);
        Part(t, "Head", PrimitiveShape.Sphere, look.Colour, head, new Vector3(0.55f, 0.52f, 0.52f));
        Part(t, "Face", PrimitiveShape.Sphere, look.Accent, head + new Vector3(0, -0.05f, -0.2f), new Vector3(0.4f, 0.35f, 0.2f));
        foreach (var x in new[] { -0.3f, 0.3f })
            Part(t, "Ear", PrimitiveShape.Sphere, look.Accent, head + new Vector3(x, 0.02f, 0), new Vector3(0.15f, 0.18f, 0.08f));
        Eyes(t, head + new Vector3(0, 0.06f, -0.28f), 0.13f);
    }

    private static void Fish(Transform t, OptionPlan look)
    {
        Part(t, "Body", PrimitiveShape.Sphere, look.Colour, new Vector3(0, 0.7f, 0), new Vector3(0.35f, 0.6f, 0.9f));
        // The 90 degree pitch lays the cylinder's height along the fish, so the scale reads as
        // 0.12 long and 0.5 tall; at 0.36 wide it stands slightly proud of the 0.35 body.
        Part(t, "Stripe", PrimitiveShape.Cylinder, look.Accent, new Vector3(0, 0.7f, -0.1f), new Vector3(0.36f, 0.12f, 0.5f)).transform.localRotation = Shapes.Pitch(90f);
        // Pitched so that the tip meets the body and the wide base trails behind.
        Part(t, "Tail", PrimitiveShape.Cone, look.Colour, new Vector3(0, 0.7f, 0.55f), new Vector3(0.1f, 0.4f, 0.5f)).transform.localRotation = Shapes.Pitch(-90f);
        Part(t, "Fin", PrimitiveShape.Cone, look.Accent, new Vector3(0, 1.02f, 0.05f), new Vector3(0.06f, 0.25f, 0.3f));
        Eyes(t, new Vector3(0, 0.8f, -0.3f), 0.12f, sideways: true);
    }

    /// <summary>
    /// spread is the distance of the pairs from the middle along z; the sideways distance is fixed
    /// at 0.25, so a thickness above 0.5 would make left and right legs overlap. The cylinder is
    /// 0.1 longer than length and its centre is raised by half of that, which keeps the foot at y =
    /// 0 and pushes the top up towards the rounded body.
    /// </summary>
    private static void Legs(Transform t, Color colour, float length, float spread, float thickness = 0.2f)
    {
        foreach (var (x, z) in new[] { (-0.25f, -spread), (0.25f, -spread), (-0.25f, spread), (0.25f, spread) })
            Part(t, "Leg", PrimitiveShape.Cylinder, colour, new Vector3(x, length / 2 + 0.05f, z), new Vector3(thickness, length + 0.1f, thickness));
    }

    private static void Tail(Transform t, OptionPlan look, ObjectType kind, float leg)
    {
        var bushy = kind is ObjectType.FoxCage or ObjectType.WolfCage;
        // The bushy shape is longest along z and the thin one along y, so their pitches start from
        // different directions and can't be swapped.
        var tail = Part(t, "Tail", bushy ? PrimitiveShape.Sphere : PrimitiveShape.Cylinder, look.Colour,
            new Vector3(0, leg + 0.35f, 0.95f), bushy ? new Vector3(0.3f, 0.3f, 0.8f) : new Vector3(0.08f, 0.5f, 0.08f));
        tail.transform.localRotation = Shapes.Pitch(bushy ? 20f : 35f);
        if (bushy) Part(t, "TailTip", PrimitiveShape.Sphere, look.Accent, new Vector3(0, leg + 0.5f, 1.3f), new Vector3(0.22f, 0.22f, 0.3f));
    }

    private static void PointyEars(Transform t, OptionPlan look, Vector3 head, float height)
    {
        foreach (var x in new[] { -0.16f, 0.16f })
            Part(t, "Ear", PrimitiveShape.Cone, look.Colour, head + new Vector3(x, 0.28f, 0.08f), new Vector3(0.14f, height, 0.1f));
    }

    private static void Stripes(Transform t, Color colour, float leg)
    {
        // Gives four rings, at z = -0.5, -0.17, 0.16 and 0.49. As with the fish, the pitch makes
        // 0.08 the ring's length along the body, and 0.82 is a little wider than the body's 0.8.
        for (var z = -0.5f; z <= 0.5f; z += 0.33f)
            Part(t, "Stripe", PrimitiveShape.Cylinder, colour, new Vector3(0, leg + 0.35f, z), new Vector3(0.82f, 0.08f, 0.72f)).transform.localRotation = Shapes.Pitch(90f);
    }

    /// <summary>
    /// apart is measured from the middle, so 0.17 leaves 0.34 between the eyes. sideways only
    /// widens that by a tenth, moving a fish's eyes from 0.12 to 0.132, just outside its narrow
    /// head.
    /// </summary>
    private static void Eyes(Transform t, Vector3 at, float apart, bool sideways = false)
    {
        foreach (var x in new[] { -apart, apart })
            Part(t, "Eye", PrimitiveShape.Sphere, Dark, at + (sideways ? new Vector3(x * 1.1f, 0, 0) : new Vector3(x, 0, 0)), new Vector3(0.09f, 0.1f, 0.06f));
    }

    /// <summary>
    /// Takes no rotation; callers that need one set it on the returned object.
    /// </summary>
    private static GameObject Part(Transform t, string name, PrimitiveShape shape, Color colour, Vector3 at, Vector3 scale) =>
        Shapes.Add(t, name, shape, colour, at, scale);
}
