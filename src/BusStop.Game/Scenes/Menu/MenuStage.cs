/*
 * Builds the menu's 3D scene once and keeps the objects that other menu code needs to reach. Build
 * runs the steps in order: camera, ground, one hidden backdrop per region, the park with its
 * globe, and the turntable. The globe hangs under the park and shares its scale, while the rail
 * and the buses hang under the turning group. Bus models are not made here; the showroom receives
 * a function that makes one on request.
 */
using BusStop.Game.Services;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine;
using BusStop.Game.Board.Builders;
using BusStop.Game.FrontEnd;
using BusStop.Game.Looks;
using BusStop.Game.Scenes.Tycoon;

namespace BusStop.Game.Scenes.Menu;

/// <summary>
/// The menu's 3D world: a park around a turning stage that shows the chosen garage bus, hills
/// and clouds behind it (the area's background), and a little globe on a plinth.
/// </summary>
public sealed class MenuStage
{
    private static readonly Color StageTop = Palette.Pad;
    private static readonly Color StageRim = Palette.StageRim;
    private static readonly Color Stone = Palette.MenuStone;
    private static readonly Color Sea = Palette.MenuSea;
    private static readonly Color Land = Palette.Leaves[1];

    /// <summary>
    /// These properties are filled by Build; an instance made with the constructor alone still
    /// holds null in them.
    /// </summary>
    public GameObject Camera { get; private set; } = null!;
    public MenuCameraRig Rig { get; private set; } = null!;
    public GameObject Park { get; private set; } = null!;
    /// <summary>The horizon of each tycoon area, in the areas' order; the region step shows the stored area's.</summary>
    public IReadOnlyList<GameObject> Backdrops { get; private set; } = Array.Empty<GameObject>();
    public GameObject Globe { get; private set; } = null!;
    public GarageShowroom Showroom { get; private set; } = null!;

    public static MenuStage Build(World world)
    {
        var stage = new MenuStage();
        stage.BuildCamera(world);
        Ground(world);
        // ToList creates the hills now, once per region and in region order, so an index into
        // Backdrops matches the same index in Regions.
        stage.Backdrops = StationPlan.Regions.Select(region => Hills(world, region)).ToList();
        stage.Park = Decor(world);
        stage.Globe = GlobeOnPlinth(stage.Park.transform);
        stage.Showroom = Turntable(world);
        return stage;
    }

    private void BuildCamera(World world)
    {
        Camera = world.CreateObject("Main Camera");
        Camera.tag = "MainCamera";
        var cam = Camera.AddComponent<Camera>();
        cam.fieldOfView = 40f;
        cam.backgroundColor = Palette.Sky;
        Rig = Camera.AddComponent<MenuCameraRig>();
    }

    private static void Ground(World world)
    {
        var ground = world.CreateObject("Ground");
        // The slab is 0.6 thick and centred at -0.3, which puts its top at y = 0, the level the
        // rest of the scene stands on.
        Shapes.Add(ground.transform, "Grass", PrimitiveShape.Cube, Palette.Ground, new Vector3(0, -0.3f, -20), new Vector3(160, 0.6f, 120), isStatic: true);
        Shapes.Add(ground.transform, "Road", PrimitiveShape.Cube, Palette.Road, new Vector3(0, 0.02f, -7.5f), new Vector3(160, 0.1f, 3.4f), isStatic: true);
        // Twenty dashes, from x = -40 to 36. They reach y = 0.09, just above the road's top at
        // 0.07, so the road does not cover them.
        for (var x = -40; x < 40; x += 4)
            Shapes.Add(ground.transform, "RoadLine", PrimitiveShape.Cube, Palette.RoadLine, new Vector3(x, 0.08f, -7.5f), new Vector3(1.8f, 0.02f, 0.14f), isStatic: true);
        Shapes.Add(ground.transform, "Walkway", PrimitiveShape.Cube, Palette.Walkway, new Vector3(0, 0.01f, 9), new Vector3(3.2f, 0.06f, 12f), isStatic: true);
    }

    // An area's background: hills on the horizon in the area's ground colours (snow-capped in a
    // white area) and a few clouds; shown by the menu's region step.
    private static GameObject Hills(World world, RegionPlan region)
    {
        var hills = world.CreateObject("Hills " + region.Name);
        // The fixed seed gives each region the same hill shapes and places, only in its own
        // colours. Each hill draws three numbers, for size, colour and depth, so adding or
        // reordering draws changes the hills that follow.
        var random = new Random(7);
        for (var x = -60f; x <= 60f; x += 14f)
        {
            // Sizes run from 18 to just under 28, wider than the step of 14, so neighbouring hills
            // overlap into one ridge.
            var size = 18f + (float)random.NextDouble() * 10f;
            var colour = random.Next(2) == 0 ? region.Ground : region.GroundAccent;
            Shapes.Add(hills.transform, "Hill", PrimitiveShape.Sphere, colour, new Vector3(x, -2f, -55f - (float)random.NextDouble() * 8f), new Vector3(size, size * 0.55f, 10f), isStatic: true);
        }
        // Each cloud is three puffs 2.2 apart and 3.4 wide, so they merge, with the middle one
        // raised by 0.8.
        foreach (var (x, y) in new[] { (-14f, 17f), (9f, 20f), (20f, 15f), (-3f, 24f) })
            for (var i = 0; i < 3; i++)
                Shapes.Add(hills.transform, "Cloud", PrimitiveShape.Sphere, Palette.White, new Vector3(x + i * 2.2f, y + (i == 1 ? 0.8f : 0), -45f), new Vector3(3.4f, 2.4f, 2.4f), isStatic: true);
        hills.SetActive(false);
        return hills;
    }

    // The park: trees, bushes and flowers around the stage, scaled in by the region step.
    private static GameObject Decor(World world)
    {
        var park = world.CreateObject("Park");
        LevelDecor.Build(park.transform, new Vector3(-5.5f, 0, -5), new Vector3(5.5f, 0, 2.5f), "MainMenu");
        park.transform.localScale = new Vector3(0.85f, 0.85f, 0.85f);
        return park;
    }

    /// <summary>
    /// Positions here are in the park's space and shrink with it: at the park's scale of 0.85, x =
    /// 6.2 ends up at 5.27.
    /// </summary>
    private static GameObject GlobeOnPlinth(Transform park)
    {
        var plinth = Shapes.Add(park, "Plinth", PrimitiveShape.Cylinder, Stone, new Vector3(6.2f, 0.7f, -2.5f), new Vector3(1.2f, 1.4f, 1.2f));
        // The globe is a sibling of the plinth, not its child, so the plinth's uneven scale cannot
        // stretch it. Its centre is at 0.7 + 1.75 = 2.45 and its radius is 1, so it rests just
        // above the plinth's top at 1.4.
        var globe = Shapes.Add(park, "Globe", PrimitiveShape.Sphere, Sea, plinth.transform.localPosition + new Vector3(0, 1.75f, 0), new Vector3(2f, 2f, 2f));
        // Offsets and sizes are in the globe's own units, where the radius is 0.5 and a size of
        // 0.55 comes out as 1.1 in the park. Each patch pokes through the surface to show as land.
        foreach (var (at, size) in new[] { (new Vector3(0.25f, 0.2f, 0.3f), 0.55f), (new Vector3(-0.3f, -0.15f, 0.25f), 0.5f), (new Vector3(0.05f, 0.35f, -0.3f), 0.45f) })
            Shapes.Add(globe.transform, "Land", PrimitiveShape.Sphere, Land, at, new Vector3(size, size * 0.8f, size));
        return globe;
    }

    // The stage turns; the showroom puts the chosen garage bus on it.
    private static GarageShowroom Turntable(World world)
    {
        var stage = world.CreateObject("Stage");
        Shapes.Add(stage.transform, "Rim", PrimitiveShape.Cylinder, StageRim, new Vector3(0, 0.15f, 0), new Vector3(8.4f, 0.3f, 8.4f), isStatic: true);
        Shapes.Add(stage.transform, "Top", PrimitiveShape.Cylinder, StageTop, new Vector3(0, 0.2f, 0), new Vector3(7.8f, 0.32f, 7.8f), isStatic: true);
        // The group sits at 0.36, the height of the top disc's surface (0.2 + 0.16), so its
        // children can count their height from the stage floor.
        var turning = Shapes.Group(world, "Turning", stage.transform, new Vector3(0, 0.36f, 0));
        turning.AddComponent<Turntable>();
        var showroom = stage.AddComponent<GarageShowroom>();
        showroom.rail = Rail(turning.transform);
        // One empty slot per garage bus lets the list be indexed by bus number before any look
        // exists.
        showroom.buses.AddRange(Enumerable.Repeat<BusThings.Bus?>(null, PrefKeys.GarageBusCount));
        // The index g must be valid in ShowcaseKind. The look is built under the turning group, so
        // it turns with the stage.
        showroom.makeLook = g =>
        {
            var look = BusLooks.Build(turning.transform, GarageCatalog.ShowcaseKind[g], g, out _);
            // The rails' top is at 0.11, so 0.14 holds the bus just clear of them. The skin is
            // handed over hidden, and showing it is left to the caller.
            look.Skin!.transform.localPosition = new Vector3(0, 0.14f, 0);
            look.Skin.SetActive(false);
            return look;
        };
        showroom.busNames.AddRange(GarageCatalog.Names);
        return showroom;
    }

    private static GameObject Rail(Transform turning)
    {
        var rail = Shapes.Group(turning.gameObject.world, "Rail", turning, Vector3.Zero);
        // Half the length is 3.8 and the outer edge lies at 0.82, so the rail ends reach about
        // 3.89 from the centre, just inside the top disc's radius of 3.9.
        foreach (var dz in new[] { -0.75f, 0.75f })
            Shapes.Add(rail.transform, "Rail", PrimitiveShape.Cube, Palette.BusRail, new Vector3(0, 0.06f, dz), new Vector3(7.6f, 0.1f, 0.14f));
        // Gives seven sleepers, from -3.3 to 3.3. The limit of 3.4 leaves room for rounding in the
        // float steps, which could otherwise drop the last one.
        for (var x = -3.3f; x <= 3.4f; x += 1.1f)
            Shapes.Add(rail.transform, "Sleeper", PrimitiveShape.Cube, Palette.Trunk, new Vector3(x, 0.02f, 0), new Vector3(0.35f, 0.06f, 2.1f));
        rail.SetActive(false);
        return rail;
    }
}
