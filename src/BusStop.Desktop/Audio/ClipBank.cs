/*
 * Turns clip names into playable clips and owns the native sounds behind them. Get normalises the
 * name, returns the cached clip or has SoundRecipes synthesise it, and Load converts the samples
 * for raylib. WithSound is read only when a clip is first made, so set it beforehand: a clip
 * cached without a sound stays silent until Dispose empties the bank.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace BusStop.Desktop.Audio;

/// <summary>Makes each clip once, on first use, and keeps it for the session.</summary>
public sealed unsafe class ClipBank : IDisposable
{
    private readonly Dictionary<string, SoundClip> clips = new();

    /// <summary>Whether clips get real sounds (an audio device is open).</summary>
    public bool WithSound { get; set; }

    public SoundClip Get(string clipName)
    {
        var key = SoundRecipes.Normalise(clipName);
        if (clips.TryGetValue(key, out var clip)) return clip;
        var (samples, loops) = SoundRecipes.For(key);
        // The length comes from the samples, so a clip without a sound still has its true
        // duration.
        clip = new SoundClip(key, samples.Length / (float)Synth.SampleRate, loops, WithSound ? Load(samples) : null);
        clips[key] = clip;
        return clip;
    }

    public void Dispose()
    {
        foreach (var clip in clips.Values)
            if (clip.Sound is { } sound) Raylib.UnloadSound(sound);
        clips.Clear();
    }

    private static Sound Load(float[] samples)
    {
        var buffer = (short*)NativeMemory.Alloc((nuint)(samples.Length * sizeof(short)));
        try
        {
            // Clamping first keeps the scaled value within 16 bits: 1.5 becomes 32767.
            for (var i = 0; i < samples.Length; i++) buffer[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = Synth.SampleRate, SampleSize = 16, Channels = 1, Data = buffer };
            return Raylib.LoadSoundFromWave(wave); // the samples are copied
        }
        finally { NativeMemory.Free(buffer); }
    }
}
