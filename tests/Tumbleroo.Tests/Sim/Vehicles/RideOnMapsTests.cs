/*
 * Boots each map, clears away the rides it came with, then sets every catalogue ride in turn on
 * the map's run-up start and drives it for three seconds. A ride passes if it ends more than 2 m
 * from the start with its rider still alive. Each ride is removed, and a frame run, before the
 * next is placed, so they never share the start.
 */
using Tumbleroo.Content.Vehicles;
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Scenes;
using Tumbleroo.Sim.Maps;
using Tumbleroo.Sim.Vehicles;

namespace Tumbleroo.Tests.Sim.Vehicles;

/// <summary>Every ride, driven off the start of every map at full strength.</summary>
public sealed class RideOnMapsTests : GameTest
{
    const int Maps = 15;

    public RideOnMapsTests() : base(1f / 50f) { }

    public static TheoryData<int> MapIndices => new(Enumerable.Range(0, Maps));

    [Theory, MemberData(nameof(MapIndices))]
    public void Every_ride_drives_off_the_run_up_of_the_map(int map)
    {
        BadLogic.nameMap = map;
        host.Boot("Rides/SHOP_CART");
        host.Frames(2);
        var start = EngineObject.FindObjectOfType<MapConfigScript>()!.runUpStart!.position;
        foreach (var old in EngineObject.FindObjectsOfType<VehiclesMovement>()) old.RemoveOb();
        host.Frame();
        for (int i = 0; i < RideCatalogue.Rides.Length; i++)
        {
            var ride = EngineObject.Instantiate(Resources.Load<Prefab>(RideCatalogue.PrefabPath(RideCatalogue.Rides[i].Name))!, start, 0f)
                .GetComponent<VehiclesMovement>()!;
            host.Frame();
            ride._Start();
            host.Frames(2);
            ride._MoveVehicles(1f);
            host.RunFor(3f);
            float travelled = (ride.rg2d.position - start.ToV2()).Length();
            // The distance is a straight line over both axes, so height lost or gained counts as
            // well as forward travel.
            Assert.True(travelled > 2f, $"map {map}: {ride.name} moved only {travelled:0.00} m from the start");
            Assert.True(ride.playerMovenent.IsAlive());
            ride.RemoveOb();
            host.Frame();
        }
    }
}
