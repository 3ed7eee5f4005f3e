using static Tumbleroo.Content.Audio.Synth;

namespace Tumbleroo.Content.Audio;

/// <summary>
/// The menu's music: sixteen bars in C major at 120 beats a minute (bass, off-beat chords, a lead
/// and light drums). Every note is mixed into the loop with wrap-around, so tails that ring past
/// the last bar land at the start and the loop point cannot be heard.
/// </summary>
static class MenuMusic
{
    const float Bpm = 120f;
    const int Bars = 16;
    const float Beat = 60f / Bpm;

    static readonly int[] C = { 60, 64, 67 };
    static readonly int[] G = { 59, 62, 67 };
    static readonly int[] Am = { 60, 64, 69 };
    static readonly int[] F = { 60, 65, 69 };
    static readonly int[] Em = { 59, 64, 67 };

    /// <summary>Bars in order: root of the bass and the chord's notes.</summary>
    static readonly (int bass, int[] chord)[] Progression =
    {
        (36, C), (43, G), (45, Am), (41, F), (36, C), (43, G), (41, F), (43, G),
        (41, F), (43, G), (40, Em), (45, Am), (41, F), (43, G), (36, C), (43, G),
    };

    /// <summary>The tune per bar: (beat in the bar, length in beats, note).</summary>
    static readonly (float at, float len, int note)[][] Melody =
    {
        new[] { (0f, 1f, 76), (1f, 0.5f, 79), (1.5f, 0.5f, 76), (2f, 1f, 72), (3f, 0.5f, 74), (3.5f, 0.5f, 76) },
        new[] { (0f, 1.5f, 74), (1.5f, 0.5f, 71), (2f, 1f, 67), (3f, 0.5f, 71), (3.5f, 0.5f, 74) },
        new[] { (0f, 1f, 72), (1f, 0.5f, 76), (1.5f, 1.5f, 81), (3f, 0.5f, 79), (3.5f, 0.5f, 76) },
        new[] { (0f, 1.5f, 77), (1.5f, 0.5f, 76), (2f, 1.5f, 72) },
        new[] { (0f, 0.5f, 76), (0.5f, 0.5f, 79), (1f, 1f, 84), (2f, 0.5f, 83), (2.5f, 0.5f, 81), (3f, 1f, 79) },
        new[] { (0f, 1f, 83), (1f, 0.5f, 81), (1.5f, 0.5f, 79), (2f, 1.5f, 74) },
        new[] { (0f, 1f, 81), (1f, 0.5f, 79), (1.5f, 0.5f, 77), (2f, 0.5f, 76), (2.5f, 0.5f, 74), (3f, 1f, 72) },
        new[] { (0f, 2f, 74), (2f, 0.5f, 67), (2.5f, 0.5f, 69), (3f, 1f, 71) },
        new[] { (0f, 0.5f, 72), (0.5f, 0.5f, 77), (1f, 1f, 81), (2f, 0.5f, 79), (2.5f, 0.5f, 77), (3f, 1f, 81) },
        new[] { (0f, 1.5f, 79), (1.5f, 0.5f, 74), (2f, 1f, 71), (3f, 1f, 74) },
        new[] { (0f, 0.5f, 76), (0.5f, 0.5f, 79), (1f, 1f, 83), (2f, 0.5f, 81), (2.5f, 0.5f, 79), (3f, 1f, 76) },
        new[] { (0f, 1.5f, 81), (1.5f, 0.5f, 79), (2f, 1f, 76), (3f, 1f, 72) },
        new[] { (0f, 0.5f, 77), (0.5f, 0.5f, 81), (1f, 1.5f, 84), (2.5f, 0.5f, 81), (3f, 1f, 77) },
        new[] { (0f, 0.5f, 79), (0.5f, 0.5f, 83), (1f, 1.5f, 86), (2.5f, 0.5f, 83), (3f, 1f, 79) },
        new[] { (0f, 1f, 88), (1f, 0.5f, 86), (1.5f, 0.5f, 84), (2f, 1f, 79), (3f, 1f, 76) },
        new[] { (0f, 1f, 74), (1f, 1f, 79), (2f, 0.5f, 71), (2.5f, 0.5f, 72), (3f, 1f, 74) },
    };

    /// <summary>Bass steps per bar in eighths: semitones above the bar's root.</summary>
    static readonly int[] BassLine = { 0, 0, 12, 0, 7, 0, 12, 7 };

    public static float[] Compose()
    {
        int loopLength = (int)(Bars * 4 * Beat * Rate);
        var mix = new float[loopLength];
        var lead = new float[loopLength];
        var noise = new Noise(91);
        var kick = Kick();
        var snare = Snare(noise);
        var hat = Hat(noise);
        // Bass and chord notes repeat bar after bar: each pitch is rendered once.
        var bassNotes = new Dictionary<int, float[]>();
        var keyNotes = new Dictionary<int, float[]>();

        for (int bar = 0; bar < Bars; bar++)
        {
            float barStart = bar * 4 * Beat;
            var (root, chord) = Progression[bar];
            for (int e = 0; e < 8; e++)
            {
                float accent = e % 2 == 0 ? 1f : 0.8f;
                MixWrap(mix, Cached(bassNotes, root + BassLine[e], m => Bass(Note(m), Beat * 0.48f)), At(barStart + e * Beat / 2), 0.5f * accent);
                MixWrap(mix, hat, At(barStart + e * Beat / 2), e % 2 == 1 ? 0.16f : 0.09f);
            }
            for (int b = 0; b < 4; b++)
            {
                // Chords on the "and" of every beat: the bounce of the tune.
                foreach (var m in chord) MixWrap(mix, Cached(keyNotes, m, k => Keys(Note(k), Beat * 0.45f)), At(barStart + (b + 0.5f) * Beat), 0.16f);
                if (b % 2 == 0) MixWrap(mix, kick, At(barStart + b * Beat), 0.75f);
                else MixWrap(mix, snare, At(barStart + b * Beat), 0.38f);
            }
            foreach (var (at, len, note) in Melody[bar])
                MixWrap(lead, Lead(Note(note), len * Beat, noise), At(barStart + at * Beat), 0.32f);
        }

        Echo(lead, At(Beat * 0.75f), 0.28f);
        for (int i = 0; i < loopLength; i++) mix[i] = MathF.Tanh(1.1f * (mix[i] + lead[i]));
        // No fades and no filters across the seam: the loop must stay continuous.
        RemoveDc(mix);
        Normalize(mix, Peak);
        return mix;
    }

    static int At(float seconds) => (int)(seconds * Rate);

    static float[] Cached(Dictionary<int, float[]> notes, int midi, Func<int, float[]> render)
    {
        if (!notes.TryGetValue(midi, out var s)) notes[midi] = s = render(midi);
        return s;
    }

    /// <summary>Mixes a note into the loop; whatever runs past the end continues at the start.</summary>
    static void MixWrap(float[] loop, float[] note, int offset, float gain)
    {
        int n = loop.Length, at = offset % n;
        for (int i = 0; i < note.Length; i++)
        {
            loop[at] += note[i] * gain;
            if (++at == n) at = 0;
        }
    }

    /// <summary>A feedback echo around the loop; two passes let the repeats wrap over the seam too.</summary>
    static void Echo(float[] track, int delay, float feedback)
    {
        int n = track.Length;
        var dry = (float[])track.Clone();
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0, from = n - delay; i < n; i++, from = from + 1 == n ? 0 : from + 1)
                track[i] = dry[i] + feedback * track[from];
    }

    static float[] Bass(float hz, float length)
    {
        var s = Buffer(length + 0.03f);
        var lp = new Biquad();
        float phase = 0f, inc = hz / Rate;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            phase += inc;
            if (phase >= 1f) phase -= 1f;
            if ((i & 15) == 0) lp.SetLowPass(250f + 1400f * MathF.Exp(-t / 0.05f), 1.2f);
            float env = MathF.Min(1f, t / 0.004f) * (t < length ? MathF.Exp(-t / 0.35f) : MathF.Exp(-length / 0.35f) * MathF.Max(0f, 1f - (t - length) / 0.03f));
            s[i] = lp.Process(Pulse(phase, inc, 0.35f) * 0.7f + Sine(phase) * 0.6f) * env;
        }
        return s;
    }

    /// <summary>An electric-piano stab: a sine with a quickly fading bell partial.</summary>
    static float[] Keys(float hz, float length)
    {
        var s = Buffer(length + 0.05f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            float tone = MathF.Sin(2f * MathF.PI * hz * t) + 0.35f * MathF.Sin(2f * MathF.PI * hz * 2f * t) * MathF.Exp(-t / 0.04f)
                         + 0.12f * MathF.Sin(2f * MathF.PI * hz * 7.1f * t) * MathF.Exp(-t / 0.01f);
            float env = MathF.Min(1f, t / 0.003f) * MathF.Exp(-t / 0.16f) * (t < length ? 1f : MathF.Max(0f, 1f - (t - length) / 0.05f));
            s[i] = tone * env;
        }
        return s;
    }

    /// <summary>A soft square lead with a little vibrato arriving after the attack.</summary>
    static float[] Lead(float hz, float length, Noise noise)
    {
        float release = 0.08f;
        var s = Buffer(length + release);
        var lp = Biquad.LowPass(3200f, 0.8f);
        float phase = noise.Unit(), inc0 = hz / Rate;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            float vibrato = 1f + 0.006f * MathF.Sin(2f * MathF.PI * 5.2f * t) * MathF.Min(1f, MathF.Max(0f, (t - 0.12f) / 0.15f));
            float inc = inc0 * vibrato;
            phase += inc;
            if (phase >= 1f) phase -= 1f;
            float env = MathF.Min(1f, t / 0.01f) * (0.75f + 0.25f * MathF.Exp(-t / 0.08f))
                        * (t < length ? 1f : MathF.Max(0f, 1f - (t - length) / release));
            s[i] = lp.Process(Pulse(phase, inc, 0.5f) * 0.6f + Sine(phase) * 0.5f) * env;
        }
        return s;
    }

    static float[] Kick()
    {
        var s = Buffer(0.3f);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            phase += (48f + 110f * MathF.Exp(-t / 0.03f)) / Rate;
            if (phase >= 1f) phase -= 1f;
            s[i] = Sine(phase) * Env(t, 0.001f, 0.12f) * MathF.Min(1f, (0.3f - t) / 0.03f);
        }
        return s;
    }

    static float[] Snare(Noise n)
    {
        var s = Buffer(0.2f);
        var bp = Biquad.BandPass(1900f, 0.9f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            s[i] = (bp.Process(n.Next()) * 1.6f * Env(t, 0.001f, 0.06f) + MathF.Sin(2f * MathF.PI * 190f * t) * Env(t, 0.001f, 0.03f) * 0.6f)
                   * MathF.Min(1f, (0.2f - t) / 0.02f);
        }
        return s;
    }

    static float[] Hat(Noise n)
    {
        var s = Buffer(0.05f);
        var hp = Biquad.HighPass(7000f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            s[i] = hp.Process(n.Next()) * Env(t, 0.0005f, 0.012f) * MathF.Min(1f, (0.05f - t) / 0.01f);
        }
        return s;
    }
}
