namespace Tumbleroo.Sim.Vehicles;

/// <summary>Builds the chosen ride of the play scene.</summary>
public class VehiclesManager : SceneSingleton<VehiclesManager>
{

    static readonly string[] Names =
        { "SHOP_CART", "CHAIR", "SCOOTER", "BED", "SKATE", "BIKE", "JEEP", "SPORTBIKE", "TRUCK", "SPORTCAR", "BULLDOZERS" };

    /// <summary>The ride name of a builder index.</summary>
    public static string NameOf(int index) => index >= 0 && index < Names.Length ? Names[index] : Names[0];

    public VehiclesCreatePlayer? vehicles_;
    public int indexVehicles;



    /// <summary>The builder index of a ride's name; any other name, the empty one included, is the shopping cart.</summary>
    public static int _GetIndex(string name)
    {
        int i = Array.IndexOf(Names, name);
        return i < 0 ? 0 : i;
    }

    /// <summary>Rides the named vehicle from now on: the run is rebuilt with it.</summary>
    public void ChangeVehicle(string name)
    {
        indexVehicles = _GetIndex(name);
        var control = PlayerControlManager.Instance;
        if (!control.IsAlive()) return;
        control.isVehicles = true;
        control.click_Reset();
    }

    public VehiclesMovement create_vehiclesMovement()
    {
        var go = vehicles_!._Player(indexVehicles);
        return go.GetComponent<VehiclesMovement>()!;
    }
}
