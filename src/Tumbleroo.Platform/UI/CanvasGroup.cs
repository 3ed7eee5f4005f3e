using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.UI;

/// <summary>Fades and locks a whole branch of the UI: alpha multiplies down, interactable and blocksRaycasts switch its controls off.</summary>
public sealed class CanvasGroup : MonoBehaviour
{
    float alphaValue = 1f;

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Mathf.Clamp01(value);
    }

    public bool interactable = true;
    public bool blocksRaycasts = true;

    /// <summary>True when no enabled group on the object or above it switches controls off.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is CanvasGroup g && g.isActiveAndEnabled && !g.interactable) return false;
            if (t.gameObject.GetComponent<Canvas>() != null) break;
        }
        return true;
    }
}
