namespace Tumbleroo.Shop;

/// <summary>Hears the end of the vehicle panel's show and hide animations on the animator's object.</summary>
public class FixAnimShopVehicle : MonoBehaviour
{
    public VehicleSelectManager? vehicles;

    public void disableAnim() => vehicles?.DisableAnim();
}
