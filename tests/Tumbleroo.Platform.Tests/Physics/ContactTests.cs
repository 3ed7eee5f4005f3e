/*
 * Checks which contact messages bodies receive, what data a collision carries, and how layers and
 * the detection mode decide whether bodies meet at all. The scenes come from PhysicsScene, and a
 * ContactLog on the objects turns messages into lines that the tests compare after a number of
 * 0.02 s frames. Repeated stay messages collapse in that log, so an expected list shows phases and
 * not frame counts.
 */
using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Physics;
using static Tumbleroo.Platform.Tests.Physics.PhysicsScene;

namespace Tumbleroo.Platform.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_body_falling_through_a_trigger_enters_stays_and_exits_on_both_sides()
    {
        using var host = new HeadlessHost(Dt);
        var zone = new GameObject("zone");
        zone.AddComponent<BoxCollider2D>().isTrigger = true;
        var zoneLog = zone.AddComponent<ContactLog>();
        var ball = Ball(new Vector2(0, 2f), radius: 0.1f);
        ball.gameObject.name = "ball";
        var ballLog = ball.gameObject.AddComponent<ContactLog>();
        // The zone spans y from -0.5 to 0.5. In 60 frames, 1.2 s, the ball falls about 7 m and is
        // well clear of it, so the exit has been sent.
        host.Frames(60);

        Assert.Equal(new[] { "trigger enter ball", "trigger stay ball", "trigger exit ball" }, zoneLog.lines);
        Assert.Equal(new[] { "trigger enter zone", "trigger stay zone", "trigger exit zone" }, ballLog.lines);
        Assert.True(ball.position.Y < -1f, "a trigger does not stop the body");
    }

    [Fact]
    public void A_collision_carries_its_contact_points_and_the_relative_velocity_from_before_the_solve()
    {
        using var host = new HeadlessHost(Dt);
        var ground = Ground(Vector2.Zero);
        var groundLog = ground.gameObject.AddComponent<ContactLog>();
        // A capsule lying flat lands with three fixtures at once and still counts as one collision.
        var log = new GameObject("log");
        log.transform.position = new Vector3(0, 1f, 0);
        var rb = log.AddComponent<Rigidbody2D>();
        var capsule = log.AddComponent<CapsuleCollider2D>();
        capsule.size = new Vector2(1.2f, 0.3f);
        capsule.direction = CapsuleDirection2D.Horizontal;
        var logLog = log.AddComponent<ContactLog>();

        float lastSpeed = 0f;
        host.RunUntil(() =>
        {
            // Stopping before the speed is read keeps lastSpeed at the value from before the
            // landing; read later, it would hold the speed left after the solve.
            if (logLog.enters.Count > 0) return true;
            lastSpeed = rb.speed;
            return false;
        }, 200);

        Assert.Single(logLog.enters);
        var (relative, contact, count) = logLog.enters[0];
        // The log falls 0.85 m before its underside touches, which gives about 4 m/s.
        Assert.True(lastSpeed > 3f);
        // The ground comes up at the falling body as fast as the body went down just before the hit.
        Assert.Equal(lastSpeed, relative.Y, 0);
        // However many fixtures land, the message carries one or two points, at the ground's
        // surface, with the normal pointing up at the log.
        Assert.InRange(count, 1, 2);
        Assert.Equal(0f, contact.point.Y, 1);
        Assert.Equal(1f, contact.normal.Y, 3);

        var seenByGround = groundLog.enters.Single();
        // The other side sees the same hit mirrored: relative velocity and normal both change
        // sign.
        Assert.Equal(-relative.Y, seenByGround.relativeVelocity.Y, 3);
        Assert.Equal(-1f, seenByGround.first.normal.Y, 3);

        host.Frames(30);
        // A second enter or an exit in these 30 frames would show that the fixtures are counted
        // one by one.
        Assert.Equal(new[] { "enter log", "stay log" }, groundLog.lines);
    }

    public enum Separation { IgnoreThePairOfLayers, MoveTheObjectToAnIgnoredLayer }

    [Theory]
    [InlineData(Separation.IgnoreThePairOfLayers)]
    [InlineData(Separation.MoveTheObjectToAnIgnoredLayer)]
    public void Ignoring_a_layer_pair_stops_contacts_between_bodies_that_already_touch(Separation how)
    {
        using var host = new HeadlessHost(Dt);
        int player = LayerMask.Register("Player");
        int vehicles = LayerMask.Register("VEHICLES");
        int ghosts = LayerMask.Register("ghosts");
        // Ghosts and vehicles are set apart beforehand, so the second case only has to change the
        // ball's layer.
        Physics2D.IgnoreLayerCollision(ghosts, vehicles);
        Ground(Vector2.Zero, layer: vehicles);
        // With radius 0.25 at y = 0.25 the ball touches the ground from the start.
        var ball = Ball(new Vector2(0, 0.25f), layer: player);
        var log = ball.gameObject.AddComponent<ContactLog>();
        host.Frames(20);
        Assert.True(ball.IsTouchingLayers(1 << vehicles));
        Assert.Equal(new[] { "enter ground", "stay ground" }, log.lines);

        if (how == Separation.IgnoreThePairOfLayers) Physics2D.IgnoreLayerCollision(player, vehicles, true);
        else ball.gameObject.layer = ghosts;
        host.Frames(20);

        Assert.Equal("exit ground", log.lines[^1]);
        Assert.False(ball.IsTouchingLayers(1 << vehicles));
        // In 0.4 s the ball drops about 0.8 m, to roughly -0.57. That is still inside the 1 m deep
        // ground, so the exit comes from the ignored pair and not from the shapes parting.
        Assert.True(ball.position.Y < -0.5f, $"the ball should drop through the ground, it is at {ball.position.Y}");
        // Moving the ball to another layer must leave the player and vehicles pair as it was.
        Assert.Equal(how == Separation.IgnoreThePairOfLayers, Physics2D.GetIgnoreLayerCollision(player, vehicles));
    }

    [Theory]
    [InlineData(CollisionDetectionMode2D.Discrete, true)]
    [InlineData(CollisionDetectionMode2D.Continuous, false)]
    public void Only_a_continuous_body_is_swept_and_a_discrete_one_can_pass_a_thin_wall(CollisionDetectionMode2D mode, bool passes)
    {
        using var host = new HeadlessHost(Dt);
        var wall = new GameObject("thin wall");
        wall.transform.position = new Vector3(1f, 0f, 0f);
        wall.AddComponent<BoxCollider2D>().size = new Vector2(0.1f, 4f);
        var ball = Ball(new Vector2(0.4f, 0f), radius: 0.05f);
        ball.gravityScale = 0f;
        ball.collisionDetectionMode = mode;
        // 0.9 m a step: from just before the wall to well past it in one step.
        ball.velocity = new Vector2(45f, 0f);
        host.Frames(3);

        // The wall fills x from 0.95 to 1.05. An unswept ball goes from 0.4 to 1.3 in one step
        // without overlapping it, while a swept one is held on the near side, around 0.9.
        Assert.Equal(passes, ball.position.X > 1.1f);
    }
}
