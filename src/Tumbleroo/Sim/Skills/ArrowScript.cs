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
/// goes back where it came from a second later. It is flown by <see cref="SkillFlight"/>, not by the
/// physics: its collider stays switched off and only gives the shape of its striking end, so a stuck
/// arrow is a picture that rides with what it is stuck in.
/// </summary>
public class ArrowScript : SkillFlier, IPooledItem
{
    public const string PlatformTag = "PLATFORM", VehiclesTag = "VEHICLES", VehiclesBoxTag = "VEHICLES_BOX";
    /// <summary>Game seconds a stuck arrow stays before it goes.</summary>
    public const float StuckSeconds = 1f;
    /// <summary>Game seconds an arrow that never hits anything flies before it is taken back.</summary>
    public const float LostAfter = 8f;
    /// <summary>How far either side of the target an aimed arrow may aim (m).</summary>
    const float AimSpread = 2.5f;
    /// <summary>How deep the point goes into what it strikes (m).</summary>
    const float Embed = 0.12f;

    /// <summary>Speed factor: metres per second per metre of a physics step.</summary>
    public float moveSpeed = 1000f;
    public Transform? target;
    public Vector3 direction;
    public bool inPool { get; set; }
    public bool iscoll;
    /// <summary>Mass (kg) the arrow strikes with: what it hits takes its share of the blow.</summary>
    public float mass = 1000f;
    /// <summary>How much of the world's gravity pulls it once it is no longer driven.</summary>
    public float gravity;
    public bool isrun;
    public bool isKnife;
    public Transform? parenrtArrow;

    /// <summary>Where a trap's arrow is kept between runs; pool arrows have none and go back to the pool.</summary>
    public Transform? home;

    Collider2D? shape;
    /// <summary>From the arrow's middle to its striking end along the flight line (m).</summary>
    float point;

    protected override void Awake()
    {
        shape = GetComponent<Collider2D>();
        if (shape is not BoxCollider2D box) return;
        // The art points along -x: the striking end is the box's far side on -x.
        point = MathF.Max(0f, box.size.X * 0.5f - box.offset.X);
    }

    protected override void Start() => StartArrow();

    /// <summary>Aims at <paramref name="t"/> from where the arrow is and sets it going.</summary>
    public void SetTarget(Transform t)
    {
        target = t;
        isrun = true;
        StartArrow();
    }

    void StartArrow()
    {
        if (!target.Alive()) return;
        CancelTimer();
        parenrtArrow = transform.parent;
        iscoll = false;
        var p = transform.position;
        if (isKnife) direction = new Vector3(0f, -1f, 0f);
        else
        {
            var aim = new Vector3(target!.position.X + Rand.Range(-AimSpread, AimSpread), target.position.Y, 0f);
            var d = aim - new Vector3(p.X, p.Y, 0f);
            direction = d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) : new Vector3(0f, -1f, 0f);
        }
        // The art points along -x: turned half a turn from its flight direction. The turn stays as it
        // is for the whole flight, glance and fall included.
        transform.SetPositionAndRotation(p, MathF.Atan2(direction.Y, direction.X) * Mathf.Rad2Deg - 180f);
        var line = new Vector2(direction.X, direction.Y);
        // Speed along the flight line: moveSpeed times the step length at normal speed, so slow
        // motion slows an arrow as it slows everything else and no more.
        TakeOff(new Flight
        {
            velocity = line * (moveSpeed * SlowmotionManager.BaseFixedStep), driven = isrun, fall = gravity,
            ahead = line * point, strikes = Physics2D.GetLayerCollisionMask(gameObject.layer), lostAfter = LostAfter,
        });
    }

    internal override void Lost() => Hide();

    internal override void Strike(in Flight state, in RaycastHit2D hit)
    {
        var line = new Vector2(direction.X, direction.Y);
        var velocity = state.velocity;
        var struck = hit.collider!;
        var other = struck.gameObject;
        var part = other.GetComponent<CollisionControl>();
        bool ground = other.CompareTag(PlatformTag);
        bool rideTag = other.CompareTag(VehiclesTag) || other.CompareTag(VehiclesBoxTag);
        bool sticks = part != null || ground || rideTag || other.GetComponent<VehiclesMovement>() != null;
        var tip = sticks ? hit.point + line * Embed : hit.point;
        var middle = tip - line * point;
        transform.position = new Vector3(middle.X, middle.Y, 0f);
        SkillStrike.Blow(struck, shape, hit, velocity, mass, whole: sticks);
        if (!sticks)
        {
            // Anything else turns it loose: it falls from here, sliding off what it met.
            isrun = false;
            float into = Vector2.Dot(velocity, hit.normal);
            if (into < 0f) velocity -= hit.normal * into;
            Glance(middle, velocity, struck);
            return;
        }
        iscoll = true;
        isrun = false;
        Land();
        var at = hit.point.ToV3();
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
            GetComponent<ArrowRewaredEffect>()?.Touch(struck);
            transform.SetParent(part.transform, true);
        }
        if (rideTag) transform.SetParent(other.transform, true);
        After(StuckSeconds, realTime: false);
    }

    protected override void TimeUp() => Hide();

    /// <summary>Stuck or flying, it goes with its object: a trap's reset, a parked pool.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        CancelTimer();
    }

    /// <summary>Back to the trap that shot it, or to the pool.</summary>
    void Hide()
    {
        CancelTimer();
        isrun = false;
        Land();
        if (home.Alive())
        {
            transform.SetParent(home, true);
            gameObject.SetActive(false);
        }
        else Pooling.Instance.ReturnArrow(this, 0f);
    }
}
