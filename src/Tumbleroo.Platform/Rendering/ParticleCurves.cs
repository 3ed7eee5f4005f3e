using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Rendering;

/// <summary>A value picked uniformly between two constants for each particle (equal ends give a constant).</summary>
public struct MinMaxCurve
{
    public float min, max;

    public MinMaxCurve(float constant) { min = constant; max = constant; }
    public MinMaxCurve(float min, float max) { this.min = min; this.max = max; }

    public static implicit operator MinMaxCurve(float constant) => new(constant);

    /// <summary>The value at a 0..1 random pick.</summary>
    public readonly float Evaluate(float t) => min + (max - min) * t;
}

/// <summary>A colour picked for each particle between two colours (equal ends give a constant).</summary>
public struct MinMaxGradient
{
    public Color colorMin, colorMax;

    public MinMaxGradient(Color color) { colorMin = color; colorMax = color; }
    public MinMaxGradient(Color min, Color max) { colorMin = min; colorMax = max; }

    public static implicit operator MinMaxGradient(Color color) => new(color);

    public readonly Color Evaluate(float t) => Color.Lerp(colorMin, colorMax, t);
}

/// <summary>
/// A value over a particle's life (0 at birth, 1 at death), linear between keys. Keys are kept sorted
/// by time; before the first key and after the last the end values hold.
/// </summary>
public sealed class ParticleCurve
{
    readonly List<(float time, float value)> keys = new(4);

    public ParticleCurve() { }

    /// <summary>Keys as (time, value) pairs, any order.</summary>
    public ParticleCurve(params (float time, float value)[] points)
    {
        foreach (var p in points) AddKey(p.time, p.value);
    }

    public int length => keys.Count;

    public void AddKey(float time, float value)
    {
        int i = 0;
        while (i < keys.Count && keys[i].time <= time) i++;
        keys.Insert(i, (Mathf.Clamp01(time), value));
    }

    public float Evaluate(float t)
    {
        int n = keys.Count;
        if (n == 0) return 1f;
        if (t <= keys[0].time) return keys[0].value;
        for (int i = 1; i < n; i++)
        {
            var b = keys[i];
            if (t <= b.time)
            {
                var a = keys[i - 1];
                float span = b.time - a.time;
                return span <= 0f ? b.value : a.value + (b.value - a.value) * ((t - a.time) / span);
            }
        }
        return keys[n - 1].value;
    }

    /// <summary>A straight ramp over the life, such as 1 to 0 for a particle that shrinks away.</summary>
    public static ParticleCurve Linear(float from, float to) => new((0f, from), (1f, to));
}

/// <summary>A colour over a particle's life, linear between keys; multiplies the particle's start colour.</summary>
public sealed class ParticleGradient
{
    readonly List<(float time, Color color)> keys = new(4);

    public ParticleGradient() { }

    public ParticleGradient(params (float time, Color color)[] points)
    {
        foreach (var p in points) AddKey(p.time, p.color);
    }

    public int length => keys.Count;

    public void AddKey(float time, Color color)
    {
        int i = 0;
        while (i < keys.Count && keys[i].time <= time) i++;
        keys.Insert(i, (Mathf.Clamp01(time), color));
    }

    public Color Evaluate(float t)
    {
        int n = keys.Count;
        if (n == 0) return Color.white;
        if (t <= keys[0].time) return keys[0].color;
        for (int i = 1; i < n; i++)
        {
            var b = keys[i];
            if (t <= b.time)
            {
                var a = keys[i - 1];
                float span = b.time - a.time;
                return span <= 0f ? b.color : Color.Lerp(a.color, b.color, (t - a.time) / span);
            }
        }
        return keys[n - 1].color;
    }

    /// <summary>Opaque white fading to transparent: the usual fade-out.</summary>
    public static ParticleGradient FadeOut(float fadeFrom = 0.6f) =>
        new((0f, Color.white), (fadeFrom, Color.white), (1f, Color.white.WithAlpha(0f)));
}
