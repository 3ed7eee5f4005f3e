/*
 * Runs the play scene on map 0 through its control manager, as a player would: choose a ride,
 * reset, press, release. It then counts frames until the chassis passes the map's start point, and
 * fails beyond 2.5 s, which is 150 frames.
 */
using Tumbleroo.Content.Scenes;
using Tumbleroo.Content.Vehicles;
using Tumbleroo.Core;
using Tumbleroo.Sim;

namespace Tumbleroo.Tests.Sim.Vehicles;

/// <summary>The run-up: every ride, set down where the play scene sets it, reaches the map's first obstacle quickly.</summary>
public sealed class RunUpTests : GameTest
{
    public RunUpTests() : base(1f / 60f) { }

    [Theory]
    [InlineData(0)] [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)] [InlineData(5)]
    [InlineData(6)] [InlineData(7)] [InlineData(8)] [InlineData(9)] [InlineData(10)]
    public void Every_ride_at_full_strength_reaches_the_start_point_within_two_and_a_half_seconds(int index)
    {
        BadLogic.nameMap = 0;
        host.Boot("TEST");
        host.Frames(2);
        var control = PlayerControlManager.Instance!;
        control.isVehicles = true;
        // The index is set before click_Reset, and the ride is fetched only after it, so that the
        // one driven is the one chosen.
        control.vehiclesManager!.indexVehicles = index;
        control.click_Reset();
        host.Frames(2);
        var ride = control.vehiclesMovement!;
        float goal = PlayMaps.StartOf(0).X;
        control.OnStartPress();
        // Filling the bar between press and release makes this a full-strength launch.
        control.progressBar!.fillAmount = 1f;
        control.OnFinishPress();
        float seconds = 0f;
        // The 8 s cap ends the loop for a ride that never arrives, so the test fails with a time
        // and does not hang.
        while (ride.rg2d.position.X < goal && seconds < 8f)
        {
            host.Frame();
            seconds += 1f / 60f;
        }
        Assert.True(seconds <= 2.5f, $"{RideCatalogue.Rides[index].Name} took {seconds:0.00} s to the start point");
    }
}
