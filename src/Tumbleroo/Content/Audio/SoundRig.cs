using Tumbleroo.Platform.Audio;
using Tumbleroo.UI;

namespace Tumbleroo.Content.Audio;

/// <summary>Builds the scenes' sound objects from the bank: the effect player and the menu's music manager.</summary>
public static class SoundRig
{
    /// <summary>
    /// Channel loudness, by channel. Clips peak at −3 dBFS each, and a bone break always starts with
    /// its hit, a meteor strike with a cry and a blast too: these gains keep every such stack under
    /// full scale before the output limiter has to act. The blast sits about 4 dB over a hit; the
    /// cries and the wheel's tick sit under the crashes.
    /// </summary>
    static readonly float[] ChannelVolumes = { 0.42f, 0.42f, 0.36f, 0.3f, 0.4f, 0.56f, 0.38f, 0.27f, 0.42f };

    /// <summary>Down with the effects, so the menu keeps its balance; the button click sits level with it.</summary>
    public const float MusicVolume = 0.19f;
    public const float ButtonVolume = 0.35f;

    public static float ChannelVolume(int channel) => ChannelVolumes[channel];

    /// <summary>The effect player: nine channels and a button source, every clip from the bank.</summary>
    public static SoundScript BuildSoundScript(SoundBank bank)
    {
        var root = new GameObject("SoundScript");
        var channels = new AudioSource?[SoundScript.ChannelCount];
        for (int i = 0; i < channels.Length; i++) channels[i] = Source(root.transform, $"Channel {i}", ChannelVolumes[i]);
        var button = Source(root.transform, "Button", ButtonVolume);

        var script = root.AddComponent<SoundScript>();
        script.clipBodyHit = bank.BodyHits;
        script.clipBoneBreak = bank.BoneBreaks;
        script.clipBeakVehicle = bank.VehicleBreaks;
        script.ClipStickman = bank.StickmanCries;
        script.Explsion = bank.Explosions;
        script.clipFireWork = bank.Firework;
        script.clipGetGold = bank.Coin;
        script.clipArrowShoot = bank.ArrowShot;
        script.clipluckySpin = bank.LuckySpin;
        script.clipwin = bank.MissionWin;
        script.clipArrowWhoosh = bank.ArrowWhoosh;
        script.clipArrowThunk = bank.ArrowThunk;
        script.clipMeteorWhistle = bank.MeteorWhistle;
        script.clipMeteorBoom = bank.MeteorBoom;
        script.clipWheelWin = bank.WheelWin;
        script.clipBG = new[] { bank.MenuMusic };
        script.ads = channels;
        script.adButton = button;
        script.clipButton = bank.ButtonClick;
        return script;
    }

    /// <summary>
    /// The menu's sound: the effect player (the lucky wheel, coins and buttons sound in the menu
    /// too), the looping music tagged "MUSIC", and the manager that applies the switches to them.
    /// </summary>
    public static SoundMusicManager BuildMenuAudio(SoundBank bank)
    {
        BuildSoundScript(bank);
        var root = new GameObject("SoundMusicManager");
        var music = Source(root.transform, "Music", MusicVolume);
        music.gameObject.tag = SoundMusicManager.MusicTag;
        music.group = AudioGroup.Music;
        music.clip = bank.MenuMusic;
        music.loop = true;
        var manager = root.AddComponent<SoundMusicManager>();
        manager.adBG = music;
        return manager;
    }

    static AudioSource Source(Transform parent, string name, float volume)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.volume = volume;
        return source;
    }
}
