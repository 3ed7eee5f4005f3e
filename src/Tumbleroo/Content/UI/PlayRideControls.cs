using Tumbleroo.Content.Vehicles;
using Tumbleroo.Shop;
using Tumbleroo.Sim;
using Tumbleroo.Sim.Vehicles;
using Tumbleroo.UI;
using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.UI;

/// <summary>
/// The rides' side of the play scene: the vehicle builder with every ride at the map's run-up, the
/// vehicle selection panel opened by the RIDES button, the badge of affordable rides on that button
/// and the eject control shown while a ride drives.
/// </summary>
public static class PlayRideControls
{
    /// <summary>The eject control sits above the launch control, where the thumb already is.</summary>
    static readonly Vector2 EjectAt = new(-118, 262);

    public static void Connect(PlayScreenView.Screen screen, PlayerControlManager control, Vector3 runUp, Vector3 start)
    {
        var gui = screen.gui;
        control.vehiclesManager = Builder(runUp, start);
        gui.vehicleSelectManager = VehicleSelectPanel.Create();

        var rides = screen.preRun.vehicle;
        rides.onClick.AddListener(gui.OnClick_Vehicle);
        var count = Badge(rides.transform, 0);
        gui.textStatus = count;
        gui.statusVehicle = count.transform.parent!.gameObject;
        gui.statusVehicle.SetActive(false);

        var eject = CandyButton(gui.transform, "EJECT", Red, EjectAt, new Vector2(190, 78), new Vector2(1, 0), PlayIcons.Burst);
        eject.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0.5f);
        eject.onClick.AddListener(control.__OnClickEject);
        gui.goBtnEject = eject.gameObject;
        screen.keys.eject = eject;
        eject.gameObject.SetActive(false);
    }

    /// <summary>Every ride in the builder's order, each created on the run-up as far back as its own run-up reaches.</summary>
    static VehiclesManager Builder(Vector3 runUp, Vector3 start)
    {
        var go = new GameObject("VehiclesManager");
        var list = go.AddComponent<VehiclesCreatePlayer>();
        list._PlayerPref = RideCatalogue.Templates();
        list.posSpawn = RideCatalogue.Rides.Select(ride =>
        {
            var spawn = new GameObject("Run-up start " + ride.Name).transform;
            spawn.SetParent(go.transform, false);
            spawn.position = runUp with { X = MathF.Max(runUp.X, start.X - ride.RunUp) };
            return (Transform?)spawn;
        }).ToArray();
        var manager = go.AddComponent<VehiclesManager>();
        manager.vehicles_ = list;
        return manager;
    }
}
