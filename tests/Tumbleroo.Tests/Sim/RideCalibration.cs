/*
 * Drives the rides of the catalogue one after another into a wall and prints the forces their
 * joints bear, as a measure for choosing break forces. It asserts nothing: the result is the test
 * output, with peak loads kept apart for driving and crashing. Each ride is first left parked,
 * then driven, then removed so that the next has the track to itself.
 */
using Tumbleroo.Platform.Core;
using Tumbleroo.Content.Vehicles;
using Tumbleroo.Platform.Physics;
using Tumbleroo.Sim;
using Xunit.Abstractions;

namespace Tumbleroo.Tests.Sim;

public sealed class RideCalibration(ITestOutputHelper output) : GameTest(1f / 50f)
{
    [Fact]
    public void Measure()
    {
        var track = new RideTrack();
        var wall = track.Wall(40f);
        for (int i = 0; i < RideCatalogue.Rides.Length; i++)
        {
            var ride = track.Build(i);
            var all = ride.GetComponentsInChildren<Joint2D>().ToList();
            // Ten frames at rest show whether a ride strains under its own weight; joints loaded
            // beyond half their break force are printed.
            for (int f = 0; f < 10; f++)
            {
                host.Frame();
                foreach (var j in all)
                    if (j.IsAlive() && j.reactionForce.Length() > 0.5f * j.breakForce) output.WriteLine($"  parked frame {f}: {j.gameObject.name} {j.connectedBody?.gameObject.name} {j.reactionForce.Length():0} torque {j.reactionTorque:0}");
            }
            foreach (var ws in ride.wheelScripts) if (ws!.breaked) output.WriteLine($"  broken while parked: {ws.gameObject.name}");
            ride._MoveVehicles(1f);
            // Collected again after parking, so joints lost while standing still do not enter the
            // tables.
            var joints = ride.GetComponentsInChildren<Joint2D>().ToList();
            var peakDrive = new Dictionary<Joint2D, float>();
            var peakCrash = new Dictionary<Joint2D, float>();
            var seen = new HashSet<WheelScript>();
            float maxV = 0; float hitAt = -1; int frames = 0;
            for (; frames < 600; frames++)
            {
                host.Frame();
                maxV = MathF.Max(maxV, ride.rg2d.velocity.X);
                // Crashing starts 4 units before the wall, at x = 36, because the position is that
                // of the body and the ride's front arrives earlier.
                bool crashing = ride.rg2d.position.X > 40f - 4f;
                var map = crashing ? peakCrash : peakDrive;
                // A broken joint is skipped, so its peak stays at the last load read while it was
                // alive.
                foreach (var j in joints)
                    if (j.IsAlive()) map[j] = MathF.Max(map.GetValueOrDefault(j), j.reactionForce.Length());
                if (crashing && hitAt < 0) hitAt = frames;
                foreach (var ws in ride.wheelScripts)
                    if (ws!.breaked && seen.Add(ws)) output.WriteLine($"  broke {ws.gameObject.name} at frame {frames} x {ride.rg2d.position.X:0.0}");
                // Recording goes on for 80 frames past the first crash frame, 1.6 s at this step;
                // a ride that gets nowhere near the wall stops after 600 frames, or 12 s.
                if (hitAt >= 0 && frames - hitAt > 80) break;
            }
            output.WriteLine($"{RideCatalogue.Rides[i].name}: vmax {maxV:0.0} at x {ride.rg2d.position.X:0.0} frames {frames} broken {ride.CountBreakVehicles()} rot {ride.rg2d.rotation:0}");
            foreach (var j in joints)
                output.WriteLine($"   {j.gameObject.name}/{j.GetType().Name}->{j.connectedBody?.gameObject.name}: drive {peakDrive.GetValueOrDefault(j):0} crash {peakCrash.GetValueOrDefault(j):0} break {j.breakForce:0}");
            ride.RemoveOb();
            host.Frame();
        }
    }
}
