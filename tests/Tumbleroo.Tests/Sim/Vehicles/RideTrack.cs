using System.Numerics;
using Tumbleroo.Content.Vehicles;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Physics;
using Tumbleroo.Sim.Vehicles;

namespace Tumbleroo.Tests.Sim.Vehicles;

/// <summary>
/// A flat test map: a long platform with its top at y = 0, an optional wall, and a ride builder whose
/// spawn point stands on the platform at the origin.
/// </summary>
sealed class RideTrack
{
    public readonly VehiclesManager manager;

    public RideTrack()
    {
        var ground = new GameObject("ground") { layer = LayerMask.NameToLayer("GROUND"), tag = "PLATFORM" };
        ground.transform.position = new Vector3(90f, -1f, 0f);
        ground.AddComponent<BoxCollider2D>().size = new Vector2(220f, 2f);

        var builder = new GameObject("VehiclesManager");
        manager = builder.AddComponent<VehiclesManager>();
        var list = builder.AddComponent<VehiclesCreatePlayer>();
        var spawn = new GameObject("spawn").transform;
        spawn.position = new Vector3(0f, 0.02f, 0f);
        list._PlayerPref = RideCatalogue.Templates();
        list.posSpawn = Enumerable.Repeat<Transform?>(spawn, list._PlayerPref.Length).ToArray();
        manager.vehicles_ = list;
    }

    /// <summary>A wall whose face is at <paramref name="x"/>.</summary>
    public GameObject Wall(float x, float height = 6f)
    {
        var wall = new GameObject("wall") { layer = LayerMask.NameToLayer("GROUND"), tag = "PLATFORM" };
        wall.transform.position = new Vector3(x + 1f, height / 2f, 0f);
        wall.AddComponent<BoxCollider2D>().size = new Vector2(2f, height);
        return wall;
    }

    public VehiclesMovement Build(int index)
    {
        manager.indexVehicles = index;
        var ride = manager.create_vehiclesMovement();
        ride._Start();
        return ride;
    }
}
