namespace BusStop.Engine.Timing;

/// <summary>
/// Frame timing of a world, in seconds. Game time is scaled by <see cref="timeScale"/>; real
/// (unscaled) time is not. Advanced once per frame by the host through <see cref="World.Frame"/>.
/// </summary>
public sealed class GameTime
{
    /// <summary>Length of one physics step, in seconds of game time.</summary>
    public float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Scaled duration of the current frame (or of the current physics step inside FixedUpdate).</summary>
    public float deltaTime { get; internal set; }
    public float unscaledDeltaTime { get; internal set; }

    /// <summary>Game time since the world started.</summary>
    public double time { get; internal set; }
    public double unscaledTime { get; internal set; }
    public double fixedTime { get; internal set; }
    public long frameCount { get; internal set; }
    public float timeScale { get; set; } = 1f;

    /// <summary>The frame rate the host aims at, in frames a second; 0 or less means as fast as possible. The game sets it; the window applies it from the next frame.</summary>
    public int targetFrameRate { get; set; } = 60;

    /// <summary>
    /// While true the host keeps the screen from dimming or sleeping (the desktop window holds off
    /// the screen saver); when false the screen sleeps as the system decides.
    /// </summary>
    public bool keepScreenAwake { get; set; }
}
