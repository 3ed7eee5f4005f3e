/*
 * Drives the sound and music players without a sound device and judges them by which clips reach
 * the backend. Host builds a headless host around a RecordingAudio, SoundRig then builds the
 * players, and the tests call them and read Started. A request that is dropped or muted leaves no
 * entry there, so the length and order of that list are the evidence. Settings live in PlayerPrefs
 * and the players behind static instances, so each test builds and disposes its own host.
 */
using Tumbleroo.Content.Audio;
using Tumbleroo.Platform.Audio;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Storage;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.UI;

public class SoundTests
{
    sealed class SwitchPicture : ISwitchButton
    {
        public readonly List<bool> shown = new();
        public void _Status(bool status) => shown.Add(status);
    }

    /// <summary>
    /// Zero means on and one means muted. The preferences are written once the host exists but
    /// before a test builds its players, so the players start from these values.
    /// </summary>
    static (HeadlessHost host, RecordingAudio audio) Host(int sound = 0, int music = 0)
    {
        RecordingAudio audio = null!;
        // The configure callback runs while the host is being constructed, which is what replaces
        // the null above before the tuple is returned.
        var host = new HeadlessHost(frameDelta: 0.02f, configure: b => b.WithAudio(audio = new RecordingAudio(b.Clock)));
        PlayerPrefs.SetInt("SOUND", sound);
        PlayerPrefs.SetInt("MUSIC", music);
        return (host, audio);
    }

    [Fact]
    public void A_channel_still_sounding_drops_its_next_request_while_other_channels_play()
    {
        var (host, audio) = Host();
        using var _ = host;
        var sound = SoundRig.BuildSoundScript(SoundBank.Shared);
        Assert.Same(sound, SoundScript.Instance);

        sound._PlayClipHitBody();
        host.Frame();
        // The first hit is still sounding, so this request is dropped, not queued: two clips are
        // logged, and the third comes only from the request made after the wait.
        sound._PlayClipHitBody();
        sound._PlayClipBoneBreak();
        Assert.Equal(2, audio.Started.Count);
        Assert.StartsWith("BodyHit", audio.Started[0]);
        Assert.StartsWith("BoneBreak", audio.Started[1]);

        // Once the hit has ended its channel takes the next one.
        host.RunFor(0.3f);
        sound._PlayClipHitBody();
        Assert.Equal(3, audio.Started.Count);
    }

    [Fact]
    public void Neither_player_is_the_instance_once_its_scene_object_is_destroyed()
    {
        var (host, _) = Host();
        using var _h = host;
        var manager = SoundRig.BuildMenuAudio(SoundBank.Shared);
        Assert.Same(manager, SoundMusicManager.Instance);
        Assert.NotNull(SoundScript.Instance);

        EngineObject.Destroy(manager.gameObject);
        EngineObject.Destroy(SoundScript.Instance!.gameObject);
        // Destruction takes effect with the frame, so the instances are checked after it.
        host.Frame();
        Assert.Null(SoundMusicManager.Instance);
        Assert.Null(SoundScript.Instance);
    }

    [Fact]
    public void The_firework_plays_over_a_vehicle_break_on_the_same_channel()
    {
        var (host, audio) = Host();
        using var _ = host;
        var sound = SoundRig.BuildSoundScript(SoundBank.Shared);
        sound._playClipBreakVehicle();
        sound.playClip_fireWork();
        // The firework cut in on the busy channel, but a break does not: this call is dropped
        // because the firework now holds the channel, leaving two entries from three calls.
        sound._playClipBreakVehicle();
        Assert.Equal(2, audio.Started.Count);
        Assert.StartsWith("VehicleBreak", audio.Started[0]);
        Assert.Equal("Firework", audio.Started[1]);
        Assert.True(sound.ads[2]!.isPlaying);
    }

    [Fact]
    public void With_effect_sounds_muted_nothing_plays_and_the_menu_music_is_paused()
    {
        var (host, audio) = Host(sound: 1);
        using var _ = host;
        var manager = SoundRig.BuildMenuAudio(SoundBank.Shared);
        var sound = SoundScript.Instance!;
        host.Frame();

        sound._PlayClipHitBody();
        sound._PlayClipBoneBreak();
        sound._playClipBreakVehicle();
        sound.playClip_fireWork();
        sound._PlayClipStickmanHit();
        sound._PlayClipGetGold();
        sound._PlayClipExplsion();
        sound._PlayClipArrowShoot();
        sound._PlayClipLuckySpin();
        sound._PlayClipWinMission();
        sound._PlayClipButton();
        // An empty log covers the menu music too: it was never started, rather than started and
        // then paused.
        Assert.Empty(audio.Started);
        Assert.False(manager.adBG!.isPlaying);
        Assert.True(sound.ads[0]!.mute);
    }

    [Fact]
    public void Music_plays_at_menu_start_and_pauses_before_a_run_loads()
    {
        var (host, audio) = Host();
        using var _ = host;
        var manager = SoundRig.BuildMenuAudio(SoundBank.Shared);
        host.Frame();
        Assert.Equal(new[] { "MenuMusic" }, audio.Started);
        // The log is checked before this wait; forty seconds on, the track must still be sounding.
        host.RunFor(40f);
        Assert.True(manager.adBG!.isPlaying);

        manager.StopAudio();
        Assert.False(manager.adBG.isPlaying);
    }

    [Fact]
    public void Toggling_music_twice_restores_the_stored_value_and_the_music_sources_mute()
    {
        var (host, _) = Host(music: 0);
        using var __ = host;
        var manager = SoundRig.BuildMenuAudio(SoundBank.Shared);
        var music = manager.adBG!;
        var effect = SoundScript.Instance!.ads[0]!;
        Assert.Equal(SoundMusicManager.MusicTag, music.tag);

        manager.MuteMusic();
        Assert.Equal(1, PlayerPrefs.GetInt("MUSIC"));
        Assert.True(music.mute);
        // The music switch must reach the music sources alone, so an effect channel is checked
        // beside it.
        Assert.False(effect.mute);

        manager.MuteMusic();
        Assert.Equal(0, PlayerPrefs.GetInt("MUSIC"));
        Assert.False(music.mute);
        Assert.False(effect.mute);
    }

    [Fact]
    public void The_sound_switch_mutes_effects_shows_its_state_and_holds_the_music_while_muted()
    {
        var (host, audio) = Host();
        using var _ = host;
        var manager = SoundRig.BuildMenuAudio(SoundBank.Shared);
        var picture = new SwitchPicture();
        // The sound switch reports to the second slot; the empty first slot must be tolerated.
        manager.btns = new ISwitchButton?[] { null, picture };
        host.Frame();

        manager.MuteSound();
        Assert.Equal(1, PlayerPrefs.GetInt("SOUND"));
        // The picture is told whether sound is on, the reverse of the stored value, where 1 means
        // muted.
        Assert.Equal(new[] { false }, picture.shown);
        Assert.True(SoundScript.Instance!.ads[4]!.mute);
        Assert.False(manager.adBG!.isPlaying);
        SoundScript.Instance._PlayClipGetGold();
        Assert.Equal(new[] { "MenuMusic" }, audio.Started);

        manager.MuteSound();
        Assert.Equal(new[] { false, true }, picture.shown);
        Assert.True(manager.adBG.isPlaying);
        SoundScript.Instance._PlayClipGetGold();
        // MenuMusic is still logged once, so unmuting resumed the paused voice instead of playing
        // the clip again.
        Assert.Equal(new[] { "MenuMusic", "Coin" }, audio.Started);
    }
}
