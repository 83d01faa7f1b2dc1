namespace BusStop.Desktop.Audio;

/// <summary>Small building blocks for sounds made in code: tones with glides, noise, envelopes, mixing.</summary>
public static class Synth
{
    public const int SampleRate = 44100;

    public static float[] Silence(float seconds) => new float[Frames(seconds)];

    public static int Frames(float seconds) => Math.Max(1, (int)(seconds * SampleRate));

    /// <summary>
    /// Adds a tone into <paramref name="into"/> from <paramref name="start"/> seconds for
    /// <paramref name="seconds"/>, gliding from one frequency to another, with a short attack
    /// (no click) and an exponential decay of <paramref name="decay"/> per second.
    /// </summary>
    public static void Tone(float[] into, float start, float seconds, float fromHz, float toHz, float volume, Waveform wave = Waveform.Sine, float decay = 6f)
    {
        var first = (int)(start * SampleRate);
        var count = Math.Min(Frames(seconds), into.Length - first);
        var phase = 0.0;
        var noise = new Random(first + 7);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            var hz = fromHz + (toHz - fromHz) * (i / (float)count);
            phase += hz / SampleRate;
            var envelope = MathF.Min(1f, t / 0.004f) * MathF.Exp(-decay * t) * MathF.Min(1f, (count - i) / (0.006f * SampleRate));
            into[first + i] += volume * envelope * Sample(wave, phase, noise);
        }
    }

    /// <summary>Keeps the mix inside -1..1 with a gentle curve instead of hard clipping.</summary>
    public static float[] Limit(float[] samples)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(samples[i]);
        return samples;
    }

    private static float Sample(Waveform wave, double phase, Random noise)
    {
        var p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Waveform.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
            Waveform.Soft => MathF.Tanh(2.5f * MathF.Sin(MathF.Tau * p)), // a rounded square: buzzy but not harsh
            Waveform.Noise => (float)(noise.NextDouble() * 2 - 1),
            _ => MathF.Sin(MathF.Tau * p),
        };
    }
}
