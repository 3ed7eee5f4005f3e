using Tumbleroo.Data;
using System.Globalization;
using Tumbleroo.UI;

namespace Tumbleroo.Rewards;

/// <summary>The coin-spin control, offered once the free turns are gone: its price rises with each coin spin of this run of the game, up to a limit.</summary>
public sealed class UILuckyWheelsButtonWheelsCoin : MonoBehaviour
{
    public const int MaxCoinSpins = 13;

    public int BaseCoin = 500;
    /// <summary>Price growth in percent of the base, counted twice per coin spin made.</summary>
    public int rate = 50;
    public Text? txtCoin;
    public GameObject? ImgBlock;
    public int CoinPay;
    public int turnPlay;
    public bool inited;
    public Button? btnWheelsCoin;

    protected override void Start()
    {
        btnWheelsCoin ??= GetComponent<Button>();
        btnWheelsCoin?.onClick.AddListener(Click);
    }

    public static int Price(int baseCoin, int rate, int spinsMade) => baseCoin + rate * (baseCoin / 100) * spinsMade * 2;

    public void SetOnStart()
    {
        btnWheelsCoin ??= GetComponent<Button>();
        turnPlay = StorageLocal.Instance.GetNumberSpinned();
        bool open = turnPlay < MaxCoinSpins;
        if (ImgBlock != null) ImgBlock.SetActive(!open);
        if (btnWheelsCoin != null) btnWheelsCoin.interactable = open;
        CoinPay = Price(BaseCoin, rate, turnPlay);
        if (txtCoin != null) txtCoin.text = "-" + CoinPay.ToString(CultureInfo.InvariantCulture);
        inited = true;
    }

    public void Click()
    {
        if (!inited || turnPlay >= MaxCoinSpins) return;
        if (GetComponentInParent<UILuckyWheelsManagers>() is { Busy: true }) return;
        if (CoinManager.Coin < CoinPay) return;
        CoinManager.Coin -= CoinPay;
        GUIManager.Instance?.UpdateTextCoin();
        turnPlay += 1;
        StorageLocal.Instance.SetNumberSpinned(turnPlay);
        EventDispatcher.Instance.PostEvent(EventID.BtnWheels_Click, false);
        SetOnStart();
    }
}
