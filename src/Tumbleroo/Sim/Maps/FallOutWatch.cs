namespace Tumbleroo.Sim.Maps;

/// <summary>
/// On the placed map: a loose part that has dropped below the map's kill height has left the world
/// for good, so it is taken out of the simulation instead of falling (and costing steps) for ever.
/// The stickman's own run ends on the same height through its watch.
/// </summary>
public class FallOutWatch : MonoBehaviour
{
    readonly List<Rigidbody2D> bodies = new(64);
    MapConfigScript? config;

    protected override void Awake() => config = GetComponent<MapConfigScript>();

    protected override void FixedUpdate()
    {
        if (config == null) return;
        float floor = config.WorldKillHeight;
        Physics2D.GetBodies(bodies);
        foreach (var body in bodies)
            if (body.IsAlive() && body.gameObject.activeInHierarchy && body.simulated && body.bodyType == RigidbodyType2D.Dynamic && body.position.Y < floor)
                body.simulated = false;
    }
}
