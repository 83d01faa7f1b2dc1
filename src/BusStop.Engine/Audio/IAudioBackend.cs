namespace BusStop.Engine.Audio;

/// <summary>Where audio sources play. The desktop host plays synthesised sounds; tests use the silent default.</summary>
public interface IAudioBackend
{
    /// <summary>Master volume, 0 to 1, applied on top of every source's own volume.</summary>
    float MasterVolume { get; set; }

    /// <summary>Whether music (a source whose <see cref="AudioSource.IsMusic"/>) is heard.</summary>
    bool MusicOn { get; set; }

    /// <summary>Whether every other sound (taps, buses, rewards) is heard.</summary>
    bool EffectsOn { get; set; }

    void Play(AudioSource source);
    void Stop(AudioSource source);
    bool IsPlaying(AudioSource source);
}
