using System.Collections;
using Tumbleroo.Sim.Stickman;

namespace Tumbleroo.Sim.Vehicles;

/// <summary>
/// Holds the sport bike's rider on with four extra hinges (hips, a hand, a foot and the head's root
/// part), strong enough for the ride and let go all at once when eject is pressed.
/// </summary>
public class StickmanSportbikeFixControll : MonoBehaviour
{
    const float SetupDelay = 0.1f;
    /// <summary>The rider's bodies that are pinned, by their place in the body's part list, in the order they are kept.</summary>
    static readonly int[] Pinned = { 5, 8, 13, 0 };

    public List<HingeJoint2D> hingeJoint2D = new();
    public PlayerMovement? playerMovement;
    public float breakforce = 5000f;

    readonly Action<object?> breakAll;

    public StickmanSportbikeFixControll() => breakAll = BreakAll;

    protected override void Start()
    {
        EventDispatcher.Instance.RegisterListener(EventID.Ejject_Click, breakAll);
        StartCoroutine(DelaySetup());
    }

    IEnumerator DelaySetup()
    {
        yield return new WaitForSeconds(SetupDelay);
        Setup();
    }

    void Setup()
    {
        playerMovement = GetComponent<VehiclesMovement>()?.playerMovenent;
        if (!playerMovement.IsAlive()) return;
        var bike = GetComponent<Rigidbody2D>();
        var bodies = playerMovement.rg2dchils;
        foreach (int i in Pinned)
        {
            if (i >= bodies.Length || bodies[i] == null) continue;
            var pin = bodies[i].gameObject.AddComponent<HingeJoint2D>();
            pin.connectedBody = bike;
            pin.breakForce = breakforce;
            pin.breakTorque = breakforce;
            hingeJoint2D.Add(pin);
        }
    }

    /// <summary>Every pin still holding lets go before the next physics step, so the eject throw acts on a free rider.</summary>
    public void BreakAll(object? obj)
    {
        foreach (var pin in hingeJoint2D)
        {
            if (!pin.IsAlive()) continue;
            pin.enabled = false;
            Destroy(pin);
        }
    }

    protected override void OnDestroy()
    {
        if (EventDispatcher.HasInstance()) EventDispatcher.Instance.RemoveListener(EventID.Ejject_Click, breakAll);
    }
}
