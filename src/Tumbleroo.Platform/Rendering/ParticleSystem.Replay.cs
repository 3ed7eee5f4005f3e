/*
 * Lets one particle system's run be heard as events and played again by another. Tell passes each
 * event with its value to the log, and Replay turns an event back into the matching call or field
 * change. A copy is prepared in order: CopySettings first, since it empties and stops the system
 * and sets the particle limit that LoadState checks against, then LoadState, then Replay for the
 * events that followed the saved state. Neither settings nor state carry the transform, which
 * births in world space and gravity in local space read, so a faithful copy needs the same
 * placement too.
 */
using System.Buffers.Binary;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Rendering;

public sealed partial class ParticleSystem
{
    /// <summary>Moves only when told (by <see cref="Replay"/>), not with the frames, and tells no log.</summary>
    public bool driven;

    void Tell(ParticleEvent e, float value = 0f)
    {
        // Replay calls Advance, which comes back here; without this test a driven copy would log
        // the events it is being fed.
        if (!driven) engine.Rendering.ParticleLog?.Heard(this, e, value);
    }

    /// <summary>Acts on one heard event as the system that was told it did (its own self only, no stop action).</summary>
    public void Replay(ParticleEvent e, float value)
    {
        switch (e)
        {
            case ParticleEvent.Play: PlaySelf(); break;
            case ParticleEvent.Stop: StopSelf(false); break;
            case ParticleEvent.StopAndClear: StopSelf(true); break;
            case ParticleEvent.Clear: count = 0; break;
            case ParticleEvent.Restart: count = 0; playing = false; break;
            case ParticleEvent.Disable: count = 0; playing = emitting = awaitingStop = false; break;
            // The value is the whole time span, told before Advance cuts it up, so the copy makes
            // the same cuts: 0.12 becomes steps of 0.05, 0.05 and 0.02.
            case ParticleEvent.Advance: Advance(value); break;
            case ParticleEvent.Emit: Emit((int)value); break;
            case ParticleEvent.EmitBursts: EmitBursts(); break;
            // A skipped event would let the copy drift from its source unnoticed, so an unknown
            // one stops the replay.
            default: throw new InvalidDataException($"unknown particle event {(int)e}");
        }
    }

    /// <summary>Takes another system's settings and look: a copy that draws what it draws. The copy runs no stop action.</summary>
    public void CopySettings(ParticleSystem from)
    {
        var m = from.main;
        main.duration = m.duration; main.loop = m.loop; main.playOnAwake = false;
        main.startLifetime = m.startLifetime; main.startSpeed = m.startSpeed; main.startSize = m.startSize;
        main.startRotation = m.startRotation; main.startColor = m.startColor;
        main.gravityModifier = m.gravityModifier; main.drag = m.drag; main.simulationSpace = m.simulationSpace;
        main.useUnscaledTime = m.useUnscaledTime; main.maxParticles = m.maxParticles;
        main.stopAction = ParticleSystemStopAction.None;
        emission.enabled = from.emission.enabled;
        emission.rateOverTime = from.emission.rateOverTime;
        // The entries are copied, not the list, so later changes to one system's bursts leave the
        // other's alone.
        emission.bursts.Clear();
        emission.bursts.AddRange(from.emission.bursts);
        shape.enabled = from.shape.enabled; shape.shapeType = from.shape.shapeType; shape.angle = from.shape.angle;
        shape.radius = from.shape.radius; shape.arc = from.shape.arc; shape.rotation = from.shape.rotation;
        colorOverLifetime.enabled = from.colorOverLifetime.enabled; colorOverLifetime.color = from.colorOverLifetime.color;
        sizeOverLifetime.enabled = from.sizeOverLifetime.enabled; sizeOverLifetime.size = from.sizeOverLifetime.size;
        rotationOverLifetime.enabled = from.rotationOverLifetime.enabled; rotationOverLifetime.angularVelocity = from.rotationOverLifetime.angularVelocity;
        sprite = from.sprite;
        sortingOrder = from.sortingOrder;
        sortingLayer = from.sortingLayer;
        count = 0;
        playing = emitting = awaitingStop = false;
    }

    /// <summary>
    /// The head is 16 bytes of random state, 1 of flags, 8 of play time and rate debt, 16 of bounds
    /// and 4 of count: 45. A particle is 13 floats, 52 bytes, so ten particles take 565. Both sums
    /// must change together with SaveState and LoadState.
    /// </summary>
    const int StateHead = 4 * 4 + 1 + 2 * 4 + 4 * 4 + 4, ParticleBytes = 13 * 4;

    /// <summary>Bytes <see cref="SaveState"/> writes now.</summary>
    public int StateSize => StateHead + count * ParticleBytes;

    /// <summary>
    /// Everything the system will go on from: where its random sequence stands, playback, and every
    /// particle. Loaded into a copy with the same settings, the two then run alike.
    /// </summary>
    public int SaveState(Span<byte> into)
    {
        var (a, b, c, d) = random.State;
        int at = 0;
        U(into, ref at, a); U(into, ref at, b); U(into, ref at, c); U(into, ref at, d);
        // One bit per flag: playing and awaiting the stop without emitting gives 5.
        into[at++] = (byte)((playing ? 1 : 0) | (emitting ? 2 : 0) | (awaitingStop ? 4 : 0));
        // The debt is the fraction of a particle still owed; without it the copy's next steady
        // birth could fall in a different step.
        F(into, ref at, playTime); F(into, ref at, rateDebt);
        F(into, ref at, boundsMin.X); F(into, ref at, boundsMin.Y); F(into, ref at, boundsMax.X); F(into, ref at, boundsMax.Y);
        U(into, ref at, (uint)count);
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            F(into, ref at, p.position.X); F(into, ref at, p.position.Y); F(into, ref at, p.velocity.X); F(into, ref at, p.velocity.Y);
            F(into, ref at, p.age); F(into, ref at, p.lifetime); F(into, ref at, p.size); F(into, ref at, p.rotation); F(into, ref at, p.angularVelocity);
            F(into, ref at, p.color.r); F(into, ref at, p.color.g); F(into, ref at, p.color.b); F(into, ref at, p.color.a);
        }
        return at;
    }

    /// <summary>Takes a state written by <see cref="SaveState"/>; returns the bytes read.</summary>
    public int LoadState(ReadOnlySpan<byte> from)
    {
        int at = 0;
        // The reads run left to right, each moving the offset on, so their order must match the
        // writes in SaveState.
        random.State = (RU(from, ref at), RU(from, ref at), RU(from, ref at), RU(from, ref at));
        byte flags = from[at++];
        playing = (flags & 1) != 0; emitting = (flags & 2) != 0; awaitingStop = (flags & 4) != 0;
        playTime = RF(from, ref at); rateDebt = RF(from, ref at);
        boundsMin = new(RF(from, ref at), RF(from, ref at));
        boundsMax = new(RF(from, ref at), RF(from, ref at));
        int n = (int)RU(from, ref at);
        // Sizes the array to this system's own maxParticles, the limit the saved count is then
        // held to. A count too big for an int turns negative and is refused as well.
        EnsureCapacity();
        if (n < 0 || n > particles.Length) throw new InvalidDataException($"{n} particles in a system of {particles.Length}");
        count = n;
        for (int i = 0; i < n; i++)
        {
            ref var p = ref particles[i];
            p.position = new(RF(from, ref at), RF(from, ref at));
            p.velocity = new(RF(from, ref at), RF(from, ref at));
            p.age = RF(from, ref at); p.lifetime = RF(from, ref at); p.size = RF(from, ref at);
            // Not saved, but worked out from the lifetime just as at birth.
            p.perLifetime = 1f / p.lifetime;
            p.rotation = RF(from, ref at); p.angularVelocity = RF(from, ref at);
            p.color = new Color(RF(from, ref at), RF(from, ref at), RF(from, ref at), RF(from, ref at));
        }
        return at;
    }

    /// <summary>
    /// Byte order is fixed, so a state reads the same on every machine; a span with under four
    /// bytes left throws.
    /// </summary>
    static void U(Span<byte> s, ref int at, uint v) { BinaryPrimitives.WriteUInt32LittleEndian(s[at..], v); at += 4; }
    static void F(Span<byte> s, ref int at, float v) { BinaryPrimitives.WriteSingleLittleEndian(s[at..], v); at += 4; }
    static uint RU(ReadOnlySpan<byte> s, ref int at) { uint v = BinaryPrimitives.ReadUInt32LittleEndian(s[at..]); at += 4; return v; }
    static float RF(ReadOnlySpan<byte> s, ref int at) { float v = BinaryPrimitives.ReadSingleLittleEndian(s[at..]); at += 4; return v; }
}
