/*
 * Launches rides on a flat RideTrack and checks their motion, their motors and their count of
 * broken parts, then checks the table that turns ride names into builder indices. A built ride
 * stays kinematic at the origin until _MoveVehicles is called, so the launch strength alone
 * decides what follows. The drive and wall tests run over the whole catalogue.
 */
using Tumbleroo.Content.Vehicles;
using Tumbleroo.Platform.Core;
using Tumbleroo.Sim.Vehicles;

namespace Tumbleroo.Tests.Sim.Vehicles;

/// <summary>The rides on a flat test map: launched, stopped, crashed into a wall.</summary>
public sealed class VehicleDriveTests : GameTest
{
    public VehicleDriveTests() : base(1f / 50f) { }

    public static TheoryData<int> Rides => new(Enumerable.Range(0, RideCatalogue.Rides.Length));

    [Theory, MemberData(nameof(Rides))]
    public void Full_strength_drives_forward_and_a_flat_road_keeps_every_part(int index)
    {
        var track = new RideTrack();
        var ride = track.Build(index);
        host.Frames(5);
        Assert.True(ride.rg2d.isKinematic);
        Assert.Equal(0f, ride.rg2d.position.X, 2);

        ride._MoveVehicles(1f);
        host.RunFor(3f);

        Assert.False(ride.rg2d.isKinematic);
        Assert.All(ride.wheelJonit2D, j => Assert.True(j!.useMotor));
        Assert.True(ride.rg2d.position.X > 4f, $"{ride.name} reached only x = {ride.rg2d.position.X:0.00}");
        Assert.InRange(ride.rg2d.rotation, -30f, 30f);
        Assert.Equal(0f, ride.CountBreakVehicles());
    }

    [Theory, MemberData(nameof(Rides))]
    public void A_wall_at_full_speed_tears_off_a_part_and_the_count_holds(int index)
    {
        var track = new RideTrack();
        track.Wall(16f);
        var ride = track.Build(index);
        host.Frame();
        ride._MoveVehicles(1f);

        // The limit is 12 s at 50 frames a second, which leaves slow rides time to reach the wall
        // at x = 16.
        Assert.True(host.RunUntil(() => ride.CountBreakVehicles() >= 1, maxFrames: 50 * 12), $"{ride.name} crashed without losing a part");
        var broken = ride.wheelScripts.First(w => w!.breaked)!;
        Assert.Null(broken.transform.parent);
        float count = ride.CountBreakVehicles();
        // Asking again must not count the same broken part twice.
        Assert.Equal(count, ride.CountBreakVehicles());
    }

    [Fact]
    public void Strength_zero_switches_the_motors_off_at_the_next_frame()
    {
        var ride = new RideTrack().Build(6);
        host.Frame();
        ride._MoveVehicles(0f);
        // The call itself leaves the motors on; they go off when the next frame runs, so code that
        // reads useMotor straight after a stop still sees true.
        Assert.All(ride.wheelJonit2D, j => Assert.True(j!.useMotor));
        host.Frame();
        Assert.All(ride.wheelJonit2D, j => Assert.False(j!.useMotor));
        // One step of motor leaves a little roll; a full-strength launch covers tens of metres in this time.
        host.RunFor(2f);
        Assert.InRange(ride.rg2d.position.X, -0.5f, 1.5f);
    }

    /// <summary>
    /// Matching is case-sensitive, as "jeep" shows. Empty and unknown names give 0, which is also
    /// the index of SHOP_CART, so a caller cannot tell a fallback from the cart.
    /// </summary>
    [Theory]
    [InlineData("SHOP_CART", 0)]
    [InlineData("CHAIR", 1)]
    [InlineData("BIKE", 5)]
    [InlineData("TRUCK", 8)]
    [InlineData("SPORTCAR", 9)]
    [InlineData("BULLDOZERS", 10)]
    [InlineData("", 0)]
    [InlineData("HOVERCRAFT", 0)]
    [InlineData("jeep", 0)]
    public void Ride_names_give_the_builder_index_and_anything_else_the_cart(string name, int index) =>
        Assert.Equal(index, VehiclesManager._GetIndex(name));

    /// <summary>
    /// Names and catalogue positions must agree because Build picks a ride by index: reordering one
    /// list without the other would build the wrong ride.
    /// </summary>
    [Fact]
    public void The_builder_list_matches_its_index_table()
    {
        for (int i = 0; i < RideCatalogue.Rides.Length; i++)
            Assert.Equal(i, VehiclesManager._GetIndex(RideCatalogue.Rides[i].Name));
        var track = new RideTrack();
        Assert.Equal("TRUCK", track.Build(8).name);
    }
}
