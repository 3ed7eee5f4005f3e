using Tumbleroo.Platform.Audio;
using Tumbleroo.UI;

namespace Tumbleroo.Sim.Hazards;

/// <summary>
/// An explosion: the flash and debris, the bang, and a solid blast circle that grows by 0.1 m every
/// physics step up to <see cref="maxRadius"/>, shoving what it overlaps only while it grows. The
/// radius is never set back, so a blast played again from the pool starts where it stopped.
/// </summary>
public class EffectTNT : MonoBehaviour
{
    /// <summary>Seconds of real time before a spent crate explosion goes back to the pool.</summary>
    public const float ReturnDelay = 5f;
    const float GrowthPerStep = 0.1f;
    public const string PoolName = "ExplosionShit";
    /// <summary>The lighter burst a meteor makes.</summary>
    public const string MeteorBurstName = "MeteorBurst";

    /// <summary>The blast's own systems (a crate's, with the map for good).</summary>
    public ParticleSystem? parS;
    /// <summary>
    /// Or the template of the scene's shared systems its particles burst into: a shower's blasts,
    /// dozens out at once, each a pooled circle and a burst rather than systems of their own.
    /// </summary>
    public Prefab? particles;
    public CircleCollider2D? circleCollider2D;
    public bool playing;
    public float maxRadius;
    public AudioSource? ads;
    /// <summary>The pool this blast goes back to.</summary>
    public string poolName = PoolName;
    /// <summary>Seconds of real time after playing before a blast with its own particles goes back.</summary>
    public float returnAfter = ReturnDelay;
    bool backWhenGrown;

    public void Play()
    {
        if (parS != null)
        {
            parS.Clear();
            parS.Play();
        }
        HitBursts.Play(particles, transform.position);
        SoundScript.Instance?._PlayClipExplsion();
        playing = true;
        // Only a blast still growing shoves: one played again at its full size puts no circle in the world.
        bool grows = circleCollider2D != null && circleCollider2D.radius < maxRadius;
        if (grows) circleCollider2D!.enabled = true;
        // One whose particles burst into the shared systems has nothing of its own left to show once its
        // circle is grown: it goes back then, rather than a shower keeping a score of them out.
        if (parS == null && particles != null)
        {
            backWhenGrown = grows;
            if (!grows) Pooling.Instance.ReturnObject(poolName, gameObject, 0f);
        }
        else Pooling.Instance.ReturnObject(poolName, gameObject, returnAfter);
    }

    public float GetdurationPar() => parS != null ? parS.main.duration : particles != null ? HitBursts.Instance.Of(particles)?.Lasts ?? 0f : 0f;

    protected override void FixedUpdate()
    {
        if (circleCollider2D == null) return;
        if (playing)
        {
            if (circleCollider2D.radius < maxRadius) circleCollider2D.radius += GrowthPerStep;
            else
            {
                circleCollider2D.enabled = false;
                playing = false;
                if (backWhenGrown)
                {
                    backWhenGrown = false;
                    Pooling.Instance.ReturnObject(poolName, gameObject, 0f);
                }
            }
        }
        else if (circleCollider2D.enabled)
        {
            circleCollider2D.enabled = false;
        }
    }
}
