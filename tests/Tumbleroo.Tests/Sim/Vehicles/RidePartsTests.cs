/*
 * Builds the jeep on a flat RideTrack and steps it at 50 frames a second to watch what hangs on
 * the ride: a breakable bumper, the smoke at its wheels, and the Intro component that launches a
 * ride by itself. Each test checks the resting state first, then causes one change and checks
 * again, so a state that was there from the beginning cannot pass.
 */
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Physics;
using Tumbleroo.Sim.Hazards;
using Tumbleroo.Sim.Vehicles;

namespace Tumbleroo.Tests.Sim.Vehicles;

/// <summary>Breakable parts, tyre smoke and the menu's demonstration starter.</summary>
public sealed class RidePartsTests : GameTest
{
    const int Jeep = 6;

    public RidePartsTests() : base(1f / 50f) { }

    [Fact]
    public void A_part_counts_from_the_frame_its_joint_is_removed_and_then_flies_free()
    {
        var ride = new RideTrack().Build(Jeep);
        // Strength 0 switches the motors off at the next frame, so the bumper is not lost to
        // driving.
        ride._MoveVehicles(0f);
        host.Frames(2);
        var bumper = ride.wheelScripts.Single(w => w!.name == "bumper")!;
        Assert.False(bumper.checkVehibreak());
        Assert.Same(ride.transform, bumper.transform.parent);

        // With a break force of 0 the slightest load breaks the joint, so one frame is enough for
        // it to go, for the part to leave its parent and for the count to reach 1.
        bumper.fixedJoint2D!.breakForce = 0f;
        host.Frame();
        Assert.False(bumper.fixedJoint2D.IsAlive());
        Assert.True(bumper.checkVehibreak());
        Assert.Null(bumper.transform.parent);
        Assert.Equal(1f, ride.CountBreakVehicles());
        Assert.Equal(1f, ride.countBreak);
    }

    [Fact]
    public void Tyre_smoke_puffs_while_a_driven_wheel_spins_on_the_ground()
    {
        var ride = new RideTrack().Build(Jeep);
        var smoke = ride.GetComponentsInChildren<SmokeSteamManager>();
        Assert.Equal(2, smoke.Length);
        host.Frames(3);
        Assert.All(smoke, s => Assert.False(s.parS!.isPlaying));
        ride._MoveVehicles(1f);
        host.RunFor(0.5f);
        Assert.All(smoke, s => Assert.True(s.parS!.isPlaying));
    }

    [Fact]
    public void The_demonstration_parks_its_ride_then_drives_off_at_full_strength()
    {
        var ride = new RideTrack().Build(Jeep);
        ride.RemoveOb();
        host.Frame();
        var track = new RideTrack();
        var demo = EngineObject.Instantiate(track.manager.vehicles_!._PlayerPref[Jeep]!).GetComponent<VehiclesMovement>()!;
        var intro = new GameObject("Intro");
        // The object stays inactive until vehiclesMovement is filled in, so Intro finds its ride
        // when it is activated. No frame runs before the next two checks, so the parked ride and
        // its rider must be in place by the end of activation.
        intro.SetActive(false);
        intro.AddComponent<Intro>().vehiclesMovement = demo;
        intro.SetActive(true);
        Assert.True(demo.rg2d.isKinematic);
        Assert.True(demo.playerMovenent.IsAlive());
        // The ride is still parked after three frames, 0.06 s, and must be released within the
        // following 0.2 s.
        host.Frames(3);
        Assert.True(demo.rg2d.isKinematic);
        host.RunFor(0.2f);
        Assert.False(demo.rg2d.isKinematic);
        Assert.All(demo.wheelJonit2D, j => Assert.True(j!.useMotor));
        host.RunFor(2f);
        Assert.True(demo.rg2d.position.X > 5f);
    }
}
