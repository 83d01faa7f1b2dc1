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

    /// <summary>Music is every clip named "music..." (the menu, the levels, the park, the tycoon); the rest are sound effects.</summary>
    public bool IsMusic => clip.StartsWith("music", StringComparison.Ordinal);

    /// <summary>The volume this source is heard at: its own, unless muted or its channel (music, effects) is off.</summary>
    public float AudibleVolume(IAudioBackend mix) => mute || !(IsMusic ? mix.MusicOn : mix.EffectsOn) ? 0f : volume;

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
