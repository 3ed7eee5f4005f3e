using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Audio;

/// <summary>
/// Plays clips on its object: one main clip (Play, Pause, UnPause, Stop, loop) and overlapping
/// one-shots. Muting keeps sounds running silently, so timing does not change. A source switched
/// off or destroyed falls silent; calls on a destroyed source do nothing.
/// </summary>
public sealed class AudioSource : MonoBehaviour
{
    /// <summary>One-shots of one source that may overlap; a further one cuts the oldest.</summary>
    const int MaxOneShots = 8;

    public AudioClip? clip;
    public bool loop;
    /// <summary>Plays <see cref="clip"/> whenever the source is switched on.</summary>
    public bool playOnAwake = true;
    /// <summary>The mix's gain this source follows besides the master.</summary>
    public AudioGroup group = AudioGroup.Effects;

    float volumeValue = 1f;
    bool muteValue;
    int mainVoice;
    readonly int[] oneShots = new int[MaxOneShots];
    readonly float[] oneShotScales = new float[MaxOneShots];
    int nextOneShot;

    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = Mathf.Clamp01(value);
            ApplyVolumes();
        }
    }

    public bool mute
    {
        get => muteValue;
        set
        {
            if (muteValue == value) return;
            muteValue = value;
            ApplyVolumes();
        }
    }

    /// <summary>True while the main clip or any one-shot sounds (paused sounds do not count).</summary>
    public bool isPlaying
    {
        get
        {
            if (destroyed) return false;
            var audio = Engine.Current.Audio;
            if (mainVoice != 0 && audio.IsPlaying(mainVoice)) return true;
            for (int i = 0; i < MaxOneShots; i++)
                if (oneShots[i] != 0 && audio.IsPlaying(oneShots[i])) return true;
            return false;
        }
    }

    static IAudioBackend Audio => Engine.Current.Audio;

    protected internal override void OnEnable()
    {
        if (playOnAwake && clip != null) Play();
    }

    protected internal override void OnDisable() => StopAll();

    /// <summary>Starts <see cref="clip"/> from its beginning (cutting it if it plays); a paused clip goes on instead.</summary>
    public void Play()
    {
        if (destroyed || !isActiveAndEnabled || clip == null) return;
        if (mainVoice != 0 && Audio.IsPaused(mainVoice))
        {
            Audio.Resume(mainVoice);
            return;
        }
        if (mainVoice != 0) Audio.Stop(mainVoice);
        mainVoice = Audio.Play(clip, Effective(1f), loop);
    }

    /// <summary>Pitches a voice may play at: beyond them a clip turns into a squeak or a growl.</summary>
    public const float MinPitch = 0.5f, MaxPitch = 2f;

    public static float ClampPitch(float pitch) => float.IsFinite(pitch) ? Mathf.Clamp(pitch, MinPitch, MaxPitch) : 1f;

    /// <summary>Plays a clip once over whatever this source plays, at a share of its volume and at a pitch.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f, float pitch = 1f)
    {
        if (destroyed || !isActiveAndEnabled || oneShot == null) return;
        int i = nextOneShot;
        nextOneShot = (nextOneShot + 1) % MaxOneShots;
        if (oneShots[i] != 0) Audio.Stop(oneShots[i]);
        oneShotScales[i] = Mathf.Clamp01(volumeScale);
        oneShots[i] = Audio.Play(oneShot, Effective(oneShotScales[i]), false, ClampPitch(pitch));
    }

    public void Pause()
    {
        if (destroyed) return;
        var audio = Audio;
        if (mainVoice != 0) audio.Pause(mainVoice);
        for (int i = 0; i < MaxOneShots; i++)
            if (oneShots[i] != 0) audio.Pause(oneShots[i]);
    }

    public void UnPause()
    {
        if (destroyed) return;
        var audio = Audio;
        if (mainVoice != 0) audio.Resume(mainVoice);
        for (int i = 0; i < MaxOneShots; i++)
            if (oneShots[i] != 0) audio.Resume(oneShots[i]);
    }

    public void Stop()
    {
        if (destroyed) return;
        StopAll();
    }

    void StopAll()
    {
        if (!Engine.HasCurrent) return;
        var audio = Audio;
        if (mainVoice != 0) audio.Stop(mainVoice);
        mainVoice = 0;
        for (int i = 0; i < MaxOneShots; i++)
        {
            if (oneShots[i] != 0) audio.Stop(oneShots[i]);
            oneShots[i] = 0;
        }
    }

    float Effective(float scale) => muteValue ? 0f : volumeValue * scale * Engine.Current.Mix.GainOf(group);

    /// <summary>Applies the mix's gains again to what plays (after they change).</summary>
    public void RefreshVolume() => ApplyVolumes();

    void ApplyVolumes()
    {
        if (destroyed || !Engine.HasCurrent) return;
        var audio = Audio;
        if (mainVoice != 0) audio.SetVolume(mainVoice, Effective(1f));
        for (int i = 0; i < MaxOneShots; i++)
            if (oneShots[i] != 0) audio.SetVolume(oneShots[i], Effective(oneShotScales[i]));
    }
}
