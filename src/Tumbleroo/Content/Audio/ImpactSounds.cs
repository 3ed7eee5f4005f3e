using static Tumbleroo.Content.Audio.Synth;

namespace Tumbleroo.Content.Audio;

/// <summary>Recipes of the crash sounds: body hits, breaking bones, breaking vehicles, explosions.</summary>
static class ImpactSounds
{
    /// <summary>
    /// A thump with a falling pitch under a burst of filtered noise; the three hits differ in weight
    /// and brightness. All stay dull next to a bone break, whose snap lives above 2 kHz, so the two
    /// are never mistaken for each other.
    /// </summary>
    public static float[] BodyHit(int variant) => variant switch
    {
        0 => Hit(seed: 11, fromHz: 150f, toHz: 52f, length: 0.24f, noiseCut: 900f, noise: 0.8f, snap: 0.12f, slapHz: 0f),
        1 => Hit(seed: 12, fromHz: 210f, toHz: 78f, length: 0.17f, noiseCut: 2200f, noise: 0.6f, snap: 0.3f, slapHz: 0f),
        _ => Hit(seed: 13, fromHz: 185f, toHz: 68f, length: 0.2f, noiseCut: 2600f, noise: 0.7f, snap: 0.2f, slapHz: 950f),
    };

    static float[] Hit(uint seed, float fromHz, float toHz, float length, float noiseCut, float noise, float snap, float slapHz)
    {
        var s = Buffer(length);
        var n = new Noise(seed);
        var thumpFilter = Biquad.LowPass(noiseCut, 0.9f);
        var slapFilter = Biquad.BandPass(MathF.Max(slapHz, 100f), 2.5f);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            float f = toHz + (fromHz - toHz) * MathF.Exp(-t / 0.03f);
            phase += f / Rate;
            if (phase >= 1f) phase -= 1f;
            float body = Sine(phase) * Env(t, 0.0015f, length * 0.28f);
            float w = n.Next();
            float thump = thumpFilter.Process(w) * Env(t, 0.0005f, 0.025f) * noise * 2.5f;
            float click = w * Env(t, 0f, 0.0025f) * snap;
            float slap = slapHz > 0f ? slapFilter.Process(w) * Env(t, 0.0005f, 0.018f) * 3f : 0f;
            s[i] = MathF.Tanh(1.6f * (body + thump + click + slap));
        }
        return Finish(s, fadeOut: 0.03f);
    }

    /// <summary>A sharp snap, a hollow knock and a short crackle of splinters.</summary>
    public static float[] BoneBreak(int variant) => variant switch
    {
        0 => Bone(seed: 21, cracks: 5, spread: 0.07f, knockHz: 720f, length: 0.3f),
        1 => Bone(seed: 22, cracks: 9, spread: 0.12f, knockHz: 540f, length: 0.36f),
        _ => Bone(seed: 23, cracks: 3, spread: 0.045f, knockHz: 960f, length: 0.26f),
    };

    static float[] Bone(uint seed, int cracks, float spread, float knockHz, float length)
    {
        var s = Buffer(length);
        var n = new Noise(seed);
        var snapFilter = Biquad.HighPass(1400f);
        var knock = Biquad.BandPass(knockHz, 9f);
        var knock2 = Biquad.BandPass(knockHz * 2.37f, 7f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            float w = n.Next();
            float snap = snapFilter.Process(w) * Env(t, 0.0003f, 0.012f) * 1.2f;
            float hollow = (knock.Process(w) * 5f + knock2.Process(w) * 2.5f) * Env(t, 0.0008f, 0.045f);
            float low = MathF.Sin(2f * MathF.PI * 95f * t) * Env(t, 0.002f, 0.05f) * 0.5f;
            s[i] = snap + hollow + low;
        }
        // Splinters: tiny bright bursts after the snap, each quieter than the last.
        for (int c = 0; c < cracks; c++)
        {
            float at = 0.012f + spread * n.Unit();
            float gain = 0.9f * (1f - c / (float)(cracks + 1));
            var burst = Crackle(n, n.Range(2200f, 5200f), n.Range(0.003f, 0.008f));
            Mix(s, burst, (int)(at * Rate), gain);
        }
        for (int i = 0; i < s.Length; i++) s[i] = MathF.Tanh(1.4f * s[i]);
        return Finish(s, fadeOut: 0.04f);
    }

    /// <summary>A few milliseconds of band-passed noise: one splinter, spark or rattle.</summary>
    static float[] Crackle(Noise n, float freq, float length)
    {
        var s = Buffer(length);
        var f = Biquad.BandPass(freq, 3f);
        for (int i = 0; i < s.Length; i++) s[i] = f.Process(n.Next()) * Env(Time(i), 0.0003f, length * 0.3f) * 3f;
        return s;
    }

    /// <summary>Metal crunching: ringing inharmonic partials struck by noise, then loose bits rattling down.</summary>
    public static float[] VehicleBreak(int variant) => variant switch
    {
        0 => Metal(seed: 31, partials: new[] { 287f, 663f, 1049f, 1597f, 2243f, 3011f }, ring: 0.32f, rattles: 14, length: 0.75f, crunch: 1f),
        _ => Metal(seed: 32, partials: new[] { 523f, 1187f, 1873f, 2690f, 3720f, 4890f }, ring: 0.18f, rattles: 22, length: 0.7f, crunch: 0.55f),
    };

    static float[] Metal(uint seed, float[] partials, float ring, int rattles, float length, float crunch)
    {
        var s = Buffer(length);
        var n = new Noise(seed);
        var crunchFilter = Biquad.LowPass(1600f, 1.2f);
        var phases = new float[partials.Length];
        for (int k = 0; k < phases.Length; k++) phases[k] = n.Unit();
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            float v = 0f;
            for (int k = 0; k < partials.Length; k++)
            {
                // Higher partials die sooner, as in struck sheet metal.
                float decay = ring / (1f + k * 0.45f);
                v += MathF.Sin(2f * MathF.PI * (partials[k] * t + phases[k])) * Env(t, 0.001f, decay) / (1f + k * 0.3f);
            }
            float crunchNoise = crunchFilter.Process(n.Next()) * Env(t, 0.001f, 0.07f) * 3f * crunch;
            s[i] = v * 0.5f + crunchNoise;
        }
        for (int r = 0; r < rattles; r++)
        {
            // Bits land ever more sparsely: square the pick so most fall early.
            float u = n.Unit();
            float at = 0.05f + (length - 0.12f) * u * u;
            var bit = Crackle(n, n.Range(1800f, 6500f), n.Range(0.004f, 0.014f));
            Mix(s, bit, (int)(at * Rate), 0.5f * (1f - u * 0.7f));
        }
        for (int i = 0; i < s.Length; i++) s[i] = MathF.Tanh(1.3f * s[i]);
        return Finish(s, fadeOut: 0.08f);
    }

    /// <summary>
    /// A long bright crack, a roar that closes down slowly as the fireball spreads, and a boom kept
    /// low in the mix: most speakers play nothing under 200 Hz, so the size has to come from the
    /// crack and the roar, not from the boom.
    /// </summary>
    public static float[] Explosion(int variant) => variant switch
    {
        0 => Blast(seed: 41, length: 1.6f, boomHz: 62f, rumble: 0.7f, brightness: 5200f),
        _ => Blast(seed: 42, length: 2.0f, boomHz: 52f, rumble: 0.95f, brightness: 4400f),
    };

    static float[] Blast(uint seed, float length, float boomHz, float rumble, float brightness)
    {
        var s = Buffer(length);
        var n = new Noise(seed);
        var body = Biquad.LowPass(brightness, 0.8f);
        var crackFilter = Biquad.HighPass(1200f);
        var dcBlock = Biquad.HighPass(28f);
        float brown = 0f, phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            float w = n.Next();
            brown = brown * 0.985f + w * 0.12f;
            // The fireball's roar darkens as it spreads, slowly enough to be heard closing.
            body.SetLowPass(300f + (brightness - 300f) * MathF.Exp(-t / 0.45f), 0.8f);
            float roar = body.Process(w * 0.8f + brown * 0.6f) * Env(t, 0.006f, rumble * 0.6f) * 1.7f;
            float crack = crackFilter.Process(w) * Env(t, 0.0003f, 0.035f) * 1.3f;
            phase += (boomHz * (1f + 1.5f * MathF.Exp(-t / 0.05f))) / Rate;
            if (phase >= 1f) phase -= 1f;
            float boom = Sine(phase) * Env(t, 0.004f, 0.3f) * 0.45f;
            s[i] = dcBlock.Process(MathF.Tanh(1.8f * (roar + crack + boom)));
        }
        // Debris pattering in the first half second.
        for (int k = 0; k < 18; k++)
        {
            float at = 0.03f + 0.5f * n.Unit();
            Mix(s, Crackle(n, n.Range(900f, 4000f), n.Range(0.004f, 0.012f)), (int)(at * Rate), 0.25f);
        }
        return Finish(s, fadeOut: 0.25f);
    }
}
