/*
 * Builds an animal's head from primitive shapes: AddHead places the head sphere and the eyes, then
 * hands over to one method per animal for ears, horns, trunk and the like. Every part is added to
 * the caller's parent, not to the head sphere, so its position starts from the head centre.
 * Offsets and sizes are written for a head of size 1 and multiplied by the real size, which keeps
 * the proportions at any scale; a new part must do the same.
 */
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;

namespace BusStop.Game.Looks;

/// <summary>
/// The features that make each animal recognisable by shape as well as colour, on a figure whose
/// head is centred at <c>head</c> and faces -Z. Shared by passengers, seat figures and bus decor.
/// </summary>
public static class AnimalFeatures
{
    /// <summary>
    /// The colour must be an index that both palettes hold, as they are read before the switch. The
    /// default case draws the rat, colour 5.
    /// </summary>
    public static void AddHead(Transform parent, int colour, Vector3 head, float size)
    {
        var main = Palette.Animal[colour];
        var accent = Palette.AnimalAccent[colour];
        Shapes.Add(parent, "Head", PrimitiveShape.Sphere, main, head, new Vector3(size));
        AddEyes(parent, colour, head, size);
        switch (colour)
        {
            case 0: Tiger(parent, head, size, main, accent); break;
            case 1: Elephant(parent, head, size, main, accent); break;
            case 2: Panda(parent, head, size, accent); break;
            case 3: Cow(parent, head, size, accent); break;
            case 4: Rabbit(parent, head, size, main, accent); break;
            default: Rat(parent, head, size, main, accent); break;
        }
    }

    private static void AddEyes(Transform parent, int colour, Vector3 head, float size)
    {
        // Panda eyes sit in their dark patches, which are drawn as the eyes themselves.
        var eye = colour == 2 ? new Vector3(0.24f, 0.28f, 0.12f) : new Vector3(0.13f);
        // The panda's accent also colours its ears, so patches and ears match.
        var ink = colour == 2 ? Palette.AnimalAccent[2] : Palette.Ink;
        // Only the offset is scaled, not the head position: a head of size 2 at the origin gets
        // its eyes at x -0.36 and 0.36, y 0.12, z -0.8.
        foreach (var side in new[] { -1f, 1f })
            Shapes.Add(parent, "Eye", PrimitiveShape.Sphere, ink, head + new Vector3(side * 0.18f, 0.06f, -0.4f) * size, eye * size);
    }

    private static void Tiger(Transform p, Vector3 h, float s, Color main, Color stripe)
    {
        foreach (var side in new[] { -1f, 1f })
            Shapes.Add(p, "Ear", PrimitiveShape.Sphere, main, h + new Vector3(side * 0.34f, 0.36f, 0) * s, new Vector3(0.3f, 0.3f, 0.18f) * s);
        // Narrow in X and long in Z, so the single stripe runs from front to back over the top of
        // the head.
        Shapes.Add(p, "Stripe", PrimitiveShape.Cube, stripe, h + new Vector3(0, 0.44f, -0.05f) * s, new Vector3(0.12f, 0.1f, 0.6f) * s);
        Shapes.Add(p, "Muzzle", PrimitiveShape.Sphere, Palette.White, h + new Vector3(0, -0.14f, -0.38f) * s, new Vector3(0.42f, 0.26f, 0.2f) * s);
    }

    private static void Elephant(Transform p, Vector3 h, float s, Color main, Color inner)
    {
        // These ears are thin in X and broad in Y and Z, so they lie flat against the sides of the
        // head.
        foreach (var side in new[] { -1f, 1f })
            Shapes.Add(p, "Ear", PrimitiveShape.Sphere, inner, h + new Vector3(side * 0.52f, 0.02f, 0.05f) * s, new Vector3(0.14f, 0.66f, 0.5f) * s);
        var trunk = Shapes.Add(p, "Trunk", PrimitiveShape.Cylinder, main, h + new Vector3(0, -0.28f, -0.46f) * s, new Vector3(0.17f, 0.44f, 0.17f) * s);
        // The trunk's long side is Y, so without this turn it would hang straight down in front of
        // the face.
        trunk.transform.localRotation = Shapes.Pitch(-35f);
    }

    private static void Panda(Transform p, Vector3 h, float s, Color black)
    {
        foreach (var side in new[] { -1f, 1f })
            Shapes.Add(p, "Ear", PrimitiveShape.Sphere, black, h + new Vector3(side * 0.33f, 0.36f, 0.02f) * s, new Vector3(0.27f) * s);
    }

    private static void Cow(Transform p, Vector3 h, float s, Color spot)
    {
        foreach (var side in new[] { -1f, 1f })
            Shapes.Add(p, "Horn", PrimitiveShape.Cone, Palette.PadRim, h + new Vector3(side * 0.28f, 0.5f, 0) * s, new Vector3(0.13f, 0.26f, 0.13f) * s);
        Shapes.Add(p, "Snout", PrimitiveShape.Sphere, Palette.Pink, h + new Vector3(0, -0.16f, -0.4f) * s, new Vector3(0.46f, 0.28f, 0.22f) * s);
        // Stands outside the loop with a positive X, so the spot marks one side of the face only.
        Shapes.Add(p, "Spot", PrimitiveShape.Sphere, spot, h + new Vector3(0.22f, 0.24f, -0.28f) * s, new Vector3(0.22f, 0.18f, 0.1f) * s);
    }

    private static void Rabbit(Transform p, Vector3 h, float s, Color main, Color inner)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            Shapes.Add(p, "Ear", PrimitiveShape.Sphere, main, h + new Vector3(side * 0.17f, 0.66f, 0.04f) * s, new Vector3(0.2f, 0.68f, 0.13f) * s);
            // Shares the outer ear's X and Y but sits 0.06 nearer the face (Z -0.02 against 0.04);
            // at the same depth the smaller shape would be buried inside the ear.
            Shapes.Add(p, "InnerEar", PrimitiveShape.Sphere, inner, h + new Vector3(side * 0.17f, 0.66f, -0.02f) * s, new Vector3(0.1f, 0.5f, 0.06f) * s);
        }
    }

    private static void Rat(Transform p, Vector3 h, float s, Color main, Color inner)
    {
        // Thin in Z, unlike the elephant's, so the broad side of these ears faces forward.
        foreach (var side in new[] { -1f, 1f })
            Shapes.Add(p, "Ear", PrimitiveShape.Sphere, inner, h + new Vector3(side * 0.4f, 0.34f, 0.02f) * s, new Vector3(0.38f, 0.38f, 0.1f) * s);
        Shapes.Add(p, "Nose", PrimitiveShape.Sphere, Palette.Pink, h + new Vector3(0, -0.08f, -0.5f) * s, new Vector3(0.14f) * s);
        _ = main;
    }
}
