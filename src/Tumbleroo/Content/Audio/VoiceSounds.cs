using static Tumbleroo.Content.Audio.Synth;

namespace Tumbleroo.Content.Audio;

/// <summary>
/// The stickman's cries: a buzzing voice source shaped by three formant filters gliding from one
/// vowel to the next, so the ear hears "ow", "argh", "ouch" and "waah" without a recording.
/// </summary>
static class VoiceSounds
{
    /// <summary>Formant centres in Hz of the vowels the cries use, pitched up a little for a cartoon voice.</summary>
    readonly record struct Vowel(float f1, float f2, float f3)
    {
        public static Vowel Lerp(Vowel a, Vowel b, float t) =>
            new(a.f1 + (b.f1 - a.f1) * t, a.f2 + (b.f2 - a.f2) * t, a.f3 + (b.f3 - a.f3) * t);
    }

    static readonly Vowel Ah = new(850f, 1300f, 2700f);
    static readonly Vowel Oh = new(560f, 980f, 2600f);
    static readonly Vowel Oo = new(360f, 860f, 2450f);
    static readonly Vowel Uh = new(680f, 1350f, 2600f);

    public const int Count = 4;

    public static float[] Cry(int variant) => variant switch
    {
        // "Ow!": a yelp that rounds off.
        0 => Voice(seed: 51, length: 0.5f, from: Ah, to: Oo, glideStart: 0.3f,
            pitch: t => 300f + 70f * MathF.Exp(-MathF.Pow((t - 0.06f) / 0.05f, 2f)) - 60f * t, rough: 0.05f, breath: 0.05f),
        // "Argh!": low, rough and held.
        1 => Voice(seed: 52, length: 0.62f, from: Ah, to: Uh, glideStart: 0.6f,
            pitch: t => 210f + 25f * MathF.Exp(-t / 0.1f) - 30f * t, rough: 0.5f, breath: 0.12f),
        // "Ouch!": quick ah-oo, then the hiss of the "ch".
        2 => WithHiss(Voice(seed: 53, length: 0.34f, from: Ah, to: Oo, glideStart: 0.35f,
            pitch: t => 330f + 40f * MathF.Exp(-t / 0.05f) - 80f * t, rough: 0.08f, breath: 0.05f), seed: 54),
        // "Waah!": a wail from "oo" opening into "ah", high and falling.
        _ => Voice(seed: 55, length: 0.6f, from: Oo, to: Ah, glideStart: 0f,
            pitch: t => 440f - 150f * t + 12f * MathF.Sin(2f * MathF.PI * 6.5f * t), rough: 0.1f, breath: 0.06f),
    };

    /// <param name="glideStart">Share of the cry before the vowel starts gliding from <paramref name="from"/> to <paramref name="to"/>.</param>
    /// <param name="rough">Growl: how much the pitch and loudness flutter.</param>
    static float[] Voice(uint seed, float length, Vowel from, Vowel to, float glideStart, Func<float, float> pitch, float rough, float breath)
    {
        var s = Buffer(length);
        var n = new Noise(seed);
        var f1 = new Biquad();
        var f2 = new Biquad();
        var f3 = new Biquad();
        var flutter = Biquad.LowPass(30f);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            float u = t / length;
            float glide = u <= glideStart ? 0f : MathF.Min(1f, (u - glideStart) / MathF.Max(0.0001f, 1f - glideStart));
            var v = Vowel.Lerp(from, to, glide * glide * (3f - 2f * glide));
            if ((i & 31) == 0)
            {
                f1.SetBandPass(v.f1, 6f);
                f2.SetBandPass(v.f2, 9f);
                f3.SetBandPass(v.f3, 12f);
            }
            float wobble = flutter.Process(n.Next()) * rough * 6f;
            float hz = pitch(t) * (1f + 0.1f * wobble);
            float inc = hz / Rate;
            phase += inc;
            if (phase >= 1f) phase -= 1f;
            // A sawtooth has the falling spectrum of a voice's buzz; a touch of noise makes it breathe.
            float source = Saw(phase, inc) + n.Next() * breath;
            if (rough > 0.2f && phase < 0.5f) source *= 1f + rough * 0.6f; // alternate pulses: the growl
            float voiced = f1.Process(source) + f2.Process(source) * 0.55f + f3.Process(source) * 0.25f;
            float amp = Math.Min(1f, t / 0.025f) * MathF.Min(1f, (length - t) / 0.12f) * (1f + wobble * 0.3f);
            s[i] = voiced * amp;
        }
        return Finish(s, fadeOut: 0.03f);
    }

    /// <summary>Appends the "ch": a short gap, then a burst of bright noise.</summary>
    static float[] WithHiss(float[] vowel, uint seed)
    {
        const float gap = 0.03f, hiss = 0.14f;
        var s = new float[vowel.Length + (int)((gap + hiss) * Rate)];
        Array.Copy(vowel, s, vowel.Length);
        var n = new Noise(seed);
        var hp = Biquad.HighPass(2800f, 0.9f);
        int start = vowel.Length + (int)(gap * Rate);
        for (int i = start; i < s.Length; i++)
        {
            float t = Time(i - start);
            s[i] = hp.Process(n.Next()) * Math.Min(1f, t / 0.01f) * MathF.Exp(-t / 0.05f) * 0.45f;
        }
        return Finish(s, fadeOut: 0.02f);
    }
}
