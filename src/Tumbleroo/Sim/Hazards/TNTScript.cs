using Tumbleroo.Sim.Maps;

namespace Tumbleroo.Sim.Hazards;

/// <summary>
/// An explosive crate. Anything that hits it faster than <see cref="breakForce"/> (a contact speed in
/// m/s) sets it off: a hit slow motion, its explosion where the crate was, and the crate is gone.
/// </summary>
public class TNTScript : MonoBehaviour
{
    public EffectTNT? effect;
    public float breakForce;

    protected override void Start()
    {
        if (effect == null) return;
        // Off the crate so it outlives the crate's deactivation, but kept with the map: a map lives
        // for the whole process and a blast parked at the scene's root would die with the scene.
        var map = GetComponentInParent<MapConfigScript>();
        effect.transform.SetParent(map != null ? map.transform : null, true);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.relativeVelocity.Length() <= breakForce) return;
        Blow();
    }

    void Blow()
    {
        if (SlowMotionManager.Instance.IsAlive()) SlowMotionManager.Instance._SlowOnHit();
        var blast = effect.IsAlive() ? effect : TakeFromPool();
        if (blast != null)
        {
            blast.transform.position = transform.position;
            blast.Play();
        }
        gameObject.SetActive(false);
    }

    /// <summary>A crate whose own explosion went back to the pool in an earlier visit borrows one.</summary>
    EffectTNT? TakeFromPool()
    {
        var go = Pooling.Instance.SpawnObject(EffectTNT.PoolName, true, CONSTANTS.EFFECTS);
        effect = go?.GetComponent<EffectTNT>();
        return effect;
    }
}
