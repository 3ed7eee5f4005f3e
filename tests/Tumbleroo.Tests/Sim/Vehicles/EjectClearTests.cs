using System.Numerics;
using Tumbleroo.Content.Vehicles;
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Physics;
using Tumbleroo.Sim.Vehicles;
using Xunit.Abstractions;

namespace Tumbleroo.Tests.Sim.Vehicles;

/// <summary>Eject on every ride, at speed and nearly at a standstill: the rider is thrown clear of the ride.</summary>
public sealed class EjectClearTests : GameTest
{
    readonly ITestOutputHelper output;
    public EjectClearTests(ITestOutputHelper output) : base(1f / 60f) => this.output = output;

    /// <summary>How far the rider's root is from the nearest collider of the ride (metres, to a centimetre; the track holds nothing else on the ride's layers).</summary>
    static float Clearance(Vector2 root)
    {
        int mask = (1 << LayerMask.NameToLayer("VEHICLES")) | 1;
        float near = 0f, far = 5f;
        if (Physics2D.OverlapCircle(root, far, mask) == null) return far;
        while (far - near > 0.01f)
        {
            float mid = (near + far) / 2f;
            if (Physics2D.OverlapCircle(root, mid, mask) == null) near = mid;
            else far = mid;
        }
        return near;
    }

    [Theory]
    [InlineData(0)] [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)] [InlineData(5)]
    [InlineData(6)] [InlineData(7)] [InlineData(8)] [InlineData(9)] [InlineData(10)]
    public void Eject_throws_the_rider_clear_of_every_ride_at_speed_and_at_a_walk(int index)
    {
        foreach (float drive in new[] { 1.2f, 0.15f })
        {
            var track = new RideTrack();
            var ride = track.Build(index);
            host.Frames(2);
            ride._MoveVehicles(1f);
            host.RunFor(drive);
            var rider = ride.playerMovenent!;
            float speed = ride.rg2d.velocity.Length();
            // As the eject control does it: the throw, then the word that lets the sport bike's pins go.
            ride._Eject();
            EventDispatcher.Instance.PostEvent(EventID.Ejject_Click, null);
            host.RunFor(0.5f);
            float clear = Clearance(rider.rg2d!.position);
            output.WriteLine($"{RideCatalogue.Rides[index].Name} at {speed:0.0} m/s: {clear:0.00} m clear, {Vector2.Distance(rider.rg2d.position, ride.rg2d.position):0.00} from the chassis");
            Assert.True(clear >= 1.5f, $"{RideCatalogue.Rides[index].Name} at {speed:0.0} m/s: the rider is {clear:0.00} m from the ride");
            Assert.All(ride.rgTemp?.fixedJoint2DARM ?? Array.Empty<FixedJoint2D?>(), g => Assert.False(g.IsAlive() && g.enabled));
            Assert.All(ride.GetComponent<StickmanSportbikeFixControll>()?.hingeJoint2D ?? new(), pin => Assert.False(pin.IsAlive()));
            foreach (var go in EngineObject.FindObjectsOfType<VehiclesMovement>()) EngineObject.Destroy(go.gameObject);
            EngineObject.Destroy(rider.gameObject);
            host.Frame();
        }
    }
}
