namespace Tumbleroo.Data;

/// <summary>The vehicle catalogue: an icon per ride, the no-vehicle choice included.</summary>
[Serializable]
public class VehicleData
{
    public VehicleWrapper[] vehicleWrappers = Array.Empty<VehicleWrapper>();
}
