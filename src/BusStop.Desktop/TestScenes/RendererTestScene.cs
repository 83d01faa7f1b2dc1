/*
 * Builds the renderer's test world in one pass through Build, which only creates objects; from
 * then on their components move them each frame. Camera, board, showcase, figures, specials and
 * panel are separate steps, and board and figures share one grid through TileCentre. Static shapes
 * end up in the merged scenery batch, while spinning and bobbing ones are batched anew each frame
 * and the see-through one is sorted by depth.
 */
using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Audio;
using BusStop.Engine.Rendering;
using BusStop.Game.Looks;

namespace BusStop.Desktop.TestScenes;

/// <summary>
/// Every primitive in several colours, a checker board of static tiles with forty bobbing
/// figures on it (the load of a full level), a see-through and an unlit shape, labels, sparkles
/// and an interface panel: what the renderer must draw well, in one scene to look at.
/// </summary>
public static class RendererTestScene
{
    public const int Columns = 6;
    public const int Rows = 10;
    /// <summary>
    /// Figures fill the board row by row, so this must stay within Columns * Rows (60) or the later
    /// ones stand off the tiles.
    /// </summary>
    public const int Figures = 40;

    private static readonly PrimitiveShape[] AllShapes = Enum.GetValues<PrimitiveShape>();

    public static void Build(World world)
    {
        BuildCamera(world);
        var ground = world.CreateObject("Ground");
        // Half the length of this scale, about 57, is added to the ground's distance when static
        // scenery is sorted, which puts it behind the tiles in draw order.
        Shapes.Add(ground.transform, "Grass", PrimitiveShape.Cube, Palette.Ground, new Vector3(0, -0.7f, 0), new Vector3(80, 0.6f, 80), isStatic: true);
        BuildBoard(world);
        BuildShowcase(world);
        BuildFigures(world);
        BuildSpecials(world);
        RendererTestPanel.Build(world);
    }

    private static void BuildCamera(World world)
    {
        var go = world.CreateObject("Main Camera");
        go.tag = "MainCamera";
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 36f;
        cam.backgroundColor = Palette.Sky;
        go.transform.position = new Vector3(0, 33, 23);
        // From height 33 this unit direction meets y = 0 after 41.25 units, at z = 23 - 24.75 =
        // -1.75, close to the board's middle at z = -1.
        go.transform.forward = new Vector3(0, -0.8f, -0.6f);
    }

    private static void BuildBoard(World world)
    {
        var board = world.CreateObject("Board");
        for (var row = 0; row < Rows; row++)
            for (var col = 0; col < Columns; col++)
            {
                var colour = (row + col) % 2 == 0 ? Palette.GrassLight : Palette.GrassDark;
                Shapes.Add(board.transform, $"Tile {col},{row}", PrimitiveShape.RoundedCube, colour, TileCentre(col, row), new Vector3(1.9f, 0.4f, 1.9f), isStatic: true);
            }
    }

    private static void BuildShowcase(World world)
    {
        var row = world.CreateObject("Showcase");
        // Indexed by shape, so it needs at least as many colours as PrimitiveShape has values; a
        // seventh shape would throw here.
        Color[] colours = { Palette.Animal[0], Palette.Animal[1], Palette.Pink, Palette.Door, Palette.Window, Palette.Animal[5] };
        for (var i = 0; i < AllShapes.Length; i++)
        {
            var x = (i - (AllShapes.Length - 1) / 2f) * 2.1f;
            // Not static, because Spin turns it and static scenery reads transforms only when it
            // is rebuilt.
            var shape = Shapes.Add(row.transform, AllShapes[i].ToString(), AllShapes[i], colours[i], new Vector3(x, 0.9f, -12.3f), new Vector3(1.4f), isStatic: false);
            shape.AddComponent<Spin>().axis = new Vector3(0.3f, 1f, 0.2f);
            var label = world.CreateObject(AllShapes[i] + " label", row.transform);
            label.transform.localPosition = new Vector3(x, 2.2f, -12.3f);
            var text = label.AddComponent<WorldLabel>();
            text.text = AllShapes[i] == PrimitiveShape.RoundedCube ? "Rounded" : AllShapes[i].ToString();
            text.size = 28f;
        }
    }

    private static void BuildFigures(World world)
    {
        var crowd = world.CreateObject("Figures");
        for (var i = 0; i < Figures; i++)
        {
            var kind = i % Palette.Animal.Length;
            var figure = TestFigure.Build(world, crowd.transform, kind, TileCentre(i % Columns, i / Columns) + new Vector3(0, 0.2f, 0));
            // Staggered phases keep the figures from bobbing in step.
            figure.AddComponent<Bob>().phase = i * 0.7f;
        }
        var taps = world.CreateObject("Tap input");
        taps.AddComponent<TapToHop>();
        // TapToHop looks for its AudioSource on its own object, so both must sit together.
        taps.AddComponent<AudioSource>().clip = "tap";
    }

    private static void BuildSpecials(World world)
    {
        // An alpha below 0.999 is what sends the ball to the transparent batch.
        var glass = Shapes.Add(world.CreateObject("Specials").transform, "Glass ball", PrimitiveShape.Sphere, Palette.Window.WithAlpha(0.45f), new Vector3(3.6f, 1.8f, 5.5f), new Vector3(2.2f));
        glass.AddComponent<Spin>();
        Shapes.Add(glass.transform.parent!, "Unlit marker", PrimitiveShape.Cylinder, Palette.Door, new Vector3(-3.6f, 0.3f, 5.5f), new Vector3(2f, 0.1f, 2f)).GetComponent<MeshRenderer>()!.unlit = true;
        var sparkles = world.CreateObject("Sparkles");
        sparkles.transform.position = new Vector3(0, 1.2f, 5.5f);
        var effect = sparkles.AddComponent<ParticleEffect>();
        effect.loop = true;
        effect.count = 16;
        effect.duration = 1.2f;
        effect.playOnAwake = true;
        var label = sparkles.AddComponent<WorldLabel>();
        label.text = "★ 3 ♥";
        label.size = 56f;
        label.color = Palette.Door;
    }

    /// <summary>
    /// Centres columns on x = 0 with tiles 2 apart: columns 0 to 5 give x from -5 to 5, rows 0 to 9
    /// give z from -10 to 8.
    /// </summary>
    private static Vector3 TileCentre(int col, int row) => new((col - (Columns - 1) / 2f) * 2f, 0, -10f + row * 2f);
}
