namespace Tumbleroo.Rewards;

/// <summary>One slot of the wheel: its icon and, for coins, the amount.</summary>
public sealed class UILuckyGift : MonoBehaviour
{
    public Image? Icon;
    public Text? txtValue;
    public int ID;
    public TypeGift typeGift;
    public bool isInited;

    public TypeGift TypeGift => typeGift;
    public int GetID => ID;

    /// <summary>The icon's box for a coin amount, a ride and an outfit: a ride sits higher, an outfit's body part a little bigger.</summary>
    public Vector2 coinIconSize = new(84, 84), rideIconSize = new(120, 80), outfitIconSize = new(96, 96);

    public void SetOnStart(int id, TypeGift kind, Sprite? icon, string text)
    {
        ID = id;
        typeGift = kind;
        if (txtValue != null) txtValue.text = "";
        if (Icon != null)
        {
            Icon.sprite = icon;
            Icon.enabled = icon != null;
            Icon.preserveAspect = true;
            var rt = Icon.rectTransform;
            rt.sizeDelta = kind.IsCoins() ? coinIconSize : kind == TypeGift.Vehicle ? rideIconSize : outfitIconSize;
        }
        if (kind.IsCoins() && txtValue != null) txtValue.text = text;
        isInited = true;
    }
}
