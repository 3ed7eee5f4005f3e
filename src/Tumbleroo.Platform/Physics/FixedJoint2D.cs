/*
 * Welds two bodies at their captured relative angle; the base class calls Create, then
 * ApplySettings to copy the stored spring values into the new joint.
 */
using nkast.Aether.Physics2D.Dynamics.Joints;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Tumbleroo.Platform.Physics;

/// <summary>Holds two bodies at their relative pose; rigid with frequency 0, springy above.</summary>
public sealed class FixedJoint2D : Joint2D
{
    float frequencyValue;
    float dampingValue;

    public float frequency
    {
        get => frequencyValue;
        // Updates a live joint in place, without a rebuild; a negative such as -3 is stored as 0,
        // which is rigid.
        set { frequencyValue = MathF.Max(0f, value); ApplySettings(); }
    }

    public float dampingRatio
    {
        get => dampingValue;
        set { dampingValue = MathF.Max(0f, value); ApplySettings(); }
    }

    private protected override AJoint Create(ABody a, ABody b, AVec localA, AVec localB, float referenceRadians) =>
        new WeldJoint(a, b, localA, localB) { ReferenceAngle = referenceRadians };

    private protected override void ApplySettings()
    {
        // With no live weld the values wait in the fields until Sync builds one.
        if (joint is not WeldJoint w) return;
        w.FrequencyHz = frequencyValue;
        w.DampingRatio = dampingValue;
    }
}
