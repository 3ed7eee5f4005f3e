using Tumbleroo.Sim.Slowmotion;
using Tumbleroo.Sim.Stickman;

namespace Tumbleroo.Sim.Skills;

/// <summary>
/// A special-skill zone of a map. The stickman's first touch in a run nearly freezes time and opens
/// the special dialog; the zone fires again only after a run reset re-arms it.
/// </summary>
public class SpecialManagers : MonoBehaviour
{
    /// <summary>The time scale the dialog opens on: the body hangs in the air while the player chooses.</summary>
    public const float DialogTimeScale = 0.02f;

    public bool isCol;

    /// <summary>Re-arms the zone and stops any arrow rain or meteor shower still running.</summary>
    public void SetOnStart()
    {
        isCol = false;
        ArrowSpecialManagers.Instance.OnStop();
        MeteorSpecialManagers.Instance.OnStop();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isCol) return;
        var stickman = other.GetComponent<PlayerMovement>();
        // Only a run's stickman: the menu's demonstration and the ride showcases have no dialog to close.
        if (stickman == null || stickman.intro || PlayerControlManager.Instance == null) return;
        isCol = true;
        BadLogic.pause = true;
        var slow = SlowmotionManager.instance;
        slow.StopSlowmotion();
        UISpecial.Show();
        if (!UISpecial.Instance.IsAlive())
        {
            // A scene without the dialog: freezing time would leave nothing to unfreeze it.
            BadLogic.pause = false;
            return;
        }
        slow.CreateSlowmotion(new SlowmotionParams(DialogTimeScale, 0.5f, float.MaxValue, 0.8f, null));
    }
}
