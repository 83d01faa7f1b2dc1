namespace BusStop.Engine.Audio;

/// <summary>Plays nothing, but remembers what was asked for, so tests can check sounds.</summary>
public sealed class SilentAudio : IAudioBackend
{
    private readonly HashSet<AudioSource> playing = new();

    public float MasterVolume { get; set; } = 1f;

    /// <summary>Names of the clips played so far, in order.</summary>
    public List<string> Played { get; } = new();

    public void Play(AudioSource source)
    {
        Played.Add(source.clip);
        if (source.loop) playing.Add(source);
    }

    public void Stop(AudioSource source) => playing.Remove(source);
    public bool IsPlaying(AudioSource source) => playing.Contains(source);
}
