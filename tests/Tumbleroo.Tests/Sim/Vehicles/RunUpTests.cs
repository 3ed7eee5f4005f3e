using Tumbleroo.Content;
using Tumbleroo.Data;
using Xunit.Abstractions;

namespace Tumbleroo.Tests.Sim.Vehicles;

/// <summary>The run-up: every ride driven at full strength from its start covers the run-up quickly.</summary>
public sealed class RunUpTests : GameTest
{
    /// <summary>The longest run-up of the maps, from the ride's start to the on-foot start point (metres).</summary>
    const float RunUp = 14f;

    readonly ITestOutputHelper output;
    public RunUpTests(ITestOutputHelper output) : base(1f / 50f) => this.output = output;

    [Theory]
    [InlineData(0)] [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)] [InlineData(5)]
    [InlineData(6)] [InlineData(7)] [InlineData(8)] [InlineData(9)] [InlineData(10)]
    public void Every_ride_at_full_strength_covers_the_run_up_within_two_and_a_half_seconds(int index)
    {
        var ride = new RideTrack().Build(index);
        host.Frames(2);
        float from = ride.rg2d.position.X;
        ride._MoveVehicles(1f);
        int frames = 0;
        while (ride.rg2d.position.X - from < RunUp && frames < 50 * 8)
        {
            host.Frame();
            frames++;
        }
        output.WriteLine($"{(TYPEVEHICLES)(index + 1)}: {frames / 50f:0.00} s, {ride.rg2d.velocity.X:0.0} m/s");
        Assert.True(frames / 50f <= 2.5f, $"{(TYPEVEHICLES)(index + 1)} took {frames / 50f:0.00} s");
    }
}
