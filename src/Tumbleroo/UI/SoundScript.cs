using Tumbleroo.Platform.Audio;

namespace Tumbleroo.UI;

/// <summary>
/// Plays the effect sounds of a run, each kind on its own channel so a sound never overlaps
/// itself: a request while its channel still sounds is dropped (the firework excepted). Nothing
/// plays while effect sounds are muted.
/// </summary>
public class SoundScript : SceneSingleton<SoundScript>
{
    public const int ChannelCount = 9;

    public AudioClip[] clipBodyHit = Array.Empty<AudioClip>();
    public AudioClip[] clipBoneBreak = Array.Empty<AudioClip>();
    public AudioClip[] clipBeakVehicle = Array.Empty<AudioClip>();
    public AudioClip[] ClipStickman = Array.Empty<AudioClip>();
    public AudioClip[] Explsion = Array.Empty<AudioClip>();
    public AudioClip? clipFireWork;
    public AudioClip? clipGetGold;
    public AudioClip? clipArrowShoot;
    public AudioClip? clipluckySpin;
    public AudioClip? clipwin;
    public AudioClip? clipArrowWhoosh;
    public AudioClip? clipArrowThunk;
    public AudioClip? clipMeteorWhistle;
    public AudioClip? clipMeteorBoom;

    /// <summary>The nine channels, by the index each operation uses.</summary>
    public AudioSource?[] ads = new AudioSource?[ChannelCount];

    /// <summary>A music source and clips kept with the effects; this component never plays them.</summary>
    public AudioSource? adBG;
    public AudioClip[] clipBG = Array.Empty<AudioClip>();

    /// <summary>Button presses, on a source of their own outside the nine channels.</summary>
    public AudioSource? adButton;
    public AudioClip? clipButton;

    public bool muteMusic;
    public bool muteSound;

    protected override void Awake()
    {
        base.Awake();
        muteMusic = PlayerPrefs.GetInt("MUSIC") != 0;
        muteSound = PlayerPrefs.GetInt("SOUND") != 0;
        Debug.Log($"SoundScript: effect sounds muted = {muteSound}");
    }

    public void _PlayClipHitBody() => PlayRandom(0, clipBodyHit);
    public void _PlayClipBoneBreak() => PlayRandom(1, clipBoneBreak);
    public void _playClipBreakVehicle() => PlayRandom(2, clipBeakVehicle);
    public void playClip_fireWork() => Play(2, clipFireWork, skipWhilePlaying: false);
    public void _PlayClipStickmanHit() => PlayRandom(3, ClipStickman);
    public void _PlayClipGetGold() => Play(4, clipGetGold, skipWhilePlaying: true);
    public void _PlayClipExplsion() => PlayRandom(5, Explsion);
    public void _PlayClipArrowShoot() => Play(6, clipArrowShoot, skipWhilePlaying: true);
    public void _PlayClipLuckySpin() => Play(7, clipluckySpin, skipWhilePlaying: true);
    public void _PlayClipWinMission() => Play(8, clipwin, skipWhilePlaying: true);
    // The skills share channels with their kin: the flights with the arrow shot, the arrow's knock with
    // the breaking ride, the meteor's boom with the explosions it comes with.
    public void _PlayClipArrowWhoosh() => Play(6, clipArrowWhoosh, skipWhilePlaying: true);
    public void _PlayClipArrowThunk() => Play(2, clipArrowThunk, skipWhilePlaying: true);
    public void _PlayClipMeteorWhistle() => Play(6, clipMeteorWhistle, skipWhilePlaying: true);
    public void _PlayClipMeteorBoom() => Play(5, clipMeteorBoom, skipWhilePlaying: false);

    /// <summary>The press sound of the game's buttons; presses may overlap.</summary>
    public void _PlayClipButton()
    {
        if (muteSound || clipButton == null || !adButton.IsAlive()) return;
        adButton.PlayOneShot(clipButton);
    }

    void PlayRandom(int channel, AudioClip[] clips)
    {
        if (muteSound || clips.Length == 0 || Busy(channel)) return;
        Play(channel, clips[Rand.Range(0, clips.Length)], skipWhilePlaying: false);
    }

    void Play(int channel, AudioClip? clip, bool skipWhilePlaying)
    {
        if (muteSound || clip == null) return;
        if (skipWhilePlaying && Busy(channel)) return;
        var source = Channel(channel);
        // A one-shot: the firework may share its channel with a breaking vehicle without cutting it.
        source?.PlayOneShot(clip);
    }

    bool Busy(int channel) => Channel(channel)?.isPlaying ?? false;

    AudioSource? Channel(int index)
    {
        var source = index < ads.Length ? ads[index] : null;
        return source.IsAlive() ? source : null;
    }
}
