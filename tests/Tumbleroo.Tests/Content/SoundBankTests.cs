/*
 * Checks the shared bank's clips as sample data, one test case per clip name, and checks that the
 * recipes behind them give the same samples each time. MenuMusic is held to different rules
 * because it loops.
 */
using Tumbleroo.Content.Audio;
using Tumbleroo.Platform.Audio;

namespace Tumbleroo.Tests.Content;

public class SoundBankTests
{
    public static IEnumerable<object[]> Clips() => SoundBank.Shared.All().Select(c => new object[] { c.name });

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_peaks_near_minus_3_dBFS_without_offset_and_starts_and_ends_without_a_click(string name)
    {
        // Single also fails when two clips share a name.
        var clip = SoundBank.Shared.All().Single(c => c.name == name);
        var s = clip.ToFloats();
        float peak = 0f;
        double sum = 0;
        foreach (var v in s)
        {
            peak = MathF.Max(peak, MathF.Abs(v));
            sum += v;
        }
        // -3 dB is 10^(-3/20), about 0.708 of full scale.
        Assert.InRange(peak, 0.69f, 0.71f);
        Assert.InRange(sum / s.Length, -0.003, 0.003);
        Assert.InRange(clip.length, 0.03f, name == "MenuMusic" ? 40f : 2.5f);
        if (name == "MenuMusic")
        {
            // The loop's seam is no bigger a step than the music takes anywhere else.
            float seam = MathF.Abs(s[0] - s[^1]), largest = 0f;
            for (int i = 1; i < s.Length; i++) largest = MathF.Max(largest, MathF.Abs(s[i] - s[i - 1]));
            // A loop jumps from its last sample to its first, so that step is measured against the
            // largest step inside the clip and must stay below a quarter of it.
            Assert.True(seam < largest * 0.25f, $"seam step {seam} against {largest}");
        }
        else
        {
            Assert.Equal(0f, s[0], 3);
            Assert.Equal(0f, s[^1], 3);
        }
    }

    [Fact]
    public void Recipes_are_deterministic()
    {
        Assert.Equal(ImpactSounds.BoneBreak(1), ImpactSounds.BoneBreak(1));
        Assert.Equal(VoiceSounds.Cry(2), VoiceSounds.Cry(2));
        // Ties the bank to its recipe: the stored samples must equal recipe 0 after the same PCM
        // conversion.
        Assert.Equal(SoundBank.Shared.BodyHits[0].Pcm.ToArray(), ImpactSounds.BodyHit(0).Select(AudioClip.ToPcm).ToArray());
    }
}
