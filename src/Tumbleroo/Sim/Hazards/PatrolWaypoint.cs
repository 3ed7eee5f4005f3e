namespace Tumbleroo.Sim.Hazards;

/// <summary>A waypoint of a patrol path with how likely and how long something waits there; read by no game code.</summary>
public class PatrolWaypoint : MonoBehaviour
{
    public float StopProbability = 0.5f;
    public float StopDuration = 3f;
    public float StopDurationVariation = 2f;
}
