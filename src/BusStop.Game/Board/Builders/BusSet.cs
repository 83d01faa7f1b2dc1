using BusStop.Game.Services;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Physics;
using BusStop.Engine.Rendering;
using BusStop.Engine.Tweens;
using BusStop.Engine;
using BusStop.Game.Looks;

namespace BusStop.Game.Board.Builders;

/// <summary>
/// The shared bus set "buses/Buses": the road, the rail of garage bus 8, the bus-door volume over
/// the door tile, and one bus per colour number parked at the stop. It is placed at the level's
/// origin, which is the door tile. Each bus carries the look of the garage bus in use.
/// </summary>
public static class BusSet
{
    /// <summary>Where a waiting bus parks, relative to the door tile: its door right above the tile.</summary>
    public static readonly Vector3 ParkedAt = new(-BusLooks.DoorX, 0, -2.5f);

    /// <summary>How far left of the stop the next bus waits.</summary>
    public const float NextBusOffset = -6.8f;

    public static Prefab Prefab { get; } = new(BusReferences.ResourcePath, Build);

    private static GameObject Build(World world)
    {
        var root = world.CreateObject("Buses");
        var refs = root.AddComponent<BusReferences>();
        Road(root.transform);
        refs._Rail = Rail(root.transform);
        DoorVolume(root.transform);
        for (var colour = 0; colour < 6; colour++) refs.buses.Add(Bus(root.transform, colour));
        return root;
    }

    private static GameObject Bus(Transform parent, int colour)
    {
        var bus = Shapes.Group(parent.gameObject.world, "Bus_" + Palette.AnimalName(colour), parent, ParkedAt);
        var things = bus.AddComponent<BusThings>();
        // A level shows the garage bus chosen in the menu and nothing in it changes that choice, so
        // only its look is built: the looks of all garage buses would be most of a level's objects.
        var world = parent.gameObject.world;
        var inUse = GarageBusInUse(world);
        var records = new BusThings.Bus?[PrefKeys.GarageBusCount];
        for (var g = 0; g < records.Length; g++)
        {
            var doors = 0;
            if (g == inUse) records[g] = BusLooks.Build(bus.transform, colour, g, out doors, LevelThings.DecalInUse(world, g));
            things.doorsCount.Add(doors);
        }
        things.bus = records;
        var drive = bus.AddComponent<TweenAnimation>();
        drive.type = TweenAnimationType.LocalMove;
        drive.isFrom = true;
        drive.isRelative = true;
        drive.endValue = new Vector3(NextBusOffset, 0, 0);
        drive.duration = 0.7f;
        drive.ease = Ease.OutQuad;
        return bus;
    }

    // The game manager warns about a stored bus that does not exist, when the level starts.
    private static int GarageBusInUse(World world) =>
        world.Prefs.GetInt(Services.PrefKeys.Bus, 0) is var stored and >= 0 and < PrefKeys.GarageBusCount ? stored : 0;

    private static void Road(Transform parent)
    {
        Shapes.Add(parent, "Road", PrimitiveShape.Cube, Palette.Road, new Vector3(-4, -0.12f, ParkedAt.Z), new Vector3(80, 0.2f, 3.4f), isStatic: true);
        for (var x = -40; x < 40; x += 4)
            Shapes.Add(parent, "RoadLine", PrimitiveShape.Cube, Palette.RoadLine, new Vector3(x, -0.01f, ParkedAt.Z - 1.45f), new Vector3(1.8f, 0.02f, 0.12f), isStatic: true);
    }

    private static GameObject Rail(Transform parent)
    {
        var rail = Shapes.Group(parent.gameObject.world, "_Rail", parent, Vector3.Zero);
        foreach (var dz in new[] { -0.75f, 0.75f })
            Shapes.Add(rail.transform, "Rail", PrimitiveShape.Cube, Palette.BusRail, new Vector3(-4, 0.02f, ParkedAt.Z + dz), new Vector3(80, 0.08f, 0.12f));
        rail.SetActive(false);
        return rail;
    }

    private static void DoorVolume(Transform parent)
    {
        var door = Shapes.Group(parent.gameObject.world, "BusDoor", parent, new Vector3(0, 0.6f, 0));
        door.tag = character.BusDoorTag;
        door.layer = Layers.IgnoreRaycast;
        var box = door.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(1.2f, 1.2f, 1.2f);
    }
}
