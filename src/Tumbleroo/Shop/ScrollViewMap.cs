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

    protected override void Update()
    {
        if (!rectContent.IsAlive()) return;
        var p = rectContent.anchoredPosition;
        float x = Mathf.Clamp(p.X, minX, maxX);
        if (x != p.X) rectContent.anchoredPosition = new Vector2(x, p.Y);
    }
}
