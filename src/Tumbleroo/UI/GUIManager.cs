using Tumbleroo.Data;
using Tumbleroo.Score;
using Tumbleroo.Services;
using Tumbleroo.Sim;
using Tumbleroo.Sim.Cameras;
using Tumbleroo.Sim.Hazards;
using Tumbleroo.Sim.Maps;
using Tumbleroo.Sim.Slowmotion;

namespace Tumbleroo.UI;

/// <summary>
/// The play scene's screen: the controls around a run (pre-run panel, pause, coins, countdown) and
/// what happens between runs: the result screen, playing again, the way back to the menu. The run
/// itself belongs to run control and the stickman body, which call in at fixed moments.
/// </summary>
public class GUIManager : SceneSingleton<GUIManager>
{
    /// <summary>
    /// How far the camera slides while a choosing panel covers the lower screen: the body lands in the
    /// clear band between the score bar and the panel, right of the challenge card, at the play camera's
    /// 4.8 m half-height (3.5 m down was made for a wider view and put the head behind the score).
    /// </summary>
    public static readonly Vector2 ChoosingOffset = new(-2.6f, -1.9f);
    const float OffsetOutSeconds = 3f, OffsetBackSeconds = 1f;
    /// <summary>Real seconds before the vehicle badge is refreshed, after start and after playing again.</summary>
    const float StatusDelay = 1f;
    /// <summary>Real seconds between parking the maps and loading the menu.</summary>
    const float MenuDelay = 0.25f;

    public GameObject? panelUIGPL;
    public panelUIGPLAnimatorController? panelUIGPLAnimatorController;
    public CameraEffectBeforeGame? cameraEffect;
    public CameraFollow2D? camera2D;
    public Text? txtCountdown;
    public PlayerControlManager? ControlManager;
    public GameObject? goBtnEject;
    public Text? txtCoinmain;
    public MissionControl? missionControl;
    public PauseManager? pauseManager;
    public GameObject? backgroundEnd;
    public ScoreEndGame? scoreEndGame;
    public Text? textStatus;
    public GameObject? statusVehicle;
    public GameObject? btnPause, btnVehicle, btnZoomOn, btnDone, btnNext, btnPrev, bgGO, mission, btnOutfit;
    public GameObject? PanelShopOutfit;
    /// <summary>The outfit tried after a video, worn by every stickman built until the run is over; never saved.</summary>
    public Data.SkinObject? triedOutfit;
    public MissionManagers? missionManagers;
    public Vector2 offSetCamera;
    public FireworkScript? fireWork;
    public Shop.VehicleSelectManager? vehicleSelectManager;
    /// <summary>The live score over the run; the result panel shows its own copy, so this one fades out behind it.</summary>
    public CanvasGroup? scoreHud;

    Coroutine? offsetAnimation;
    readonly Action<object?> refreshCoin = _ => Instance?.UpdateTextCoin();

    protected override void Awake()
    {
        CoinManager.GetCoin();
        UpdateTextCoin();
        BadLogic.playing = false;
        BadLogic.pause = false;
        foreach (var go in new[] { btnVehicle, btnZoomOn, btnDone, btnNext, btnPrev, bgGO, mission, btnOutfit }) Show(go, true);
        cameraEffect ??= FindObjectOfType<CameraEffectBeforeGame>();
        camera2D ??= FindObjectOfType<CameraFollow2D>();
        offSetCamera = camera2D != null ? camera2D.overallOffset : Vector2.Zero;
        cameraEffect?.SetOnStartBackground();
        Show(PanelShopOutfit, false);
        Show(backgroundEnd, false);
    }

    /// <summary>It stands as the scene's GUI only once it has started.</summary>
    protected override bool ClaimsOnAwake => false;

    protected override void Start()
    {
        Claim();
        Screen.sleepTimeout = 0;
        if (panelUIGPL != null) panelUIGPLAnimatorController = panelUIGPL.GetComponent<panelUIGPLAnimatorController>();
        _PanelUIGPLStatus(true);
        disable_txtCountdown();
        hideButtonEject();
        missionControl?.showMission();
        HideResult();
        StartCoroutine(DelayedStatusVehicle());
        EventDispatcher.Instance.RegisterListener(EventID.RefreshCoin, refreshCoin);
    }

    protected override void OnDestroy()
    {
        if (EventDispatcher.HasInstance()) EventDispatcher.Instance.RemoveListener(EventID.RefreshCoin, refreshCoin);
        base.OnDestroy();
    }

    protected override void Update()
    {
        // A developer shortcut to the result panel, only with --dev.
        if (!Engine.Current.DeveloperMode || !Input.GetKeyDown(KeyCode.E)) return;
        showEndGame();
        missionControl?.ShowMissioEndgame();
    }

    /// <summary>True brings the pre-run panel in and makes its buttons live; false plays it out and stills them.</summary>
    public void _PanelUIGPLStatus(bool status)
    {
        if (panelUIGPL == null) return;
        if (status)
        {
            panelUIGPL.SetActive(true);
            panelUIGPLAnimatorController?.In();
        }
        else panelUIGPLAnimatorController?.Out();
        foreach (var child in panelUIGPL.transform.children)
        {
            var button = child.gameObject.GetComponent<Button>();
            if (button != null) button.enabled = status;
        }
    }

    public void _Countdown(string text)
    {
        if (txtCountdown == null) return;
        if (!txtCountdown.gameObject.activeSelf) txtCountdown.gameObject.SetActive(true);
        txtCountdown.text = text;
    }

    public void disable_txtCountdown()
    {
        if (txtCountdown != null && txtCountdown.gameObject.activeSelf) txtCountdown.gameObject.SetActive(false);
    }

    public void showButtonEject() => Show(goBtnEject, true);
    public void hideButtonEject() => Show(goBtnEject, false);

    /// <summary>A run that scored nothing starts over at once.</summary>
    public void _reset()
    {
        ControlManager?.click_Reset();
        setonStartBackGround();
    }

    public void setonStartBackGround() => cameraEffect?.SetOnStartBackground();

    public void OnEndGame()
    {
        BadLogic.pause = true;
        Time.timeScale = 0f;
        if (StorageLocal.Instance.isTry)
        {
            StartCoroutine(ReturnToMenu());
            return;
        }
        showEndGame();
        missionControl?.ShowMissioEndgame();
        fireWork?._Play();
        ControlManager?._OnEndGame();
        if (Rewards.SpinManagers.Instance.GetCurrentTurn() > 0) Rewards.UILuckyWheels.OpenWheel();
        Show(btnPause, false);
    }

    public void showEndGame()
    {
        Show(backgroundEnd, true);
        if (scoreHud != null) scoreHud.alpha = 0f;
        hideButtonEject();
        scoreEndGame?.SHOW();
        UIMission.Hide();
        if (Sim.Skills.UISpecial.Instance.IsAlive()) Sim.Skills.UISpecial.Hide();
    }

    public void UpdateTextCoin()
    {
        txtCoinmain?.SetNumber(CoinManager.Coin, ",");
    }

    /// <summary>The badge counts locked vehicles the player can afford; at none it is hidden.</summary>
    public void UpdateStatusVehicle()
    {
        int affordable = vehicleSelectManager != null ? vehicleSelectManager.CheckStatus() : 0;
        Show(statusVehicle, affordable > 0);
        if (textStatus != null) textStatus.text = affordable > 0 ? affordable.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
    }

    /// <summary>Opens vehicle selection over the lower screen, the camera lifted above it.</summary>
    public void OnClick_Vehicle()
    {
        vehicleSelectManager?.ShowVehicleSelect();
        SetOffsetCamera(ChoosingOffset);
        SetStatePreNextBtn(false);
    }

    /// <summary>Closes vehicle selection (its hide puts the camera back) and refreshes the badge.</summary>
    public void HideSelectVehicle()
    {
        vehicleSelectManager?.HideVehicleSelect();
        UpdateStatusVehicle();
        SetStatePreNextBtn(true);
    }

    IEnumerator DelayedStatusVehicle()
    {
        yield return new WaitForSecondsRealtime(StatusDelay);
        UpdateStatusVehicle();
    }

    /// <summary>Opens the outfit shop over the lower screen; the button does nothing while the game has no shop panel.</summary>
    public void Outfit_Click()
    {
        if (PanelShopOutfit == null) return;
        PanelShopOutfit.SetActive(true);
        SetOffsetCamera(ChoosingOffset);
        SetStatePreNextBtn(false);
    }

    public void SetOffsetCamera(Vector2 offSet) => AnimateOffset(offSet, OffsetOutSeconds);

    public void SetDefauleOffsetCamera() => AnimateOffset(offSetCamera, OffsetBackSeconds);

    void AnimateOffset(Vector2 target, float duration)
    {
        if (offsetAnimation != null) StopCoroutine(offsetAnimation);
        offsetAnimation = StartCoroutine(OffsetTo(target, duration));
    }

    /// <summary>Each frame closes a share of what is left, so the slide slows down as it arrives.</summary>
    IEnumerator OffsetTo(Vector2 target, float duration)
    {
        float t = 0f;
        while (t < duration)
        {
            if (camera2D != null) camera2D.overallOffset = Vector2.Lerp(camera2D.overallOffset, target, t / duration);
            t += Time.unscaledDeltaTime;
            yield return null;
        }
        if (camera2D != null) camera2D.overallOffset = target;
        offsetAnimation = null;
    }

    public void SetStatePreNextBtn(bool isState)
    {
        Show(btnPrev, isState);
        Show(btnNext, isState);
    }

    public void ClickAgain()
    {
        PlayerControlManager.Instance?.click_Reset();
        cameraEffect?.SetOnStartBackground();
        missionControl?.resetsaukhiHoanthanh();
        missionControl?.showMission();
        HideResult();
        SlowmotionManager.InstanceIfExist?.StopSlowmotion();
        BadLogic.pause = false;
        fireWork?.resetGO();
        Show(btnPause, true);
        EventDispatcher.Instance.PostEvent(EventID.RefreshOutfit, null);
        StartCoroutine(DelayedStatusVehicle());
        var pacing = TimeControlAds.Instance;
        if (!pacing.isBlock)
        {
            AdNetworkManager.Instance.ShowInterstitialButtonClicked();
            pacing.BlockAdsInTime();
        }
    }

    public void ClickToMenu()
    {
        _monoBehavior.Instance?.StopAllCoroutines();
        SlowmotionManager.InstanceIfExist?.StopSlowmotion();
        BadLogic.pause = false;
        StartCoroutine(ReturnToMenu());
    }

    /// <summary>Parks the maps and loads the menu a moment later, in real time so it runs on the frozen result screen.</summary>
    IEnumerator ReturnToMenu()
    {
        StorageLocal.Instance.setActiveLevel(true);
        MapControllers.Instance.SetDefault();
        yield return new WaitForSecondsRealtime(MenuDelay);
        GameManager.instance.LoadLevel("Menu", true);
    }

    /// <summary>The run is frozen or a panel (pause, result) lies over it: a launch control let go now does not launch.</summary>
    public bool CoversRun =>
        BadLogic.pause ||
        (pauseManager != null && pauseManager.gameObject.activeInHierarchy) ||
        (backgroundEnd.IsAlive() && backgroundEnd.activeInHierarchy) ||
        (scoreEndGame != null && scoreEndGame.gameObject.activeInHierarchy);

    public void showPause()
    {
        if (pauseManager != null) pauseManager.gameObject.SetActive(true);
        BadLogic.pause = true;
        Time.timeScale = 0f;
    }

    /// <summary>The time scale comes back through the hit slow motion's per-frame update once the pause is lifted.</summary>
    public void hidePause()
    {
        if (pauseManager != null) pauseManager.gameObject.SetActive(false);
        SlowmotionManager.InstanceIfExist?.StopSlowmotion();
        BadLogic.pause = false;
    }

    void HideResult()
    {
        if (scoreEndGame != null) scoreEndGame.gameObject.SetActive(false);
        Show(backgroundEnd, false);
        if (scoreHud != null) scoreHud.alpha = 1f;
    }

    static void Show(GameObject? go, bool on)
    {
        if (go.IsAlive()) go.SetActive(on);
    }
}
