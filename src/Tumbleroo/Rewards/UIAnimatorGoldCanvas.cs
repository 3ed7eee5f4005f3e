/*
 * Fills the reward panel for one prize and starts its animation. UILuckyWheelsManagers calls
 * SetOnStart first, which picks the animation and writes picture and amount, and then PlayAnim,
 * which passes the stored callback to UIAnimationGoldAnimator. That callback pays the prize, so it
 * has to run whether or not an animator is found.
 */
using System.Globalization;
using Tumbleroo.UI;

namespace Tumbleroo.Rewards;

/// <summary>The reward panel's content: the won prize's picture and amount, set up before the panel plays.</summary>
public sealed class UIAnimatorGoldCanvas : MonoBehaviour
{
    public UIAnimationGoldAnimator? animator;
    public Sprite? iconCoin;
    /// <summary>Coins, ride, outfit.</summary>
    public Image?[] icons = new Image?[3];
    public Text?[] values = new Text?[3];
    public GameObject? SkinBonusItem, VehicleBonusItem;
    public Text? txtSkinBonusItem, txtVehicleBonusItem;
    public TypeAnimation typeAnimation;
    public Action? cbReturn;

    public void SetOnStart(CustomGift customGift, bool isX2, Action? _cbReturn)
    {
        // Removes a bonus item left from an earlier doubled prize, since the branches below only
        // ever switch one on.
        ClearBonus();
        cbReturn = _cbReturn;
        var gift = customGift.gift;
        // The caller has already doubled the value: a doubled 500 shows "+1000" here, and isX2
        // only decides whether the bonus item appears.
        string plus = "+" + gift.value.ToString(CultureInfo.InvariantCulture);
        if (gift.typeGift.IsCoins())
        {
            typeAnimation = TypeAnimation.GoldUp;
            Set(0, iconCoin, plus);
        }
        else if (gift.typeGift == TypeGift.Vehicle)
        {
            typeAnimation = TypeAnimation.VehicleUp;
            Set(1, customGift.vehicleWrapper?.Icon, plus);
            if (isX2) Bonus(VehicleBonusItem, txtVehicleBonusItem, plus);
        }
        else if (gift.typeGift == TypeGift.Skin)
        {
            typeAnimation = TypeAnimation.SkinUp;
            Set(2, UILuckyWheelsManagers.OutfitSprite(customGift.skinWrapper), plus);
            if (isX2) Bonus(SkinBonusItem, txtSkinBonusItem, plus);
        }
        SoundScript.Instance?._PlayClipGetGold();
    }

    /// <summary>
    /// The family is the index into icons and values: 0 coins, 1 ride, 2 outfit. A null sprite
    /// leaves the earlier picture in place while the text is still written.
    /// </summary>
    void Set(int family, Sprite? sprite, string text)
    {
        if (icons[family] is { } icon && sprite != null) icon.sprite = sprite;
        if (values[family] is { } label) label.text = text;
    }

    static void Bonus(GameObject? item, Text? label, string text)
    {
        if (label != null) label.text = text;
        if (item != null) item.SetActive(true);
    }

    public void PlayAnim()
    {
        animator ??= GetComponent<UIAnimationGoldAnimator>();
        if (animator == null)
        {
            // Without an animation the prize still lands at once.
            cbReturn?.Invoke();
            UIAnimationGold.Hide();
            return;
        }
        // The callback must be in place before the animation starts, because ActiveAnimation calls
        // Hide at once when it finds no Animator.
        animator.SetOnStart(cbReturn);
        animator.ActiveAnimation(typeAnimation);
    }

    protected override void OnDisable() => ClearBonus();

    void ClearBonus()
    {
        if (SkinBonusItem != null) SkinBonusItem.SetActive(false);
        if (VehicleBonusItem != null) VehicleBonusItem.SetActive(false);
        if (txtSkinBonusItem != null) txtSkinBonusItem.text = "";
        if (txtVehicleBonusItem != null) txtVehicleBonusItem.text = "";
    }
}
