/*
 * Checks loudness at two levels: the summed samples of sounds that play together, and the volumes
 * and pitches SoundScript asks for when hits follow one another.
 */
using Tumbleroo.Content.Audio;
using Tumbleroo.Platform.Audio;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Storage;
using Tumbleroo.Tests.UI;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.Content;

public class SoundMixTests
{
    [Fact]
    public void The_stacks_the_game_starts_together_stay_under_full_scale_at_full_gain_before_the_limiter()
    {
        // Stacks that are too loud are collected and reported together, so one failure does not
        // hide the rest.
        var over = new List<string>();
        foreach (var stack in SoundStacks.Common(SoundBank.Shared))
        {
            var sum = SoundStacks.Sum(stack.Voices);
            // Measured before the limiter runs, because Process changes the same array. A peak of
            // 1.26 would be reported as 2.0 dBFS.
            float peak = sum.Max(MathF.Abs);
            if (peak >= 1f) over.Add($"{stack.Name}: {20 * MathF.Log10(peak):0.0} dBFS");
            // And through the output limiter nothing ever reaches full scale.
            new SoftLimiter(Synth.Rate).Process(sum, 1);
            Assert.True(sum.Max(MathF.Abs) <= SoftLimiter.Threshold);
        }
        Assert.Empty(over);
    }

    [Fact]
    public void A_hit_sounds_louder_the_harder_it_was_and_hits_in_a_row_differ_in_pitch()
    {
        // Assigned inside the configure callback, so it can be read only once the host is built.
        RecordingAudio audio = null!;
        using var host = new HeadlessHost(frameDelta: 0.02f, configure: b => b.WithAudio(audio = new RecordingAudio(b.Clock)));
        PlayerPrefs.SetInt("SOUND", 0);
        var sound = SoundRig.BuildSoundScript(SoundBank.Shared);
        foreach (float strength in new[] { 0f, 1f, 0.5f, 1f, 1f, 1f })
        {
            sound._PlayClipHitBody(strength);
            host.RunFor(0.4f);
        }
        Assert.Equal(6, audio.Started.Count);
        // Volumes follow call order, so indexes 0, 2 and 1 are strengths 0, 0.5 and 1.
        Assert.True(audio.Volumes[0] < audio.Volumes[2] && audio.Volumes[2] < audio.Volumes[1]);
        Assert.All(audio.Pitches, p => Assert.InRange(p, 0.92f, 1.08f));
        // At least five of the six pitches must differ, which leaves room for one repeat.
        Assert.True(audio.Pitches.Distinct().Count() > 4);
    }
}
