/*
 * Plays vehicle runs in the real play scene, from picking a card to launch, eject, crash and
 * reset. Choose goes through the selection panel and Launch holds and releases the launch control,
 * so a ride is normally chosen first and then launched. Choosing or resetting rebuilds the run,
 * which makes earlier references to the ride or rider stale; tests fetch them again from the
 * control manager and keep old ones only to prove they were destroyed.
 */
using Tumbleroo.Core;
using Tumbleroo.Data;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Platform.UI;
using Tumbleroo.Shop;
using Tumbleroo.Sim;
using Tumbleroo.Sim.Stickman;
using Tumbleroo.Sim.Vehicles;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.UI;

/// <summary>Runs on a vehicle in the play scene with its real content: choosing, launching, eject, reset.</summary>
public sealed class VehicleRunTests : GameTest
{
    public VehicleRunTests()
    {
        host.Boot("TEST");
        host.Frames(30);
    }

    static GUIManager Screen => GUIManager.Instance!;
    static PlayerControlManager Control => PlayerControlManager.Instance!;
    static VehicleSelectManager Panel => Screen.vehicleSelectManager!;
    static ItemVehicleScript Card(string name) => Panel.itemVehicles.Single(c => c.keyName == name);

    /// <summary>
    /// An empty name picks the first card, the one for going without a vehicle. The thirty frames
    /// on either side of the pick let the panel open and the rebuilt run settle before anything is
    /// read.
    /// </summary>
    void Choose(string name)
    {
        Screen.btnVehicle!.GetComponent<Button>()!.onClick.Invoke();
        host.Frames(30);
        Assert.True(Panel.panelVehicleSelect!.activeInHierarchy);
        var card = name.Length == 0 ? Panel.itemVehicles[0] : Card(name);
        card.btnSelect!.onClick.Invoke();
        host.Frames(30);
    }

    /// <summary>
    /// Strength comes from how long the control is held; the last frame lets the release take
    /// effect.
    /// </summary>
    void Launch(float holdSeconds)
    {
        Control.OnStartPress();
        host.RunFor(holdSeconds);
        Control.OnFinishPress();
        host.Frame();
    }

    [Fact]
    public void Choosing_a_ride_rebuilds_the_run_on_it_at_the_run_up_and_closes_the_panel()
    {
        Assert.False(Control.isVehicles);
        Choose("JEEP");
        Assert.True(Control.isVehicles);
        var ride = Control.vehiclesMovement!;
        Assert.Equal("JEEP", ride.name);
        // The ride is kinematic until release, so physics cannot move it while the player is still
        // choosing.
        Assert.True(ride.rg2d.isKinematic);
        Assert.False(Control.playerMovement.IsAlive());
        // The walker from before is gone and the one PlayerMovement left is the rider, so a
        // rebuild must not leave both.
        Assert.Single(EngineObject.FindObjectsOfType<PlayerMovement>());
        Assert.All(Control.POSE, p => Assert.False(p.directionAddForce!.gameObject.activeSelf));
        Assert.False(Panel.panelVehicleSelect!.activeSelf);
        Assert.True(Screen.btnPrev!.activeSelf);
        Assert.Equal(1, Screen.camera2D!.targetCount);
        Assert.Same(ride.playerMovenent!.transform, Screen.camera2D.GetTarget(0));
    }

    [Fact]
    public void Release_drives_the_ride_shows_eject_and_eject_throws_the_rider()
    {
        Choose("TRUCK");
        var ride = Control.vehiclesMovement!;
        Launch(0.5f);
        Assert.True(BadLogic.playing);
        Assert.False(ride.rg2d.isKinematic);
        Assert.All(ride.wheelJonit2D, j => Assert.True(j!.useMotor));
        Assert.True(Screen.goBtnEject!.activeSelf);
        host.RunFor(1f);

        Screen.goBtnEject.GetComponent<Button>()!.onClick.Invoke();
        Assert.False(Screen.goBtnEject.activeSelf);
        // Eject alone is not the end: the test waits up to 120 frames until the rider counts as
        // out and the ride has stopped ignoring the player.
        Assert.True(host.RunUntil(() => ride.playerExit && !ride.ignorePlayer, maxFrames: 120), "the seat line never saw the rider go");
        Assert.False(Screen.goBtnEject.activeSelf);
    }

    [Fact]
    public void Parts_lost_in_a_crash_are_read_into_the_score_every_frame()
    {
        Choose("JEEP");
        var ride = Control.vehiclesMovement!;
        Launch(1f);
        // How the jeep breaks depends on the crash, so the test waits up to 600 frames for a first
        // lost part instead of a fixed time.
        Assert.True(host.RunUntil(() => ride.CountBreakVehicles() >= 1, maxFrames: 60 * 10), "the jeep came down the map whole");
        var score = Tumbleroo.Score.ScoreManager.Instance!.VehicleBreakingScore;
        float before = score.value;
        Assert.True(before >= 1f);
        host.Frame();
        // The count of lost parts is added again each frame: with 2 parts gone, a value of 3 must
        // reach at least 5. The small slack is for float rounding, and a run that has just paused
        // is excused.
        Assert.True(score.value >= before + ride.CountBreakVehicles() - 0.001f || BadLogic.pause);
    }

    [Fact]
    public void A_reset_mid_ride_rebuilds_the_same_ride_with_rider_pose_zero()
    {
        Choose("BIKE");
        Control.NextPose();
        Control.NextPose();
        Assert.Equal(2, Control.vehiclesMovement!.currentIndexPose);
        host.Frames(2);
        // Changing pose must leave the camera following one target, the current rider.
        Assert.Equal(1, Screen.camera2D!.targetCount);
        Assert.Same(Control.vehiclesMovement.playerMovenent!.transform, Screen.camera2D.GetTarget(0));
        var first = Control.vehiclesMovement;
        Launch(1f);
        host.RunFor(1.5f);

        Control.click_Reset();
        host.Frames(2);
        Assert.False(first.IsAlive());
        // The wheels are checked apart from the ride, since destroying its body need not take them
        // along.
        Assert.All(first.wheelScripts, p => Assert.False(p.IsAlive()));
        var again = Control.vehiclesMovement!;
        Assert.Equal("BIKE", again.name);
        // The pose chosen before launch, 2, is not carried over, though the vehicle is.
        Assert.Equal(0, again.currentIndexPose);
        Assert.True(again.rg2d.isKinematic);
        Assert.False(Screen.goBtnEject!.activeSelf);
        Assert.Single(EngineObject.FindObjectsOfType<VehiclesMovement>());
        Assert.Single(EngineObject.FindObjectsOfType<PlayerMovement>());
    }

    [Fact]
    public void A_ride_name_the_builder_does_not_know_builds_the_shopping_cart()
    {
        // The name goes straight to the manager because no card offers it.
        VehiclesManager.Instance!.ChangeVehicle("HOVERCRAFT");
        host.Frames(2);
        Assert.True(Control.isVehicles);
        Assert.Equal("SHOP_CART", Control.vehiclesMovement!.name);
    }

    [Fact]
    public void The_no_vehicle_card_goes_back_to_a_run_on_foot()
    {
        Choose("SKATE");
        Choose("");
        Assert.False(Control.isVehicles);
        Assert.False(Control.vehiclesMovement.IsAlive());
        Assert.True(Control.playerMovement.IsAlive());
        Assert.Empty(EngineObject.FindObjectsOfType<VehiclesMovement>());
    }

    [Fact]
    public void The_rides_badge_counts_the_locked_rides_the_coins_could_buy()
    {
        // Cart 300, chair 450, scooter 550 and bed 625.
        CoinManager.Coin = 625;
        CoinManager.GetCoin();
        Screen.UpdateStatusVehicle();
        Assert.True(Screen.statusVehicle!.activeSelf);
        // All four prices are at or below 625, and the dearest equals it, so an exact match counts
        // as affordable.
        Assert.Equal("4", Screen.textStatus!.text);

        Screen.btnVehicle!.GetComponent<Button>()!.onClick.Invoke();
        host.Frames(30);
        // The bed takes all 625 coins, so no locked ride is affordable and the badge must go once
        // the panel closes.
        Card("BED").btnUnlock!.onClick.Invoke();
        Assert.Equal(0, CoinManager.Coin);
        Screen.HideSelectVehicle();
        Assert.False(Screen.statusVehicle.activeSelf);
    }

    [Fact]
    public void Live_objects_stay_flat_over_repeated_ride_runs()
    {
        Choose("JEEP");
        var counts = new List<int>();
        for (int run = 0; run < 6; run++)
        {
            Launch(0.5f);
            // Long enough for the wheels to leave the ground and their smoke to be let go and put out.
            host.RunFor(4f);
            Control.click_Reset();
            host.Frames(30);
            counts.Add(host.Engine.Objects.LiveObjectCount);
        }
        // The second run is the baseline and the later four must match it exactly. The first is
        // left out, so objects created once and kept do not count as a leak.
        Assert.True(counts.Skip(1).All(c => c == counts[1]), $"live objects after each run: {string.Join(", ", counts)}");
    }
}
