using Tumbleroo.Core;
using Tumbleroo.Data;

namespace Tumbleroo.Shop;

/// <summary>
/// One card of the outfit shop: the outfit on a standing figure, its name and price, the lock overlay
/// that buys it, the try control, the wear / take-off control and the tick on the worn outfit.
/// </summary>
public class ItemOutfit : MonoBehaviour
{
    /// <summary>How long "Not enough gold !" stays on the card, in real seconds.</summary>
    const float ShortNoticeSeconds = 1.4f;

    public OutfitFigure? Avatar;
    public Button? BtnSelect, BtnBuy, btnTry;
    public Text? txtSelect;
    public Image? ImgActived;
    public GameObject? panelLock;
    public GameObject? notEnoughGold;
    public Text? txtCoin, txtName;
    public SkinObject? skinObject;
    public SkinWrapper? skinWrapper;
    public int idex;
    public bool Inited;

    Action<object>? _cbactived, _cbBuyed, _cbTry;
    Animator? animator;
    bool animatorLooked;
    Coroutine? notice;

    /// <summary>The lock overlay's attention animation; it runs only while the outfit is affordable.</summary>
    public Animator? GetAnimator
    {
        get
        {
            if (!animatorLooked && panelLock != null)
            {
                animator = panelLock.GetComponent<Animator>();
                animatorLooked = true;
            }
            return animator;
        }
    }

    /// <summary>Binds the card to outfit <paramref name="_idex"/>; the bindings are made once, so a card bought later keeps them.</summary>
    public void Init(SkinObject skin, SkinWrapper wrapper, int _idex, Action<object> cbActived, Action<object> cbBuyed, Action<object> cbTry)
    {
        skinObject = skin;
        skinWrapper = wrapper;
        idex = _idex;
        _cbactived = cbActived;
        _cbBuyed = cbBuyed;
        _cbTry = cbTry;
        if (GetAnimator != null) GetAnimator.enabled = false;
        SetOnStart(skin, wrapper);
        if (!skin.isbuyed)
        {
            BtnBuy?.onClick.AddListener(() => _cbBuyed?.Invoke(idex));
            btnTry?.onClick.AddListener(() => _cbTry?.Invoke(idex));
        }
        BtnSelect?.onClick.AddListener(() => _cbactived?.Invoke(idex));
        Inited = true;
    }

    /// <summary>Redraws the card from the catalogue entry and the card's own record.</summary>
    public void SetOnStart(SkinObject? unused, SkinWrapper wrapper)
    {
        skinWrapper = wrapper;
        Avatar?.Dress(wrapper.skinComponents);
        ShowWorn(false);
        if (txtName != null) txtName.text = wrapper.nameSkin;
        if (txtCoin != null) txtCoin.text = AbbrevationUtility.AbbreviateNumber(wrapper.cost);
        if (skinObject == null) return;
        if (skinObject.isbuyed)
        {
            Show(panelLock, false);
            Show(btnTry?.gameObject, false);
            ShowWorn(skinObject.isActived);
            // The first outfit cannot be taken off: it is what taking off goes back to.
            if (txtSelect != null) txtSelect.text = !skinObject.isActived ? "WEAR" : idex == 0 ? "WEARING" : "TAKE OFF";
        }
        else
        {
            Show(panelLock, true);
            Show(btnTry?.gameObject, true);
            if (GetAnimator != null) GetAnimator.enabled = CoinManager.CheckBuy(wrapper.cost);
        }
    }

    /// <summary>A short word on the card when a purchase is refused, so the press is seen to be heard.</summary>
    public void ShowNotEnoughGold()
    {
        if (notEnoughGold == null || !isActiveAndEnabled) return;
        if (notice != null) StopCoroutine(notice);
        notice = StartCoroutine(Notice());
    }

    IEnumerator Notice()
    {
        notEnoughGold!.SetActive(true);
        yield return new WaitForSecondsRealtime(ShortNoticeSeconds);
        notEnoughGold.SetActive(false);
        notice = null;
    }

    /// <summary>The worn mark is a small badge of several images: the whole badge comes and goes.</summary>
    void ShowWorn(bool on) => Show(ImgActived?.gameObject, on);

    static void Show(GameObject? go, bool on)
    {
        if (go != null && go.activeSelf != on) go.SetActive(on);
    }
}
