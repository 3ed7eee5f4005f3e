/*
 * Simulates voices by clock arithmetic alone. Play records a start time and a length in a slot and
 * returns an id made from the slot and its generation; the other calls look that id up again.
 * Nothing runs in the background: whether a voice has ended is worked out when somebody asks or
 * when Play needs a slot.
 */
using Tumbleroo.Platform.Timing;

namespace Tumbleroo.Platform.Audio;

/// <summary>
/// Plays nothing but keeps every voice "playing" for its clip's length in real time, so game logic
/// that waits for a sound to finish behaves as with a device. Used in headless runs and when no
/// audio device opens.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    struct Voice
    {
        public bool live;
        public bool loop;
        public bool paused;
        /// <summary>
        /// Goes up with each start in the slot, so an id from an earlier voice there stops
        /// matching.
        /// </summary>
        public int generation;
        public double length;
        public double startedAt;
        public double pausedAfter;
    }

    readonly IClock clock;
    Voice[] voices = new Voice[32];

    public SilentAudioBackend(IClock clock) => this.clock = clock;

    public bool IsAudible => false;

    public int Play(AudioClip clip, float volume, bool loop, float pitch = 1f)
    {
        int slot = FreeSlot();
        ref var v = ref voices[slot];
        v.live = true;
        v.loop = loop;
        v.paused = false;
        v.generation++;
        // Pitch shortens the playing time: 44100 samples at 44100 Hz and pitch 2 last 0.5 s.
        v.length = clip.samples / (double)clip.frequency / AudioSource.ClampPitch(pitch);
        v.startedAt = clock.RealSeconds;
        return VoiceIds.Make(slot, v.generation);
    }

    public void Stop(int voice)
    {
        if (Find(voice, out int slot)) voices[slot].live = false;
    }

    public void Pause(int voice)
    {
        if (!Find(voice, out int slot) || voices[slot].paused) return;
        ref var v = ref voices[slot];
        // A finished voice must not become paused, since a paused one never counts as ended and
        // would keep its slot.
        if (Ended(ref v)) return;
        v.pausedAfter = clock.RealSeconds - v.startedAt;
        v.paused = true;
    }

    public void Resume(int voice)
    {
        if (!Find(voice, out int slot) || !voices[slot].paused) return;
        ref var v = ref voices[slot];
        // Moves the start forward by the time spent paused: started at 10, paused at 12 and
        // resumed at 20 gives 18.
        v.startedAt = clock.RealSeconds - v.pausedAfter;
        v.paused = false;
    }

    public bool IsPlaying(int voice) => Find(voice, out int slot) && !voices[slot].paused && !Ended(ref voices[slot]);

    public bool IsPaused(int voice) => Find(voice, out int slot) && voices[slot].paused;

    public void SetVolume(int voice, float volume) { }

    public void Update() { }

    public void Dispose() => Array.Clear(voices);

    bool Ended(ref Voice v) => !v.paused && !v.loop && clock.RealSeconds - v.startedAt >= v.length;

    bool Find(int voice, out int slot)
    {
        slot = VoiceIds.Slot(voice);
        return voice != 0 && (uint)slot < (uint)voices.Length && voices[slot].live &&
               (voices[slot].generation & 0x7FFF) == VoiceIds.Generation(voice);
    }

    int FreeSlot()
    {
        for (int i = 0; i < voices.Length; i++)
            if (!voices[i].live || Ended(ref voices[i])) return i;
        // The old length is the first new index: 32 slots become 64 and slot 32 is returned.
        int grown = voices.Length;
        Array.Resize(ref voices, grown * 2);
        return grown;
    }
}
