using BusStop.Engine;
using BusStop.Engine.Audio;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Storage;
using BusStop.Engine.Timing;

namespace BusStop.Tests.Tweens;

/// <summary>A minimal world for tween tests, driven in fixed frames of 1/60 s.</summary>
internal static class TweenWorld
{
    public const float Step = 1 / 60f;

    public static World Create() =>
        new(new WorldOptions(new Logger(), PrefStore.InMemory(new Logger()), new ManualClock(DateTime.UtcNow), new SeededRandom(1), new SilentAudio())
        {
            RethrowComponentExceptions = true,
        });

    public static void Frames(this World world, int count)
    {
        for (var i = 0; i < count; i++) world.Frame(Step);
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public static void Run(this World world, float seconds) => world.Frames((int)MathF.Ceiling(seconds / Step - 1e-3f));
}
