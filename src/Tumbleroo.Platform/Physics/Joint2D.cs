using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Physics;

/// <summary>Base of the hinge, wheel and fixed joints.</summary>
public abstract class Joint2D : Component
{
    public float breakForce = float.PositiveInfinity;
    public float breakTorque = float.PositiveInfinity;
}
