using System.Numerics;
using Tumbleroo.Content;
using Tumbleroo.Content.Vehicles;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Physics;
using Tumbleroo.Sim.Vehicles;

namespace Tumbleroo.Bench;

/// <summary>
/// One ride with its rider driving a long flat map at full strength, as a run plays at 50 steps a
/// second: the ride's watches (seat line, parts, smoke) and the physics of ride and rider. A ride is
/// rebuilt near the far end; the rebuild is timed apart from the driving frames.
/// </summary>
public sealed class RideWorkload : IDisposable
{
    const float FarEnd = 170f;

    readonly HeadlessHost host;
    readonly VehiclesManager manager;
    VehiclesMovement ride;

    public RideWorkload(int rideIndex)
    {
        host = new HeadlessHost(frameDelta: 1f / 50f);
        GameContent.Install(host.Engine);
        var ground = new GameObject("ground") { layer = LayerMask.NameToLayer("GROUND"), tag = "PLATFORM" };
        ground.transform.position = new Vector3(95f, -1f, 0f);
        ground.AddComponent<BoxCollider2D>().size = new Vector2(220f, 2f);
        var builder = new GameObject("VehiclesManager");
        manager = builder.AddComponent<VehiclesManager>();
        var list = builder.AddComponent<VehiclesCreatePlayer>();
        var spawn = new GameObject("spawn").transform;
        list._PlayerPref = RideCatalogue.Templates();
        list.posSpawn = Enumerable.Repeat<Transform?>(spawn, list._PlayerPref.Length).ToArray();
        manager.vehicles_ = list;
        manager.indexVehicles = rideIndex;
        ride = Launch();
    }

    public string RideName => ride.name;
    public int Rebuilds { get; private set; }

    /// <summary>Runs up to that many driving frames, fewer once the ride reaches the far end; returns how many ran.</summary>
    public int Drive(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            if (AtFarEnd) return i;
            host.Frame();
        }
        return frames;
    }

    public bool AtFarEnd => ride.rg2d.position.X > FarEnd;

    public void Rebuild()
    {
        ride.RemoveOb();
        host.Frame();
        ride = Launch();
        Rebuilds++;
    }

    VehiclesMovement Launch()
    {
        var built = manager.create_vehiclesMovement();
        built._Start();
        host.Frames(2);
        built._MoveVehicles(1f);
        return built;
    }

    public void Dispose() => host.Dispose();
}
