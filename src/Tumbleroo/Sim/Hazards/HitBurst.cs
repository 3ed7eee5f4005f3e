namespace Tumbleroo.Sim.Hazards;

/// <summary>
/// One kind of hit effect (dust, blood, a meteor's blast) as a few systems that stay in the world for
/// the whole scene: a hit emits each system's bursts where it lands. A rain sets off dozens at once,
/// and a pooled copy per hit, with systems of its own to switch on, step and draw, cost more than the
/// few particles it shows. As many hits are shown at once as a pool of <see cref="copies"/> copies
/// would: each is out for the longest system's duration, and a hit while all are out shows nothing.
/// </summary>
public class HitBurst : MonoBehaviour
{
    public int copies = 10;

    ParticleSystem[] layers = Array.Empty<ParticleSystem>();
    /// <summary>Game seconds at which each copy's hit is over.</summary>
    float[] outUntil = Array.Empty<float>();
    float lasts;

    /// <summary>Seconds a hit's particles stay out.</summary>
    public float Lasts => lasts;

    protected override void Awake()
    {
        layers = GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        outUntil = new float[Math.Max(0, copies)];
        foreach (var ps in layers)
        {
            lasts = MathF.Max(lasts, ps.main.duration);
            // Room for every copy's particles at once: none is turned away by the system.
            int perHit = 0;
            foreach (var b in ps.emission.bursts) perHit += b.maxCount;
            ps.main.maxParticles = Math.Max(ps.main.maxParticles, copies * perHit);
        }
    }

    /// <summary>Hits still out now.</summary>
    public int Shown
    {
        get
        {
            int n = 0;
            float now = Time.time;
            foreach (float until in outUntil) if (until > now) n++;
            return n;
        }
    }

    /// <summary>Bursts every system at <paramref name="position"/>; false when every copy is out.</summary>
    public bool Play(Vector3 position)
    {
        float now = Time.time;
        int free = 0;
        while (free < outUntil.Length && outUntil[free] > now) free++;
        if (free == outUntil.Length) return false;
        outUntil[free] = now + lasts;
        transform.position = position;
        foreach (var ps in layers) ps.EmitBursts();
        return true;
    }
}
