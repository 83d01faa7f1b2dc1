using BusStop.Engine.Objects;

namespace BusStop.Engine.Audio;

/// <summary>A sound on an object: a clip name that the audio backend knows how to make, its volume and flags.</summary>
public sealed class AudioSource : Component
{
    public string clip { get; set; } = "";
    public bool loop { get; set; }
    public bool mute { get; set; }
    public float volume { get; set; } = 1f;
    public bool playOnAwake { get; set; }

    public bool isPlaying => world.Audio.IsPlaying(this);

    protected internal override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable() => world.Audio.Stop(this);

    public void Play()
    {
        if (mute || clip.Length == 0) return;
        world.Audio.Play(this);
    }

    public void Stop() => world.Audio.Stop(this);
}
