namespace Tumbleroo.Sim.Hazards;

/// <summary>A backdrop that drifts after its target every physics step, on the z = 0 plane.</summary>
public class bgAutomove : MonoBehaviour
{
    public Transform? target;
    public float smoother;

    protected override void FixedUpdate()
    {
        if (target == null) return;
        var goal = new Vector3(target.position.X, target.position.Y, 0f);
        transform.position = Mathf.Slerp(transform.position, goal, smoother * Time.fixedDeltaTime);
    }
}
