/*
 * Keys the dispatcher's table of callbacks, so posting a value without listeners calls nothing.
 */
namespace Tumbleroo.Core;

/// <summary>Notifications on the event bus.</summary>
public enum EventID
{
    none = 0,
    RefreshOutfit = 1,
    BtnWheels_Click = 2,
    BtnWheelsRewaredClick = 3,
    Ejject_Click = 4,
    btnSpecial_Click = 5,
    RefreshCoin = 6,
    TryOutFit = 7,
}
