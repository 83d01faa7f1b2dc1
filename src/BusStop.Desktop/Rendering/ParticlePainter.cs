using System.Numerics;
using System.Runtime.CompilerServices;
using BusStop.Engine.Rendering;
using Raylib_cs;
using EngineCamera = BusStop.Engine.Rendering.Camera;

namespace BusStop.Desktop.Rendering;

/// <summary>
/// Sparkles of a playing particle effect: <c>count</c> sparks burst out of the object, arc up and
/// fall, shrink and fade over <c>duration</c>. Each spark's path comes from a hash of the effect,
/// its burst and its number, so a burst looks the same every frame it is drawn.
/// </summary>
public sealed class ParticlePainter
{
    /// <summary>World units a spark travels at full speed, for an object of scale 1.</summary>
    private const float Reach = 1.1f;

    /// <summary>Size of a spark at birth in reference pixels.</summary>
    private const float SparkSize = 40f;

    public void Draw(IReadOnlyList<ParticleEffect> effects, EngineCamera camera, Vector2 screenSize, ScreenNudge nudge)
    {
        var scale = ReferenceScale.Of(screenSize);
        for (var i = 0; i < effects.Count; i++) DrawEffect(effects[i], camera, screenSize, nudge, scale);
    }

    private static void DrawEffect(ParticleEffect effect, EngineCamera camera, Vector2 screenSize, ScreenNudge nudge, float scale)
    {
        var duration = MathF.Max(0.05f, effect.duration);
        var burst = (int)(effect.Elapsed / duration);
        var age = effect.loop ? effect.Elapsed - burst * duration : effect.Elapsed;
        var t = Math.Clamp(age / duration, 0f, 1f);
        var origin = effect.transform.position;
        var reach = Reach * MaxAxis(effect.transform.lossyScale);
        var id = RuntimeHelpers.GetHashCode(effect);
        for (var i = 0; i < effect.count; i++)
        {
            var spark = SparkAt(origin, reach, t, id, burst, i);
            var (point, inFront) = camera.WorldToScreenPoint(spark, screenSize);
            if (inFront) DrawSpark(nudge.Apply(point, screenSize), effect.color, t, scale, Noise(id, burst, i, 9));
        }
    }

    private static Vector3 SparkAt(Vector3 origin, float reach, float t, int id, int burst, int i)
    {
        var azimuth = Noise(id, burst, i, 1) * MathF.Tau;
        var lift = 0.35f + 0.65f * Noise(id, burst, i, 2);
        var direction = Vector3.Normalize(new Vector3(MathF.Cos(azimuth), lift * 1.4f, MathF.Sin(azimuth)));
        var speed = reach * (0.55f + 0.45f * Noise(id, burst, i, 3));
        var travelled = 1f - (1f - t) * (1f - t); // fast out, slowing down
        var fall = 0.6f * reach * t * t;
        return origin + direction * speed * travelled - Vector3.UnitY * fall;
    }

    private static void DrawSpark(Vector2 at, BusStop.Engine.Rendering.Color color, float t, float scale, float variety)
    {
        var size = SparkSize * scale * (0.6f + 0.6f * variety) * (1f - 0.7f * t);
        var fade = 1f - t * t;
        var spin = (t * 180f + variety * 90f) % 360f;
        Raylib.DrawCircleV(at, size * 0.9f, Colors.ToRaylib(color, 0.25f * fade));
        Raylib.DrawPoly(at, 4, size, spin, Colors.ToRaylib(color, fade));
        Raylib.DrawPoly(at, 4, size * 0.45f, spin + 45f, Colors.ToRaylib(BusStop.Engine.Rendering.Color.white, fade));
    }

    private static float MaxAxis(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    /// <summary>A repeatable number in 0..1 for one property of one spark.</summary>
    private static float Noise(int id, int burst, int spark, int property)
    {
        var h = (uint)HashCode.Combine(id, burst, spark, property);
        h ^= h >> 16;
        h *= 0x7feb352d;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
