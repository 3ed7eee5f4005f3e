namespace Tumbleroo.Content.Audio;

/// <summary>Seeded white noise, so every synthesised clip comes out the same on every machine.</summary>
sealed class Noise
{
    uint state;

    public Noise(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in -1..1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>Uniform in 0..1.</summary>
    public float Unit() => (Next() + 1f) * 0.5f;

    public float Range(float min, float max) => min + (max - min) * Unit();
}

/// <summary>
/// A two-pole filter (the usual audio cookbook forms). Coefficients may be set again every sample
/// for sweeps; the state carries over.
/// </summary>
struct Biquad
{
    float b0, b1, b2, a1, a2;
    float x1, x2, y1, y2;

    public static Biquad BandPass(float freq, float q)
    {
        var f = new Biquad();
        f.SetBandPass(freq, q);
        return f;
    }

    public static Biquad LowPass(float freq, float q = 0.707f)
    {
        var f = new Biquad();
        f.SetLowPass(freq, q);
        return f;
    }

    public static Biquad HighPass(float freq, float q = 0.707f)
    {
        var f = new Biquad();
        f.SetHighPass(freq, q);
        return f;
    }

    /// <summary>Peak gain 1 at the centre frequency.</summary>
    public void SetBandPass(float freq, float q)
    {
        Prepare(freq, q, out float cos, out float alpha);
        Set(alpha, 0f, -alpha, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public void SetLowPass(float freq, float q = 0.707f)
    {
        Prepare(freq, q, out float cos, out float alpha);
        Set((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public void SetHighPass(float freq, float q = 0.707f)
    {
        Prepare(freq, q, out float cos, out float alpha);
        Set((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return y;
    }

    static void Prepare(float freq, float q, out float cos, out float alpha)
    {
        float w = 2f * MathF.PI * Math.Clamp(freq, 10f, Synth.Rate * 0.45f) / Synth.Rate;
        cos = MathF.Cos(w);
        alpha = MathF.Sin(w) / (2f * MathF.Max(q, 0.05f));
    }

    void Set(float nb0, float nb1, float nb2, float na0, float na1, float na2)
    {
        b0 = nb0 / na0; b1 = nb1 / na0; b2 = nb2 / na0;
        a1 = na1 / na0; a2 = na2 / na0;
    }
}

/// <summary>Sample-buffer helpers shared by the clip recipes: oscillators, envelopes and the finishing pass.</summary>
static class Synth
{
    public const int Rate = 44100;

    /// <summary>Peak level of every finished clip: about -3 dBFS, headroom for clips that sound together.</summary>
    public const float Peak = 0.7079f;

    public static float[] Buffer(float seconds) => new float[Math.Max(1, (int)(seconds * Rate))];

    public static float Time(int i) => i / (float)Rate;

    /// <summary>Linear rise over <paramref name="attack"/> seconds, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static float Env(float t, float attack, float decay)
    {
        if (t < 0f) return 0f;
        if (t < attack) return t / attack;
        return MathF.Exp(-(t - attack) / decay);
    }

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Note(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>PolyBLEP correction that takes the aliasing out of a hard edge at phase 0.</summary>
    public static float Blep(float phase, float inc)
    {
        if (phase < inc)
        {
            float t = phase / inc;
            return t + t - t * t - 1f;
        }
        if (phase > 1f - inc)
        {
            float t = (phase - 1f) / inc;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    /// <summary>Band-limited sawtooth at a phase in 0..1 advancing by <paramref name="inc"/> per sample.</summary>
    public static float Saw(float phase, float inc) => 2f * phase - 1f - Blep(phase, inc);

    /// <summary>Band-limited pulse with a duty cycle.</summary>
    public static float Pulse(float phase, float inc, float duty = 0.5f)
    {
        float v = phase < duty ? 1f : -1f;
        v += Blep(phase, inc);
        float shifted = phase - duty;
        if (shifted < 0f) shifted += 1f;
        return v - Blep(shifted, inc);
    }

    public static float Sine(float phase) => MathF.Sin(2f * MathF.PI * phase);

    /// <summary>Adds <paramref name="src"/> into <paramref name="dst"/> from a sample offset, scaled.</summary>
    public static void Mix(float[] dst, float[] src, int offset, float gain = 1f)
    {
        for (int i = 0; i < src.Length && offset + i < dst.Length; i++)
            if (offset + i >= 0) dst[offset + i] += src[i] * gain;
    }

    /// <summary>
    /// The finishing pass of a one-shot: removes any DC offset, fades the ends so nothing clicks,
    /// and brings the loudest sample to <see cref="Peak"/>.
    /// </summary>
    public static float[] Finish(float[] s, float fadeIn = 0.002f, float fadeOut = 0.02f)
    {
        RemoveDc(s);
        int fi = Math.Min(s.Length / 2, (int)(fadeIn * Rate));
        int fo = Math.Min(s.Length / 2, (int)(fadeOut * Rate));
        for (int i = 0; i < fi; i++) s[i] *= i / (float)fi;
        for (int i = 0; i < fo; i++) s[s.Length - 1 - i] *= i / (float)fo;
        Normalize(s, Peak);
        return s;
    }

    /// <summary>Subtracts the mean, so the clip sits centred on zero.</summary>
    public static void RemoveDc(float[] s)
    {
        double sum = 0;
        foreach (var v in s) sum += v;
        float mean = (float)(sum / s.Length);
        for (int i = 0; i < s.Length; i++) s[i] -= mean;
    }

    public static void Normalize(float[] s, float peak)
    {
        float max = 0f;
        foreach (var v in s) max = MathF.Max(max, MathF.Abs(v));
        if (max <= 0f) return;
        float k = peak / max;
        for (int i = 0; i < s.Length; i++) s[i] *= k;
    }
}
