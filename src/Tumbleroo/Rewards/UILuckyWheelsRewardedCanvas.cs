using System.Globalization;

namespace Tumbleroo.Rewards;

/// <summary>The reward dialog's content: the prize's picture, its single and doubled amounts, the ride's or outfit's bonus coins.</summary>
public sealed class UILuckyWheelsRewardedCanvas : MonoBehaviour
{
    /// <summary>One picture and one frame per prize family: coins, ride, outfit.</summary>
    public Image?[] Icons1 = new Image?[3];
    public GameObject?[] Icons2 = new GameObject?[3];
    public Image? vehicleIcon, OutfitIcon;
    public GameObject? MidBonus;
    public Text? txtMidBonus, txtValue1, txtValue2;
    public bool isInited;

    public void SetOnStart(CustomGift customGift)
    {
        Shown(MidBonus, false);
        foreach (var i in Icons1) if (i != null) i.gameObject.SetActive(false);
        foreach (var o in Icons2) Shown(o, false);
        if (vehicleIcon != null) vehicleIcon.gameObject.SetActive(false);
        if (OutfitIcon != null) OutfitIcon.gameObject.SetActive(false);
        SetText(txtValue1, "");
        SetText(txtValue2, "");

        int v = customGift.gift.value;
        string plus = "+" + Number(v);
        var kind = customGift.gift.typeGift;
        if (kind.IsCoins())
        {
            ShowIcon(0, null);
            Shown(MidBonus, true);
            SetText(txtMidBonus, plus);
            SetText(txtValue1, Number(v));
            SetText(txtValue2, Number(2 * v));
        }
        else if (kind == TypeGift.Vehicle || kind == TypeGift.Skin)
        {
            var sprite = kind == TypeGift.Vehicle ? customGift.vehicleWrapper?.Icon : UILuckyWheelsManagers.OutfitSprite(customGift.skinWrapper);
            int family = kind == TypeGift.Vehicle ? 1 : 2;
            ShowIcon(family, sprite);
            var big = kind == TypeGift.Vehicle ? vehicleIcon : OutfitIcon;
            if (big != null)
            {
                big.sprite = sprite;
                big.gameObject.SetActive(true);
            }
            // The ride or outfit comes with its bonus coins either way, and the video doubles them:
            // the two amounts say what each choice pays.
            SetText(txtValue1, Number(v));
            Shown(MidBonus, true);
            SetText(txtMidBonus, plus);
            SetText(txtValue2, Number(2 * v));
        }
        isInited = true;
    }

    void ShowIcon(int family, Sprite? sprite)
    {
        var icon = Icons1[family];
        if (icon != null)
        {
            if (sprite != null) icon.sprite = sprite;
            icon.gameObject.SetActive(true);
        }
        Shown(Icons2[family], true);
    }

    static string Number(int v) => v.ToString(CultureInfo.InvariantCulture);
    static void Shown(GameObject? go, bool on) { if (go != null) go.SetActive(on); }
    static void SetText(Text? t, string s) { if (t != null) t.text = s; }
}
