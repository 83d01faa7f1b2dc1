/*
 * Synthesises a clip's samples from its name. For normalises the name and picks a recipe; names
 * starting with "music" or "bg" share ParkTune, and only those and "engine" are flagged as
 * looping. Each recipe lays tones into a silent buffer of fixed length and returns it through
 * Limit. Nothing is cached here, so a call repeats the whole synthesis; ClipBank keeps the
 * results.
 */
using static BusStop.Desktop.Audio.Synth;

namespace BusStop.Desktop.Audio;

/// <summary>The game's sounds, made in code by clip name. A name the game has no recipe for gets a soft blip.</summary>
public static class SoundRecipes
{
    /// <summary>Samples of the clip, and whether it is made to loop seamlessly.</summary>
    public static (float[] samples, bool loops) For(string clip) => Normalise(clip) switch
    {
        "tap" => (Tap(), false),
        "click" => (Click(), false),
        "pop" => (Pop(), false),
        "nice" => (Nice(), false),
        "refuse" => (Refuse(), false),
        "win" => (Win(), false),
        "lose" => (Lose(), false),
        "coins" => (Coins(), false),
        "horn" => (Horn(), false),
        "engine" => (Engine(), true),
        var name when name.StartsWith("music", StringComparison.Ordinal) || name.StartsWith("bg", StringComparison.Ordinal) => (ParkTune.Make(), true),
        _ => (Blip(), false),
    };

    /// <summary>"Sounds/Pop.wav" and "pop" name the same sound.</summary>
    public static string Normalise(string clip) =>
        Path.GetFileNameWithoutExtension(clip.Replace('\\', '/')).Trim().ToLowerInvariant();

    private static float[] Tap()
    {
        var s = Silence(0.07f);
        Tone(s, 0, 0.07f, 1250, 900, 0.45f, decay: 45);
        return Limit(s);
    }

    private static float[] Click()
    {
        var s = Silence(0.04f);
        Tone(s, 0, 0.04f, 2600, 2200, 0.3f, decay: 90);
        // A much shorter noise burst over the first 0.015 s gives the click its hard edge; it has
        // no pitch, hence the zero frequencies.
        Tone(s, 0, 0.015f, 0, 0, 0.12f, Waveform.Noise, decay: 200);
        return Limit(s);
    }

    private static float[] Pop()
    {
        var s = Silence(0.13f);
        Tone(s, 0, 0.13f, 320, 980, 0.55f, decay: 22);
        // An octave above the main sweep at both ends (640 to 320, 1960 to 980), quieter and
        // faster to decay, so it colours the start without being heard as a second note.
        Tone(s, 0, 0.13f, 640, 1960, 0.12f, decay: 30);
        return Limit(s);
    }

    private static float[] Nice()
    {
        var s = Silence(0.45f);
        float[] notes = { 1046.5f, 1318.5f, 1568f };
        for (var i = 0; i < notes.Length; i++)
            Tone(s, i * 0.08f, 0.3f, notes[i], notes[i], 0.3f, Waveform.Triangle, decay: 9);
        return Limit(s);
    }

    // Quick bright pings, like a handful of coins landing.
    private static float[] Coins()
    {
        var s = Silence(0.6f);
        float[] notes = { 1975.5f, 2349.3f, 2637f, 2349.3f, 2960f };
        // Notes start 0.07 s apart but last 0.2 s, so they overlap; the fifth starts at 0.28 s and
        // ends at 0.48 s, inside the 0.6 s buffer.
        for (var i = 0; i < notes.Length; i++)
            Tone(s, i * 0.07f, 0.2f, notes[i], notes[i], 0.22f, Waveform.Triangle, decay: 16);
        return Limit(s);
    }

    // Two low notes together, a bus's horn.
    private static float[] Horn()
    {
        var s = Silence(0.55f);
        Tone(s, 0, 0.5f, 311f, 311f, 0.3f, Waveform.Soft, decay: 2);
        Tone(s, 0, 0.5f, 392f, 392f, 0.25f, Waveform.Soft, decay: 2);
        return Limit(s);
    }

    private static float[] Refuse()
    {
        var s = Silence(0.3f);
        Tone(s, 0, 0.12f, 170, 150, 0.35f, Waveform.Soft, decay: 8);
        // Starts 0.04 s after the first buzz ends at 0.12 s; that gap and the lower pitch make it
        // two separate falling buzzes.
        Tone(s, 0.16f, 0.13f, 150, 125, 0.35f, Waveform.Soft, decay: 8);
        return Limit(s);
    }

    private static float[] Win()
    {
        var s = Silence(1.0f);
        float[] notes = { 523.3f, 659.3f, 784f, 1046.5f };
        for (var i = 0; i < notes.Length; i++)
        {
            // The last note is held: it starts at 0.36 s and runs 0.6 s to 0.96 s, just inside the
            // one-second buffer. Adding a note or widening the spacing needs a longer buffer.
            var last = i == notes.Length - 1;
            Tone(s, i * 0.12f, last ? 0.6f : 0.2f, notes[i], notes[i], 0.32f, Waveform.Triangle, decay: last ? 3.5f : 10f);
            Tone(s, i * 0.12f, last ? 0.6f : 0.2f, notes[i] * 2, notes[i] * 2, 0.08f, decay: last ? 4f : 12f);
        }
        return Limit(s);
    }

    private static float[] Lose()
    {
        var s = Silence(0.95f);
        Tone(s, 0, 0.22f, 392, 392, 0.3f, Waveform.Triangle, decay: 5);
        Tone(s, 0.22f, 0.22f, 329.6f, 329.6f, 0.3f, Waveform.Triangle, decay: 5);
        // Each note starts where the one before ends (0.22, 0.44); this one also slides down in
        // pitch and ends at 0.94 s of 0.95.
        Tone(s, 0.44f, 0.5f, 261.6f, 220f, 0.32f, Waveform.Triangle, decay: 3);
        return Limit(s);
    }

    // Exactly one second with whole cycles of every partial and of the wobble, so the loop has no seam.
    private static float[] Engine()
    {
        var s = Silence(1f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = (float)i / SampleRate;
            var wobble = 1f + 0.18f * MathF.Sin(MathF.Tau * 6 * t);
            // Keep the frequencies here and in the wobble whole numbers of hertz: 55.5 would end
            // the second half a cycle off and click at every repeat. The partials add up to at
            // most 0.55, and with the wobble's 1.18 to about 0.65, so the sum stays below full
            // scale.
            s[i] = wobble * (0.32f * MathF.Sin(MathF.Tau * 55 * t) + 0.16f * MathF.Sin(MathF.Tau * 110 * t) + 0.07f * MathF.Sin(MathF.Tau * 165 * t));
        }
        return Limit(s);
    }

    /// <summary>
    /// Unknown names, an empty one included, end up here, so a lookup gives a sound instead of
    /// failing.
    /// </summary>
    private static float[] Blip()
    {
        var s = Silence(0.08f);
        Tone(s, 0, 0.08f, 880, 880, 0.2f, decay: 35);
        return Limit(s);
    }
}
