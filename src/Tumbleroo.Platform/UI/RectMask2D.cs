using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.UI;

/// <summary>Clips the element's children to its rect, for drawing and for the pointer (a list's viewport).</summary>
public sealed class RectMask2D : MonoBehaviour
{
    protected internal override void OnAttached()
    {
        if (gameObject.GetComponent<RectTransform>() == null) gameObject.AddComponent<RectTransform>();
    }
}
