namespace Tumbleroo.Platform.Physics;

/// <summary>A joint that can drive its connected body with a motor (hinge and wheel).</summary>
public abstract class MotorJoint2D : Joint2D
{
    private protected bool motorOn;
    private protected JointMotor2D motorValue = new(0f, 10000f);

    public bool useMotor
    {
        get => motorOn;
        set { motorOn = value; ApplySettings(); }
    }

    public JointMotor2D motor
    {
        get => motorValue;
        set { motorValue = value; ApplySettings(); }
    }
}
