namespace Tumbleroo.Platform.Rendering;

/// <summary>A change to a particle system that its own settings and random source cannot foresee.</summary>
public enum ParticleEvent : byte
{
    Play, Stop, StopAndClear, Clear,
    /// <summary>Simulated over from the start: cleared and stopped, played and advanced next.</summary>
    Restart,
    Disable,
    /// <summary>Moved on by the value's seconds.</summary>
    Advance,
    /// <summary>The value's number of particles emitted at once.</summary>
    Emit,
    /// <summary>A cycle's bursts emitted at once, their counts drawn from the system's own random source.</summary>
    EmitBursts,
}

/// <summary>
/// Hears what every particle system is told, before it acts on it. Told in the same order to a copy
/// of the system that starts from the same state, the events give the copy the same particles.
/// </summary>
public interface IParticleLog
{
    void Heard(ParticleSystem system, ParticleEvent e, float value);
}
