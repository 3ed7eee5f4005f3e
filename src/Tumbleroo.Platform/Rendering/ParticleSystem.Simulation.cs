using System.Numerics;
using System.Runtime.InteropServices;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Rendering;

public sealed partial class ParticleSystem
{
    /// <summary>Downward pull in units per second squared before <see cref="MainModule.gravityModifier"/>.</summary>
    const float Gravity = 9.81f;

    /// <summary>Longest single integration step; a long Simulate is cut into these.</summary>
    const float MaxStep = 0.05f;

    struct Particle
    {
        public Vector2 position;
        public Vector2 velocity;
        public float age;
        public float lifetime;
        /// <summary>One over the lifetime: drawing reads the life's fraction for every particle each frame.</summary>
        public float perLifetime;
        public float size;
        public float rotation;
        public float angularVelocity;
        public Color color;
    }

    Particle[] particles = Array.Empty<Particle>();
    int count;
    float rateDebt;

    // Bounds of the live particles after the last step, for a cheap off-screen test.
    Vector2 boundsMin, boundsMax;

    /// <summary>Sizes the particle arrays to <see cref="MainModule.maxParticles"/>; allocates only when that changed.</summary>
    void EnsureCapacity()
    {
        int want = Math.Max(1, main.maxParticles);
        if (particles.Length != want) Resize(want);
    }

    void Resize(int want)
    {
        var grown = new Particle[want];
        int keep = Math.Min(count, want);
        Array.Copy(particles, grown, keep);
        particles = grown;
        count = keep;
    }

    void Advance(float dt)
    {
        if (dt <= 0f || (!playing && count == 0)) return;
        Tell(ParticleEvent.Advance, dt);
        while (dt > 0f)
        {
            float step = MathF.Min(dt, MaxStep);
            dt -= step;
            Step(step);
        }
        FinishIfDone();
    }

    void Step(float dt)
    {
        AgeParticles(dt);
        if (!emitting) return;

        float duration = MathF.Max(main.duration, 0.0001f);
        float from = playTime, to = playTime + dt;
        while (true)
        {
            float end = MathF.Min(to, duration);
            EmitBetween(from, end);
            if (to < duration)
            {
                playTime = to;
                return;
            }
            if (!main.loop)
            {
                playTime = duration;
                emitting = false;
                return;
            }
            // Next cycle: bursts at its start fire again.
            to -= duration;
            from = 0f;
        }
    }

    /// <summary>Births due in the span [from, end) of the cycle: the steady rate and the bursts inside it.</summary>
    void EmitBetween(float from, float end)
    {
        if (!emission.enabled) return;
        EnsureCapacity();
        // A burst-only effect (every one of the game's) owes nothing between its bursts: the debt, always under one, stays as it is.
        float rate = emission.rateOverTime;
        if (rate != 0f)
        {
            rateDebt += rate * (end - from);
            int due = (int)rateDebt;
            rateDebt -= due;
            for (int i = 0; i < due; i++) EmitOne();
        }

        foreach (ref readonly var burst in CollectionsMarshal.AsSpan(emission.bursts))
        {
            if (burst.time < from || burst.time >= end) continue;
            EmitBurst(in burst);
        }
    }

    void AgeParticles(float dt)
    {
        // A spent burst waits out its duration with nothing in the air: a third of a shower's systems at any time.
        if (count == 0)
        {
            boundsMin = new Vector2(float.MaxValue);
            boundsMax = new Vector2(float.MinValue);
            return;
        }
        var gravity = new Vector2(0f, -Gravity * main.gravityModifier * dt);
        if (main.simulationSpace == ParticleSystemSimulationSpace.Local && gravity.Y != 0f)
            gravity = Mathf.Rotate(gravity, -transform.rotationZ);
        float keep = MathF.Max(0f, 1f - main.drag * dt);
        bool spin = rotationOverLifetime.enabled;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);

        // Over a local view with a local count: writing the field each time would make every
        // particle read the array and its length again.
        var live = particles.AsSpan(0, count);
        int n = live.Length;
        for (int i = n - 1; i >= 0; i--)
        {
            ref var p = ref live[i];
            float age = p.age + dt;
            if (age >= p.lifetime)
            {
                // The last one, already moved on, takes the place.
                p = live[--n];
                continue;
            }
            p.age = age;
            var velocity = (p.velocity + gravity) * keep;
            p.velocity = velocity;
            var position = p.position + velocity * dt;
            p.position = position;
            if (spin) p.rotation += p.angularVelocity * dt;
            // Only a cull reads the bounds: the plain instructions do, whatever they make of a NaN.
            min = Vector2.MinNative(min, position);
            max = Vector2.MaxNative(max, position);
        }
        count = n;
        boundsMin = min;
        boundsMax = max;
    }

    void EmitOne()
    {
        if (count >= particles.Length) return;
        float axisDeg = shape.enabled ? shape.rotation : 0f;

        Vector2 offset, direction;
        if (!shape.enabled)
        {
            offset = Vector2.Zero;
            direction = Mathf.Rotate(Vector2.UnitY, axisDeg);
        }
        else if (shape.shapeType == ParticleSystemShapeType.Circle)
        {
            float a = axisDeg + 90f + (random.NextFloat() - 0.5f) * shape.arc;
            direction = new Vector2(MathF.Cos(a * Mathf.Deg2Rad), MathF.Sin(a * Mathf.Deg2Rad));
            offset = direction * (shape.radius * MathF.Sqrt(random.NextFloat()));
        }
        else
        {
            var axis = Mathf.Rotate(Vector2.UnitY, axisDeg);
            offset = new Vector2(axis.Y, -axis.X) * random.Range(-shape.radius, shape.radius);
            direction = Mathf.Rotate(axis, random.Range(-shape.angle, shape.angle));
        }

        // Born in the emitter's frame; a world-space particle then leaves it behind.
        if (main.simulationSpace == ParticleSystemSimulationSpace.World)
        {
            offset = transform.TransformPoint(offset.ToV3()).ToV2();
            direction = transform.TransformDirection(direction.ToV3()).ToV2();
        }

        ref var p = ref particles[count++];
        p.position = offset;
        p.velocity = direction * main.startSpeed.Evaluate(random.NextFloat());
        p.age = 0f;
        p.lifetime = MathF.Max(0.0001f, main.startLifetime.Evaluate(random.NextFloat()));
        p.perLifetime = 1f / p.lifetime;
        p.size = main.startSize.Evaluate(random.NextFloat());
        p.rotation = main.startRotation.Evaluate(random.NextFloat());
        p.angularVelocity = rotationOverLifetime.angularVelocity.Evaluate(random.NextFloat());
        p.color = main.startColor.Evaluate(random.NextFloat());
        boundsMin = Vector2.Min(boundsMin, p.position);
        boundsMax = Vector2.Max(boundsMax, p.position);
    }
}
