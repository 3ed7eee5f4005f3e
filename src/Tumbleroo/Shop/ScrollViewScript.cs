namespace Tumbleroo.Shop;

/// <summary>Keeps a vertical list's content between two positions (its anchored Y), as <see cref="ScrollViewMap"/> does across.</summary>
// Nothing places it yet: the map selection keeps it for a list that scrolls up and down.
public sealed class ScrollViewScript : MonoBehaviour
{
    public RectTransform? rectContent;
    public float min;
    public float max;

    protected override void Update() => ScrollViewMap.Clamp(rectContent, across: false, min, max);
}
