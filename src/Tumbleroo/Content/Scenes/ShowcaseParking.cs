using Tumbleroo.Sim.Vehicles;

namespace Tumbleroo.Content.Scenes;

/// <summary>Parks a ride of a showcase scene with its rider, once the scene's objects are all awake.</summary>
public sealed class ShowcaseParking : MonoBehaviour
{
    public VehiclesMovement? ride;

    protected override void Start() => ride?._Start();
}
