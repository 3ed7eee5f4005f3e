/*
 * Builds a small scene in which a ball falls on an obstacle, and checks how that touch leads to
 * the menu's freeze. CheckIntro notices the touch and marks itself played; SlowMotionIntro then
 * waits its duration before the time scale drops to 0.001 and the camera shakes. The tests vary
 * the delay, the kind of contact and the pause flag, all set after the scene is built or through
 * its one parameter, and before the host runs on.
 */
using System.Numerics;
using Tumbleroo.Core;
using Tumbleroo.Data;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Physics;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Platform.Timing;
using Tumbleroo.Sim.Cameras;
using Tumbleroo.Sim.Slowmotion;

namespace Tumbleroo.Tests.Sim.Slowmotion;

public class MenuIntroTests : GameTest
{
    /// <summary>Counts the ball's landings on the obstacle.</summary>
    public sealed class Landings : MonoBehaviour
    {
        /// <summary>
        /// Grows only on solid contacts; entering a trigger raises a different callback and leaves
        /// it unchanged.
        /// </summary>
        public int count;
        protected override void OnCollisionEnter2D(Collision2D collision) => count++;
    }

    /// <summary>A bouncy ball dropped on an obstacle that carries the intro trigger; the freeze waits long enough for several bounces.</summary>
    (CheckIntro obstacle, Landings ball, Camera cam) BouncingBall(float delay)
    {
        host.Boot("PreLoader");
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.gameObject.AddComponent<CameraShake>();
        new GameObject("intro").AddComponent<SlowMotionIntro>().duration = delay;

        var obstacle = new GameObject("obstacle");
        // Centred on the origin and 1 high, so its top is at y = 0.5. The ball's lowest point
        // starts at 1.2 - 0.2 = 1.0, half a metre above it.
        obstacle.AddComponent<BoxCollider2D>().size = new Vector2(6, 1);
        var check = obstacle.AddComponent<CheckIntro>();
        var debris = new GameObject("debris");
        // Deactivated before the particle system is added, so playOnAwake can be turned off before
        // the system has a chance to start by itself.
        debris.SetActive(false);
        check.pars = debris.AddComponent<ParticleSystem>();
        check.pars.main.playOnAwake = false;
        check.pars.emission.SetBursts(new Burst(0, 10));

        var ball = new GameObject("ball");
        ball.transform.position = new Vector3(0, 1.2f, 0);
        ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<CircleCollider2D>().radius = 0.2f;
        ball.GetComponent<Rigidbody2D>()!.sharedMaterial = new PhysicsMaterial2D("bouncy", 0.2f, 0.95f);
        return (check, ball.AddComponent<Landings>(), cam);
    }

    [Fact]
    public void Touching_the_obstacle_again_and_again_freezes_the_game_once_with_one_shake()
    {
        var (obstacle, ball, cam) = BouncingBall(delay: 5f);
        Assert.True(host.RunUntil(() => ball.count >= 1, 120));
        Assert.True(obstacle.play);
        Assert.Equal(new Vector3(0, 0.5f, 0), obstacle.pars!.transform.position, new Vector3Comparer(0.05f));
        Assert.Equal(1, StorageLocal.Instance.IsShowSlomotionCharactorInMenu() ? 1 : 0);
        // At 60 frames a second 290 frames are about 4.8 s, less than the 5 s delay, so the
        // repeated landings all come before the freeze and each could wrongly ask for another one.
        Assert.True(host.RunUntil(() => ball.count >= 3, 290), $"the ball landed {ball.count} times before the freeze");
        Assert.Equal(1f, Time.timeScale);

        Assert.True(host.RunUntil(() => SlowMotionIntro.Instance!.slow, 300));
        host.RunFor(0.2f);
        Assert.Equal(0.001f, Time.timeScale, 5);
        Assert.Equal(0.02f * 0.001f, Time.fixedDeltaTime, 7);
        Assert.NotEqual(Vector3.Zero, cam.transform.localPosition);
        // Long enough for the shake to end and the camera to return to its place, while the freeze
        // has to outlast it. The missing log line shows that the extra landings made no second
        // request.
        host.RunFor(5f);
        Assert.Equal(Vector3.Zero, cam.transform.localPosition);
        Assert.False(Debug.Saw(LogLevel.Info, "Can't start new slowmotion before completing previous!"));
        Assert.Equal(0.001f, Time.timeScale, 5);
    }

    [Fact]
    public void A_trigger_entering_the_obstacle_sets_off_the_intro_without_debris()
    {
        var (obstacle, _, _) = BouncingBall(delay: 0.2f);
        // A trigger has no solid contact, so the ball passes through and only the trigger path can
        // start the intro. The debris count of 0 tells this path from the collision one.
        obstacle.GetComponent<BoxCollider2D>()!.isTrigger = true;
        host.RunFor(1.5f);
        Assert.True(obstacle.play);
        Assert.Equal(0, obstacle.pars!.particleCount);
        Assert.Equal(0.001f, Time.timeScale, 5);
    }

    [Fact]
    public void While_paused_the_intro_makes_no_freeze()
    {
        var (_, _, _) = BouncingBall(delay: 0.2f);
        BadLogic.pause = true;
        host.RunFor(1.5f);
        // Without this check the test would also pass if the ball had never touched the obstacle.
        // Both flags show that the intro ran its course and only the time scale was held back.
        Assert.True(SlowMotionIntro.Instance!.locked && SlowMotionIntro.Instance.slow);
        Assert.Equal(1f, Time.timeScale);
    }

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Closeness within a tolerance gives no consistent grouping, so one constant hash is the
        /// only way to keep the rule that equal values share a hash.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
