namespace Tumbleroo.Sim.Stickman;

/// <summary>
/// A pose's launch arrow: the stickman of the pose is placed at <see cref="PosStart"/> and pushed
/// along <see cref="Direction"/>, from the arrow's own position towards its tip.
/// </summary>
public class DirectionAddForce : MonoBehaviour
{
    public Transform? posEnd;
    public Transform? PosStart;
    public float power;

    /// <summary>Unit vector from this object towards <see cref="posEnd"/>, fixed at creation.</summary>
    public Vector3 Direction;

    protected override void Awake()
    {
        if (posEnd == null)
        {
            Debug.LogError($"{gameObject.name}: the launch arrow has no tip; it pushes nowhere");
            return;
        }
        var d = posEnd.position - transform.position;
        Direction = d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.Zero;
    }
}
