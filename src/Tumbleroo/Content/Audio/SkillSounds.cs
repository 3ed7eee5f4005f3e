using static Tumbleroo.Content.Audio.Synth;

namespace Tumbleroo.Content.Audio;

/// <summary>Recipes of the special skills: an arrow's whoosh and its knock into wood or earth, a meteor's falling whistle and its boom.</summary>
static class SkillSounds
{
    /// <summary>Air torn past a shaft: band-passed noise that swells and sweeps up, then thins away.</summary>
    public static float[] Whoosh()
    {
        const float length = 0.42f;
        var s = Buffer(length);
        var n = new Noise(91);
        var air = new Biquad();
        var body = Biquad.LowPass(500f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            float u = t / length;
            if ((i & 15) == 0) air.SetBandPass(700f + 2600f * u * u, 2.2f);
            float w = n.Next();
            float swell = MathF.Sin(MathF.PI * MathF.Min(1f, u * 1.15f));
            s[i] = air.Process(w) * swell * 2.2f + body.Process(w) * swell * 0.25f;
        }
        return Finish(s, fadeOut: 0.06f);
    }

    /// <summary>A head biting into wood: a short dull knock with a quivering shaft after it.</summary>
    public static float[] Thunk()
    {
        var s = Buffer(0.32f);
        var n = new Noise(92);
        var knock = Biquad.BandPass(260f, 3f);
        var crack = Biquad.HighPass(2500f);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            float w = n.Next();
            float f = 120f + 90f * MathF.Exp(-t / 0.015f);
            phase += f / Rate;
            if (phase >= 1f) phase -= 1f;
            float thud = Sine(phase) * Env(t, 0.001f, 0.06f);
            float wood = knock.Process(w) * Env(t, 0.0005f, 0.03f) * 5f;
            float bite = crack.Process(w) * Env(t, 0f, 0.004f) * 0.8f;
            // The shaft quivers: a fast wobble in a faint buzz that dies out.
            float quiver = Sine(t * 410f) * (0.5f + 0.5f * Sine(t * 38f)) * Env(t, 0.01f, 0.09f) * 0.18f;
            s[i] = MathF.Tanh(1.4f * (thud + wood + bite + quiver));
        }
        return Finish(s, fadeOut: 0.05f);
    }

    /// <summary>A falling whistle: a tone gliding down a fifth through rushing air, growing as it nears.</summary>
    public static float[] Whistle()
    {
        const float length = 1.1f;
        var s = Buffer(length);
        var n = new Noise(93);
        var rush = new Biquad();
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            float u = t / length;
            float f = 1500f * MathF.Pow(2f, -0.6f * u);
            phase += f / Rate;
            if (phase >= 1f) phase -= 1f;
            float grow = MathF.Min(1f, u * 2.5f) * (0.4f + 0.6f * u);
            if ((i & 15) == 0) rush.SetBandPass(f * 1.5f, 1.2f);
            float vibrato = 1f + 0.08f * Sine(t * 6f);
            s[i] = (Sine(phase) * 0.55f * vibrato + rush.Process(n.Next()) * 1.1f) * grow;
        }
        return Finish(s, fadeOut: 0.08f);
    }

    /// <summary>A meteor striking: a deep falling boom under a gravelly roar that rolls away.</summary>
    public static float[] Boom()
    {
        const float length = 1.3f;
        var s = Buffer(length);
        var n = new Noise(94);
        var roar = Biquad.LowPass(700f, 0.9f);
        var gravel = Biquad.BandPass(1800f, 1.5f);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            float f = 38f + 70f * MathF.Exp(-t / 0.08f);
            phase += f / Rate;
            if (phase >= 1f) phase -= 1f;
            float w = n.Next();
            float low = Sine(phase) * Env(t, 0.003f, 0.45f) * 1.2f;
            float rumble = roar.Process(w) * Env(t, 0.002f, 0.35f) * 3f;
            float grit = gravel.Process(w) * Env(t, 0.001f, 0.07f) * 2f;
            s[i] = MathF.Tanh(1.8f * (low + rumble + grit));
        }
        return Finish(s, fadeOut: 0.25f);
    }
}
