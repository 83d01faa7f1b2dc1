/*
 * Assembles the start-up scene in code: service objects first, then camera, ground, bus and
 * finally the canvas with title and loader. The helpers keep no state; they share only the World
 * or canvas passed to them and BusSet.ParkedAt. The camera's aim, the road, its dashes and the bus
 * follow ParkedAt, while the walkway, stop sign and decor have fixed coordinates, so moving the
 * parking place shifts the first group alone. Canvas heights are fractions counted down from the
 * top of the screen. Animation and progress are left to the Splash, SplashBus and SplashProgress
 * components, which are handed the objects they work on here.
 */
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Engine;
using BusStop.Game.Board.Builders;
using BusStop.Game.FrontEnd.StartUp;
using BusStop.Game.Kit;
using BusStop.Game.Looks;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes;

/// <summary>
/// The start-up scene "Splash": a bus at its stop in the park, the game's name above it and a
/// loading bar below that fills while the start-up sequence gives the services their time.
/// </summary>
public static class SplashSceneBuilder
{
    /// <summary>The start-up bus is a Tiger bus in the first garage look.</summary>
    private const int BusColour = 0;

    public static void Build(World world)
    {
        // The facade must exist before the start-up sequence's first step, which calls it.
        ServiceObjects.Build(world);
        BuildCamera(world);
        BuildPark(world);
        BuildBus(world);
        var canvas = UiFactory.CreateCanvas(world, "SplashCanvas").transform;
        BuildTitle(canvas);
        // Created before the loader because BuildLoader assigns this component's label fields;
        // until that call returns they are not all set.
        var splash = world.CreateObject("Splash").AddComponent<Splash>();
        BuildLoader(canvas, splash);
    }

    private static void BuildCamera(World world)
    {
        var go = world.CreateObject("Main Camera");
        go.tag = "MainCamera";
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 40f;
        cam.backgroundColor = Palette.Sky;
        go.transform.position = new Vector3(0, 8f, 22f);
        // The position has to be set first, since the direction is the aim point minus that
        // position. Both have X = 0, so the view does not turn sideways; it drops 7.4 units on the
        // way to the bus.
        go.transform.forward = Vector3.Normalize(new Vector3(0, 0.6f, BusSet.ParkedAt.Z) - go.transform.position);
    }

    private static void BuildPark(World world)
    {
        var park = world.CreateObject("Park");
        // The ground is layered by height so that no two top faces coincide: grass tops out at
        // -0.2, the walkway at -0.1, the road at -0.02 and the dashes at 0. Keep these gaps when
        // changing a thickness or a centre.
        Shapes.Add(park.transform, "Grass", PrimitiveShape.Cube, Palette.Ground, new Vector3(0, -0.7f, 0), new Vector3(120, 1f, 90), isStatic: true);
        Shapes.Add(park.transform, "Road", PrimitiveShape.Cube, Palette.Road, new Vector3(0, -0.12f, BusSet.ParkedAt.Z), new Vector3(80, 0.2f, 3.4f), isStatic: true);
        // Twenty dashes, from x = -40 to 36, each 1.8 long with a 2.2 gap. They lie 1.45 from the
        // road's middle, just inside its low-Z edge at 1.7.
        for (var x = -40; x < 40; x += 4)
            Shapes.Add(park.transform, "RoadLine", PrimitiveShape.Cube, Palette.RoadLine, new Vector3(x, -0.01f, BusSet.ParkedAt.Z - 1.45f), new Vector3(1.8f, 0.02f, 0.12f), isStatic: true);
        Shapes.Add(park.transform, "Walkway", PrimitiveShape.Cube, Palette.Walkway, new Vector3(0, -0.15f, 0.2f), new Vector3(80, 0.1f, 2f), isStatic: true);
        BuildStopSign(park.transform, new Vector3(3.1f, 0, 0.6f));
        LevelDecor.Build(park.transform, new Vector3(-5, 0, 1.5f), new Vector3(5, 0, 3.5f), "Splash");
    }

    private static void BuildStopSign(Transform park, Vector3 at)
    {
        Shapes.Add(park, "SignPole", PrimitiveShape.Cylinder, Palette.Road, at + new Vector3(0, 1.3f, 0), new Vector3(0.14f, 2.6f, 0.14f), isStatic: true);
        Shapes.Add(park, "Sign", PrimitiveShape.RoundedCube, Palette.Door, at + new Vector3(0, 2.8f, 0), new Vector3(1.1f, 0.8f, 0.12f), isStatic: true);
        // Pushed 0.07 towards the camera: the plate's face is at 0.06 and the mark reaches 0.09,
        // so it stands out instead of being buried in the plate.
        Shapes.Add(park, "SignMark", PrimitiveShape.RoundedCube, Palette.Ink, at + new Vector3(0, 2.8f, 0.07f), new Vector3(0.5f, 0.36f, 0.04f), isStatic: true);
    }

    private static void BuildBus(World world)
    {
        // The root holds the parking place and the model hangs under it at zero, so SplashBus,
        // given the child, can work on the body in coordinates relative to the stop.
        var bus = Shapes.Group(world, "SplashBus", null, BusSet.ParkedAt);
        var body = Shapes.Group(world, "Body", bus.transform, Vector3.Zero);
        BusLooks.Build(body.transform, BusColour, garageBus: 0, out _);
        var drive = bus.AddComponent<SplashBus>();
        drive.body = body.transform;
    }

    private static void BuildTitle(Transform canvas)
    {
        var box = UiFactory.CreatePanel(canvas, "TitleBox", new Vector2(0, 0.07f), new Vector2(1, 0.22f), Color.clear);
        box.raycastTarget = false;
        var title = UiFactory.CreateText(box.transform, "Title", "Bus Stop", 190, Palette.Coin);
        title.bold = title.outline = true;
        title.outlineColor = Palette.Ink;
        title.outlineWidth = 10;
        title.wrap = false;
        var tagBox = UiFactory.CreatePanel(canvas, "TaglineBox", new Vector2(0, 0.215f), new Vector2(1, 0.26f), Color.clear);
        tagBox.raycastTarget = false;
        var tagline = UiKit.Text(tagBox.transform, "Tagline", GameText.Phrase("Tagline"), 50, Color.white);
        tagline.bold = tagline.outline = true;
        tagline.outlineColor = Color.Lerp(Palette.Sky, Palette.Ink, 0.6f);
        tagline.outlineWidth = 4;
    }

    private static void BuildLoader(Transform canvas, Splash splash)
    {
        // Added before the bar and captions, which are its siblings on the canvas and must be
        // drawn over it.
        var card = UiKit.Box(canvas, "LoaderCard", Placement.At(new Vector2(0.5f, 0.83f), Vector2.Zero, new Vector2(840, 310)), Palette.Card, PanelTheme.CardRadius);
        card.outlineColor = Palette.CardRim;
        card.outlineWidth = 8;
        card.shadow = true;
        card.shadowOffset = new Vector2(0, 16);
        var track = UiKit.Box(canvas, "LoadingBar", Placement.At(new Vector2(0.5f, 0.835f), Vector2.Zero, new Vector2(720, 72)), Color.white, 36);
        track.outlineColor = Palette.Ink;
        track.outlineWidth = 7;
        track.shadow = true;
        // Leaves a margin of 18 at each end and 17 above and below inside the 720 by 72 track.
        // Both corner radii are half their box's height, which makes the ends round; change them
        // together with the heights.
        var fill = UiKit.Box(track.transform, "Fill", Placement.Centre(Vector2.Zero, new Vector2(684, 38)), Palette.ButtonGo, 19);
        var progress = track.gameObject.AddComponent<SplashProgress>();
        progress.fill = fill;
        progress.percent = Caption(canvas, "Percent", 0.875f, 46, Palette.Ink);
        progress.caption = Caption(canvas, "Caption", 0.79f, 60, Palette.Ink);
        // Splash gets the box around the caption while SplashProgress gets the text inside it, so
        // switching the box off hides the label whatever text it holds.
        splash.LoadingTextImage = progress.caption.transform.parent!.gameObject;
        splash.m_Text = Caption(canvas, "LoadProgress", 0.925f, 36, Palette.Ink);
        splash.m_Text.text = "";
        splash.missingSceneNotice = Caption(canvas, "MissingScene", 0.955f, 40, Palette.Lost);
        splash.missingSceneNotice.gameObject.SetActive(false);
    }

    /// <summary>A one-line label across the screen, centred at <paramref name="height"/> (a fraction of the screen).</summary>
    private static Text Caption(Transform canvas, string name, float height, float size, Color colour)
    {
        // The box spans 0.025 either side of the height, so 0.79 covers 0.765 to 0.815 of the
        // screen. Callers rely on the text having this box as its parent.
        var box = UiFactory.CreatePanel(canvas, name + "Box", new Vector2(0, height - 0.025f), new Vector2(1, height + 0.025f), Color.clear);
        box.raycastTarget = false;
        var text = UiFactory.CreateText(box.transform, name, "", size, colour);
        text.bold = true;
        text.wrap = false;
        return text;
    }
}
