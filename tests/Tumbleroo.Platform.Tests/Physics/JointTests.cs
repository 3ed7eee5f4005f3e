using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Physics;
using static Tumbleroo.Platform.Tests.Physics.PhysicsScene;

namespace Tumbleroo.Platform.Tests.Physics;

public class JointTests
{
    [Fact]
    public void A_body_hanging_on_a_hinge_feels_a_reaction_force_of_its_weight()
    {
        using var host = new HeadlessHost(Dt);
        var bob = Body("bob", new Vector2(0, 5), mass: 2f);
        bob.gameObject.AddComponent<CircleCollider2D>().radius = 0.2f;
        var hinge = bob.gameObject.AddComponent<HingeJoint2D>();
        hinge.anchor = new Vector2(0, 1f);
        host.Frames(60);

        Assert.Equal(2f * 9.81f, hinge.reactionForce.Length(), 1);
        Assert.Equal(hinge.reactionForce.Y, hinge.GetReactionForce(Dt).Y, 3);
        Assert.Equal(5f, bob.position.Y, 2);
    }

    [Fact]
    public void Hinge_limits_changed_at_run_time_hold()
    {
        using var host = new HeadlessHost(Dt);
        // An arm pinned at its left end, held level at first, then let down in two stages.
        var arm = Body("arm", new Vector2(1, 0));
        arm.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(2f, 0.2f);
        var hinge = arm.gameObject.AddComponent<HingeJoint2D>();
        hinge.anchor = new Vector2(-1f, 0);
        hinge.useLimits = true;
        hinge.limits = new JointAngleLimits2D(-5f, 5f);
        host.Frames(50);
        // The solver lets a limit give by its angular slop (2°) under load.
        Assert.InRange(hinge.jointAngle, -7f, 7f);

        hinge.limits = new JointAngleLimits2D(40f, 45f);
        host.Frames(100);
        Assert.InRange(hinge.jointAngle, 38f, 47f);

        hinge.useLimits = false;
        host.Frames(200);
        Assert.True(hinge.jointAngle > 60f, $"free, the arm should swing past its old limit, it is at {hinge.jointAngle}");
    }

    [Fact]
    public void A_hinge_struck_hard_into_its_limit_stops_near_it_within_the_step()
    {
        using var host = new HeadlessHost(Dt);
        // A free rod pinned at its end, spun so fast that one step carries it about 115° round:
        // without a hold between steps it would pass the 5° limit by some 110°.
        var arm = Body("arm", new Vector2(1, 0));
        arm.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(2f, 0.2f);
        arm.gravityScale = 0f;
        var hinge = arm.gameObject.AddComponent<HingeJoint2D>();
        hinge.anchor = new Vector2(-1f, 0);
        hinge.useLimits = true;
        hinge.limits = new JointAngleLimits2D(-5f, 5f);
        host.Frame();
        arm.angularVelocity = 5760f;
        host.Frame();
        Assert.InRange(MathF.Abs(hinge.jointAngle), 4f, 16f);
        host.Frames(10);
        Assert.InRange(MathF.Abs(hinge.jointAngle), 0f, 16f);

        // A limit moved away from the joint does not snap it there: the solver brings it back over steps.
        hinge.limits = new JointAngleLimits2D(80f, 90f);
        host.Frame();
        Assert.True(hinge.jointAngle < 60f, $"a changed limit should not snap the joint, it is at {hinge.jointAngle}");
        host.Frames(100);
        Assert.InRange(hinge.jointAngle, 70f, 92f);
    }

    [Fact]
    public void A_body_held_between_its_hinge_limit_and_the_ground_sleeps_and_a_push_wakes_it()
    {
        using var host = new HeadlessHost(Dt);
        // The limit holds the arm level while a block under its far end holds it tilted up: the
        // positions never agree, though nothing moves.
        var arm = Body("arm", new Vector2(1, 0));
        arm.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(2f, 0.2f);
        var hinge = arm.gameObject.AddComponent<HingeJoint2D>();
        hinge.anchor = new Vector2(-1f, 0);
        hinge.useLimits = true;
        hinge.limits = new JointAngleLimits2D(-1f, 1f);
        var block = new GameObject("block");
        block.transform.position = new Vector3(1.8f, -0.45f, 0);
        block.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.8f);
        host.Frames(20);
        float angle = hinge.jointAngle;
        Assert.True(arm.IsAwake());

        host.Frames(100);
        Assert.True(arm.IsSleeping(), "an arm at rest should fall asleep");
        Assert.Equal(angle, hinge.jointAngle, 0);

        arm.AddForce(new Vector2(0, 5f), ForceMode2D.Impulse);
        host.Frame();
        Assert.True(arm.IsAwake());
        Assert.True(arm.velocity.Y != 0f || arm.angularVelocity != 0f);
    }

    [Fact]
    public void A_wheel_motor_turns_its_wheel_on_a_sprung_axle()
    {
        using var host = new HeadlessHost(Dt);
        var chassis = Body("chassis", new Vector2(0, 2));
        chassis.isKinematic = true;
        chassis.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(2f, 0.4f);
        var wheel = Ball(new Vector2(0.8f, 1.5f), radius: 0.3f);
        var joint = chassis.gameObject.AddComponent<WheelJoint2D>();
        joint.anchor = new Vector2(0.8f, -0.5f);
        joint.connectedBody = wheel;
        joint.motor = new JointMotor2D(360f, 1000f);
        joint.useMotor = true;
        host.Frames(50);

        Assert.Equal(360f, joint.jointSpeed, 0);
        Assert.Equal(360f, wheel.angularVelocity, 0);
        // The spring carries the wheel: it sags a little instead of dropping off the axle.
        Assert.InRange(joint.jointTranslation, -0.2f, 0.2f);
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(0f, true)]
    [InlineData(1000f, false)]
    public void A_fixed_joint_over_its_break_force_is_gone_after_the_step(float breakForce, bool breaks)
    {
        using var host = new HeadlessHost(Dt);
        var weight = Body("weight", new Vector2(0, 3), mass: 2f);
        var log = weight.gameObject.AddComponent<ContactLog>();
        var weld = weight.gameObject.AddComponent<FixedJoint2D>();
        weld.breakForce = breakForce;
        var probe = weight.gameObject.AddComponent<BrokenProbe>();
        probe.joint = weld;
        host.Frame();

        Assert.Equal(breaks, log.lines.Contains("break FixedJoint2D"));
        // Between the step and the end of the frame the component still exists and reads as broken.
        Assert.Equal(breaks, probe.sawBroken);
        Assert.Equal(!breaks, weld.IsAlive());
        host.Frames(20);
        Assert.Equal(breaks, weight.position.Y < 2.5f);
    }
}

/// <summary>Notes whether a joint's component, still there in the frame's update, reads as broken.</summary>
sealed class BrokenProbe : MonoBehaviour
{
    public Joint2D? joint;
    public bool sawBroken;

    protected internal override void Update()
    {
        if (joint.IsAlive() && joint.isBroken) sawBroken = true;
    }
}
