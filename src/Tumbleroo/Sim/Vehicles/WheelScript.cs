using Tumbleroo.Sim.Hazards;
using Tumbleroo.UI;

namespace Tumbleroo.Sim.Vehicles;

/// <summary>
/// Watches one breakable piece of a ride. The physics removes the piece's joint when its break force
/// or torque is exceeded; from that frame the piece counts as broken, clanks, sheds gear bits and
/// leaves the ride's hierarchy so it flies on its own.
/// </summary>
public class WheelScript : MonoBehaviour
{
    /// <summary>The piece hangs on <see cref="wheelJoint2D"/>; otherwise on <see cref="fixedJoint2D"/>.</summary>
    public bool isWheel;
    public WheelJoint2D? wheelJoint2D;
    public FixedJoint2D? fixedJoint2D;
    public bool breaked;

    protected override void Update()
    {
        if (breaked) return;
        Joint2D? joint = isWheel ? wheelJoint2D : fixedJoint2D;
        bool held = joint.IsAlive() && !joint.isBroken;
        if (held) return;
        breaked = true;
        if (SoundScript.Instance.IsAlive())
        {
            SoundScript.Instance._playClipBreakVehicle();
            if (GearEffectMan.Instance.IsAlive()) GearEffectMan.Instance.play(transform.position);
        }
        transform.SetParent(null, true);
    }

    public bool checkVehibreak() => breaked;
}
