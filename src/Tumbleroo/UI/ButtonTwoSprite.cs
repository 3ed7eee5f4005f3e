namespace Tumbleroo.UI;

/// <summary>A switch picture: the first sprite while on, the second while off (the sound and music toggles).</summary>
public sealed class ButtonTwoSprite : MonoBehaviour, ISwitchButton
{
    /// <summary>[0] for "on", [1] for "off".</summary>
    public Sprite?[] sprs = new Sprite?[2];
    public Image? img;

    public void _Status(bool status)
    {
        if (img == null || sprs.Length < 2) return;
        img.sprite = status ? sprs[0] : sprs[1];
    }
}
