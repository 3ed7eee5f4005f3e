using System.Collections.Concurrent;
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

/// <summary>How a keyed curve blends two of its values.</summary>
public interface IKeyMix<T>
{
    static abstract T Default { get; }
    static abstract T Lerp(T a, T b, float t);
}

/// <summary>
/// Keys over a particle's life (0 at birth, 1 at death), linear between keys. Keys are kept sorted by
/// time; before the first key and after the last the end values hold; with no keys it is the default.
/// Evaluated for every live particle each frame, so the keys sit in plain arrays and the blend is
/// bound at compile time rather than called through a virtual.
/// </summary>
public abstract class KeyedCurve<T, TMix> where TMix : IKeyMix<T>
{
    float[] times = new float[4];
    T[] values = new T[4];
    int n;
    T[]? table;

    /// <summary>
    /// Steps of the table a drawn particle reads instead of the keys. Keys at a twentieth of the life
    /// (every effect's) fall on its samples, so the table gives what the keys give.
    /// </summary>
    public const int TableSteps = 60;

    protected KeyedCurve(ReadOnlySpan<(float time, T value)> points)
    {
        foreach (var p in points) AddKey(p.time, p.value);
    }

    public int length => n;

    public void AddKey(float time, T value)
    {
        int i = 0;
        while (i < n && times[i] <= time) i++;
        if (n == times.Length)
        {
            Array.Resize(ref times, n * 2);
            Array.Resize(ref values, n * 2);
        }
        Array.Copy(times, i, times, i + 1, n - i);
        Array.Copy(values, i, values, i + 1, n - i);
        times[i] = Mathf.Clamp01(time);
        values[i] = value;
        n++;
        table = null;
    }

    /// <summary>
    /// The curve sampled once at <see cref="TableSteps"/> even steps, for a loop that evaluates it for
    /// every particle each frame: a look-up and one blend, with no search over the keys. Curves with
    /// the same samples share one table (every copy of a pooled effect builds its own curves), so the
    /// tables a shower reads stay few and warm. Never written once made.
    /// </summary>
    internal T[] Table => table ?? Bake();

    [ThreadStatic] static T[]? scratch;
    static readonly ConcurrentDictionary<Samples, T[]> shared = new();
    /// <summary>Distinct tables kept for sharing; curves past it (made in bulk by a tool) keep their own.</summary>
    const int SharedLimit = 256;

    T[] Bake()
    {
        var t = scratch ??= new T[TableSteps + 2];
        for (int i = 0; i <= TableSteps; i++) t[i] = Evaluate(i / (float)TableSteps);
        // One more than the end, so a life of exactly 1 blends with no bounds test.
        t[TableSteps + 1] = t[TableSteps];
        if (shared.TryGetValue(new Samples(t), out var known)) return table = known;
        var own = (T[])t.Clone();
        return table = shared.Count < SharedLimit ? shared.GetOrAdd(new Samples(own), own) : own;
    }

    /// <summary>A table compared by what it holds.</summary>
    readonly struct Samples : IEquatable<Samples>
    {
        readonly T[] values;
        public Samples(T[] values) => this.values = values;
        public bool Equals(Samples other) => values.AsSpan().SequenceEqual(other.values, EqualityComparer<T>.Default);
        public override bool Equals(object? obj) => obj is Samples other && Equals(other);
        public override int GetHashCode()
        {
            var hash = new HashCode();
            foreach (var v in values) hash.Add(v);
            return hash.ToHashCode();
        }
    }

    public T Evaluate(float t)
    {
        if (n == 0) return TMix.Default;
        var ts = times;
        if (t <= ts[0]) return values[0];
        for (int i = 1; i < n; i++)
        {
            float bt = ts[i];
            if (t <= bt)
            {
                float at = ts[i - 1];
                float span = bt - at;
                return span <= 0f ? values[i] : TMix.Lerp(values[i - 1], values[i], (t - at) / span);
            }
        }
        return values[n - 1];
    }
}

/// <summary>A value over a particle's life, such as its size.</summary>
public sealed class ParticleCurve : KeyedCurve<float, ParticleCurve.Mix>
{
    /// <summary>Keys as (time, value) pairs, any order.</summary>
    public ParticleCurve(params (float time, float value)[] points) : base(points) { }

    public readonly struct Mix : IKeyMix<float>
    {
        public static float Default => 1f;
        public static float Lerp(float a, float b, float t) => a + (b - a) * t;
    }

    /// <summary>A straight ramp over the life, such as 1 to 0 for a particle that shrinks away.</summary>
    public static ParticleCurve Linear(float from, float to) => new((0f, from), (1f, to));
}

/// <summary>A colour over a particle's life; multiplies the particle's start colour.</summary>
public sealed class ParticleGradient : KeyedCurve<Color, ParticleGradient.Mix>
{
    public ParticleGradient(params (float time, Color color)[] points) : base(points) { }

    public readonly struct Mix : IKeyMix<Color>
    {
        public static Color Default => Color.white;
        public static Color Lerp(Color a, Color b, float t) => Color.Lerp(a, b, t);
    }

    /// <summary>Opaque white fading to transparent: the usual fade-out.</summary>
    public static ParticleGradient FadeOut(float fadeFrom = 0.6f) =>
        new((0f, Color.white), (fadeFrom, Color.white), (1f, Color.white.WithAlpha(0f)));
}
