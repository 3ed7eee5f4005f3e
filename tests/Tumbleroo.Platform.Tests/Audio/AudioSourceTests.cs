/*
 * Checks how long a source counts as playing, and how clips convert their samples, on a host
 * without an audio device. Source makes a silent-by-default component and Clip gives it a tone of
 * known length, so playing time can be counted in 0.1 s frames.
 */
using Tumbleroo.Platform.Audio;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Timing;

namespace Tumbleroo.Platform.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// At 1000 samples a second, 0.5 s becomes 500 samples; their content is all zeros, since only
    /// the length matters here.
    /// </summary>
    static AudioClip Clip(float seconds) => AudioClip.Create("tone", new float[(int)(seconds * 1000)], 1000);

    static AudioSource Source(AudioClip? clip = null)
    {
        var source = new GameObject("source").AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = clip;
        return source;
    }

    [Fact]
    public void Without_a_device_a_clip_plays_for_its_length_in_real_time_even_while_the_game_is_frozen()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        Assert.False(host.Engine.Audio.IsAudible);
        Time.timeScale = 0f;
        var source = Source(Clip(0.5f));
        source.Play();
        Assert.True(source.isPlaying);
        // Four frames make 0.4 s of the 0.5 s clip, and the fifth finishes it although the time
        // scale is 0.
        host.Frames(4);
        Assert.True(source.isPlaying);
        host.Frame();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Pause_holds_the_remaining_time_stop_ends_it_and_a_looping_clip_keeps_playing()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var source = Source(Clip(0.5f));
        source.Play();
        host.Frames(3);
        source.Pause();
        Assert.False(source.isPlaying);
        // Three frames used 0.3 s, and these ten paused ones use nothing, so 0.2 s, or two frames,
        // remain after UnPause.
        host.Frames(10);
        source.UnPause();
        host.Frame();
        Assert.True(source.isPlaying);
        host.Frame();
        Assert.False(source.isPlaying);

        source.loop = true;
        source.Play();
        // Two seconds cover the 0.5 s clip four times over.
        host.Frames(20);
        Assert.True(source.isPlaying);
        source.Stop();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void One_shots_count_as_playing_mute_keeps_time_and_a_switched_off_source_falls_silent()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var source = Source();
        source.mute = true;
        source.PlayOneShot(Clip(0.3f), 0.5f);
        source.PlayOneShot(Clip(0.6f));
        // After 0.4 s the shorter one-shot is over and the 0.6 s one still runs, so overlapping
        // shots are timed separately.
        host.Frames(4);
        Assert.True(source.isPlaying);

        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);
        source.PlayOneShot(Clip(1f));
        Assert.False(source.isPlaying);

        source.gameObject.SetActive(true);
        EngineObject.Destroy(source.gameObject);
        host.Frame();
        // Calls on a destroyed source must neither throw nor start a sound.
        source.Play();
        source.PlayOneShot(Clip(1f));
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_clip_is_made_from_float_or_16_bit_samples_and_knows_its_length()
    {
        // Four samples at 8 per second last 0.5 s. Shorts are divided by 32768, so -32768 becomes
        // exactly -1 while 32767 stays just below 1.
        var fromShorts = AudioClip.Create("s", new short[] { 0, 16384, -32768, 32767 }, 8);
        Assert.Equal(0.5f, fromShorts.length);
        Assert.Equal(new[] { 0f, 0.5f, -1f, 32767f / 32768f }, fromShorts.ToFloats());
        // Floats are rounded to 16 bits; what lies outside -1..1 is clipped and NaN is silence.
        var fromFloats = AudioClip.Create("f", new[] { 0f, 1f, -1f, 2f, -2f, float.NaN, 0.5f }, 8);
        // Floats are scaled by 32767, so -1 gives -32767, and only a value beyond it, such as -2,
        // reaches the limit of -32768.
        Assert.Equal(new short[] { 0, 32767, -32767, 32767, -32768, 0, 16384 }, fromFloats.Pcm.ToArray());
        Assert.Throws<ArgumentException>(() => AudioClip.Create("empty", Array.Empty<float>(), 44100));
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("rate", new float[4], 0));
    }
}
