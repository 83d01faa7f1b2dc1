using BusStop.Engine.Objects;

namespace BusStop.Engine.Rendering;

/// <summary>A burst or stream of small particles around the object, played and stopped by the game; the window draws it.</summary>
public sealed class ParticleEffect : Component
{
    public Color color { get; set; } = new(1f, 0.9f, 0.3f, 1f);
    public bool loop { get; set; }

    /// <summary>Seconds one burst lasts.</summary>
    public float duration { get; set; } = 1f;
    public int count { get; set; } = 12;
    public bool playOnAwake { get; set; }

    public bool isPlaying { get; private set; }

    /// <summary>Game time at which it was last played.</summary>
    public double startedAt { get; private set; }

    public float Elapsed => (float)(Time.time - startedAt);

    protected internal override void Awake()
    {
        if (playOnAwake) Play();
    }

    public void Play()
    {
        isPlaying = true;
        startedAt = Time.time;
    }

    public void Stop() => isPlaying = false;

    protected internal override void Update()
    {
        if (isPlaying && !loop && Elapsed >= duration) isPlaying = false;
    }
}
