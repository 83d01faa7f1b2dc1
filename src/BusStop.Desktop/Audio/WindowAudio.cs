using System.Diagnostics;
using BusStop.Engine.Audio;
using BusStop.Engine.Diagnostics;
using Raylib_cs;

namespace BusStop.Desktop.Audio;

/// <summary>
/// Plays the game's audio sources through the window library with sounds made in code. Without
/// an audio device every call still works and keeps time, but nothing is heard.
/// </summary>
public sealed class WindowAudio(Logger log) : IAudioBackend, IDisposable
{
    private readonly ClipBank clips = new();
    private readonly Dictionary<AudioSource, Voice> voices = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private float master = 1f;
    private bool deviceOpen;

    public bool DeviceReady => deviceOpen;

    public bool MusicOn { get; set; } = true;
    public bool EffectsOn { get; set; } = true;

    public float MasterVolume
    {
        get => master;
        set
        {
            master = Math.Clamp(float.IsNaN(value) ? 1f : value, 0f, 1f);
            if (deviceOpen) Raylib.SetMasterVolume(master);
        }
    }

    /// <summary>Opens the audio device; call once the window exists.</summary>
    public void Open()
    {
        AlsaErrors.Silence();
        // The window library's own warning repeats ours; ours says what it means for the player.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        deviceOpen = Raylib.IsAudioDeviceReady();
        clips.WithSound = deviceOpen;
        if (deviceOpen) Raylib.SetMasterVolume(master);
        else log.Warning("No audio device: the game plays silently.");
    }

    public void Play(AudioSource source)
    {
        var clip = clips.Get(source.clip);
        if (!voices.TryGetValue(source, out var voice) || voice.Clip != clip)
        {
            voice?.Release();
            voice = new Voice(source, clip, clip.Sound is { } sound ? Raylib.LoadSoundAlias(sound) : null);
            voices[source] = voice;
        }
        voice.Start(Now, source.AudibleVolume(this));
    }

    public void Stop(AudioSource source)
    {
        if (voices.TryGetValue(source, out var voice)) voice.Stop();
    }

    public bool IsPlaying(AudioSource source) => voices.TryGetValue(source, out var voice) && voice.IsPlaying(Now);

    /// <summary>Once per frame: keeps loops going and lets go of sources that were destroyed.</summary>
    public void Update()
    {
        List<AudioSource>? gone = null;
        foreach (var (source, voice) in voices)
        {
            if (source.gameObject.destroyed) (gone ??= new()).Add(source);
            else voice.Tick(source.AudibleVolume(this));
        }
        if (gone is null) return;
        foreach (var source in gone)
        {
            voices[source].Release();
            voices.Remove(source);
        }
    }

    public void Dispose()
    {
        foreach (var voice in voices.Values) voice.Release();
        voices.Clear();
        clips.Dispose();
        if (deviceOpen) Raylib.CloseAudioDevice();
        deviceOpen = false;
    }

    private double Now => clock.Elapsed.TotalSeconds;
}
