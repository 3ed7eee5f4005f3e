using System.Collections;

namespace Tumbleroo.Sim.Vehicles;

/// <summary>
/// A ride: parks with its rider frozen on the seat, drives off under its wheel motors when launched,
/// watches the seat line to learn when the rider has left (thrown by eject or by a crash) and then
/// lets rider and ride collide again, counts its broken parts for the score and raises dust when it
/// lands on a platform.
/// </summary>
public partial class VehiclesMovement : MonoBehaviour
{
    /// <summary>Motor torque big enough that the wheels hold their speed; grip decides how fast the ride goes.</summary>
    const float MotorTorque = 100000f;
    const float DustCooldown = 2f;

    public WheelJoint2D?[] wheelJonit2D = Array.Empty<WheelJoint2D?>();
    public Rigidbody2D rg2d = null!;
    /// <summary>Seconds of motor time per unit of launch strength.</summary>
    public float duration;
    /// <summary>Degrees per second of every driven wheel; negative turns clockwise, which rolls the ride forward (+x).</summary>
    public float speedMotor;
    public JointMotor2D motor;
    public int maskPlayer, maskVehicles;
    public Transform? from_, _to;
    public bool ignorePlayer;
    public VehiclesCreatePlayer? _CreatePlayer;
    public int currentIndexPose;
    public int maxIndexPose;
    public WheelScript?[] wheelScripts = Array.Empty<WheelScript?>();
    /// <summary>The eject throw goes from element 0 towards element 1; the distance scales it.</summary>
    public Transform?[] directionEject = new Transform?[2];
    /// <summary>The pads a seated rider rests on; they let go of an ejected rider so no limb snags on them.</summary>
    public Collider2D?[] seats = Array.Empty<Collider2D?>();
    public bool contactARM;
    public Rigidbody2D? ShopcartContact;
    public bool isChair;
    public bool intro;
    public float countBreak;
    public bool ignore_;
    public bool playerExit;
    public bool showdust;

    protected override void Awake()
    {
        maskPlayer = LayerMask.NameToLayer("Player");
        maskVehicles = LayerMask.NameToLayer("VEHICLES");
        ignore_Collision(true);
        currentIndexPose = 0;
        duration = 10000f;
        maxIndexPose = _CreatePlayer != null ? _CreatePlayer.posSpawn.Length : 0;
    }

    /// <summary>Parks the ride: it hangs still with its motors set but off, and a rider is seated.</summary>
    public void _Start()
    {
        rg2d.isKinematic = true;
        motor = new JointMotor2D(speedMotor, MotorTorque);
        foreach (var joint in wheelJonit2D)
        {
            if (!joint.IsAlive()) continue;
            joint.motor = motor;
            joint.useMotor = false;
        }
        createPlayer();
        ignore_Collision(true);
        playerExit = false;
        ignorePlayer = true;
    }

    /// <summary>Drives off. The speed is the motors' whatever the strength; the strength only decides how long they run.</summary>
    public void _MoveVehicles(float ratioDuration)
    {
        ShowEjectButton();
        rg2d.isKinematic = false;
        ReleaseRider();
        SetMotors(true);
        StartCoroutine(delay_Move(duration * ratioDuration));
    }

    IEnumerator delay_Move(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        SetMotors(false);
    }

    void SetMotors(bool on)
    {
        foreach (var joint in wheelJonit2D)
            if (joint.IsAlive()) joint.useMotor = on;
    }

    public float CountBreakVehicles()
    {
        int n = 0;
        foreach (var part in wheelScripts)
            if (part.IsAlive() && part.breaked) n++;
        countBreak = n;
        return countBreak;
    }

    /// <summary>Switches rider/ride collisions off (true) or on; the switch holds for every object on the two layers.</summary>
    public void ignore_Collision(bool ignore)
    {
        if (maskPlayer >= 0 && maskVehicles >= 0) Physics2D.IgnoreLayerCollision(maskPlayer, maskVehicles, ignore);
        ignore_ = ignore;
    }

    /// <summary>Lets the seat watch test the rider's contact with the ride again.</summary>
    public void OutVehicle() => ignore_ = false;

    protected override void Update() => WatchSeat();

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (showdust || !collision.gameObject.CompareTag("PLATFORM") || collision.contactCount == 0) return;
        var p = collision.GetContact(0).point;
        PlayDust(new Vector3(p.X, p.Y, 0f));
        showdust = true;
        StartCoroutine(DustCooldownOver());
    }

    IEnumerator DustCooldownOver()
    {
        yield return new WaitForSeconds(DustCooldown);
        showdust = false;
    }
}
