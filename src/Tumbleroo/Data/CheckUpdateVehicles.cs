namespace Tumbleroo.Data;

/// <summary>A marker component that content may carry; it has no behaviour.</summary>
public class CheckUpdateVehicles : MonoBehaviour
{
}
