/*
 * Follows a rider from the seat to free flight and checks the flags the ride keeps about it.
 * Driving brings a ride up to speed with its rider seated and the rider and ride layers ignoring
 * each other; a test then ejects, crashes or removes the ride. playerExit tells that the seat line
 * has lost the rider, ignorePlayer clears after that, and ignore_ mirrors whether the two layers
 * are kept from colliding. The pose and grip tests need no driving and work on a freshly built
 * ride.
 */
using System.Numerics;
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Physics;
using Tumbleroo.Sim.Stickman;
using Tumbleroo.Sim.Vehicles;

namespace Tumbleroo.Tests.Sim.Vehicles;

/// <summary>Leaving the seat: eject, a crash, the seat watch and its layer switch; rider poses and grips.</summary>
public sealed class RiderEjectTests : GameTest
{
    const int Jeep = 6, SportBike = 7, Chair = 1;

    public RiderEjectTests() : base(1f / 50f) { }

    static int PlayerLayer => LayerMask.NameToLayer("Player");
    static int RideLayer => LayerMask.NameToLayer("VEHICLES");
    /// <summary>
    /// The physics call answers true when the pair is switched off, hence the negation. The setting
    /// belongs to the two layers, not to one rider and one ride, so it holds for any object on
    /// them.
    /// </summary>
    static bool RiderAndRideCollide => !Physics2D.GetIgnoreLayerCollision(PlayerLayer, RideLayer);

    /// <summary>
    /// Returns a ride after one second at full strength, having checked that the rider is still
    /// seated and that the pair does not collide. Pass a track when the test needs a wall on it;
    /// otherwise a new flat one is laid.
    /// </summary>
    VehiclesMovement Driving(int index, RideTrack? track = null)
    {
        var ride = (track ?? new RideTrack()).Build(index);
        host.Frames(2);
        Assert.False(RiderAndRideCollide);
        ride._MoveVehicles(1f);
        host.RunFor(1f);
        Assert.False(ride.playerExit);
        return ride;
    }

    [Fact]
    public void Eject_throws_the_rider_along_the_markers_and_the_seat_watch_lets_the_pair_collide_again()
    {
        var ride = Driving(Jeep);
        var rider = ride.playerMovenent!;
        // Both velocities are taken relative to the ride, and this earlier difference is
        // subtracted afterwards, so what remains is the throw itself and not the speed of travel.
        var before = rider.rg2d!.velocity - ride.rg2d.velocity;
        var markers = ride.directionEject[1]!.position.ToV2() - ride.directionEject[0]!.position.ToV2();

        ride._Eject();
        Assert.All(ride.rgTemp!.fixedJoint2DARM, g => Assert.False(g!.enabled));
        host.Frame();
        var thrown = rider.rg2d.velocity - ride.rg2d.velocity - before;
        // DeltaAngle takes the short way round, so directions of 179° and -179° are 2° apart and
        // not 358°.
        float angle = MathF.Abs(Mathf.DeltaAngle(MathF.Atan2(thrown.Y, thrown.X) * Mathf.Rad2Deg, MathF.Atan2(markers.Y, markers.X) * Mathf.Rad2Deg));
        Assert.True(angle < 20f, $"thrown {angle:0}° off the markers' direction");
        Assert.True(thrown.Length() > 3f, $"thrown at only {thrown.Length():0.0} m/s");

        Assert.True(host.RunUntil(() => ride.playerExit, maxFrames: 50), "the seat line never saw the rider go");
        host.Frame();
        Assert.False(ride.ignorePlayer);
        // The thrown rider may or may not be touching the ride at this moment, so either value is
        // accepted. What must hold is that the flag and the layer setting agree.
        Assert.Equal(ride.ignore_, !RiderAndRideCollide);
    }

    [Fact]
    public void A_crash_without_eject_is_seen_the_same_way()
    {
        var track = new RideTrack();
        // A kerb: the ride stops dead and the rider flies on over it.
        track.Wall(12f, height: 0.9f);
        var ride = Driving(Jeep, track);
        Assert.True(host.RunUntil(() => ride.playerExit, maxFrames: 50 * 5), "the rider never left the seat in the crash");
        host.Frame();
        Assert.False(ride.ignorePlayer);
        Assert.Equal(ride.ignore_, !RiderAndRideCollide);
    }

    [Fact]
    public void Once_off_the_seat_a_touch_stops_the_pair_colliding_until_OutVehicle()
    {
        var ride = Driving(Jeep);
        ride._Eject();
        Assert.True(host.RunUntil(() => ride.playerExit && !ride.ignorePlayer, maxFrames: 50));
        // The pair must be colliding before the ball is dropped, or the switch-off below would
        // prove nothing.
        Assert.True(host.RunUntil(() => RiderAndRideCollide && !ride.ignore_, maxFrames: 100), "the pair never collided again");

        // Anything on the rider's layer landing on the ride counts as the rider touching it.
        var ball = new GameObject("ball") { layer = PlayerLayer };
        ball.transform.position = (ride.rg2d.position + new Vector2(0.8f, 1.2f)).ToV3();
        ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<CircleCollider2D>().radius = 0.1f;
        Assert.True(host.RunUntil(() => ride.ignore_, maxFrames: 50), "touching the ride did not switch the pair off");
        Assert.False(RiderAndRideCollide);

        EngineObject.Destroy(ball);
        // The switch-off outlives the touch that caused it: ten frames after the ball is gone the
        // pair is still kept apart, until OutVehicle is called.
        host.Frames(10);
        Assert.True(ride.ignore_);
        Assert.False(RiderAndRideCollide);

        ride.OutVehicle();
        Assert.False(ride.ignore_);
        // OutVehicle clears the flag at once; the layer setting is checked a frame later, when the
        // flag must not have come back.
        host.Frame();
        Assert.False(ride.ignore_);
        Assert.True(RiderAndRideCollide);
    }

    [Fact]
    public void Rider_poses_wrap_both_ways_and_replace_the_rider()
    {
        var ride = new RideTrack().Build(Jeep);
        var first = ride.playerMovenent!;
        // From pose 0 a step back lands on 3, and a step on from 3 returns to 0. The last two
        // changes happen without a frame between them, and still only one rider may be left.
        ride.PrevPose();
        Assert.Equal(3, ride.currentIndexPose);
        host.Frame();
        Assert.False(first.IsAlive());
        Assert.True(ride.playerMovenent.IsAlive());
        ride.NextPose();
        Assert.Equal(0, ride.currentIndexPose);
        ride.NextPose();
        Assert.Equal(1, ride.currentIndexPose);
        host.Frame();
        Assert.Single(EngineObject.FindObjectsOfType<PlayerMovement>());
    }

    [Theory]
    [InlineData(Jeep, 0, false)]
    [InlineData(Jeep, 3, true)]
    [InlineData(Chair, 0, true)]
    [InlineData(Chair, 2, true)]
    public void Hands_grip_the_grip_body_on_a_chair_and_in_pose_three_else_the_main_body(int index, int pose, bool onGripBody)
    {
        var ride = new RideTrack().Build(index);
        for (int i = 0; i < pose; i++) ride.NextPose();
        Assert.True(ride.contactARM);
        var expected = onGripBody ? ride.ShopcartContact : ride.rg2d;
        // If both fields held the same body, the check after this would pass whichever one the
        // hands gripped.
        Assert.NotSame(ride.rg2d, ride.ShopcartContact);
        Assert.All(ride.rgTemp!.fixedJoint2DARM, g => Assert.Same(expected, g!.connectedBody));
    }

    [Fact]
    public void The_sport_bike_pins_its_rider_and_lets_go_when_eject_is_pressed()
    {
        var ride = new RideTrack().Build(SportBike);
        var fix = ride.GetComponent<StickmanSportbikeFixControll>()!;
        host.RunFor(0.2f);
        Assert.Equal(4, fix.hingeJoint2D.Count);
        Assert.Same(ride.playerMovenent!.rg2dchils[5], fix.hingeJoint2D[0].attachedRigidbody);
        ride._MoveVehicles(1f);
        host.RunFor(0.5f);
        // The pins must survive half a second of full drive, which leaves the eject event as the
        // cause of their release.
        Assert.All(fix.hingeJoint2D, pin => Assert.True(pin.IsAlive()));

        EventDispatcher.Instance.PostEvent(EventID.Ejject_Click, null);
        host.Frames(2);
        Assert.All(fix.hingeJoint2D, pin => Assert.False(pin.IsAlive()));
    }

    [Fact]
    public void Removing_the_ride_takes_its_parts_flown_or_not_and_its_rider()
    {
        var track = new RideTrack();
        track.Wall(10f);
        var ride = Driving(Jeep, track);
        // Waiting for one part to break gives the list both kinds: a part that has left the ride's
        // hierarchy and parts still attached.
        Assert.True(host.RunUntil(() => ride.CountBreakVehicles() >= 1, maxFrames: 50 * 5));
        // The parts and the rider are collected before RemoveOb, so they can still be checked once
        // the ride is gone.
        var parts = ride.wheelScripts.ToList();
        var rider = ride.playerMovenent!;
        ride.RemoveOb();
        host.Frame();
        Assert.False(ride.IsAlive());
        Assert.False(rider.IsAlive());
        Assert.All(parts, p => Assert.False(p.IsAlive()));
    }
}
