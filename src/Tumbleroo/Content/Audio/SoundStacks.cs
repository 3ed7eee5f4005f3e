using Tumbleroo.Platform.Audio;

namespace Tumbleroo.Content.Audio;

/// <summary>
/// The sounds the game starts in one frame on its biggest moments, at the gains of their channels:
/// the headroom budget the channel gains are set against. A bone break always comes with the hit
/// that broke it; a meteor strike adds the cry and the blast.
/// </summary>
public static class SoundStacks
{
    public readonly record struct Voice(AudioClip Clip, float Gain);

    public readonly record struct Stack(string Name, Voice[] Voices);

    /// <summary>Every combination of clips of each common stack, at full damage and full mix gains.</summary>
    public static IEnumerable<Stack> Common(SoundBank bank)
    {
        Voice On(int channel, AudioClip clip) => new(clip, SoundRig.ChannelVolume(channel));
        foreach (var hit in bank.BodyHits)
            foreach (var bone in bank.BoneBreaks)
            {
                yield return new($"{hit.name} + {bone.name}", new[] { On(0, hit), On(1, bone) });
                foreach (var ride in bank.VehicleBreaks)
                    yield return new($"{hit.name} + {ride.name} + {bone.name}", new[] { On(0, hit), On(2, ride), On(1, bone) });
                foreach (var cry in bank.StickmanCries)
                    foreach (var blast in bank.Explosions)
                        yield return new($"meteor: {hit.name} {bone.name} {cry.name} {blast.name}",
                            new[] { On(1, bone), On(0, hit), On(3, cry), On(5, blast) });
            }
    }

    /// <summary>The voices summed from the same first sample, as a device mixes sounds started in one frame.</summary>
    public static float[] Sum(Voice[] voices)
    {
        int length = voices.Max(v => v.Clip.samples);
        var sum = new float[length];
        foreach (var v in voices)
        {
            var s = v.Clip.Pcm;
            float scale = v.Gain / 32768f;
            for (int i = 0; i < s.Length; i++) sum[i] += s[i] * scale;
        }
        return sum;
    }

    /// <summary>The gain of the channel that plays a clip of the bank (1 for clips outside the channels).</summary>
    public static float GainOf(AudioClip clip)
    {
        var bank = SoundBank.Shared;
        if (bank.BodyHits.Contains(clip)) return SoundRig.ChannelVolume(0);
        if (bank.BoneBreaks.Contains(clip)) return SoundRig.ChannelVolume(1);
        if (bank.VehicleBreaks.Contains(clip) || clip == bank.Firework) return SoundRig.ChannelVolume(2);
        if (bank.StickmanCries.Contains(clip)) return SoundRig.ChannelVolume(3);
        if (clip == bank.Coin) return SoundRig.ChannelVolume(4);
        if (bank.Explosions.Contains(clip)) return SoundRig.ChannelVolume(5);
        if (clip == bank.ArrowShot) return SoundRig.ChannelVolume(6);
        if (clip == bank.LuckySpin) return SoundRig.ChannelVolume(7);
        if (clip == bank.MissionWin || clip == bank.WheelWin) return SoundRig.ChannelVolume(8);
        if (clip == bank.ButtonClick) return SoundRig.ButtonVolume;
        if (clip == bank.MenuMusic) return SoundRig.MusicVolume;
        return 1f;
    }
}
