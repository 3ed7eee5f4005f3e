namespace Tumbleroo.Sim.Vehicles;

/// <summary>A rider's hand grips: fixed joints that the vehicle connects and lets go, breaking under <see cref="breakForceARM"/>.</summary>
public class RigidbodyContact : MonoBehaviour
{
    public FixedJoint2D?[] fixedJoint2DARM = Array.Empty<FixedJoint2D?>();
    public float breakForceARM;

    protected override void Awake()
    {
        foreach (var grip in fixedJoint2DARM)
            if (grip != null) grip.breakForce = breakForceARM;
    }
}
