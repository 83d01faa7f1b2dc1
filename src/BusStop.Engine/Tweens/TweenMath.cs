using System.Numerics;
using BusStop.Engine.Rendering;

namespace BusStop.Engine.Tweens;

/// <summary>Interpolation and addition of the value kinds tweens animate.</summary>
internal static class TweenMath
{
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;
    public static float Add(float a, float b) => a + b;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;

    public static Color Lerp(Color a, Color b, float t) => Color.Lerp(a, b, t);
    public static Color Add(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);

    /// <summary>
    /// Euler angles in degrees to a rotation, Y up and right-handed: yaw about Y, pitch about X,
    /// roll about Z, as <see cref="Quaternion.CreateFromYawPitchRoll"/> composes them.
    /// </summary>
    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(Radians(degrees.Y), Radians(degrees.X), Radians(degrees.Z));

    private static float Radians(float degrees) => degrees * MathF.PI / 180f;
}
