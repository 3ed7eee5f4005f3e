namespace Tumbleroo.Content.Vehicles;

/// <summary>The rides as templates, in the builder's index order ("SHOP_CART" 0 … "BULLDOZERS" 10).</summary>
public static class RideCatalogue
{
    public const string Folder = "Prefabs/Vehicles";

    /// <summary>Builder order: note "TRUCK" before "SPORTCAR", unlike the catalogue's kinds.</summary>
    public static readonly (string name, Func<GameObject> build)[] Rides =
    {
        ("SHOP_CART", SmallRides.ShopCart),
        ("CHAIR", SmallRides.Chair),
        ("SCOOTER", SmallRides.Scooter),
        ("BED", SmallRides.Bed),
        ("SKATE", SmallRides.Skate),
        ("BIKE", Cycles.Bike),
        ("JEEP", Motors.Jeep),
        ("SPORTBIKE", Cycles.SportBike),
        ("TRUCK", Motors.Truck),
        ("SPORTCAR", Motors.SportCar),
        ("BULLDOZERS", Motors.Bulldozer),
    };

    public static string PrefabPath(string name) => $"{Folder}/{name}";

    public static void Install(Engine engine)
    {
        foreach (var (name, build) in Rides) engine.Resources.RegisterPrefab(PrefabPath(name), build);
    }

    /// <summary>The ride templates by builder index.</summary>
    public static Prefab?[] Templates() => Rides.Select(r => Resources.Load<Prefab>(PrefabPath(r.name))).ToArray();
}
