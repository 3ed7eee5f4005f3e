namespace Tumbleroo.Content.Vehicles;

/// <summary>The rides as templates, in the builder's index order ("SHOP_CART" 0 … "BULLDOZERS" 10).</summary>
public static class RideCatalogue
{
    public const string Folder = "Prefabs/Vehicles";

    /// <summary>Builder order: note "TRUCK" before "SPORTCAR", unlike the catalogue's kinds.</summary>
    public static readonly RideDesign[] Rides =
    {
        SmallRides.ShopCart,
        SmallRides.Chair,
        SmallRides.Scooter,
        SmallRides.Bed,
        SmallRides.Skate,
        Cycles.Bike,
        Motors.Jeep,
        Cycles.SportBike,
        Motors.Truck,
        Motors.SportCar,
        Motors.Bulldozer,
    };

    public static string PrefabPath(string name) => $"{Folder}/{name}";

    public static void Install(Engine engine)
    {
        foreach (var ride in Rides) engine.Resources.RegisterPrefab(PrefabPath(ride.Name), () => VehicleKit.Build(ride));
    }

    /// <summary>The ride templates by builder index.</summary>
    public static Prefab?[] Templates() => Rides.Select(r => Resources.Load<Prefab>(PrefabPath(r.Name))).ToArray();
}
