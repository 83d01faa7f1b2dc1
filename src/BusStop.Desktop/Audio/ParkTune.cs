using static BusStop.Desktop.Audio.Synth;

namespace BusStop.Desktop.Audio;

/// <summary>
/// A quiet, cheerful eight-second loop for the park: plucked arpeggios over C, A minor, F and G
/// with a soft bass note per bar. Every note dies out before the loop point, so it repeats cleanly.
/// </summary>
public static class ParkTune
{
    private const float Beat = 0.25f;

    private static readonly float[][] Chords =
    {
        new[] { 261.6f, 329.6f, 392.0f, 523.3f },
        new[] { 220.0f, 261.6f, 329.6f, 440.0f },
        new[] { 174.6f, 220.0f, 261.6f, 349.2f },
        new[] { 196.0f, 246.9f, 293.7f, 392.0f },
    };

    private static readonly int[] Pattern = { 0, 1, 2, 3, 2, 1, 2, 3 };

    public static float[] Make()
    {
        var s = Silence(8f);
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var chord = Chords[bar];
            var barStart = bar * 2f;
            Tone(s, barStart, 1.9f, chord[0] / 2, chord[0] / 2, 0.10f, Waveform.Sine, decay: 1.6f);
            for (var step = 0; step < Pattern.Length; step++)
                Tone(s, barStart + step * Beat, 0.24f, chord[Pattern[step]], chord[Pattern[step]], 0.07f, Waveform.Triangle, decay: 14f);
        }
        return Limit(s);
    }
}
