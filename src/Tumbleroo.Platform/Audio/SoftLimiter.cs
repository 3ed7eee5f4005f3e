namespace Tumbleroo.Platform.Audio;

/// <summary>
/// Keeps the summed output under full scale when many sounds start together. Below the threshold
/// the sound passes untouched; a louder peak pulls the gain down at once (no sample ever leaves the
/// threshold) and the gain recovers smoothly over the release, so a crash never crackles.
/// </summary>
public sealed class SoftLimiter
{
    /// <summary>About −1 dBFS: room for the converter's own overshoot.</summary>
    public const float Threshold = 0.891f;

    /// <summary>Long enough that a recovering gain does not buzz at low frequencies, short enough to be unheard.</summary>
    const float ReleaseSeconds = 0.12f;

    readonly float recovery;
    float gain = 1f;

    public SoftLimiter(int sampleRate) => recovery = 1f - MathF.Exp(-1f / (sampleRate * ReleaseSeconds));

    /// <summary>The gain the last frame was played at (1 when nothing was limited).</summary>
    public float Gain => gain;

    /// <summary>Limits interleaved frames in place; every channel of a frame gets the same gain, so the image does not move.</summary>
    public void Process(Span<float> interleaved, int channels)
    {
        for (int frame = 0; frame + channels <= interleaved.Length; frame += channels)
        {
            float peak = 0f;
            for (int c = 0; c < channels; c++) peak = MathF.Max(peak, MathF.Abs(interleaved[frame + c]));
            gain += (1f - gain) * recovery;
            // A hair under, so rounding never lifts a sample past the threshold.
            if (peak * gain > Threshold) gain = Threshold / peak * 0.99999f;
            if (gain >= 0.9999f) continue;
            for (int c = 0; c < channels; c++) interleaved[frame + c] *= gain;
        }
    }
}
