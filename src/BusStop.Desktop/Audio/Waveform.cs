namespace BusStop.Desktop.Audio;

/// <summary>The shapes of tone <see cref="Synth.Tone"/> can make.</summary>
public enum Waveform
{
    Sine,
    Triangle,

    /// <summary>A rounded square: buzzy but not harsh.</summary>
    Soft,

    Noise,
}
