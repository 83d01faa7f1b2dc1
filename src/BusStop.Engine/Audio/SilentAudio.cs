namespace BusStop.Engine.Audio;

/// <summary>Plays nothing, but remembers what was asked for, so tests can check sounds.</summary>
public sealed class SilentAudio : IAudioBackend
{
    private readonly HashSet<AudioSource> playing = new();

    public float MasterVolume { get; set; } = 1f;
    public bool MusicOn { get; set; } = true;
    public bool EffectsOn { get; set; } = true;

    /// <summary>Names of the clips played so far, in order.</summary>
    public List<string> Played { get; } = new();

    /// <summary>Names of the clips played so far that could be heard (their channel on), in order.</summary>
    public List<string> Heard { get; } = new();

    public void Play(AudioSource source)
    {
        Played.Add(source.clip);
        if (source.AudibleVolume(this) > 0f) Heard.Add(source.clip);
        if (source.loop) playing.Add(source);
    }

    public void Stop(AudioSource source) => playing.Remove(source);
    public bool IsPlaying(AudioSource source) => playing.Contains(source);
}
