namespace Tumbleroo.Sim.Vehicles;

/// <summary>
/// One piece of a ride (its chassis, a wheel, a welded part) as the air time sees it: on the ground
/// while its collider touches the ground or lies in a "PLATFORM" zone, as of the last physics step.
/// A seated rider is held above the zones' reach, so its air time follows these pieces instead.
/// </summary>
public class RideGround : MonoBehaviour
{
    const string PlatformTag = "PLATFORM";

    public Collider2D piece = null!;
    /// <summary>The piece's break watch, when it can break: once broken off it is no longer the ride's.</summary>
    public WheelScript? breakable;
    int groundMask;
    bool inZone;

    protected override void Awake() => groundMask = 1 << LayerMask.NameToLayer("GROUND");

    public bool OnRide => breakable == null || !breakable.breaked;

    /// <summary>Whether the piece meets the map's zones at all; only a seated ride's pieces need to.</summary>
    public bool Watching
    {
        set { if (piece.IsAlive()) piece.watchesZones = value; }
    }

    public bool OnGround => inZone || (piece.IsAlive() && piece.IsTouchingLayers(groundMask));

    // Each step starts out of every zone; the step's zone messages put it back in.
    protected override void FixedUpdate() => inZone = false;

    protected override void OnTriggerEnter2D(Collider2D other) => Note(other);

    protected override void OnTriggerStay2D(Collider2D other) => Note(other);

    void Note(Collider2D other)
    {
        if (other.CompareTag(PlatformTag)) inZone = true;
    }
}
