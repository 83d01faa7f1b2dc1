using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Game.Looks;

namespace BusStop.Game.Board.Cells.Looks;

/// <summary>
/// A tunnel: a little house whose open doorway faces the spawn tile, as if the passengers queued
/// up inside, with a counter badge on its roof telling how many are still in there, in the
/// colour of the one that comes out next.
/// </summary>
public static class TunnelLooks
{
    private static readonly Color Walls = Palette.TunnelWalls;
    private static readonly Color Roof = Palette.TunnelRoof;
    private static readonly Color Frame = Palette.Wood;
    private static readonly Color Doorway = Palette.Doorway;

    /// <summary>Builds the tunnel on <paramref name="at"/>; its passengers come out on <paramref name="spawn"/>.</summary>
    public static Tunnel Build(tile at, tile spawn, character[] inside)
    {
        var go = Shapes.Group(at.world, "Tunnel", at.transform, Vector3.Zero);
        var outward = spawn.transform.position - at.transform.position;
        var house = Shapes.Group(go.world, "House", go.transform, Vector3.Zero);
        house.transform.localRotation = Transform.LookRotation(new Vector3(outward.X, 0, outward.Z));
        BuildHouse(house.transform);
        var tunnel = go.AddComponent<Tunnel>();
        tunnel.SpawnTile = spawn;
        tunnel.characters = inside;
        tunnel.CountText = Badge(go.transform);
        var next = go.AddComponent<TunnelNextColour>();
        next.tunnel = tunnel;
        next.badge = tunnel.CountText.transform.parent!.gameObject.GetComponent<MeshRenderer>();
        return tunnel;
    }

    // The doorway is on the house's -Z side, which the rotation turns towards the spawn tile.
    private static void BuildHouse(Transform t)
    {
        Shapes.Add(t, "Walls", PrimitiveShape.RoundedCube, Walls, new Vector3(0, 0.55f, 0.05f), new Vector3(1.6f, 1.1f, 1.5f));
        var roof = Shapes.Add(t, "Roof", PrimitiveShape.RoundedCube, Roof, new Vector3(0, 1.12f, 0.05f), new Vector3(1.8f, 1.05f, 1.05f));
        roof.transform.localRotation = Shapes.Pitch(45f);
        Shapes.Add(t, "Frame", PrimitiveShape.RoundedCube, Frame, new Vector3(0, 0.5f, -0.7f), new Vector3(0.9f, 1.0f, 0.08f));
        Shapes.Add(t, "Doorway", PrimitiveShape.Cube, Doorway, new Vector3(0, 0.45f, -0.73f), new Vector3(0.66f, 0.9f, 0.04f));
        foreach (var side in new[] { -1f, 1f })
            Shapes.Add(t, "Window", PrimitiveShape.Cube, Palette.Window, new Vector3(side * 0.81f, 0.62f, 0.05f), new Vector3(0.04f, 0.42f, 0.5f));
        Shapes.Add(t, "Chimney", PrimitiveShape.RoundedCube, Frame, new Vector3(0.5f, 1.6f, 0.35f), new Vector3(0.28f, 0.6f, 0.28f));
    }

    private static WorldLabel Badge(Transform t)
    {
        var badge = Shapes.Add(t, "Badge", PrimitiveShape.Sphere, Palette.White, new Vector3(0, 2.4f, 0), new Vector3(1.15f));
        var go = t.gameObject.world.CreateObject("Count", badge.transform);
        go.transform.localPosition = Vector3.Zero;
        var label = go.AddComponent<WorldLabel>();
        label.color = Palette.Ink;
        label.size = 54f;
        // The badge takes the next animal's colour, dark or light: a white rim keeps the figure readable on any.
        label.outline = Palette.White;
        return label;
    }
}
