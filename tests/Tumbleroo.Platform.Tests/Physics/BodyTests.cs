/*
 * Checks that rigid bodies move as the formulas say and stay in step with their transforms. The
 * hosts run with a frame of Dt, so one Frame call is one physics step and results can be worked
 * out by counting frames. Body, Ball and Ground come from the shared PhysicsScene helpers.
 */
using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Physics;
using static Tumbleroo.Platform.Tests.Physics.PhysicsScene;

namespace Tumbleroo.Platform.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void A_free_body_falls_at_g_and_its_transform_follows()
    {
        using var host = new HeadlessHost(Dt);
        var rb = Body("stone", new Vector2(0, 10));
        host.Frames(50);

        // Fifty steps add up to one second, so the speed equals g. That makes Dt 0.02 s and the
        // drop below about 5.0 m.
        Assert.Equal(-9.81f, rb.velocity.Y, 2);
        // Semi-implicit Euler: after n steps the drop is g·dt²·n(n+1)/2.
        float drop = 9.81f * Dt * Dt * 50 * 51 / 2f;
        Assert.Equal(10f - drop, rb.transform.position.Y, 3);
        Assert.Equal(rb.position.Y, rb.transform.position.Y, 5);
    }

    [Fact]
    public void A_plain_force_pushes_at_the_centre_of_mass_and_does_not_spin_the_body()
    {
        using var host = new HeadlessHost(Dt);
        var rb = Body("offset box", Vector2.Zero);
        rb.gravityScale = 0f;
        var box = rb.gameObject.AddComponent<BoxCollider2D>();
        // The offset shape moves the centre of mass away from the body's origin. A force applied
        // at the origin would then have a lever arm and spin the body.
        box.offset = new Vector2(1f, 0f);
        rb.AddForce(new Vector2(0, 100f));
        host.Frame();

        Assert.Equal(100f * Dt / rb.mass, rb.velocity.Y, 3);
        Assert.Equal(0f, rb.angularVelocity, 3);
    }

    [Fact]
    public void Switching_kinematic_and_back_keeps_the_mass_and_inertia_the_game_set()
    {
        using var host = new HeadlessHost(Dt);
        var rb = Body("part", Vector2.Zero, mass: 3f);
        rb.gameObject.AddComponent<CapsuleCollider2D>().offset = new Vector2(0, 0.3f);
        // Set after the collider is added, so this value replaces whatever the shape gave. Working
        // the inertia out again on the way back from kinematic would lose it.
        rb.inertia = 0.34f;
        rb.isKinematic = true;
        host.Frame();
        rb.isKinematic = false;

        Assert.Equal(3f, rb.body.Mass, 4);
        Assert.Equal(0.34f, rb.inertia, 4);

        // And it behaves so: a torque τ over one step gives ω = τ·dt / I.
        rb.gravityScale = 0f;
        rb.AddTorque(1f);
        host.Frame();
        // 1 · 0.02 / 0.34 is about 0.059 rad/s. angularVelocity is in degrees, so about 3.37 is
        // expected.
        Assert.Equal(1f * Dt / 0.34f * Mathf.Rad2Deg, rb.angularVelocity, 2);
    }

    [Fact]
    public void Moving_a_transform_moves_its_body_and_the_bodies_below_it()
    {
        using var host = new HeadlessHost(Dt);
        var root = Body("root", Vector2.Zero);
        var child = Body("child", new Vector2(1, 0));
        child.transform.SetParent(root.transform);
        // Kinematic bodies do not fall, so the frame below leaves both where they were placed.
        root.isKinematic = child.isKinematic = true;
        host.Frame();

        root.transform.position = new Vector3(5, 2, 0);
        // Read without running a frame: setting the transform must reach the body, and the child's
        // body one unit to the right, at once.
        Assert.Equal(new Vector2(5, 2), root.position);
        Assert.Equal(new Vector2(6, 2), child.position);

        // Released, both fall from there and the child's transform keeps matching its body.
        root.isKinematic = child.isKinematic = false;
        host.Frames(10);
        Assert.True(root.position.Y < 2f);
        Assert.Equal(child.position.X, child.transform.position.X, 4);
        Assert.Equal(child.position.Y, child.transform.position.Y, 4);
    }

    [Fact]
    public void Deactivating_an_object_stops_its_body_and_takes_its_colliders_out()
    {
        using var host = new HeadlessHost(Dt);
        var ground = Ground(Vector2.Zero);
        var ball = Ball(new Vector2(0, 0.25f));
        host.Frames(20);
        // Measured rather than assumed, since contact may let the ball settle slightly off its
        // starting height.
        float resting = ball.position.Y;
        Assert.True(resting > 0.2f);

        ball.gameObject.SetActive(false);
        host.Frames(20);
        Assert.Equal(resting, ball.position.Y, 5);

        ball.gameObject.SetActive(true);
        // The ball has been resting, so losing the ground must also set it moving again. Twenty
        // steps of free fall are about 0.82 m, taking it from 0.25 to about -0.57, a little past
        // the limit below.
        ground.gameObject.SetActive(false);
        host.Frames(20);
        Assert.True(ball.position.Y < -0.5f, $"the ball should fall once the ground is gone, it is at {ball.position.Y}");
    }
}
