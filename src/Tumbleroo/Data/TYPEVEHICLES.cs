namespace Tumbleroo.Data;

/// <summary>
/// The rides. Member names are stored: each is the prefix of its unlock key ("JEEP" + "unlocked"),
/// so they are spelled exactly as saves already hold them.
/// </summary>
public enum TYPEVEHICLES
{
    /// <summary>No vehicle: the stickman alone.</summary>
    none = 0,
    SHOP_CART = 1,
    CHAIR = 2,
    SCOOTER = 3,
    BED = 4,
    SKATE = 5,
    BIKE = 6,
    JEEP = 7,
    SPORTBIKE = 8,
    SPORTCAR = 9,
    TRUCK = 10,
    BULLDOZERS = 11,
}
