using Tumbleroo.Data;
using Tumbleroo.Sim.Hazards;
using Tumbleroo.Sim.Slowmotion;
using Tumbleroo.Sim.Stickman;
using Tumbleroo.Sim.Vehicles;
using Tumbleroo.UI;

namespace Tumbleroo.Sim.Skills;

/// <summary>
/// An arrow (or a falling knife): it flies straight at constant speed and, on its first contact with
/// a body part, a ride or the ground, stops dead, sticks into what it hit, raises dust or blood and
/// goes back where it came from a second later. Its body is switched off rather than destroyed when
/// it sticks, so a pooled arrow flies again without making a new one.
/// </summary>
public class ArrowScript : MonoBehaviour, IPooledItem
{
    public const string PlatformTag = "PLATFORM", VehiclesTag = "VEHICLES", VehiclesBoxTag = "VEHICLES_BOX";
    /// <summary>Game seconds a stuck arrow stays before it goes.</summary>
    public const float StuckSeconds = 1f;
    /// <summary>Game seconds an arrow that never hits anything flies before it is taken back.</summary>
    public const float LostAfter = 8f;
    /// <summary>How far either side of the target an aimed arrow may aim (m).</summary>
    const float AimSpread = 2.5f;

    /// <summary>Speed factor: metres per second per metre of a physics step.</summary>
    public float moveSpeed = 1000f;
    public Rigidbody2D? rg2d;
    public Transform? target;
    public Vector3 direction;
    public bool inPool { get; set; }
    public bool iscoll;
    public float mass = 1000f;
    public float gravity;
    public bool isrun;
    public bool isKnife;
    public Transform? parenrtArrow;

    /// <summary>Where a trap's arrow is kept between runs; pool arrows have none and go back to the pool.</summary>
    public Transform? home;

    float flown;
    /// <summary>Out of the pool and not yet stuck: it flies (driven or loose) until it strikes or is lost.</summary>
    bool flying;
    Action? hide;
    Coroutine? hiding;

    protected override void Awake() => rg2d ??= GetComponent<Rigidbody2D>();

    protected override void Start() => StartArrow();

    /// <summary>Aims at <paramref name="t"/> from where the arrow is and sets it going.</summary>
    public void SetTarget(Transform t)
    {
        target = t;
        StartArrow();
        isrun = true;
    }

    void StartArrow()
    {
        if (!target.Alive()) return;
        if (hiding != null)
        {
            StopCoroutine(hiding);
            hiding = null;
        }
        if (rg2d == null)
        {
            rg2d = gameObject.AddComponent<Rigidbody2D>();
            rg2d.mass = mass;
            rg2d.gravityScale = gravity;
        }
        parenrtArrow = transform.parent;
        iscoll = false;
        flown = 0f;
        flying = true;
        var p = transform.position;
        if (isKnife) direction = new Vector3(0f, -1f, 0f);
        else
        {
            var aim = new Vector3(target!.position.X + Rand.Range(-AimSpread, AimSpread), target.position.Y, 0f);
            var d = aim - new Vector3(p.X, p.Y, 0f);
            direction = d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) : new Vector3(0f, -1f, 0f);
        }
        rg2d.bodyType = RigidbodyType2D.Dynamic;
        rg2d.simulated = true;
        mass = rg2d.mass;
        gravity = rg2d.gravityScale;
        // The art points along -x: turned half a turn from its flight direction.
        transform.SetPositionAndRotation(p, MathF.Atan2(direction.Y, direction.X) * Mathf.Rad2Deg - 180f);
        rg2d.velocity = Velocity;
        rg2d.angularVelocity = 0f;
    }

    /// <summary>
    /// Speed along the flight line: moveSpeed times the step length at normal speed, so slow motion
    /// slows an arrow as it slows everything else and no more.
    /// </summary>
    Vector2 Velocity => new Vector2(direction.X, direction.Y) * (moveSpeed * SlowmotionManager.BaseFixedStep);

    protected override void FixedUpdate()
    {
        if (!flying || rg2d == null) return;
        flown += Time.fixedDeltaTime;
        // Taken out of the world below the map, or flown off it: it will never strike anything.
        if (!rg2d.simulated || flown > LostAfter)
        {
            Hide();
            return;
        }
        if (isrun) rg2d.velocity = Velocity;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (iscoll) return;
        var other = collision.gameObject;
        var part = other.GetComponent<CollisionControl>();
        bool ground = other.CompareTag(PlatformTag);
        bool rideTag = other.CompareTag(VehiclesTag) || other.CompareTag(VehiclesBoxTag);
        if (part != null || ground || rideTag || other.GetComponent<VehiclesMovement>() != null)
        {
            iscoll = true;
            flying = false;
            if (rg2d != null) rg2d.simulated = false;
            var at = collision.contactCount > 0 ? collision.GetContact(0).point.ToV3() : transform.position;
            var sound = SoundScript.Instance;
            if (ground || rideTag)
            {
                DustManager.Instance?.play(at);
                sound?._PlayClipArrowThunk();
            }
            else if (part != null)
            {
                if (StorageLocal.Instance.GetIsBlood()) DustManager.Instance?.playBlood(at);
                sound?._PlayClipBoneBreak();
                sound?._PlayClipHitBody();
                sound?._PlayClipStickmanHit();
                GetComponent<ArrowRewaredEffect>()?.Touch(collision.collider);
                transform.SetParent(part.transform, true);
            }
            if (rideTag) transform.SetParent(other.transform, true);
            hiding = StartCoroutine(RentSequence<SkillDelay>().Set(StuckSeconds, false, hide ??= Hide));
        }
        isrun = false;
    }

    /// <summary>Back to the trap that shot it, or to the pool.</summary>
    void Hide()
    {
        hiding = null;
        isrun = false;
        flying = false;
        if (rg2d != null) rg2d.simulated = false;
        if (home.Alive())
        {
            transform.SetParent(home, true);
            gameObject.SetActive(false);
        }
        else Pooling.Instance.ReturnArrow(this, 0f);
    }
}
