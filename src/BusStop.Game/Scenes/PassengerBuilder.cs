using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Physics;
using BusStop.Engine.Rendering;
using BusStop.Game.Board;
using BusStop.Game.Board.Cells;
using BusStop.Game.Board.Cells.Looks;
using BusStop.Game.Levels;
using BusStop.Game.Looks;

namespace BusStop.Game.Scenes;

/// <summary>
/// Builds a passenger: its figure in its animal's look, its guide points, reactions and tap
/// collider; a hidden one frozen under ice, a tunnel one ready to step out of its tunnel.
/// </summary>
public static class PassengerBuilder
{
    public const float NormalScale = 1.6f;
    public const float BigScale = 2.9f;

    // A big figure stands at its block's centre, the corner of four tiles, where the ray of
    // checkTilestanding would find whichever of them was built first. Standing a little inside
    // its lower-left tile, the ray finds that one; registration then moves it to the centre.
    private const float AnchorLean = 0.25f;
    private static readonly Vector3 BigStandOffset =
        new(LevelObjectBuilder.TilePitch / 2 - AnchorLean, 0, -LevelObjectBuilder.TilePitch / 2 + AnchorLean);

    /// <summary>The kind a level file's hidden passenger plays as: it thaws at once unless it is walled in at the start.</summary>
    public const CharType HiddenKind = CharType.banana;

    public static character Build(Transform grid, LevelPassenger data, tile on, int index) =>
        Build(grid, data, on, index, $"Passenger {Palette.AnimalName(data.Color)} ({data.X},{data.Y})");

    /// <summary>
    /// Passenger <paramref name="place"/> (0 first out) of a tunnel on <paramref name="tunnel"/>: it
    /// stands on the spawn tile and, each time it is shown, steps out of the tunnel's mouth.
    /// </summary>
    public static character BuildInTunnel(Transform grid, int colour, tile spawn, tile tunnel, int place, int index)
    {
        int x = (int)spawn.v2xy.X, y = (int)spawn.v2xy.Y;
        var data = new LevelPassenger(x, y, colour, 0, false, false);
        var p = Build(grid, data, spawn, index, $"Passenger {Palette.AnimalName(colour)} ({x},{y}) tunnel {place + 1}");
        var figure = p.transform.Find("Lean")!.gameObject;
        figure.AddComponent<ComeOut>().from = (tunnel.transform.localPosition - spawn.transform.localPosition) * 0.6f;
        return p;
    }

    private static character Build(Transform grid, LevelPassenger data, tile on, int index, string name)
    {
        var world = grid.gameObject.world;
        var go = world.CreateObject(name, grid);
        go.layer = Layers.Character;
        var p = go.AddComponent<character>();
        p.color = data.Color;
        p.skin = data.Skin;
        p.big = data.Big;
        p.col = Palette.Highlight(data.Color);
        p.tileStarting_s = on;
        p.MyNumber = index;
        go.transform.localPosition = on.transform.localPosition;
        if (data.Big) go.transform.localPosition += BigStandOffset;
        var scale = data.Big ? BigScale : NormalScale;
        AddCollider(go, scale, data.Big);
        var lean = world.CreateObject("Lean", go.transform);
        var body = world.CreateObject("Body", lean.transform);
        body.transform.localRotation = Shapes.Yaw(180f); // face the camera at rest
        p.tr_body = body.transform;
        p.skins = PassengerLooks.Build(body.transform, data.Color, data.Skin, scale, index * 0.77f);
        p.db_moves = GuidePoints(go.transform, data.Color, scale);
        p.HappyReaction = Reaction(go.transform, "Happy", "\u2665", Palette.HappyHeart, scale, null);
        // The whole figure shakes, so a frozen passenger's ice shakes with it.
        p.AngryReaction = Reaction(go.transform, "Angry", "!", Palette.HammerBand, scale, lean.transform);
        if (data.Hidden) IceLooks.Freeze(p, lean.transform, body, scale, HiddenKind);
        return p;
    }

    // A normal figure's tap sphere is generous, to be easy to hit. A big one's would reach well
    // past its figure and catch taps on the passengers standing behind it, so it hugs the body.
    private static void AddCollider(GameObject go, float scale, bool big)
    {
        var sphere = go.AddComponent<SphereCollider>();
        sphere.center = new Vector3(0, (big ? 0.8f : 0.95f) * scale, 0);
        sphere.radius = (big ? 0.62f : 0.85f) * scale;
        go.AddComponent<Rigidbody>();
    }

    private static List<Transform> GuidePoints(Transform root, int colour, float scale)
    {
        var names = new[] { "MovePoint", "LookPoint", "Guide2", "Guide3", "Marker" };
        var points = names.Select(n => root.gameObject.world.CreateObject(n, root).transform).ToList();
        var ring = Shapes.Add(points[4], "Ring", PrimitiveShape.Cylinder, Palette.Highlight(colour) with { a = 0.9f }, new Vector3(0, 0.05f, 0), new Vector3(1.5f * scale, 0.04f, 1.5f * scale));
        ring.GetComponent<MeshRenderer>()!.unlit = true;
        points[4].gameObject.SetActive(false);
        return points;
    }

    private static GameObject Reaction(Transform root, string name, string symbol, Color color, float scale, Transform? shake)
    {
        var go = root.gameObject.world.CreateObject(name, root);
        go.transform.localPosition = new Vector3(0, 2.3f * scale, 0);
        var label = go.AddComponent<WorldLabel>();
        label.text = symbol;
        label.color = color;
        label.size = 84f;
        label.outline = Palette.White;
        var popup = go.AddComponent<ReactionPopup>();
        popup.shake = shake;
        go.SetActive(false);
        return go;
    }
}
