namespace Tumbleroo.Shop;

/// <summary>
/// Keeps a horizontal list's content between two positions, so it cannot be dragged past its first
/// or last page. The content's position is where its layout puts it in its parent (its anchored X).
/// </summary>
public sealed class ScrollViewMap : MonoBehaviour
{
    public RectTransform? rectContent;
    public float minX;
    public float maxX;

    protected override void Update() => Clamp(rectContent, across: true, minX, maxX);

    /// <summary>Holds a content's anchored X (across) or Y between two values; the other is left alone.</summary>
    internal static void Clamp(RectTransform? content, bool across, float min, float max)
    {
        if (!content.IsAlive()) return;
        var p = content.anchoredPosition;
        float along = across ? p.X : p.Y;
        float held = Mathf.Clamp(along, min, max);
        if (held != along) content.anchoredPosition = across ? new Vector2(held, p.Y) : new Vector2(p.X, held);
    }
}
