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
/// Keys over a particle's life (0 at birth, 1 at death), linear between keys. Keys are kept sorted by
/// time; before the first key and after the last the end values hold; with no keys it is the default.
/// </summary>
public abstract class KeyedCurve<T>
{
    readonly List<(float time, T value)> keys = new(4);

    protected KeyedCurve(ReadOnlySpan<(float time, T value)> points)
    {
        foreach (var p in points) AddKey(p.time, p.value);
    }

    /// <summary>The value of a curve without keys.</summary>
    protected abstract T Default { get; }

    protected abstract T Lerp(T a, T b, float t);

    public int length => keys.Count;

    public void AddKey(float time, T value)
    {
        int i = 0;
        while (i < keys.Count && keys[i].time <= time) i++;
        keys.Insert(i, (Mathf.Clamp01(time), value));
    }

    public T Evaluate(float t)
    {
        int n = keys.Count;
        if (n == 0) return Default;
        if (t <= keys[0].time) return keys[0].value;
        for (int i = 1; i < n; i++)
        {
            var b = keys[i];
            if (t <= b.time)
            {
                var a = keys[i - 1];
                float span = b.time - a.time;
                return span <= 0f ? b.value : Lerp(a.value, b.value, (t - a.time) / span);
            }
        }
        return keys[n - 1].value;
    }
}

/// <summary>A value over a particle's life, such as its size.</summary>
public sealed class ParticleCurve : KeyedCurve<float>
{
    /// <summary>Keys as (time, value) pairs, any order.</summary>
    public ParticleCurve(params (float time, float value)[] points) : base(points) { }

    protected override float Default => 1f;
    protected override float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>A straight ramp over the life, such as 1 to 0 for a particle that shrinks away.</summary>
    public static ParticleCurve Linear(float from, float to) => new((0f, from), (1f, to));
}

/// <summary>A colour over a particle's life; multiplies the particle's start colour.</summary>
public sealed class ParticleGradient : KeyedCurve<Color>
{
    public ParticleGradient(params (float time, Color color)[] points) : base(points) { }

    protected override Color Default => Color.white;
    protected override Color Lerp(Color a, Color b, float t) => Color.Lerp(a, b, t);

    /// <summary>Opaque white fading to transparent: the usual fade-out.</summary>
    public static ParticleGradient FadeOut(float fadeFrom = 0.6f) =>
        new((0f, Color.white), (fadeFrom, Color.white), (1f, Color.white.WithAlpha(0f)));
}
