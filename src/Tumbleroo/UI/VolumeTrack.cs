namespace Tumbleroo.UI;

/// <summary>A slider's track: a press or drag along it sets the value from where the pointer is, 0 at the left end.</summary>
public sealed class VolumeTrack : MonoBehaviour, IPointerDownHandler, IDragHandler
{
    public Action<float>? onValue;

    public void OnPointerDown(PointerEventData e) => Set(e.position);
    public void OnDrag(PointerEventData e) => Set(e.position);

    void Set(Vector2 screen)
    {
        var rt = GetComponent<RectTransform>();
        if (rt == null || onValue == null) return;
        var r = rt.screenRect;
        if (r.width <= 0) return;
        onValue(Mathf.Clamp01((screen.X - r.x) / r.width));
    }
}
