namespace Tumbleroo.Sim.Vehicles;

/// <summary>The menu's demonstration ride: parks its vehicle as the scene starts and sends it off at full strength a moment later.</summary>
public class Intro : MonoBehaviour
{
    const float StartDelay = 0.1f;

    public VehiclesMovement? vehiclesMovement;

    protected override void Awake()
    {
        if (vehiclesMovement == null) return;
        vehiclesMovement._Start();
        StartCoroutine(DriveOff());
    }

    IEnumerator DriveOff()
    {
        yield return new WaitForSecondsRealtime(StartDelay);
        if (vehiclesMovement.IsAlive()) vehiclesMovement._MoveVehicles(1f);
    }
}
