using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Timing;

namespace Tumbleroo.Platform.Audio;

/// <summary>
/// Sound through raylib's audio device. One-shot voices are aliases of one loaded sound per clip
/// (aliases share the samples and play independently); looping voices are streams fed from the
/// clip, wrapping at its end, so music loops without a gap.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    /// <summary>Voices of one clip that may sound at once; beyond that the oldest is cut.</summary>
    const int AliasesPerClip = 8;

    sealed class ClipSounds
    {
        public Sound source;
        public readonly List<Sound> aliases = new(AliasesPerClip);
        public readonly List<int> owners = new(AliasesPerClip);
    }

    struct Voice
    {
        public bool live;
        public bool paused;
        public int generation;
        public ClipSounds? sounds;
        public int alias;
        public StreamVoice? stream;
        public long startOrder;
    }

    readonly Dictionary<AudioClip, ClipSounds> sounds = new();
    readonly List<StreamVoice> streams = new();
    Voice[] voices = new Voice[32];
    long playCount;
    bool disposed;

    /// <summary>raylib mixes to 32-bit float stereo.</summary>
    const int OutputChannels = 2;

    /// <summary>Sample rate the limiter's release is timed for; devices run at 44.1 or 48 kHz, near enough.</summary>
    const int OutputRate = 48000;

    /// <summary>
    /// The limiter on the device's summed output. raylib has one device per process and calls its
    /// mix processor on the audio thread, so the limiter is the process's too.
    /// </summary>
    static readonly SoftLimiter outputLimiter = new(OutputRate);

    RaylibAudioBackend() => Raylib.AttachAudioMixedProcessor(&LimitOutput);

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void LimitOutput(void* buffer, uint frames) =>
        outputLimiter.Process(new Span<float>(buffer, checked((int)frames * OutputChannels)), OutputChannels);

    /// <summary>
    /// Opens the default device; when there is none, says so in one line and returns the silent
    /// stand-in, so the game runs the same without sound.
    /// </summary>
    public static IAudioBackend Open(IClock clock)
    {
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            using (NativeStderr.Muted())
                Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or TypeInitializationException)
        {
            Debug.LogWarning($"No audio device could be opened ({e.GetType().Name}); the game runs without sound.");
            return new SilentAudioBackend(clock);
        }
        Debug.LogWarning("No audio device could be opened; the game runs without sound.");
        return new SilentAudioBackend(clock);
    }

    public bool IsAudible => true;

    public int Play(AudioClip clip, float volume, bool loop, float pitch = 1f)
    {
        int slot = FreeSlot();
        ref var v = ref voices[slot];
        v.live = true;
        v.paused = false;
        v.generation++;
        v.startOrder = ++playCount;
        int id = VoiceIds.Make(slot, v.generation);
        if (loop)
        {
            v.stream = TakeStream(clip);
            v.sounds = null;
            v.stream.Start(clip, volume, AudioSource.ClampPitch(pitch));
        }
        else
        {
            v.stream = null;
            v.sounds = SoundsOf(clip);
            v.alias = TakeAlias(v.sounds, id);
            var alias = v.sounds.aliases[v.alias];
            Raylib.SetSoundVolume(alias, volume);
            // Aliases are reused, so every start sets its pitch.
            Raylib.SetSoundPitch(alias, AudioSource.ClampPitch(pitch));
            Raylib.PlaySound(alias);
        }
        return id;
    }

    public void Stop(int voice)
    {
        if (!Find(voice, out int slot)) return;
        ref var v = ref voices[slot];
        if (v.stream != null) v.stream.Stop();
        else if (v.sounds != null && v.sounds.owners[v.alias] == voice)
        {
            Raylib.StopSound(v.sounds.aliases[v.alias]);
            v.sounds.owners[v.alias] = 0;
        }
        v.live = false;
    }

    public void Pause(int voice)
    {
        if (!IsPlaying(voice)) return;
        ref var v = ref voices[VoiceIds.Slot(voice)];
        if (v.stream != null) v.stream.Pause();
        else Raylib.PauseSound(v.sounds!.aliases[v.alias]);
        v.paused = true;
    }

    public void Resume(int voice)
    {
        if (!Find(voice, out int slot) || !voices[slot].paused) return;
        ref var v = ref voices[slot];
        if (v.stream != null) v.stream.Resume();
        else Raylib.ResumeSound(v.sounds!.aliases[v.alias]);
        v.paused = false;
    }

    public bool IsPlaying(int voice)
    {
        if (!Find(voice, out int slot)) return false;
        ref var v = ref voices[slot];
        if (v.paused) return false;
        if (v.stream != null) return true;
        if (Raylib.IsSoundPlaying(v.sounds!.aliases[v.alias])) return true;
        // Ended by itself: free the alias and the slot.
        v.sounds.owners[v.alias] = 0;
        v.live = false;
        return false;
    }

    public bool IsPaused(int voice) => Find(voice, out int slot) && voices[slot].paused;

    public void SetVolume(int voice, float volume)
    {
        if (!Find(voice, out int slot)) return;
        ref var v = ref voices[slot];
        if (v.stream != null) v.stream.SetVolume(volume);
        else Raylib.SetSoundVolume(v.sounds!.aliases[v.alias], volume);
    }

    public void Update()
    {
        for (int i = 0; i < streams.Count; i++) streams[i].Feed();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var s in streams) s.Dispose();
        streams.Clear();
        foreach (var cs in sounds.Values)
        {
            foreach (var a in cs.aliases) Raylib.UnloadSoundAlias(a);
            Raylib.UnloadSound(cs.source);
        }
        sounds.Clear();
        Raylib.DetachAudioMixedProcessor(&LimitOutput);
        Raylib.CloseAudioDevice();
    }

    bool Find(int voice, out int slot)
    {
        slot = VoiceIds.Slot(voice);
        return voice != 0 && (uint)slot < (uint)voices.Length && voices[slot].live &&
               (voices[slot].generation & 0x7FFF) == VoiceIds.Generation(voice);
    }

    int FreeSlot()
    {
        for (int i = 0; i < voices.Length; i++)
        {
            if (!voices[i].live) return i;
            // A finished one-shot nobody asked about yet.
            if (voices[i].stream == null && !voices[i].paused && !IsPlaying(VoiceIds.Make(i, voices[i].generation))) return i;
        }
        int grown = voices.Length;
        Array.Resize(ref voices, grown * 2);
        return grown;
    }

    ClipSounds SoundsOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var cs)) return cs;
        cs = new ClipSounds();
        fixed (short* p = clip.Pcm)
        {
            var wave = new Wave { SampleCount = (uint)clip.samples, SampleRate = (uint)clip.frequency, SampleSize = 16, Channels = 1, Data = p };
            // The sound keeps its own converted copy of the samples.
            cs.source = Raylib.LoadSoundFromWave(wave);
        }
        sounds[clip] = cs;
        return cs;
    }

    /// <summary>A free alias of the clip, a new one while under the cap, else the one playing longest.</summary>
    int TakeAlias(ClipSounds cs, int owner)
    {
        int oldest = -1;
        long oldestOrder = long.MaxValue;
        for (int i = 0; i < cs.aliases.Count; i++)
        {
            int held = cs.owners[i];
            bool busy = held != 0 && Find(held, out int hs) && (voices[hs].paused || Raylib.IsSoundPlaying(cs.aliases[i]));
            if (!busy)
            {
                if (held != 0 && Find(held, out int done)) voices[done].live = false;
                cs.owners[i] = owner;
                return i;
            }
            int heldSlot = VoiceIds.Slot(held);
            if (voices[heldSlot].startOrder < oldestOrder)
            {
                oldestOrder = voices[heldSlot].startOrder;
                oldest = i;
            }
        }
        if (cs.aliases.Count < AliasesPerClip || oldest < 0)
        {
            cs.aliases.Add(Raylib.LoadSoundAlias(cs.source));
            cs.owners.Add(owner);
            return cs.aliases.Count - 1;
        }
        Stop(cs.owners[oldest]);
        cs.owners[oldest] = owner;
        return oldest;
    }

    StreamVoice TakeStream(AudioClip clip)
    {
        foreach (var s in streams)
            if (!s.InUse && s.SampleRate == clip.frequency) return s;
        var made = new StreamVoice(clip.frequency);
        streams.Add(made);
        return made;
    }
}
