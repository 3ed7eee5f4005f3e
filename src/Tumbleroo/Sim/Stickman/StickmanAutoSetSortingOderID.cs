namespace Tumbleroo.Sim.Stickman;

/// <summary>
/// The draw order of one body part: its renderers (its own sprite, the outfit overlay, the damage and
/// the broken-bone pictures) stacked on consecutive orders from the first one's, upwards or downwards.
/// </summary>
public class StickmanAutoSetSortingOderID : MonoBehaviour
{
    SpriteRenderer[]? cached;
    public bool isAddID = true;

    /// <summary>Every renderer on the part and its children, looked up on first use.</summary>
    public SpriteRenderer[] spriteRenderers => cached ??= GetComponentsInChildren<SpriteRenderer>(true);

    public void Init()
    {
        var renderers = spriteRenderers;
        if (renderers.Length == 0) return;
        int b = renderers[0].sortingOrder;
        int step = isAddID ? 1 : -1;
        for (int i = 0; i < renderers.Length; i++) renderers[i].sortingOrder = b + i * step;
    }
}
