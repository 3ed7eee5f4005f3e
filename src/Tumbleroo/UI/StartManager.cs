using Tumbleroo.Data;
using Tumbleroo.Services;
using Tumbleroo.Shop;
using Tumbleroo.Sim.Slowmotion;

namespace Tumbleroo.UI;

/// <summary>
/// The main menu's controller: the first-launch coins and date, the switch between the start panel,
/// map selection and the exit confirmation, the coin display's show and hide rules, and the way
/// back into map selection after a run.
/// </summary>
public sealed class StartManager : SceneSingleton<StartManager>
{
    const string KEY_FIRSTTIME = "FIRSTTIME";
    // The daily reward's calendar starts on the day of the first launch.
    const string KEY_DAYLATE = "DAYLATE";
    const string KEY_MONTHLATE = "MONTHLATE";
    const string KEY_DAYCOUNT = "DAYCOUNT";

    public const int FirstLaunchCoins = 868;

    public SelectMapManager? selectmapMan;
    public GameObject? panelStartGame;
    public GameObject? panelMap;
    public GameObject? panelRealMap;
    public GameObject? panelExit;
    /// <summary>This start of the menu is the first launch of the game.</summary>
    public bool firstTimePlayGame;
    public FadeScript? fadeScipt;
    public GameObject? coinHUD;
    /// <summary>The reward-video coin panel's object, when the menu has one.</summary>
    public GameObject? panelWatchVideo;
    public GameObject? btnWatchVideo;
    /// <summary>Where "more games" goes: a store page address from the service settings.</summary>
    public string linkmoreGame = "";
    /// <summary>While set, requests to hide or show the coin display are ignored.</summary>
    public bool dontHideCoin;
    public bool isactiveLevel;
    public PanelSelectAnim? panelSelect;

    public bool getIsActiveLevel => isactiveLevel;

    protected override void Awake()
    {
        base.Awake();
        BadLogic.pause = false;
        // The loader is made (and started) with the menu, so even the first run is announced by the preloader.
        _ = GameManager.instance;
        firstTimePlayGame = PlayerPrefs.GetInt(KEY_FIRSTTIME, 0) == 0;
        if (!firstTimePlayGame) CoinManager.GetCoin();
        else GrantFirstLaunch();
        statusCoin(false);
    }

    static void GrantFirstLaunch()
    {
        var today = Time.Now;
        PlayerPrefs.SetInt(KEY_FIRSTTIME, 1);
        PlayerPrefs.SetInt(KEY_DAYLATE, today.Day);
        PlayerPrefs.SetInt(KEY_MONTHLATE, today.Month);
        PlayerPrefs.SetInt(Rewards.DailyManager.KEY_YEARLATE, today.Year);
        PlayerPrefs.SetInt(KEY_DAYCOUNT, 1);
        // A store that has a wallet but lost its mark keeps the wallet: the grant is for a new player only.
        // The wallet's setter saves the store, so the grant and its date land together.
        if (!PlayerPrefs.HasKey(CoinManager.KEY_COIN)) CoinManager.Coin = FirstLaunchCoins;
        else
        {
            CoinManager.GetCoin();
            PlayerPrefs.Save();
        }
    }

    protected override void Start()
    {
        SetShown(panelMap, false);
        SetShown(panelExit, false);
        SetShown(panelStartGame, true);
        StorageLocal.Instance.SetShowSlowmotionCharactorInMenu(false);
        StorageLocal.Instance.isTry = false;
        if (StorageLocal.Instance.IsActiveLevel())
        {
            clickPlay();
            StorageLocal.Instance.setActiveLevel(false);
        }
        SlowmotionManager.instance.StopSlowmotion();
        EventDispatcher.Instance.RegisterListener(EventID.RefreshCoin, OnRefreshCoin);
    }

    protected override void OnDestroy()
    {
        if (EventDispatcher.HasInstance()) EventDispatcher.Instance.RemoveListener(EventID.RefreshCoin, OnRefreshCoin);
        base.OnDestroy();
    }

    void OnRefreshCoin(object? _)
    {
        if (SelectMapManager.Instance.IsAlive()) SelectMapManager.Instance.SetTextCoin();
    }

    public void statusCoin(bool status)
    {
        if (!dontHideCoin) SetShown(coinHUD, status);
    }

    // Nothing calls this yet; it stays as one of the start screen's listed operations.
    public void FixhideCoin() => dontHideCoin = true;

    public void clickPlay()
    {
        SetShown(panelMap, true);
        isactiveLevel = true;
        SetShown(panelRealMap, true);
        if (!panelSelect.IsAlive() && panelMap.IsAlive()) panelSelect = panelMap.GetComponent<PanelSelectAnim>();
        if (panelSelect.IsAlive()) panelSelect.show();
        statusCoin(true);
        dontHideCoin = true;
        AdNetworkManager.Instance.ShowBanner();
    }

    public void clickbackMap()
    {
        dontHideCoin = false;
        SetShown(panelMap, false);
        if (isactiveLevel)
        {
            if (!StorageLocal.Instance.IsShowSlomotionCharactorInMenu())
            {
                Debug.Log("BACK ... SLOWMOTION STOP");
                SlowmotionManager.instance.StopSlowmotion();
                BadLogic.pause = false;
            }
            isactiveLevel = false;
        }
        statusCoin(false);
        AdNetworkManager.Instance.HideBanner();
    }

    public void clickExit() => SetShown(panelExit, true);
    public void exitNo() => SetShown(panelExit, false);

    /// <summary>Leaves the game; the store is written first so nothing of this session is lost.</summary>
    public void exitYes()
    {
        PlayerPrefs.Save();
        Application.Quit();
    }

    public void Moregame() => Application.OpenURL(linkmoreGame);

    public void showPanelWatchVideo()
    {
        SetShown(panelWatchVideo, true);
        SetShown(coinHUD, true);
    }

    public void hidePanelWatchVideo()
    {
        SetShown(panelWatchVideo, false);
        SetShown(coinHUD, false);
    }

    static void SetShown(GameObject? go, bool shown)
    {
        if (go.IsAlive()) go.SetActive(shown);
    }
}
