using Tumbleroo.Data;

namespace Tumbleroo.Shop;

/// <summary>
/// A standing stickman drawn in the UI from an outfit's own part pictures: one image per body part,
/// by renderer index (slot − 1), laid out by the card's builder.
/// </summary>
public class OutfitFigure : MonoBehaviour
{
    public Image?[] parts = Array.Empty<Image?>();

    public void Dress(SkinComponent[] components)
    {
        foreach (var c in components)
        {
            int index = (int)c.tYPESKINSCOMPONENT - 1;
            if (index < 0 || index >= parts.Length || parts[index] is not Image image) continue;
            image.sprite = c.SpriteSkinCpn;
            image.enabled = c.SpriteSkinCpn != null;
        }
    }
}
