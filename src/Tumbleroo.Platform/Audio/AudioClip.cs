namespace Tumbleroo.Platform.Audio;

/// <summary>
/// A mono sound held in memory as float samples in -1..1 at a sample rate. Clips are made from
/// sample buffers (the game synthesises its own), never changed afterwards, and shared freely.
/// </summary>
public sealed class AudioClip
{
    readonly float[] data;

    AudioClip(string name, float[] data, int frequency)
    {
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), $"clip '{name}' needs a positive sample rate");
        if (data.Length == 0) throw new ArgumentException($"clip '{name}' has no samples", nameof(data));
        this.name = name;
        this.data = data;
        this.frequency = frequency;
    }

    /// <summary>Takes the buffer as it is (no copy); the caller must not change it afterwards.</summary>
    public static AudioClip Create(string name, float[] samples, int frequency) => new(name, samples, frequency);

    /// <summary>From 16-bit samples, scaled to -1..1.</summary>
    public static AudioClip Create(string name, short[] samples, int frequency)
    {
        var f = new float[samples.Length];
        for (int i = 0; i < f.Length; i++) f[i] = samples[i] / 32768f;
        return new(name, f, frequency);
    }

    public string name { get; }
    /// <summary>Samples per second.</summary>
    public int frequency { get; }
    public int channels => 1;
    public int samples => data.Length;
    /// <summary>Seconds.</summary>
    public float length => data.Length / (float)frequency;

    public ReadOnlySpan<float> Samples => data;

    public override string ToString() => $"AudioClip {name} ({length:0.###} s)";
}
