namespace Tumbleroo.UI;

/// <summary>Called by a one-shot effect's animation at its end: switching the parent off frees it for its pool.</summary>
public sealed class AutoDisableObject : MonoBehaviour
{
    public void AutoDisable()
    {
        var parent = transform.parent;
        if (parent != null) parent.gameObject.SetActive(false);
    }
}
