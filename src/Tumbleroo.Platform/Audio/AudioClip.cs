namespace Tumbleroo.Platform.Audio;

/// <summary>
/// A mono sound held in memory as 16-bit samples at a sample rate. Clips are made from sample buffers
/// (the game synthesises its own in floats), never changed afterwards, and shared freely. Sixteen bits
/// is what the device plays anyway and halves what the clips hold (the menu music alone is ~32 s).
/// </summary>
public sealed class AudioClip
{
    readonly short[] data;

    AudioClip(string name, short[] data, int frequency)
    {
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), $"clip '{name}' needs a positive sample rate");
        if (data.Length == 0) throw new ArgumentException($"clip '{name}' has no samples", nameof(data));
        this.name = name;
        this.data = data;
        this.frequency = frequency;
    }

    /// <summary>From float samples in -1..1, rounded to 16 bits; anything outside is clipped.</summary>
    public static AudioClip Create(string name, float[] samples, int frequency)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = ToPcm(samples[i]);
        return new(name, pcm, frequency);
    }

    /// <summary>Takes the buffer as it is (no copy); the caller must not change it afterwards.</summary>
    public static AudioClip Create(string name, short[] samples, int frequency) => new(name, samples, frequency);

    /// <summary>A float sample as the clip keeps it (NaN reads as silence).</summary>
    public static short ToPcm(float sample) =>
        float.IsNaN(sample) ? (short)0 : (short)Math.Clamp(MathF.Round(sample * 32767f), -32768f, 32767f);

    public string name { get; }
    /// <summary>Samples per second.</summary>
    public int frequency { get; }
    public int channels => 1;
    public int samples => data.Length;
    /// <summary>Seconds.</summary>
    public float length => data.Length / (float)frequency;

    /// <summary>The samples as kept: 16-bit, full scale at ±32768.</summary>
    public ReadOnlySpan<short> Pcm => data;

    /// <summary>A copy of the samples scaled to -1..1, for measuring and export.</summary>
    public float[] ToFloats()
    {
        var f = new float[data.Length];
        for (int i = 0; i < f.Length; i++) f[i] = data[i] / 32768f;
        return f;
    }

    public override string ToString() => $"AudioClip {name} ({length:0.###} s)";
}
