using Tumbleroo.UI;

namespace Tumbleroo.Shop;

/// <summary>The outfit shop's close control: the panel slides out and the camera and pose arrows come back.</summary>
public class ShopOutfitBtnX : MonoBehaviour
{
    public Button? button;
    public ShopOutfitAnimatorController? animatorController;

    protected override void Awake()
    {
        button ??= GetComponent<Button>();
        animatorController ??= GetComponentInParent<ShopOutfitAnimatorController>();
        button?.onClick.AddListener(click);
    }

    public void click()
    {
        animatorController?.Out();
        var screen = GUIManager.Instance;
        if (!screen.IsAlive()) return;
        screen.SetDefauleOffsetCamera();
        screen.SetStatePreNextBtn(true);
    }
}
