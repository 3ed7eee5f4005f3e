using Tumbleroo.Platform.Audio;
using Tumbleroo.Platform.Timing;

namespace Tumbleroo.Tests.UI;

/// <summary>The silent backend's timing, plus a log of every clip started.</summary>
sealed class RecordingAudio(IClock clock) : IAudioBackend
{
    readonly SilentAudioBackend timing = new(clock);

    public List<string> Started { get; } = new();

    public bool IsAudible => false;

    /// <summary>The pitch of every clip started, in the same order.</summary>
    public List<float> Pitches { get; } = new();

    /// <summary>The volume of every clip started, in the same order.</summary>
    public List<float> Volumes { get; } = new();

    public int Play(AudioClip clip, float volume, bool loop, float pitch = 1f)
    {
        Started.Add(clip.name);
        Pitches.Add(pitch);
        Volumes.Add(volume);
        return timing.Play(clip, volume, loop, pitch);
    }

    public void Stop(int voice) => timing.Stop(voice);
    public void Pause(int voice) => timing.Pause(voice);
    public void Resume(int voice) => timing.Resume(voice);
    public bool IsPlaying(int voice) => timing.IsPlaying(voice);
    public bool IsPaused(int voice) => timing.IsPaused(voice);
    public void SetVolume(int voice, float volume) => timing.SetVolume(voice, volume);
    public void Update() { }
    public void Dispose() => timing.Dispose();
}
