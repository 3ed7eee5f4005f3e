using System.Numerics;
using Tumbleroo.Content.Prefabs;
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Physics;
using Tumbleroo.Sim;
using Tumbleroo.Sim.Maps;
using Tumbleroo.Sim.Stickman;
using Tumbleroo.Sim.Vehicles;
using Tumbleroo.UI;
using Xunit.Abstractions;

namespace Tumbleroo.Tests.Sim.Maps;

/// <summary>
/// Air time on the real maps: a body dropped onto the flat ground by its start is in the air for as
/// long as it falls, and not while it lies; a seated rider is in the air only while its ride is.
/// </summary>
public sealed class AirTimeTests : GameTest
{
    readonly ITestOutputHelper output;
    public AirTimeTests(ITestOutputHelper output) => this.output = output;

    static PlayerControlManager Control => PlayerControlManager.Instance!;

    /// <summary>Lifts every part of the body by the same offset, still, and answers how long it then falls and how much air time that scored.</summary>
    (float fell, float counted) Drop(PlayerMovement body, Vector2 offset)
    {
        var bodies = body.rg2dchils.Append(body.rg2d!).ToArray();
        foreach (var b in bodies)
        {
            b.position += offset;
            b.velocity = Vector2.Zero;
            b.angularVelocity = 0f;
        }
        float before = body.timerAir;
        // The fall ends at the first frame a part is pushed back up: free fall only ever speeds a drop.
        var was = bodies.Select(b => b.velocity.Y).ToArray();
        int frames = 0;
        bool landed = false;
        while (!landed && frames < 240)
        {
            host.Frame();
            frames++;
            for (int i = 0; i < bodies.Length; i++)
            {
                landed |= bodies[i].velocity.Y > was[i] + 0.5f;
                was[i] = bodies[i].velocity.Y;
            }
        }
        host.Frames(60);
        return (frames / 60f, body.timerAir - before);
    }

    PlayerMovement Release(int pose)
    {
        Control.currentIndexPose = pose;
        Control.click_Reset();
        host.Frame();
        Launch(0f);
        return Control.playerMovement!;
    }

    static void Launch(float strength)
    {
        Control.OnStartPress();
        Control.progressBar!.fillAmount = strength;
        Control.OnFinishPress();
    }

    VehiclesMovement Ride(int map, string name)
    {
        BadLogic.nameMap = map;
        host.Boot("TEST");
        host.Frames(2);
        VehiclesManager.Instance!.ChangeVehicle(name);
        host.Frames(2);
        return Control.vehiclesMovement!;
    }

    /// <summary>Every body of the ride and of its rider.</summary>
    static Rigidbody2D[] Bodies(VehiclesMovement ride) =>
        ride.GetComponentsInChildren<Rigidbody2D>().Concat(ride.playerMovenent!.rg2dchils).Append(ride.playerMovenent.rg2d!).Distinct().ToArray();

    [Theory]
    [InlineData(0)] [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)]
    [InlineData(5)] [InlineData(6)] [InlineData(7)] [InlineData(8)] [InlineData(9)]
    [InlineData(10)] [InlineData(11)] [InlineData(12)] [InlineData(13)] [InlineData(14)]
    public void A_drop_counts_its_fall_as_air_time_and_a_lying_body_counts_none(int map)
    {
        BadLogic.nameMap = map;
        host.Boot("TEST");
        host.Frames(2);

        // Standing in any pose at the start, let go and lifted at once: it is in the air from the moment it leaves.
        for (int pose = 0; pose < StickmanPoses.All.Count; pose++)
        {
            var standing = Release(pose);
            host.Frames(3);
            float before = standing.timerAir;
            foreach (var b in standing.rg2dchils.Append(standing.rg2d!)) b.position += new Vector2(0f, 4f);
            host.Frames(30);
            Assert.True(standing.timerAir - before >= 0.45f, $"{StickmanPoses.All[pose].Name}: {standing.timerAir - before} s of air in the first half second of a fall");
        }

        // Folded down where it stood, it lies on the ground.
        var body = Release(0);
        host.Frames(90);
        float settled = body.timerAir;
        host.Frames(30);
        Assert.Equal(settled, body.timerAir);

        // Lying, lifted over the flat run-up and dropped.
        var (fell, counted) = Drop(body, new Vector2(-4f, 4f));
        output.WriteLine($"map {map}: fell {fell:0.000} s, counted {counted:0.000} s");
        Assert.InRange(counted, fell * 0.9f, fell * 1.1f);
    }

    [Theory]
    [InlineData("JEEP")] [InlineData("BED")] [InlineData("BULLDOZERS")]
    public void A_ride_resting_tipped_on_its_nose_counts_no_air_for_its_seated_rider(string name)
    {
        var ride = Ride(0, name);
        Launch(0f);
        host.Frames(10);
        var rider = ride.playerMovenent!;

        // Stood on its nose just above the run-up, rider and all, and let fall onto it.
        var bodies = Bodies(ride);
        var pivot = ride.rg2d.position;
        const float turn = -85f * Mathf.Deg2Rad;
        foreach (var b in bodies)
        {
            var d = b.position - pivot;
            b.position = pivot + new Vector2(MathF.Cos(turn) * d.X - MathF.Sin(turn) * d.Y, MathF.Sin(turn) * d.X + MathF.Cos(turn) * d.Y + 0.6f);
            b.rotation += turn * Mathf.Rad2Deg;
            b.velocity = Vector2.Zero;
            b.angularVelocity = 0f;
        }
        host.Frames(20);
        float before = rider.timerAir;
        host.Frames(120);
        Assert.False(ride.playerExit, $"{name}: the rider left the seat; the case needs it seated");
        // The root is held above every platform zone: by itself it would count as flying.
        Assert.True(rider.isAir, $"{name}: the seated root lies in a platform zone; the case needs it above them");
        Assert.InRange(MathF.Abs(Mathf.DeltaAngle(ride.rg2d.rotation, -85f)), 0f, 40f);
        Assert.Equal(before, rider.timerAir);
    }

    [Theory]
    [InlineData("SHOP_CART")] [InlineData("BED")]
    public void A_ride_jumping_off_the_kicker_counts_its_flight(string name)
    {
        var ride = Ride(2, name);
        var rider = ride.playerMovenent!;
        var bodies = Bodies(ride);
        int ground = 1 << LayerMask.NameToLayer("GROUND");
        Launch(1f);
        // The flight: the longest stretch in which nothing of the ride or its rider touches the ground.
        int stretch = 0, longest = 0;
        Assert.True(host.RunUntil(() =>
        {
            stretch = bodies.Any(b => b.IsAlive() && b.IsTouchingLayers(ground)) ? 0 : stretch + 1;
            longest = Math.Max(longest, stretch);
            return ride.playerExit || !rider.checking;
        }, maxFrames: 60 * 15));
        float flight = longest / 60f;
        output.WriteLine($"{name}: flight {flight:0.00} s, counted {rider.timerAir:0.00} s");
        Assert.True(flight > 1f, $"{name} flew only {flight:0.00} s off the kicker");
        Assert.InRange(rider.timerAir, flight * 0.85f, flight * 1.1f);
    }

    [Fact]
    public void An_ejected_rider_counts_air_by_its_own_root()
    {
        // Thrown off a jeep standing on the run-up: the jeep stays on the ground throughout.
        var ride = Ride(0, "JEEP");
        Launch(0f);
        host.Frames(10);
        Control.__OnClickEject();
        Assert.True(host.RunUntil(() => ride.playerExit, maxFrames: 60));
        var rider = ride.playerMovenent!;
        Assert.True(host.RunUntil(() => rider.rg2d!.speed < 0.5f, maxFrames: 60 * 3), "the thrown rider never came to rest");

        // Lying off its ride, it is on the ground; lifted and dropped, its fall is air time.
        float lying = rider.timerAir;
        host.Frames(20);
        Assert.Equal(lying, rider.timerAir);
        var (fell, counted) = Drop(rider, new Vector2(0f, 4f));
        output.WriteLine($"fell {fell:0.000} s, counted {counted:0.000} s");
        Assert.True(ride.OnGround);
        Assert.InRange(counted, fell * 0.9f, fell * 1.1f);
    }
}
