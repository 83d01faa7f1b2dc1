namespace BusStop.Engine.Timing;

/// <summary>
/// What a delayed routine yields. Yielding <c>null</c> waits for the next frame; yielding another
/// <see cref="System.Collections.IEnumerator"/> runs it to its end first.
/// </summary>
public abstract class Wait
{
    /// <summary>Waits <paramref name="seconds"/> of game time (scaled, stops while paused).</summary>
    public static Wait Seconds(float seconds) => new GameSeconds(seconds);

    /// <summary>Waits <paramref name="seconds"/> of real time, whatever the time scale.</summary>
    public static Wait Realtime(float seconds) => new RealSeconds(seconds);

    /// <summary>Waits until <paramref name="condition"/> holds, tested once per frame.</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition);

    /// <summary>Waits until the end of the current frame (after tweens and LateUpdate).</summary>
    public static Wait EndOfFrame() => new EndOfFrameWait();

    internal sealed class GameSeconds(float seconds) : Wait { public float Duration { get; } = seconds; }
    internal sealed class RealSeconds(float seconds) : Wait { public float Duration { get; } = seconds; }
    internal sealed class Condition(Func<bool> test) : Wait { public Func<bool> Test { get; } = test; }
    internal sealed class EndOfFrameWait : Wait { }
}
