/*
 * Assembles an enclosure from a plan and returns a Cages record that links its type, its options
 * and its paid spot. Everything but the spot hangs under one root at the enclosure's centre, so
 * the helpers work in local coordinates with the ground at height 0. The sign gateSide mirrors the
 * layout along X: it picks the fence side with the gate, the back for the decor, the place of the
 * spot and the way the residents face. Option builds each resident group fully and then hides it,
 * leaving the UnlockableObject to refer to it.
 */
using System.Numerics;
using BusStop.Engine.Rendering;
using BusStop.Engine.Objects;
using BusStop.Engine.Physics;
using BusStop.Game.Looks;
using BusStop.Game.Meta.Park;

namespace BusStop.Game.Scenes.Park;

/// <summary>
/// One enclosure: its floor, a wooden fence that the player cannot cross with a gate towards the
/// path, its paid spot in front of the gate, and one resident group per option, hidden until that
/// option is chosen.
/// </summary>
public static class EnclosureBuilder
{
    /// <summary>
    /// Side of the square floor. The fence, walls, patch and spot are derived from it, but the
    /// decor's Z positions and the residents' places are fixed numbers that must be checked if it
    /// changes.
    /// </summary>
    public const float Size = 6.4f;
    private static readonly Color Wood = Palette.ParkWood;
    private static readonly Color WoodDark = Palette.Trunk;
    private static readonly Color Gate = Palette.Ribbon;

    /// <summary>Builds the enclosure centred on <paramref name="centre"/>; <paramref name="gateSide"/> is +1 when its gate faces +X.</summary>
    public static Cages Build(Transform park, EnclosurePlan plan, Vector3 centre, int gateSide)
    {
        var world = park.gameObject.world;
        var root = Shapes.Group(world, "Enclosure " + plan.Type, park, centre);
        Floor(root.transform, plan.Floor);
        Decor(root.transform, plan.Floor, gateSide);
        Fence(root.transform, plan.Type, gateSide);
        var cage = new Cages { CageType = plan.Type };
        // The plan's order decides the numbering: entry 0 becomes ObjectID 1, which is the number
        // the choice popup sends.
        for (var i = 0; i < plan.Options.Count; i++) cage.CageOption.Add(Option(root.transform, plan, i, gateSide));
        // The spot's parent is the park, not the enclosure's root, so the centre has to be added.
        // With gateSide +1 it lies 3.2 + 1.5 = 4.7 along X from the centre, outside the fence.
        var spotAt = centre + new Vector3(gateSide * (Size / 2 + 1.5f), 0, 0);
        cage.UnlockArea = SpotBuilder.Paid(park, plan, spotAt).gameObject;
        return cage;
    }

    private static void Floor(Transform root, EnclosureFloor floor)
    {
        // Gives the colour of the whole square and of the patch on it; floors without a case of
        // their own are grass.
        var (ground, inner) = floor switch
        {
            EnclosureFloor.Sand => (Palette.ParkSand, Palette.ParkSandShade),
            EnclosureFloor.Ice => (Palette.ParkSnow, Palette.Sky),
            EnclosureFloor.Pond => (Palette.GrassLight, Palette.ParkPond),
            EnclosureFloor.Paving => (Palette.ParkPaving, Palette.ParkPavingShade),
            _ => (Palette.GrassLight, Palette.GrassDark),
        };
        Shapes.Add(root, "Floor", PrimitiveShape.Cube, ground, new Vector3(0, 0.03f, 0), new Vector3(Size, 0.06f, Size), isStatic: true);
        var pool = floor is EnclosureFloor.Pond or EnclosureFloor.Ice;
        // The patch reaches a height of 0.09 and the floor 0.06, so the patch shows above it
        // instead of sharing its surface. It lies off centre, and Glass repeats its position and
        // footprint.
        Shapes.Add(root, pool ? "Water" : "Patch", PrimitiveShape.Cylinder, inner, new Vector3(0.4f, 0.07f, 0.6f), new Vector3(Size * 0.62f, 0.04f, Size * 0.5f), isStatic: true);
    }

    // A few fixed things in the back corners, so an enclosure still waiting for residents looks cared for.
    private static void Decor(Transform root, EnclosureFloor floor, int gateSide)
    {
        // The minus sign puts the decor opposite the gate: gateSide +1 gives -(3.2 - 0.8) = -2.4.
        var back = -gateSide * (Size / 2 - 0.8f);
        var rock = Palette.ParkRock;
        switch (floor)
        {
            case EnclosureFloor.Ice:
                // Each block is centred at half its height, so blocks of different heights all
                // stand on the ground.
                foreach (var (z, h) in new[] { (-2.2f, 0.9f), (2.1f, 0.6f) })
                    Shapes.Add(root, "IceBlock", PrimitiveShape.RoundedCube, Palette.ParkIceBlock, new Vector3(back, h / 2, z), new Vector3(0.9f, h, 0.9f), isStatic: true);
                break;
            case EnclosureFloor.Pond:
                foreach (var z in new[] { -2.3f, -1.9f, 2.2f })
                    Shapes.Add(root, "Reed", PrimitiveShape.Cylinder, Palette.Hedge, new Vector3(back, 0.45f, z), new Vector3(0.12f, 0.9f, 0.12f), isStatic: true);
                Shapes.Add(root, "Rock", PrimitiveShape.Sphere, rock, new Vector3(back, 0.2f, 1.7f), new Vector3(0.8f, 0.45f, 0.7f), isStatic: true);
                break;
            case EnclosureFloor.Paving:
                foreach (var z in new[] { -2.3f, 2.3f })
                {
                    Shapes.Add(root, "Planter", PrimitiveShape.Cylinder, Palette.ParkPlanter, new Vector3(back, 0.25f, z), new Vector3(0.7f, 0.5f, 0.7f), isStatic: true);
                    Shapes.Add(root, "Shrub", PrimitiveShape.Sphere, Palette.Hedge, new Vector3(back, 0.75f, z), new Vector3(0.8f, 0.7f, 0.8f), isStatic: true);
                }
                break;
            // Sand and grass share this set and differ only in the colour of the leaves.
            default:
                var leaves = floor == EnclosureFloor.Sand ? Palette.ParkDryLeaves : Palette.Leaves[0];
                Shapes.Add(root, "Rock", PrimitiveShape.Sphere, rock, new Vector3(back, 0.25f, -2.2f), new Vector3(0.9f, 0.55f, 0.8f), isStatic: true);
                Shapes.Add(root, "Pebble", PrimitiveShape.Sphere, rock, new Vector3(back + gateSide * 0.6f, 0.15f, -2.4f), new Vector3(0.45f, 0.3f, 0.4f), isStatic: true);
                Shapes.Add(root, "Bush", PrimitiveShape.Sphere, leaves, new Vector3(back, 0.45f, 2.2f), new Vector3(1.2f, 0.9f, 1.1f), isStatic: true);
                break;
        }
    }

    // Posts and two rails on every side but a gate in the middle of the path side; four solid walls keep the player out.
    private static void Fence(Transform root, ObjectType type, int gateSide)
    {
        var half = Size / 2;
        var fence = Shapes.Group(root.gameObject.world, "Fence", root, Vector3.Zero);
        // True stands for the two sides at a fixed X, which run along Z. Only the one whose sign
        // equals gateSide gets the gate, so gateSide must be +1 or -1.
        foreach (var (axisX, sign) in new[] { (true, -1), (true, 1), (false, -1), (false, 1) })
        {
            var gateHere = axisX && sign == gateSide;
            Side(fence.transform, axisX, sign * half, gateHere);
            // The gate's side gets a full wall too: the gate is only a picture and does not let
            // the player in.
            Wall(fence, axisX, sign * half);
        }
        if (type == ObjectType.Aquarium) Glass(fence.transform);
    }

    private static void Side(Transform fence, bool alongZ, float offset, bool gate)
    {
        var half = Size / 2;
        // Steps of 6.4 / 6 give seven posts from -3.2 to 3.2. The added 0.01 keeps the last one
        // when rounding errors push the sum slightly past half.
        for (var s = -half; s <= half + 0.01f; s += Size / 6)
        {
            // Leaves out only the middle post, as its neighbours stand about 1.07 from the centre.
            // A range is used because the summed position may not be exactly 0.
            if (gate && MathF.Abs(s) < 0.6f) continue;
            Shapes.Add(fence, "Post", PrimitiveShape.Cylinder, WoodDark, Place(alongZ, offset, s, 0.5f), new Vector3(0.16f, 1f, 0.16f), isStatic: true);
        }
        foreach (var y in new[] { 0.45f, 0.85f })
        {
            var scale = alongZ ? new Vector3(0.1f, 0.1f, Size) : new Vector3(Size, 0.1f, 0.1f);
            Shapes.Add(fence, "Rail", PrimitiveShape.Cube, Wood, Place(alongZ, offset, 0, y), scale, isStatic: true);
        }
        if (!gate) return;
        var board = alongZ ? new Vector3(0.14f, 0.8f, 1.1f) : new Vector3(1.1f, 0.8f, 0.14f);
        // Moved 0.05 outwards on either side of the enclosure, by the sign of the offset, so the
        // board stands out in front of the rails that run on behind it.
        Shapes.Add(fence, "Gate", PrimitiveShape.RoundedCube, Gate, Place(alongZ, offset + 0.05f * MathF.Sign(offset), 0, 0.55f), board, isStatic: true);
    }

    /// <summary>
    /// Turns a position along a side into local coordinates, so that one piece of code serves both
    /// directions: s runs along the side and offset is the side's distance from the centre.
    /// </summary>
    private static Vector3 Place(bool alongZ, float offset, float s, float y) => alongZ ? new Vector3(offset, y, s) : new Vector3(s, y, offset);

    private static void Wall(GameObject fence, bool alongZ, float offset)
    {
        var wall = Shapes.Group(fence.world, "Wall", fence.transform, Place(alongZ, offset, 0, 0.75f));
        var box = wall.AddComponent<BoxCollider>();
        // The extra 0.3 equals the walls' thickness and makes them overlap at the corners, leaving
        // no gap there. Centred at 0.75, a height of 1.5 starts at the ground.
        box.size = alongZ ? new Vector3(0.3f, 1.5f, Size + 0.3f) : new Vector3(Size + 0.3f, 1.5f, 0.3f);
    }

    private static void Glass(Transform fence)
    {
        var tank = Shapes.Add(fence, "Tank", PrimitiveShape.Cube, Palette.ParkTankGlass, new Vector3(0.4f, 0.9f, 0.6f), new Vector3(Size * 0.62f, 1.7f, Size * 0.5f), isStatic: true);
        tank.GetComponent<MeshRenderer>()!.unlit = true;
    }

    private static UnlockableObject Option(Transform root, EnclosurePlan plan, int index, int gateSide)
    {
        var look = plan.Options[index];
        var world = root.gameObject.world;
        var group = Shapes.Group(world, "Option " + (index + 1), root, Vector3.Zero);
        Residents(group.transform, plan.Type, look, gateSide);
        // Hangs on the root instead of the option's group, so it is not switched off along with
        // the hidden group.
        var sparkle = Shapes.Group(world, "Sparkle " + (index + 1), root, new Vector3(0, 1.2f, 0)).AddComponent<ParticleEffect>();
        sparkle.color = Palette.Coin;
        sparkle.count = 30;
        sparkle.duration = 1.2f;
        var option = group.AddComponent<UnlockableObject>();
        option.objectType = plan.Type;
        option.ObjectID = index + 1;
        option.referenceImage = look.Colour;
        option.title = look.Title;
        option.needsAdvert = look.Advert;
        option.referenceObject = group;
        option.UnlockedParticles = sparkle;
        // Done last, when the residents and the component are in place; the whole option then
        // appears by activating this one object.
        group.SetActive(false);
        return option;
    }

    // Residents face the path so the player sees their faces from the gate.
    private static void Residents(Transform group, ObjectType type, OptionPlan look, int gateSide)
    {
        // The gate is at +X or -X, so a quarter turn one way or the other faces it.
        var facing = gateSide > 0 ? -90f : 90f;
        switch (type)
        {
            case ObjectType.IcecreamShop: ParkBuildings.Kiosk(group, look); break;
            case ObjectType.Fountain: ParkBuildings.Fountain(group, look); break;
            // The tuples are ordered x, z, y, with the height last. Each fish swims at its own
            // height and turns by 30 degrees per unit of x, so the one at -0.5 is 15 degrees off
            // the common direction.
            case ObjectType.Aquarium:
                foreach (var (x, z, y) in new[] { (-0.5f, 0.2f, 0.1f), (1.0f, 1.2f, 0.5f), (0.6f, -0.6f, 0.2f) })
                    ParkAnimals.Build(group, type, look, new Vector3(x, y, z), facing + x * 30f, 0.8f);
                break;
            // Every other type gets a pair, the second at 0.8 of the first. The size is multiplied
            // by the type's own: the smaller fox comes out at 0.8 * 0.75 = 0.6.
            default:
                foreach (var (x, z, size) in new[] { (-0.9f, -0.9f, 1f), (0.9f, 1.1f, 0.8f) })
                    ParkAnimals.Build(group, type, look, new Vector3(x, 0.06f, z), facing + z * 25f, size * SizeOf(type));
                break;
        }
    }

    /// <summary>
    /// Scales down types that would otherwise be drawn at full size; a type without an entry keeps
    /// 1.
    /// </summary>
    private static float SizeOf(ObjectType type) => type switch
    {
        ObjectType.ElephantCage => 0.9f,
        ObjectType.FoxCage => 0.75f,
        ObjectType.HippoCage => 0.9f,
        _ => 1f,
    };
}
