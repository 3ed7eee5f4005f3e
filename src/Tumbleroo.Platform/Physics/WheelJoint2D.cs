using nkast.Aether.Physics2D.Dynamics.Joints;
using Tumbleroo.Platform.Core;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Tumbleroo.Platform.Physics;

/// <summary>
/// A wheel on a sprung axle: put it on the chassis with the wheel as the connected body. The wheel
/// slides along the suspension axis against a spring and turns freely or under its motor.
/// </summary>
public sealed class WheelJoint2D : MotorJoint2D
{
    // The physics default is no spring at all (the wheel drops freely along its axle).
    JointSuspension2D suspensionValue = new(0.7f, 2f, 90f);

    public JointSuspension2D suspension
    {
        get => suspensionValue;
        set
        {
            bool axisChanged = value.angle != suspensionValue.angle;
            suspensionValue = value;
            if (axisChanged) Invalidate();
            else ApplySettings();
        }
    }

    /// <summary>Turning speed of the wheel relative to the chassis, degrees per second.</summary>
    public float jointSpeed => Live is WheelJoint w ? w.JointSpeed * Mathf.Rad2Deg : 0f;

    /// <summary>How far the wheel has moved along the axle from the anchor, metres.</summary>
    public float jointTranslation => Live is WheelJoint w ? w.JointTranslation : 0f;

    private protected override AJoint Create(ABody a, ABody b, AVec localA, AVec localB, float referenceRadians)
    {
        float angle = suspensionValue.angle * Mathf.Deg2Rad;
        var axis = a.GetWorldVector(new AVec(MathF.Cos(angle), MathF.Sin(angle)));
        return new WheelJoint(a, b, localA, axis) { LocalAnchorA = localA, LocalAnchorB = localB };
    }

    private protected override void ApplySettings()
    {
        if (joint is not WheelJoint w) return;
        w.Frequency = MathF.Max(0f, suspensionValue.frequency);
        w.DampingRatio = MathF.Max(0f, suspensionValue.dampingRatio);
        w.MotorSpeed = motorValue.motorSpeed * Mathf.Deg2Rad;
        w.MaxMotorTorque = MathF.Max(0f, motorValue.maxMotorTorque);
        w.MotorEnabled = motorOn;
    }
}
