using BusStop.Engine.Audio;
using Raylib_cs;

namespace BusStop.Desktop.Audio;

/// <summary>
/// One audio source's own playback of its clip. It keeps its own time, so "is playing" means the
/// same with a sound card and without one.
/// </summary>
public sealed class Voice(AudioSource source, SoundClip clip, Sound? alias)
{
    private double startedAt;
    private bool active;

    public AudioSource Source { get; } = source;
    public SoundClip Clip { get; } = clip;
    public Sound? Alias { get; } = alias;
    public bool Looping { get; private set; }

    public bool IsPlaying(double now) => active && (Looping || now - startedAt < Clip.Seconds);

    public void Start(double now, float volume)
    {
        startedAt = now;
        active = true;
        // Only clips made for looping repeat; a stray blip on a loop would nag.
        Looping = Source.loop && Clip.Loops;
        if (Alias is not { } sound) return;
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }

    public void Stop()
    {
        active = false;
        if (Alias is { } sound) Raylib.StopSound(sound);
    }

    /// <summary>Restarts a finished loop and follows the volume it is heard at (its own, mute, its channel).</summary>
    public void Tick(float volume)
    {
        if (!active || Alias is not { } sound) return;
        Raylib.SetSoundVolume(sound, volume);
        if (Looping && !Raylib.IsSoundPlaying(sound)) Raylib.PlaySound(sound);
    }

    public void Release()
    {
        Stop();
        if (Alias is { } sound) Raylib.UnloadSoundAlias(sound);
    }
}
