/*
 * Builds all variants of a passenger up front and shows one. Build calls BuildLook per variant,
 * which makes a scaled group, links its Animator to a FigureAnimation, then adds torso, marks,
 * head and accessory as children. The kind sets colours and marks; the variant decides the
 * accessory.
 */
using System.Numerics;
using BusStop.Engine.Animation;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;

namespace BusStop.Game.Looks;

/// <summary>The looks of a passenger of a bus kind: a rounded body and head with that animal's features, in three variants.</summary>
public static class PassengerLooks
{
    /// <summary>
    /// Must match the variants AddAccessory knows: 0 is bare, 1 has a cap, 2 a scarf. A larger
    /// count would only add bare looks.
    /// </summary>
    public const int SkinCount = 3;

    /// <summary>Builds the look variants under <paramref name="body"/>; only <paramref name="skin"/> is shown.</summary>
    public static GameObject[] Build(Transform body, int colour, int skin, float scale, float phase)
    {
        var looks = new GameObject[SkinCount];
        for (var i = 0; i < SkinCount; i++)
        {
            looks[i] = BuildLook(body, colour, i, scale, phase);
            // A skin outside 0 to 2 matches no index and leaves every look hidden.
            looks[i].SetActive(i == skin);
        }
        return looks;
    }

    private static GameObject BuildLook(Transform body, int colour, int variant, float scale, float phase)
    {
        var look = Shapes.Group(body.gameObject.world, "Look" + variant, body, Vector3.Zero);
        // Set before FigureAnimation is added, because its Awake captures this scale as the base
        // for every later pose.
        look.transform.localScale = new Vector3(scale);
        var animator = look.AddComponent<Animator>();
        var pose = look.AddComponent<FigureAnimation>();
        pose.animator = animator;
        pose.phase = phase;
        var t = look.transform;
        // A colour outside 0 to 5 throws at this table read, after the look object has already
        // been created.
        Shapes.Add(t, "Torso", PrimitiveShape.Sphere, Palette.Animal[colour], new Vector3(0, 0.55f, 0), new Vector3(0.95f, 1.0f, 0.85f));
        AddBodyMarks(t, colour);
        AnimalFeatures.AddHead(t, colour, new Vector3(0, 1.35f, 0), 0.86f);
        AddAccessory(t, variant, colour);
        return look;
    }

    private static void AddBodyMarks(Transform t, int colour)
    {
        var accent = Palette.AnimalAccent[colour];
        switch (colour)
        {
            case 0:
                // The band is 0.02 wider and deeper than the torso, so it shows as a ring and is
                // not buried inside.
                Shapes.Add(t, "Stripes", PrimitiveShape.Cylinder, accent, new Vector3(0, 0.62f, 0), new Vector3(0.97f, 0.1f, 0.87f));
                break;
            case 2:
                Shapes.Add(t, "Arms", PrimitiveShape.Cylinder, accent, new Vector3(0, 0.72f, 0), new Vector3(0.98f, 0.26f, 0.88f));
                break;
            case 3:
                Shapes.Add(t, "Spot", PrimitiveShape.Sphere, accent, new Vector3(-0.3f, 0.62f, -0.28f), new Vector3(0.3f, 0.26f, 0.2f));
                break;
            case 5:
                var tail = Shapes.Add(t, "Tail", PrimitiveShape.Cylinder, Palette.Pink, new Vector3(0, 0.3f, 0.55f), new Vector3(0.08f, 0.5f, 0.08f));
                tail.transform.localRotation = Shapes.Pitch(60f);
                break;
        }
    }

    private static void AddAccessory(Transform t, int variant, int colour)
    {
        // Two kinds swap colours where the usual one is close to their body: the blue Window cap
        // on kind 1 and the Pink scarf on kind 4.
        if (variant == 1)
            Shapes.Add(t, "Cap", PrimitiveShape.Cylinder, colour == 1 ? Palette.Door : Palette.Window, new Vector3(0, 1.72f, 0), new Vector3(0.62f, 0.14f, 0.62f));
        else if (variant == 2)
            Shapes.Add(t, "Scarf", PrimitiveShape.Cylinder, colour == 4 ? Palette.Window : Palette.Pink, new Vector3(0, 0.98f, 0), new Vector3(0.66f, 0.14f, 0.6f));
    }
}
