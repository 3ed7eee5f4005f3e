using Tumbleroo.Data;
using Tumbleroo.Sim.Hazards;
using Tumbleroo.Sim.Stickman;
using Tumbleroo.UI;

namespace Tumbleroo.Sim.Skills;

/// <summary>
/// A meteor: it falls glowing and explodes on the first thing it touches; a strike on the stickman
/// sounds and bleeds. It is gone at once and back where it came from when the blast is over. It falls
/// under <see cref="SkillFlight"/>, not the physics: its collider stays switched off and only gives its size.
/// </summary>
public class MeteoChil : SkillFlier
{
    public EffectTNT? tnt;
    public string nametnt = EffectTNT.MeteorBurstName;
    public bool isCol;
    /// <summary>The speed a meteor leaves its drop point with: down and a little ahead, so its trail slants.</summary>
    public Vector2 startVelocity = new(1.5f, -7f);
    /// <summary>Mass (kg) it strikes with: what it hits takes its share of the blow.</summary>
    public float mass = 3f;
    /// <summary>Its tail, turned along the flight each step so it streams out behind.</summary>
    public Transform? trail;
    /// <summary>The meteor field that keeps this meteor, which it goes back to; a shower's meteors go back to the pool.</summary>
    public Transform? store;

    /// <summary>Game seconds a meteor falls before it is taken back if it has met nothing.</summary>
    public const float LostAfter = 10f;

    Collider2D? shape;
    float radius;

    protected override void Awake()
    {
        shape = GetComponent<Collider2D>();
        if (shape is CircleCollider2D circle) radius = circle.radius;
    }

    protected override void OnEnable()
    {
        isCol = false;
        // Out again before its last blast was over: it is flying, not waiting for the pool.
        CancelTimer();
        TakeOff(new Flight
        {
            velocity = startVelocity, fall = 1f, radius = radius,
            strikes = Physics2D.GetLayerCollisionMask(gameObject.layer), lostAfter = LostAfter,
        }, trail);
    }

    internal override void Lost() => GoBack(0f);

    internal override void Strike(in Flight state, in RaycastHit2D hit)
    {
        var centre = Vector2.Lerp(state.at, state.next, hit.fraction);
        transform.position = new Vector3(centre.X, centre.Y, 0f);
        Burst(hit, state.velocity);
    }

    void Burst(in RaycastHit2D hit, Vector2 velocity)
    {
        isCol = true;
        Land();
        var struck = hit.collider!;
        var at = transform.position;
        tnt = Pooling.Instance.SpawnObject(nametnt, true, CONSTANTS.EFFECTS)?.GetComponent<EffectTNT>();
        if (tnt != null) tnt.transform.SetPositionAndRotation(at, 0f);
        SkillStrike.Blow(struck, shape, hit, velocity, mass, whole: false);
        if (struck.IsAlive() && struck.gameObject.GetComponentInParent<PlayerMovement>() != null)
        {
            var sound = SoundScript.Instance;
            sound?._PlayClipBoneBreak();
            sound?._PlayClipHitBody();
            sound?._PlayClipStickmanHit();
            if (StorageLocal.Instance.GetIsBlood()) DustManager.Instance?.playBlood(hit.point.ToV3());
        }
        // Paid before the meteor goes, as the blast starts.
        if (struck.IsAlive()) GetComponent<MeteorRewaredEffect>()?.Touch(struck, hit.point);
        SoundScript.Instance?._PlayClipMeteorBoom();
        float back = 0f;
        if (tnt != null)
        {
            tnt.Play();
            back = tnt.GetdurationPar();
        }
        GoBack(back);
    }

    /// <summary>Gone at once; back in the pool after <paramref name="delay"/> real seconds, or in its field's store.</summary>
    void GoBack(float delay)
    {
        if (store == null)
        {
            if (delay > 0f) After(delay, realTime: true);
            else Pooling.Instance.ReturnObject(MeteorSpecialManagers.PoolName, gameObject, 0f);
        }
        gameObject.SetActive(false);
    }

    /// <summary>Its blast is over: back in the pool.</summary>
    protected override void TimeUp() => Pooling.Instance.ReturnObject(MeteorSpecialManagers.PoolName, gameObject, 0f);
}
