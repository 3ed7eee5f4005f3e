namespace Tumbleroo.Sim.Maps;

/// <summary>
/// What a map tells the rest of the game: where the preview frames it and how wide, its id (the
/// order of the map list), and, from its data file, its name, price, coin threshold, mission and
/// where the stickman starts. It also remembers where the map's loose pieces stood when the map was
/// made, so a map placed again starts as built.
/// </summary>
public class MapConfigScript : MonoBehaviour
{
    public Transform? _Center;
    public float sizeCam;
    public int id;

    /// <summary>Shown on the map card; also the prefix of the map's unlock key.</summary>
    public string nameMap = "";
    public int price;
    /// <summary>The score a run must pass before it pays coins on this map.</summary>
    public int maxGoldInMap;
    public MapMission mission = new();
    /// <summary>Where an on-foot stickman stands; a pose's start point is moved here.</summary>
    public Transform? startPoint;
    /// <summary>The far end of the flat run-up, where a vehicle starts rolling.</summary>
    public Transform? runUpStart;
    /// <summary>Map height below which nothing comes back: the stickman's run ends, a loose part leaves the world.</summary>
    public float killHeight = float.NegativeInfinity;
    /// <summary>Game seconds after which a run ends as if it had come to rest.</summary>
    public float maxRunTime = 60f;

    /// <summary>The kill height where the map stands now.</summary>
    public float WorldKillHeight => transform.position.Y + killHeight;

    readonly List<(Rigidbody2D body, Vector2 position, float rotation)> layout = new();

    protected override void Awake() => RememberLayout();

    /// <summary>Notes the pose of every loose (dynamic) piece relative to the map.</summary>
    public void RememberLayout()
    {
        layout.Clear();
        foreach (var body in GetComponentsInChildren<Rigidbody2D>(includeInactive: true))
        {
            if (body.bodyType != RigidbodyType2D.Dynamic) continue;
            var t = body.transform;
            layout.Add((body, transform.InverseTransformPoint(t.position).ToV2(), t.rotationZ - transform.rotationZ));
        }
    }

    /// <summary>
    /// Puts every loose piece back where the map was built with it, still and switched on: crates blown
    /// or knocked over in an earlier visit are whole and in place again.
    /// </summary>
    public void RestoreLayout()
    {
        foreach (var (body, position, rotation) in layout)
        {
            if (!body.IsAlive()) continue;
            var t = body.transform;
            t.SetPositionAndRotation(transform.TransformPoint(position.ToV3(t.position.Z)), transform.rotationZ + rotation);
            body.velocity = Vector2.Zero;
            body.angularVelocity = 0f;
            // A piece that fell out of the world last time is back in it.
            body.simulated = true;
            t.gameObject.SetActive(true);
        }
    }
}
