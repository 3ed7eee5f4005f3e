using Tumbleroo.Content.Art;
using Tumbleroo.Data;

namespace Tumbleroo.Content;

/// <summary>The rides: their icons and the vehicle selection list, prices rising with how wild the ride is.</summary>
public static class VehicleCatalogue
{
    public const string IconFolder = "Art/Vehicles";

    /// <summary>Resource path of the selection list (<see cref="ITEM_VEHICLE"/>[]: the no-vehicle card, then every ride).</summary>
    public const string ItemsPath = "Data/VehicleData/Items";

    public static readonly IReadOnlyDictionary<TYPEVEHICLES, int> Prices = new Dictionary<TYPEVEHICLES, int>
    {
        [TYPEVEHICLES.none] = 0,
        [TYPEVEHICLES.SHOP_CART] = 200,
        [TYPEVEHICLES.CHAIR] = 400,
        [TYPEVEHICLES.SCOOTER] = 700,
        [TYPEVEHICLES.BED] = 1000,
        [TYPEVEHICLES.SKATE] = 1500,
        [TYPEVEHICLES.BIKE] = 2200,
        [TYPEVEHICLES.JEEP] = 3200,
        [TYPEVEHICLES.SPORTBIKE] = 4500,
        [TYPEVEHICLES.SPORTCAR] = 6500,
        [TYPEVEHICLES.TRUCK] = 9000,
        [TYPEVEHICLES.BULLDOZERS] = 12000,
    };

    /// <summary>The names the cards show; the kind names stay the store keys. The card with no ride keeps its "NONE".</summary>
    public static readonly IReadOnlyDictionary<TYPEVEHICLES, string> DisplayNames = new Dictionary<TYPEVEHICLES, string>
    {
        [TYPEVEHICLES.none] = "",
        [TYPEVEHICLES.SHOP_CART] = "Shopping cart",
        [TYPEVEHICLES.CHAIR] = "Office chair",
        [TYPEVEHICLES.SCOOTER] = "Scooter",
        [TYPEVEHICLES.BED] = "Hospital bed",
        [TYPEVEHICLES.SKATE] = "Skateboard",
        [TYPEVEHICLES.BIKE] = "Bicycle",
        [TYPEVEHICLES.JEEP] = "Jeep",
        [TYPEVEHICLES.SPORTBIKE] = "Sports bike",
        [TYPEVEHICLES.SPORTCAR] = "Sports car",
        [TYPEVEHICLES.TRUCK] = "Truck",
        [TYPEVEHICLES.BULLDOZERS] = "Bulldozer",
    };

    public static string IconPath(TYPEVEHICLES kind) => $"{IconFolder}/{kind}";

    public static VehicleData Build(ResourceRegistry resources) => new()
    {
        vehicleWrappers = Enum.GetValues<TYPEVEHICLES>()
            .Select(k => new VehicleWrapper { tYPEVEHICLES = k, Icon = resources.Load<Sprite>(IconPath(k)) })
            .ToArray(),
    };

    /// <summary>The no-vehicle card has an empty name; every other card is named after its kind so its unlock key matches.</summary>
    public static ITEM_VEHICLE[] Items(ResourceRegistry resources) =>
        Enum.GetValues<TYPEVEHICLES>().Select(k => new ITEM_VEHICLE
        {
            sprite = resources.Load<Sprite>(IconPath(k)),
            name = k == TYPEVEHICLES.none ? "" : k.ToString(),
            displayName = DisplayNames[k],
            price = Prices[k],
        }).ToArray();
}
