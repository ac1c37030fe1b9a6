using Pastelia.Content.Scenes;

namespace Pastelia.Hosting;

/// <summary>A clip as 16-bit mono samples.</summary>
public sealed record Pcm(short[] Samples, int SampleRate)
{
    public double Seconds => Samples.Length / (double)SampleRate;
}

/// <summary>
/// The game's sounds, made in code: a music-box loop in C major (I, vi, IV, V, one bar each)
/// and a rising chime for the title. Notes are a sine with a soft second harmonic under a quick
/// attack and a long decay; tails that run past the end of the loop wrap round to its start, so
/// the loop has no seam.
/// </summary>
public static class Synth
{
    public const int SampleRate = 22050;
    private const float Beat = 60f / 92;

    /// <summary>The clip of a sound source's name, or null for a name the game does not have.</summary>
    public static Pcm? Make(string clip) => clip switch
    {
        Sounds.Music => Music(),
        Sounds.Title => TitleChime(),
        _ => null,
    };

    public static Pcm Music()
    {
        // Midi notes: each bar an arpeggio of its chord and a melody note on the beats.
        int[][] chords = [[48, 55, 60, 64], [45, 52, 57, 60], [41, 48, 53, 57], [43, 50, 55, 59]];
        int[] melody = [76, 79, 81, 79, 76, 74, 72, 74, 72, 69, 72, 74, 71, 74, 76, 74];
        int bars = chords.Length;
        var mix = new float[(int)(bars * 4 * Beat * SampleRate)];
        for (int bar = 0; bar < bars; bar++)
        {
            for (int eighth = 0; eighth < 8; eighth++)
            {
                int note = chords[bar][eighth % 4] + (eighth >= 4 ? 12 : 0);
                Note(mix, (bar * 4 + eighth * 0.5f) * Beat, note, 0.10f, 1.6f, wrap: true);
            }
            for (int beat = 0; beat < 4; beat++)
                Note(mix, (bar * 4 + beat) * Beat, melody[bar * 4 + beat], 0.16f, 1.2f, wrap: true);
        }
        return new Pcm(ToShorts(mix, 0.8f), SampleRate);
    }

    public static Pcm TitleChime()
    {
        int[] notes = [72, 76, 79, 84, 88];
        var mix = new float[(int)(2.2f * SampleRate)];
        for (int i = 0; i < notes.Length; i++) Note(mix, i * 0.11f, notes[i], 0.22f, 0.9f, wrap: false);
        return new Pcm(ToShorts(mix, 0.7f), SampleRate);
    }

    private static void Note(float[] mix, float start, int midi, float loudness, float decaySeconds, bool wrap)
    {
        float hz = 440f * MathF.Pow(2, (midi - 69) / 12f);
        int first = (int)(start * SampleRate);
        int length = (int)(decaySeconds * 3 * SampleRate);
        float step = 2 * MathF.PI * hz / SampleRate;
        float decay = MathF.Exp(-1f / (decaySeconds * SampleRate));
        float envelope = loudness;
        const int attack = 120;
        for (int n = 0; n < length; n++, envelope *= decay)
        {
            int at = first + n;
            if (at >= mix.Length)
            {
                if (!wrap) break;
                at %= mix.Length;
            }
            float phase = step * n;
            float rise = n < attack ? n / (float)attack : 1;
            mix[at] += envelope * rise * (MathF.Sin(phase) + 0.25f * MathF.Sin(2 * phase));
        }
    }

    private static short[] ToShorts(float[] mix, float headroom)
    {
        float peak = 1e-6f;
        foreach (float v in mix) peak = Math.Max(peak, Math.Abs(v));
        float gain = headroom / peak * short.MaxValue;
        var samples = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++) samples[i] = (short)Math.Clamp(mix[i] * gain, short.MinValue, short.MaxValue);
        return samples;
    }
}
