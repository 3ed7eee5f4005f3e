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
    public AudioClip? clipWheelWin;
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

    /// <summary>How far a hit's pitch may stray either way: enough that hits in a row differ, not enough to change what they are.</summary>
    const float HitPitchSpread = 0.08f;

    /// <summary>The loudness of the lightest hit that sounds, against a full-damage one.</summary>
    const float LightestHit = 0.45f;

    /// <summary>
    /// Its own generator, so a hit's pitch never shifts the draws of the game's random source
    /// that the crash itself depends on.
    /// </summary>
    uint pitchNoise = 0x2545F491u;

    protected override void Awake()
    {
        base.Awake();
        muteMusic = PlayerPrefs.GetInt("MUSIC") != 0;
        muteSound = PlayerPrefs.GetInt("SOUND") != 0;
        Debug.Log($"SoundScript: effect sounds muted = {muteSound}");
    }

    /// <summary>A body hit, louder the harder it was (0 the lightest that sounds, 1 full damage), each at a slightly different pitch.</summary>
    public void _PlayClipHitBody(float strength = 1f)
    {
        float volume = LightestHit + (1f - LightestHit) * Mathf.Clamp01(strength);
        PlayRandom(0, clipBodyHit, volume, 1f + HitPitchSpread * NextPitchOffset());
    }

    public void _PlayClipBoneBreak() => PlayRandom(1, clipBoneBreak);
    public void _playClipBreakVehicle() => PlayRandom(2, clipBeakVehicle);
    public void playClip_fireWork() => Play(2, clipFireWork, skipWhilePlaying: false);
    public void _PlayClipStickmanHit() => PlayRandom(3, ClipStickman);
    public void _PlayClipGetGold() => Play(4, clipGetGold, skipWhilePlaying: true);
    public void _PlayClipExplsion() => PlayRandom(5, Explsion);
    public void _PlayClipArrowShoot() => Play(6, clipArrowShoot, skipWhilePlaying: true);
    public void _PlayClipLuckySpin() => Play(7, clipluckySpin, skipWhilePlaying: true);
    public void _PlayClipWinMission() => Play(8, clipwin, skipWhilePlaying: true);
    /// <summary>The wheel has stopped on a prize; it shares the fanfare's channel, which is quiet by then.</summary>
    public void _PlayClipWheelWin() => Play(8, clipWheelWin, skipWhilePlaying: true);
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

    void PlayRandom(int channel, AudioClip[] clips, float volume = 1f, float pitch = 1f)
    {
        if (muteSound || clips.Length == 0 || Busy(channel)) return;
        Play(channel, clips[Rand.Range(0, clips.Length)], skipWhilePlaying: false, volume, pitch);
    }

    void Play(int channel, AudioClip? clip, bool skipWhilePlaying, float volume = 1f, float pitch = 1f)
    {
        if (muteSound || clip == null) return;
        if (skipWhilePlaying && Busy(channel)) return;
        var source = Channel(channel);
        // A one-shot: the firework may share its channel with a breaking vehicle without cutting it.
        source?.PlayOneShot(clip, volume, pitch);
    }

    /// <summary>Uniform in −1..1 (xorshift).</summary>
    float NextPitchOffset()
    {
        pitchNoise ^= pitchNoise << 13;
        pitchNoise ^= pitchNoise >> 17;
        pitchNoise ^= pitchNoise << 5;
        return (pitchNoise >> 8) * (2f / 16777216f) - 1f;
    }

    bool Busy(int channel) => Channel(channel)?.isPlaying ?? false;

    AudioSource? Channel(int index)
    {
        var source = index < ads.Length ? ads[index] : null;
        return source.IsAlive() ? source : null;
    }
}
