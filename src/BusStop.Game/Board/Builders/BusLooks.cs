using System.Numerics;
using BusStop.Engine.Audio;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.Tweens;
using BusStop.Game.Looks;

namespace BusStop.Game.Board.Builders;

/// <summary>
/// The bus of one kind in the look of one garage bus: a chunky body with windows and wheels,
/// decorated as its animal, with seat figures that appear as passengers board, doors that open
/// at each boarding, and door decals. The bus faces +X (it drives right); its door side faces +Z.
/// </summary>
public static class BusLooks
{
    /// <summary>
    /// Must not exceed the number of entries in DecalColours, which is indexed by decal number.
    /// </summary>
    public const int DecalCount = Services.PrefKeys.DecalCount;

    /// <summary>Local x of the door on the bus body: the bus parks with its door above the door tile.</summary>
    public const float DoorX = 0.8f;

    /// <param name="onlyDecal">
    /// Builds the doors of only this door decal (none for -1): a level shows the decal chosen in
    /// the garage and reloads for another. Null builds them all, for a garage that shows each.
    /// </param>
    public static BusThings.Bus Build(Transform bus, int colour, int garageBus, out int doors, int? onlyDecal = null)
    {
        var skin = Shapes.Group(bus.gameObject.world, $"Skin{garageBus}", bus, Vector3.Zero);
        var engine = skin.AddComponent<AudioSource>();
        engine.clip = "engine";
        engine.loop = true;
        engine.volume = 0.25f;
        var shape = BusShape.Of(garageBus);
        BuildBody(skin.transform, colour, shape);
        AnimalDecor(skin.transform, colour, shape);
        doors = shape.Doors;
        return new BusThings.Bus
        {
            Skin = skin,
            characters = SeatFigures(skin.transform, colour, shape),
            doors = Doors(skin.transform, shape, colour, null).ToList(),
            decalDoorsParent = DecalParents(skin.transform, shape, colour, onlyDecal, out var decalDoors),
            DecalDoors = decalDoors,
        };
    }

    private static void BuildBody(Transform t, int colour, BusShape s)
    {
        var main = Palette.Animal[colour];
        var roof = Color.Lerp(main, Palette.White, 0.35f);
        // The centre is raised by half the height, so the underside stays at y = 0.35 whatever the
        // height and the top lies at 0.35 + Height.
        Shapes.Add(t, "Body", PrimitiveShape.RoundedCube, main, new Vector3(0, 0.35f + s.Height / 2, 0), new Vector3(s.Length, s.Height, 2.1f));
        Shapes.Add(t, "Roof", PrimitiveShape.RoundedCube, roof, new Vector3(0, 0.4f + s.Height, 0), new Vector3(s.Length - 0.3f, 0.18f, 1.9f));
        for (var row = 0; row < s.WindowRows; row++)
        {
            // Rows sit at 1.55, then 2.6, regardless of the body height, so a shape with more rows
            // needs a body tall enough for them.
            var y = 1.55f + row * 1.05f;
            // Shifted to the rear to leave more room at the front: with a length of 6 the strip
            // runs from x = -2.5 to 1.6. The z of 1.06 lies just outside the body's half width of
            // 1.05.
            Shapes.Add(t, "Windows", PrimitiveShape.Cube, Palette.Window, new Vector3(-0.45f, y, 1.06f), new Vector3(s.Length - 1.9f, 0.62f, 0.05f));
            Shapes.Add(t, "WindowsBack", PrimitiveShape.Cube, Palette.Window, new Vector3(0, y, -1.06f), new Vector3(s.Length - 1.2f, 0.62f, 0.05f));
        }
        Shapes.Add(t, "Windshield", PrimitiveShape.Cube, Palette.Window, new Vector3(s.Length / 2 + 0.01f, 1.55f, 0), new Vector3(0.05f, 0.7f, 1.7f));
        foreach (var x in new[] { -s.Length / 2 + 1.0f, s.Length / 2 - 1.0f })
            foreach (var z in new[] { -1.02f, 1.02f })
            {
                // The centre height of 0.42 is half the 0.84 diameter, so the wheel touches the
                // ground.
                var wheel = Shapes.Add(t, "Wheel", PrimitiveShape.Cylinder, Palette.Tyre, new Vector3(x, 0.42f, z), new Vector3(0.84f, 0.3f, 0.84f));
                // A cylinder stands along its own Y axis; the quarter turn lays that axis across
                // the bus like an axle.
                wheel.transform.localRotation = Shapes.Pitch(90f);
            }
        Shapes.Add(t, "Lights", PrimitiveShape.Cube, Palette.Door, new Vector3(s.Length / 2 + 0.02f, 0.85f, 0), new Vector3(0.06f, 0.22f, 1.5f));
        if (s.Trim is { } trim) Shapes.Add(t, "Trim", PrimitiveShape.RoundedCube, trim.color, trim.position, trim.scale);
    }

    private static void AnimalDecor(Transform t, int colour, BusShape s)
    {
        var accent = Palette.AnimalAccent[colour];
        var roofY = 0.55f + s.Height;
        AnimalFeatures.AddHead(t, colour, new Vector3(s.Length / 2 - 0.8f, roofY + 0.45f, 0), 0.95f);
        var side = 1.07f;
        // Only kinds 0, 2 and 3 get markings, on the door side alone; the others are told apart by
        // head and colour.
        switch (colour)
        {
            case 0:
                // After the 0.4 shift the stripes stand at x = -2.2, -1.3 and -0.4.
                foreach (var x in new[] { -1.8f, -0.9f, 0f })
                    Shapes.Add(t, "Stripe", PrimitiveShape.Cube, accent, new Vector3(x - 0.4f, 0.75f, side), new Vector3(0.22f, 0.7f, 0.04f));
                break;
            case 2:
                Shapes.Add(t, "Patch", PrimitiveShape.Sphere, accent, new Vector3(-1.6f, 0.85f, side), new Vector3(1.1f, 0.7f, 0.06f));
                break;
            case 3:
                foreach (var (x, y) in new[] { (-1.9f, 0.8f), (-0.9f, 1.0f), (1.6f, 0.75f) })
                    Shapes.Add(t, "Spot", PrimitiveShape.Sphere, accent, new Vector3(x, y, side), new Vector3(0.55f, 0.4f, 0.05f));
                break;
        }
    }

    private static GameObject[] SeatFigures(Transform t, int colour, BusShape s)
    {
        // Three seats for each shape, ordered rear to front at x = -1.55, -0.6 and 0.35. They are
        // not hidden here.
        var seats = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            var seat = Shapes.Group(t.gameObject.world, "Seat" + i, t, new Vector3(-1.55f + i * 0.95f, 1.42f, 0.75f));
            AnimalFeatures.AddHead(seat.transform, colour, Vector3.Zero, 0.5f);
            seat.transform.localRotation = Shapes.Yaw(0);
            seats[i] = seat;
        }
        _ = s;
        return seats;
    }

    /// <summary>The door panels, each with its open-and-close animation.</summary>
    private static IEnumerable<TweenAnimation> Doors(Transform t, BusShape s, int colour, Color? decal)
    {
        // This is an iterator, so no panel exists until the result is enumerated, and enumerating
        // twice would build a second set; callers therefore take ToList once.
        var panel = Color.Lerp(Palette.Animal[colour], Palette.Ink, 0.25f);
        for (var i = 0; i < s.Doors; i++)
        {
            // The first door is at DoorX and further ones follow towards the rear: 0.8, -1.3,
            // -3.4.
            var x = DoorX - i * 2.1f;
            var door = Shapes.Add(t, "Door" + i, PrimitiveShape.Cube, panel, new Vector3(x, 1.0f, 1.09f), new Vector3(0.9f, 1.3f, 0.06f));
            // Glass and decal are children of the scaled panel, so their numbers are fractions of
            // it: a height of 0.35 becomes about 0.46.
            Shapes.Add(door.transform, "Glass", PrimitiveShape.Cube, Palette.Window, new Vector3(0, 0.22f, 0.4f), new Vector3(0.7f, 0.35f, 1f));
            if (decal is { } mark)
                Shapes.Add(door.transform, "Decal", PrimitiveShape.Sphere, mark, new Vector3(0, -0.18f, 0.6f), new Vector3(0.5f, 0.34f, 1f));
            var anim = door.AddComponent<TweenAnimation>();
            anim.type = TweenAnimationType.LocalMove;
            // Relative, so one end value serves doors at different x.
            anim.isRelative = true;
            anim.endValue = new Vector3(-0.85f, 0, 0);
            anim.duration = 0.16f;
            // The first loop slides the panel rearwards and the second brings it back; an odd
            // count would leave the door open.
            anim.loops = 2;
            anim.loopType = LoopType.Yoyo;
            yield return anim;
        }
    }

    // A decal left out keeps its place in the lists, with an empty group and no doors.
    private static List<GameObject> DecalParents(Transform t, BusShape s, int colour, int? onlyDecal, out List<BusThings.DecalDoor> decalDoors)
    {
        var parents = new List<GameObject>();
        decalDoors = new List<BusThings.DecalDoor>();
        for (var d = 0; d < DecalCount; d++)
        {
            var parent = Shapes.Group(t.gameObject.world, "Decal" + d, t, Vector3.Zero);
            var doors = onlyDecal is null || onlyDecal == d ? Doors(parent.transform, s, colour, DecalColours[d]).ToList() : [];
            parent.SetActive(false);
            parents.Add(parent);
            decalDoors.Add(new BusThings.DecalDoor { decalDoorsPerBus = doors });
        }
        return parents;
    }

    /// <summary>The mark each door decal puts on the doors.</summary>
    public static readonly IReadOnlyList<Color> DecalColours = new[]
    {
        Palette.Door, Palette.Rose, Palette.DecalTeal, Palette.Flowers[3],
    };
}
