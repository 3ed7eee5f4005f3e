using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Rendering;

public enum ParticleSystemSimulationSpace { Local, World }

/// <summary>What a particle system does to its object once it has stopped and its last particle has died.</summary>
public enum ParticleSystemStopAction
{
    None,
    /// <summary>Deactivates the object: a pooled effect becomes free again.</summary>
    Disable,
    Destroy,
    /// <summary>Sends "OnParticleSystemStopped" to the object's behaviours.</summary>
    Callback,
}

public enum ParticleSystemStopBehavior { StopEmittingAndClear, StopEmitting }

public enum ParticleSystemShapeType { Cone, Circle }

/// <summary>Playback and the start values of every particle.</summary>
public struct MainModule
{
    public MainModule() { }

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float duration = 5f;
    public bool loop = true;
    public bool playOnAwake = true;
    /// <summary>Seconds a particle lives.</summary>
    public MinMaxCurve startLifetime = 5f;
    /// <summary>Units per second along the emission direction.</summary>
    public MinMaxCurve startSpeed = 5f;
    /// <summary>Diameter in world units.</summary>
    public MinMaxCurve startSize = 1f;
    /// <summary>Degrees, counter-clockwise.</summary>
    public MinMaxCurve startRotation = 0f;
    public MinMaxGradient startColor = Color.white;
    /// <summary>Multiplies the world's gravity (9.81 units per second squared, downward).</summary>
    public float gravityModifier;
    /// <summary>Fraction of the speed lost per second; smoke and sparks slow down in the air.</summary>
    public float drag;
    public ParticleSystemSimulationSpace simulationSpace = ParticleSystemSimulationSpace.Local;
    /// <summary>Advance with real time, so the effect moves while the game is frozen.</summary>
    public bool useUnscaledTime;
    /// <summary>Particles alive at once; emission beyond it is dropped.</summary>
    public int maxParticles = 1000;
    public ParticleSystemStopAction stopAction = ParticleSystemStopAction.None;
}

/// <summary>A burst of particles at a time of each cycle.</summary>
public readonly record struct Burst(float time, int minCount, int maxCount)
{
    public Burst(float time, int count) : this(time, count, count) { }
}

/// <summary>How many particles are born: a steady rate and bursts.</summary>
public struct EmissionModule
{
    public EmissionModule() { }

    public bool enabled = true;
    /// <summary>Particles per second.</summary>
    public float rateOverTime = 10f;
    public readonly List<Burst> bursts = new();

    public void SetBursts(params Burst[] list)
    {
        bursts.Clear();
        bursts.AddRange(list);
    }
}

/// <summary>Where particles are born and which way they fly, around the object's up direction.</summary>
public struct ShapeModule
{
    public ShapeModule() { }

    public bool enabled = true;
    public ParticleSystemShapeType shapeType = ParticleSystemShapeType.Cone;
    /// <summary>Cone: half the spread in degrees on each side of the axis.</summary>
    public float angle = 25f;
    /// <summary>Cone: half the width of the base; circle: the radius particles are born within.</summary>
    public float radius = 0.1f;
    /// <summary>Circle: the arc in degrees, centred on the axis.</summary>
    public float arc = 360f;
    /// <summary>Degrees the axis is turned from the object's up direction.</summary>
    public float rotation;
}

public struct ColorOverLifetimeModule
{
    public ColorOverLifetimeModule() { }

    public bool enabled;
    public ParticleGradient color = new();
}

public struct SizeOverLifetimeModule
{
    public SizeOverLifetimeModule() { }

    public bool enabled;
    public ParticleCurve size = new();
}

public struct RotationOverLifetimeModule
{
    public RotationOverLifetimeModule() { }

    public bool enabled;
    /// <summary>Degrees per second, picked per particle.</summary>
    public MinMaxCurve angularVelocity = 0f;
}
