/*
 * Seats a rider in each pose on each ride, records where the hip and the joints settle, then
 * drives for two seconds and measures how far they stray. The reference is taken after three
 * frames at rest, before the launch. The seat line is checked on each frame, while the largest hip
 * and joint errors are kept and judged at the end, so a failure reports the peak.
 */
using System.Numerics;
using Tumbleroo.Content.Vehicles;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Physics;

namespace Tumbleroo.Tests.Sim.Vehicles;

/// <summary>Every rider pose of every ride, seated and driven on the flat.</summary>
public sealed class RiderSeatTests : GameTest
{
    public RiderSeatTests() : base(1f / 50f) { }

    public static TheoryData<int, int> Seats
    {
        get
        {
            var data = new TheoryData<int, int>();
            // Pairs each catalogue ride with poses 0 to 3, the range within which NextPose wraps.
            for (int ride = 0; ride < RideCatalogue.Rides.Length; ride++)
                for (int pose = 0; pose < 4; pose++) data.Add(ride, pose);
            return data;
        }
    }

    [Theory, MemberData(nameof(Seats))]
    public void A_seated_rider_rides_the_flat_in_its_pose_and_the_seat_line_keeps_seeing_it(int rideIndex, int pose)
    {
        var track = new RideTrack();
        var ride = track.Build(rideIndex);
        for (int i = 0; i < pose; i++) ride.NextPose();
        Assert.Equal(pose, ride.currentIndexPose);
        host.Frames(3);
        var rider = ride.playerMovenent!;
        // The hip is measured in the ride's own space, so travel and tilt cancel out and only
        // sliding on the seat is left.
        var seatedHip = ride.transform.InverseTransformPoint(rider.transform.position).ToV2();
        var joints = rider.rg2dchils.Select(b => b.GetComponent<HingeJoint2D>()!).ToArray();
        var seatedAngles = joints.Select(j => j.jointAngle).ToArray();

        ride._MoveVehicles(1f);
        float worstHip = 0f, worstAngle = 0f;
        for (int frame = 0; frame < 100; frame++)
        {
            host.Frame();
            Assert.False(ride.playerExit, $"{ride.name} pose {pose}: the seat line lost the rider at frame {frame}");
            var hip = ride.transform.InverseTransformPoint(rider.transform.position).ToV2();
            worstHip = MathF.Max(worstHip, Vector2.Distance(hip, seatedHip));
            for (int j = 0; j < joints.Length; j++)
                worstAngle = MathF.Max(worstAngle, MathF.Abs(Mathf.DeltaAngle(joints[j].jointAngle, seatedAngles[j])));
        }
        Assert.True(worstHip < 0.2f, $"{ride.name} pose {pose}: the hip moved {worstHip:0.000} m on its seat");
        Assert.True(worstAngle <= 14f, $"{ride.name} pose {pose}: a joint left its pose by {worstAngle:0.0}°");
        Assert.True(ride.rg2d.position.X > 2f, $"{ride.name} pose {pose}: the ride only reached x = {ride.rg2d.position.X:0.00}");
    }
}
