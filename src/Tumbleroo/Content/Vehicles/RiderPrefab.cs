using Tumbleroo.Content.Art;
using Tumbleroo.Content.Prefabs;
using Tumbleroo.Data;
using Tumbleroo.Sim.Stickman;
using Tumbleroo.Sim.Vehicles;

namespace Tumbleroo.Content.Vehicles;

/// <summary>
/// A rider: the stickman in a seated pose, marked as riding so its joints lock around the pose, and
/// when the pose holds on, fixed grips in both fists that the ride connects to itself.
/// </summary>
public static class RiderPrefab
{
    public const string Folder = "Prefabs/Riders";

    /// <summary>Grips hold a rider through bumps and let go in a crash that would wrench a shoulder.</summary>
    const float GripBreakForce = 600f;

    public static string PathOf(string ride, int pose) => $"{Folder}/{ride}/{pose}";

    public static void Register(ResourceRegistry resources, string ride, IReadOnlyList<RiderSeat> seats)
    {
        for (int i = 0; i < seats.Count; i++)
        {
            var seat = seats[i];
            resources.RegisterPrefab(PathOf(ride, i), () => Build(seat));
        }
    }

    public static GameObject Build(RiderSeat seat)
    {
        var go = StickmanPrefab.Build(seat.Pose);
        var movement = go.GetComponent<PlayerMovement>()!;
        movement.withVehicles = true;
        movement.contactRg = seat.Grip;
        if (seat.Grip) AddGrips(go, movement);
        return go;
    }

    static void AddGrips(GameObject rider, PlayerMovement movement)
    {
        var contact = rider.AddComponent<RigidbodyContact>();
        contact.breakForceARM = GripBreakForce;
        var grips = new List<FixedJoint2D?>();
        foreach (var slot in new[] { TYPESKINSCOMPONENT.HL2, TYPESKINSCOMPONENT.HR2 })
        {
            var art = StickmanArt.Part(slot);
            var hand = movement.rg2dchils[art.Index];
            var grip = hand.gameObject.AddComponent<FixedJoint2D>();
            // The fist, at the far end of the forearm from its elbow pivot.
            grip.anchor = new Vector2(0f, -(art.PivotMetres.Y - art.Size.X / 2f));
            // Held by nothing until the ride takes the hand; a loose grip would pin the fist to the world.
            grip.enabled = false;
            grips.Add(grip);
        }
        contact.fixedJoint2DARM = grips.ToArray();
    }
}
