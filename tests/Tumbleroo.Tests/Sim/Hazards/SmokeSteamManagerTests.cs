/*
 * Follows the smoke of one wheel from the ground into the air. The manager probes for ground under
 * the wheel, and on first losing it detaches the smoke, leaves it in place and switches it off a
 * second later.
 */
using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Physics;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Sim.Hazards;

namespace Tumbleroo.Tests.Sim.Hazards;

public sealed class SmokeSteamManagerTests : GameTest
{
    [Fact]
    public void Wheel_smoke_is_let_go_where_the_wheel_first_leaves_the_ground_and_put_out_a_second_later()
    {
        var ground = new GameObject("ground") { layer = LayerMask.NameToLayer("GROUND") };
        // Puts the ground's top at y 0.
        ground.transform.position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider2D>().size = new Vector2(20, 1);

        var wheel = new GameObject("wheel");
        // Kept inactive until parS and transCheck are set, so the manager does not wake without
        // them.
        wheel.SetActive(false);
        wheel.transform.position = new Vector3(0, 0.3f, 0);
        var probe = new GameObject("probe").transform;
        probe.SetParent(wheel.transform, false);
        // The probe ends up at 0.3 - 0.2 = 0.1 m above the ground, which still counts as touching.
        probe.localPosition = new Vector3(0, -0.2f, 0);
        var smoke = new GameObject("smoke").AddComponent<ParticleSystem>();
        smoke.main.playOnAwake = false;
        smoke.transform.SetParent(wheel.transform, false);
        var manager = wheel.AddComponent<SmokeSteamManager>();
        manager.parS = smoke;
        manager.transCheck = probe;
        wheel.SetActive(true);
        Assert.False(smoke.isPlaying);

        host.Frames(3);
        Assert.False(manager.enablePars);
        Assert.Same(wheel.transform, smoke.transform.parent);

        wheel.transform.position = new Vector3(2, 3, 0);
        host.Frame();
        Assert.True(manager.enablePars);
        // Without a parent the smoke no longer travels with the wheel.
        Assert.Null(smoke.transform.parent);
        var dropped = smoke.transform.position;
        host.RunFor(0.9f);
        Assert.True(smoke.gameObject.activeSelf);
        // 1.1 s in all, just past the one second.
        host.RunFor(0.2f);
        Assert.False(smoke.gameObject.activeSelf);
        Assert.Equal(dropped, smoke.transform.position);

        // The smoke it let go leaves with the ride.
        EngineObject.Destroy(wheel);
        // The smoke is no longer a child of the wheel, so destroying the wheel would not remove it
        // by itself; the manager has to.
        host.Frame();
        Assert.False(smoke.gameObject.IsAlive());
    }
}
