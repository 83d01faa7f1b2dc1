/*
 * Creates objects at a local position, Add with a coloured primitive mesh and Group as a bare
 * pivot, and turns degrees into rotations about a single axis.
 */
using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;

namespace BusStop.Game.Looks;

/// <summary>Small helpers to build looks from lit primitives.</summary>
public static class Shapes
{
    /// <summary>
    /// The world comes from the parent, so parent must not be null here; Group takes the world
    /// separately and its parent may be null.
    /// </summary>
    public static GameObject Add(Transform parent, string name, PrimitiveShape shape, Color color, Vector3 position, Vector3 scale, bool isStatic = false)
    {
        var go = parent.gameObject.world.CreateObject(name, parent);
        go.transform.localPosition = position;
        go.transform.localScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.shape = shape;
        r.color = color;
        r.isStatic = isStatic;
        return go;
    }

    public static GameObject Group(World world, string name, Transform? parent, Vector3 position)
    {
        var go = world.CreateObject(name, parent);
        go.transform.localPosition = position;
        return go;
    }

    /// <summary>
    /// System.Numerics expects radians, hence the factor in all three helpers: 180 degrees becomes
    /// π and 90 about 1.571.
    /// </summary>
    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
    public static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);
    public static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
}
