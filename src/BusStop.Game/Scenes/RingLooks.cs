using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Rendering;
using BusStop.Game.Board.Cells.Looks;
using BusStop.Game.Looks;

namespace BusStop.Game.Scenes;

/// <summary>The ring of beads that marks a passenger (the hint's, the keyboard focus's).</summary>
public static class RingLooks
{
    public const int Beads = 20;
    public const float Radius = 0.9f;

    /// <summary>Round the passenger's middle rather than its feet, where the passenger in front would hide it.</summary>
    public const float Height = 0.9f;

    public static PassengerRing Build(World world, string name, Color colour)
    {
        var root = world.CreateObject(name);
        var ring = root.AddComponent<PassengerRing>();
        var beads = Shapes.Group(world, "Ring", root.transform, new Vector3(0, Height, 0));
        for (var i = 0; i < Beads; i++)
        {
            var angle = i * 2 * MathF.PI / Beads;
            var at = new Vector3(MathF.Cos(angle) * Radius, 0, MathF.Sin(angle) * Radius);
            Shapes.Add(beads.transform, "Bead", PrimitiveShape.Sphere, colour, at, new Vector3(0.34f, 0.16f, 0.34f));
        }

        ring.Ring = beads;
        ring.Show(null);
        return ring;
    }
}
