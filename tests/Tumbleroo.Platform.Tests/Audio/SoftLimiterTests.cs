/*
 * Checks that the limiter leaves moderate sound alone, holds loud sound within its threshold and
 * treats a frame's channels alike. Process rewrites the buffer it is given, and the limiter
 * carries its gain from one call to the next.
 */
using Tumbleroo.Platform.Audio;

namespace Tumbleroo.Platform.Tests.Audio;

public class SoftLimiterTests
{
    /// <summary>
    /// Samples are interleaved, with the same value in each channel of a frame; 4800 frames are 0.1
    /// s at 48000 Hz.
    /// </summary>
    static float[] Tone(float amplitude, int frames, int channels = 2)
    {
        var s = new float[frames * channels];
        for (int f = 0; f < frames; f++)
            for (int c = 0; c < channels; c++)
                s[f * channels + c] = amplitude * MathF.Sin(2f * MathF.PI * 220f * f / 48000f);
        return s;
    }

    [Fact]
    public void A_sum_under_the_threshold_passes_untouched()
    {
        var input = Tone(0.85f, 4800);
        // The copy keeps the input for an exact comparison, so even a tiny gain change would fail.
        var output = (float[])input.Clone();
        new SoftLimiter(48000).Process(output, 2);
        Assert.Equal(input, output);
    }

    [Theory]
    [InlineData(1.2f)]
    [InlineData(1.8f)]
    [InlineData(4f)]
    public void An_overdriven_sum_never_leaves_the_threshold_and_the_gain_comes_back_after(float amplitude)
    {
        var limiter = new SoftLimiter(48000);
        var loud = Tone(amplitude, 4800);
        limiter.Process(loud, 2);
        Assert.All(loud, v => Assert.InRange(v, -SoftLimiter.Threshold, SoftLimiter.Threshold));
        Assert.True(limiter.Gain < 1f);

        // A second of quiet later the sound passes at full gain again.
        var quiet = Tone(0.3f, 48000);
        limiter.Process(quiet, 2);
        Assert.True(limiter.Gain > 0.999f, $"gain {limiter.Gain}");
    }

    [Fact]
    public void Both_channels_of_a_frame_get_the_same_gain()
    {
        var s = new float[] { 2f, 0.5f, -1.5f, 0.25f };
        new SoftLimiter(48000).Process(s, 2);
        // A shared gain cancels out in the ratio: 0.5 / 2 = 0.25 in the first frame, and 0.25 /
        // -1.5 = -1/6 in the second.
        Assert.Equal(0.25f, s[1] / s[0], 4);
        Assert.Equal(-1f / 6f, s[3] / s[2], 4);
    }
}
