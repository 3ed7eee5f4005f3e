namespace Tumbleroo.Platform.Audio;

/// <summary>
/// Where sound goes: a device, or the silent stand-in that keeps the same timing. A voice is one
/// playing clip, named by a number that is never 0 and is not reused for another voice while its
/// holder may still ask about it.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False for the silent stand-in.</summary>
    bool IsAudible { get; }

    /// <summary>
    /// Starts a clip at a volume (0..1) and a pitch (1 = as recorded; 1.1 plays it a tenth higher
    /// and shorter); a looping voice plays until stopped.
    /// </summary>
    int Play(AudioClip clip, float volume, bool loop, float pitch = 1f);
    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    /// <summary>True while the voice sounds; false once it ended, was stopped, or while paused.</summary>
    bool IsPlaying(int voice);
    bool IsPaused(int voice);
    void SetVolume(int voice, float volume);

    /// <summary>Once per frame: keeps streamed voices fed.</summary>
    void Update();
}
