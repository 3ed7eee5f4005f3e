using Tumbleroo.Services;
using Tumbleroo.Data;
using Tumbleroo.Sim;
using Tumbleroo.Sim.Vehicles;
using Tumbleroo.UI;

namespace Tumbleroo.Shop;

/// <summary>
/// One card of the vehicle selection: the ride's picture, name and price, the lock overlay that
/// unlocks it with coins, the select control, and the try control that lends a locked ride for one
/// run after a rewarded video. The card with no name is the ride on foot.
/// </summary>
public class ItemVehicleScript : MonoBehaviour
{
    public string keyName = "";
    /// <summary>The ride's name as shown; the key when it has none.</summary>
    public string displayName = "";
    public Sprite? spAvatar;
    public Image? imgAvatar;
    public int price;
    public Text? txtName, txtPrice;
    public Button? btnUnlock, btnSelect, BtnTry;
    public bool unlocked;
    public bool notVehicle;
    public bool isTry;
    public bool inited;

    Animator? animatorLockStatus;
    bool lockStatusLooked;

    /// <summary>The attention animation of the lock overlay; it runs only while the ride is affordable.</summary>
    public Animator? AnimatorLockStatus
    {
        get
        {
            if (!lockStatusLooked && btnUnlock != null)
            {
                animatorLockStatus = btnUnlock.GetComponent<Animator>();
                lockStatusLooked = true;
            }
            return animatorLockStatus;
        }
    }

    public void SetInfo(ITEM_VEHICLE TEMP, bool _isTry)
    {
        spAvatar = TEMP.sprite;
        keyName = TEMP.name;
        displayName = TEMP.displayName;
        price = TEMP.price;
        isTry = _isTry;
        _Start();
        inited = true;
    }

    protected override void OnEnable()
    {
        if (!inited) return;
        RefreshLockAnimation();
        _Start();
    }

    /// <summary>Redraws the card and binds its controls afresh.</summary>
    public void _Start()
    {
        BtnTry?.onClick.RemoveAllListeners();
        btnUnlock?.onClick.RemoveAllListeners();
        btnSelect?.onClick.RemoveAllListeners();

        if (!string.IsNullOrEmpty(keyName))
        {
            unlocked = PlayerPrefs.GetInt(keyName + StorageLocal.KEY_UNLOCKED, 0) != 0;
            if (txtName != null) txtName.text = string.IsNullOrEmpty(displayName) ? keyName : displayName;
            if (txtPrice != null) txtPrice.text = AbbrevationUtility.AbbreviateNumber(price);
            notVehicle = false;
            if (isTry)
            {
                Show(BtnTry, true);
                Show(btnUnlock, true);
                Show(btnSelect, true);
            }
            else Show(BtnTry, false);
            BtnTry?.onClick.AddListener(TryVehicle);
        }
        else
        {
            if (txtName != null) txtName.text = string.IsNullOrEmpty(displayName) ? "NONE" : displayName;
            unlocked = true;
            notVehicle = true;
            Show(BtnTry, false);
            Show(btnUnlock, false);
        }

        if (imgAvatar != null)
        {
            if (spAvatar != null) imgAvatar.sprite = spAvatar;
            else imgAvatar.enabled = false;
        }

        if (unlocked)
        {
            Show(btnUnlock, false);
            Show(BtnTry, false);
        }
        else
        {
            Show(btnUnlock, true);
            btnUnlock?.onClick.AddListener(ClickUnlock);
            RefreshLockAnimation();
            Show(BtnTry, true);
        }
        btnSelect?.onClick.AddListener(SelectVehicle);
    }

    /// <summary>Unlocks with coins when the cached balance covers the price; unlocking does not choose the ride.</summary>
    public void ClickUnlock()
    {
        if (!CoinManager.CheckBuy(price)) return;
        CoinManager.Coin = CoinManager.Coin - price;
        PlayerPrefs.SetInt(keyName + StorageLocal.KEY_UNLOCKED, 1);
        PlayerPrefs.Save();
        GUIManager.Instance?.UpdateTextCoin();
        unlocked = true;
        Show(btnUnlock, false);
        Show(BtnTry, false);
    }

    /// <summary>Rides this vehicle (or none) from the next build on and closes the panel; a locked card's overlay keeps it from being pressed.</summary>
    public void SelectVehicle()
    {
        if (notVehicle)
        {
            var control = PlayerControlManager.Instance;
            if (control.IsAlive())
            {
                control.isVehicles = false;
                control.click_Reset();
            }
        }
        else VehiclesManager.Instance?.ChangeVehicle(keyName);
        GUIManager.Instance?.HideSelectVehicle();
    }

    /// <summary>
    /// A locked ride for one run, lent for a rewarded video. The ride is chosen as soon as the video
    /// is asked for, whatever its outcome; it is never unlocked by a try.
    /// </summary>
    void TryVehicle()
    {
        var ads = AdNetworkManager.Instance;
        if (!ads.IsRewaredVideoReady())
        {
            Debug.Log("Not Load Video !");
            UINotConnectInternet.Show();
            return;
        }
        ads.ShowRewardedVideoButtonClicked(earned =>
        {
            if (earned) SelectVehicle();
        });
        SelectVehicle();
    }

    /// <summary>Locked cards that the cached balance could unlock.</summary>
    public int CheckStatus() => unlocked ? 0 : CoinManager.CheckBuy(price) ? 1 : 0;

    void RefreshLockAnimation()
    {
        var anim = AnimatorLockStatus;
        if (anim != null) anim.enabled = CoinManager.CheckBuy(price);
    }

    static void Show(Button? b, bool on)
    {
        if (b != null) b.gameObject.SetActive(on);
    }
}
