using Tumbleroo.Platform.Core;
using Tumbleroo.Sim.Stickman;
using Tumbleroo.Sim.Vehicles;

namespace Tumbleroo.Bench;

/// <summary>
/// The menu's demonstration ride is a physics crash (Aether's own step allocates); the loop and UI
/// benches switch it off so they measure what they are about, and the crash benches measure physics.
/// </summary>
static class MenuDemo
{
    public static void Stop()
    {
        foreach (var body in EngineObject.FindObjectsOfType<PlayerMovement>()) body.gameObject.SetActive(false);
        foreach (var ride in EngineObject.FindObjectsOfType<VehiclesMovement>()) ride.gameObject.SetActive(false);
        GameObject.Find("MenuStage")?.SetActive(false);
        GameObject.Find("Intro")?.SetActive(false);
    }
}
