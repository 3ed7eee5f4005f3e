using static Tumbleroo.Content.Audio.Synth;

namespace Tumbleroo.Content.Audio;

/// <summary>Recipes of the bright sounds: coin, wheel tick, button click, mission fanfare, wheel win, firework and the arrow shot.</summary>
static class RewardSounds
{
    /// <summary>The classic two-note "bling": a short B5 jumping to a ringing E6.</summary>
    public static float[] Coin()
    {
        const float secondAt = 0.07f;
        // The first note rings on under the second for a few milliseconds instead of stopping in one sample.
        const float release = 0.006f;
        var s = Buffer(0.42f);
        float first = 0f, second = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            float v = 0f;
            if (t < secondAt + release)
            {
                float fade = t < secondAt ? 1f : 1f - (t - secondAt) / release;
                v += Tone(ref first, Note(83)) * Env(t, 0.002f, 0.2f) * 0.8f * fade;
            }
            if (t >= secondAt) v += Tone(ref second, Note(88)) * Env(t - secondAt, 0.002f, 0.12f);
            s[i] = v;
        }
        return Finish(s, fadeOut: 0.03f);
    }

    /// <summary>The coin's timbre: a thin pulse over a sine, advanced one sample.</summary>
    static float Tone(ref float phase, float hz)
    {
        float inc = hz / Rate;
        phase += inc;
        if (phase >= 1f) phase -= 1f;
        return Pulse(phase, inc, 0.25f) * 0.35f + Sine(phase) * 0.65f;
    }

    /// <summary>One wooden tick of the wheel's pointer: short enough to repeat many times a second.</summary>
    public static float[] SpinTick()
    {
        var s = Buffer(0.045f);
        var n = new Noise(61);
        var body = Biquad.BandPass(2600f, 4f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            float ping = MathF.Sin(2f * MathF.PI * 1850f * t) * Env(t, 0.0005f, 0.008f);
            float knock = body.Process(n.Next()) * Env(t, 0.0002f, 0.004f) * 3f;
            s[i] = ping * 0.6f + knock;
        }
        return Finish(s, fadeIn: 0.0005f, fadeOut: 0.01f);
    }

    /// <summary>The wheel's win: three quick bells climbing to a sparkle, shorter and lighter than the mission fanfare.</summary>
    public static float[] WheelWin()
    {
        var s = Buffer(0.9f);
        int[] notes = { 79, 84, 88 };
        const float step = 0.085f;
        for (int k = 0; k < notes.Length; k++) Mix(s, Bell(Note(notes[k]), 0.5f), (int)(k * step * Rate), 0.55f);
        Mix(s, Bell(Note(91), 0.6f), (int)(3 * step * Rate), 0.45f);
        Mix(s, Bell(Note(96), 0.45f), (int)(3 * step * Rate + 0.03f * Rate), 0.2f);
        return Finish(s, fadeOut: 0.12f);
    }

    /// <summary>A soft round pop for buttons.</summary>
    public static float[] ButtonClick()
    {
        var s = Buffer(0.07f);
        var n = new Noise(62);
        var lp = Biquad.LowPass(5000f);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            phase += (620f + 700f * MathF.Exp(-t / 0.006f)) / Rate;
            if (phase >= 1f) phase -= 1f;
            s[i] = Sine(phase) * Env(t, 0.001f, 0.016f) + lp.Process(n.Next()) * Env(t, 0f, 0.0015f) * 0.3f;
        }
        return Finish(s, fadeIn: 0.0005f, fadeOut: 0.015f);
    }

    /// <summary>A short brass-like fanfare: a rising C major arpeggio landing on a held chord.</summary>
    public static float[] MissionWin()
    {
        var s = Buffer(1.7f);
        const float step = 0.11f;
        int[] arpeggio = { 72, 76, 79 };
        for (int k = 0; k < arpeggio.Length; k++) Mix(s, Brass(Note(arpeggio[k]), 0.16f, 0.09f), (int)(k * step * Rate), 0.8f);
        int[] chord = { 72, 76, 79, 84 };
        foreach (var m in chord) Mix(s, Brass(Note(m), 1.3f, 0.9f), (int)(3 * step * Rate), 0.45f);
        // A sparkle on top of the last chord.
        Mix(s, Bell(Note(96), 0.6f), (int)(3 * step * Rate), 0.25f);
        return Finish(s, fadeOut: 0.2f);
    }

    /// <summary>Sawtooth through a filter that opens at the attack and settles: reads as a small horn.</summary>
    static float[] Brass(float hz, float length, float sustain)
    {
        var s = Buffer(length);
        var lp = new Biquad();
        float phase = 0f, inc = hz / Rate;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            phase += inc * (1f + 0.004f * MathF.Sin(2f * MathF.PI * 5.5f * t));
            if (phase >= 1f) phase -= 1f;
            if ((i & 15) == 0) lp.SetLowPass(hz * (2.5f + 5f * MathF.Exp(-t / 0.06f)), 1.1f);
            float env = MathF.Min(1f, t / 0.015f) * (t < sustain ? 1f : MathF.Exp(-(t - sustain) / 0.08f)) * (length - t > 0.05f ? 1f : (length - t) / 0.05f);
            s[i] = lp.Process(Saw(phase, inc)) * env;
        }
        return s;
    }

    static float[] Bell(float hz, float length)
    {
        var s = Buffer(length);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            s[i] = (MathF.Sin(2f * MathF.PI * hz * t) + 0.4f * MathF.Sin(2f * MathF.PI * hz * 2.76f * t) * MathF.Exp(-t / 0.05f)) * Env(t, 0.002f, 0.18f);
        }
        return s;
    }

    /// <summary>A rising whistle, the bang, then a crackle of sparks falling away.</summary>
    public static float[] Firework()
    {
        const float whistle = 0.75f;
        var s = Buffer(2.2f);
        var n = new Noise(71);
        var air = Biquad.BandPass(2000f, 6f);
        float phase = 0f;
        int whistleEnd = (int)(whistle * Rate);
        for (int i = 0; i < whistleEnd; i++)
        {
            float t = Time(i);
            float u = t / whistle;
            float hz = 900f + 1700f * u * u + 25f * MathF.Sin(2f * MathF.PI * 9f * t);
            phase += hz / Rate;
            if (phase >= 1f) phase -= 1f;
            air.SetBandPass(hz, 6f);
            float env = MathF.Min(1f, t / 0.05f) * (0.35f + 0.65f * u);
            s[i] = (Sine(phase) * 0.5f + air.Process(n.Next()) * 1.2f) * env * 0.5f;
        }
        var bang = Biquad.LowPass(2500f, 0.8f);
        for (int i = whistleEnd; i < s.Length; i++)
        {
            float t = Time(i - whistleEnd);
            float w = n.Next();
            bang.SetLowPass(300f + 2500f * MathF.Exp(-t / 0.08f), 0.8f);
            s[i] += bang.Process(w) * Env(t, 0.001f, 0.22f) * 1.8f + w * Env(t, 0f, 0.006f) * 0.8f
                    + MathF.Sin(2f * MathF.PI * 70f * t) * Env(t, 0.002f, 0.12f) * 0.8f;
        }
        // Sparks: many tiny cracks, thinning out as they fall.
        for (int k = 0; k < 70; k++)
        {
            float u = n.Unit();
            float at = whistle + 0.08f + 1.2f * MathF.Sqrt(u);
            var spark = Buffer(n.Range(0.002f, 0.006f));
            var f = Biquad.BandPass(n.Range(3000f, 7500f), 2f);
            for (int i = 0; i < spark.Length; i++) spark[i] = f.Process(n.Next()) * Env(Time(i), 0.0002f, 0.0015f) * 3f;
            Mix(s, spark, (int)(at * Rate), 0.3f * (1f - 0.6f * u));
        }
        for (int i = 0; i < s.Length; i++) s[i] = MathF.Tanh(1.5f * s[i]);
        return Finish(s, fadeIn: 0.01f, fadeOut: 0.2f);
    }

    /// <summary>The bowstring's twang and the arrow's whoosh.</summary>
    public static float[] ArrowShot()
    {
        var s = Buffer(0.45f);
        var n = new Noise(81);
        var whoosh = new Biquad();
        // A plucked string: a noise burst circulating through a damped delay line.
        int period = (int)(Rate / 146.8f);
        var line = new float[period];
        for (int i = 0; i < period; i++) line[i] = n.Next();
        int pos = 0;
        float prev = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            float cur = line[pos];
            float next = 0.996f * 0.5f * (cur + prev);
            prev = cur;
            line[pos] = next;
            pos = (pos + 1) % period;
            float twang = cur * Env(t, 0.001f, 0.09f);
            if ((i & 15) == 0) whoosh.SetBandPass(2400f * MathF.Exp(-t / 0.2f) + 500f, 1.5f);
            float air = whoosh.Process(n.Next()) * MathF.Min(1f, t / 0.04f) * MathF.Exp(-t / 0.12f) * 1.6f;
            s[i] = twang * 0.8f + air;
        }
        return Finish(s, fadeOut: 0.05f);
    }
}
