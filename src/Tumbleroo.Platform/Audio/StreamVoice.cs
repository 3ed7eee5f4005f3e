using Raylib_cs;

namespace Tumbleroo.Platform.Audio;

/// <summary>
/// A looping voice: a raylib audio stream refilled from the clip each frame, wrapping from its last
/// sample to its first inside one buffer, so the loop point is seamless.
/// </summary>
sealed unsafe class StreamVoice : IDisposable
{
    /// <summary>Frames per stream buffer: about 93 ms at 44.1 kHz, two buffers queued.</summary>
    const int BufferFrames = 4096;

    readonly AudioStream stream;
    readonly short[] buffer = new short[BufferFrames];
    AudioClip? clip;
    int position;
    bool paused;

    public StreamVoice(int sampleRate)
    {
        SampleRate = sampleRate;
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream((uint)sampleRate, 16, 1);
    }

    public int SampleRate { get; }
    public bool InUse => clip != null;

    public void Start(AudioClip newClip, float volume, float pitch)
    {
        clip = newClip;
        position = 0;
        paused = false;
        Raylib.SetAudioStreamVolume(stream, volume);
        Raylib.SetAudioStreamPitch(stream, pitch);
        Feed();
        Raylib.PlayAudioStream(stream);
    }

    public void Stop()
    {
        Raylib.StopAudioStream(stream);
        clip = null;
    }

    public void Pause()
    {
        Raylib.PauseAudioStream(stream);
        paused = true;
    }

    public void Resume()
    {
        Raylib.ResumeAudioStream(stream);
        paused = false;
    }

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(stream, volume);

    /// <summary>Fills every buffer the device has finished with.</summary>
    public void Feed()
    {
        if (clip == null || paused) return;
        var src = clip.Pcm;
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            for (int i = 0; i < BufferFrames; i++)
            {
                buffer[i] = src[position];
                if (++position == src.Length) position = 0;
            }
            fixed (short* p = buffer) Raylib.UpdateAudioStream(stream, p, BufferFrames);
        }
    }

    public void Dispose() => Raylib.UnloadAudioStream(stream);
}
