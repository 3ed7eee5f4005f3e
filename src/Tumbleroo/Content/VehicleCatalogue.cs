using Tumbleroo.Content.Art;
using Tumbleroo.Data;

namespace Tumbleroo.Content;

/// <summary>
/// The rides: their icons and the vehicle selection list, prices rising with how wild the ride is. The
/// prices sit between the maps' so that a good player has something new to unlock every few runs.
/// </summary>
public static class VehicleCatalogue
{
    public const string IconFolder = "Art/Vehicles";

    /// <summary>Resource path of the selection list (<see cref="ITEM_VEHICLE"/>[]: the no-vehicle card, then every ride).</summary>
    public const string ItemsPath = "Data/VehicleData/Items";

    public static readonly IReadOnlyDictionary<TYPEVEHICLES, int> Prices = new Dictionary<TYPEVEHICLES, int>
    {
        [TYPEVEHICLES.none] = 0,
        [TYPEVEHICLES.SHOP_CART] = 300,
        [TYPEVEHICLES.CHAIR] = 450,
        [TYPEVEHICLES.SCOOTER] = 550,
        [TYPEVEHICLES.BED] = 625,
        [TYPEVEHICLES.SKATE] = 675,
        [TYPEVEHICLES.BIKE] = 725,
        [TYPEVEHICLES.JEEP] = 775,
        [TYPEVEHICLES.SPORTBIKE] = 825,
        [TYPEVEHICLES.SPORTCAR] = 875,
        [TYPEVEHICLES.TRUCK] = 925,
        [TYPEVEHICLES.BULLDOZERS] = 975,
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
