/*
 * Starts a spin by posting BtnWheels_Click, which UILuckyWheelsManagers answers by turning the
 * wheel. A free click first spends a turn through SpinManagers, while a video click posts only
 * once checkResult receives true. Each EventLoad from SpinManagers works out anew whether the
 * control is blocked.
 */
using Tumbleroo.Services;

namespace Tumbleroo.Rewards;

/// <summary>The free-spin control (spends a free turn) or the video-spin control (spins after a watched video, no turn spent).</summary>
public sealed class UILuckyWheelsButtonWheels : MonoBehaviour
{
    public GameObject? BlockButton;
    public bool isFreeByWatchVideo;
    public Button? button;
    public bool isInited;

    static SpinManagers spinInstance => SpinManagers.Instance;

    /// <summary>
    /// A remaining free turn opens the video control too, even with no video ready; a click then
    /// shows UINotConnectInternet instead of spinning.
    /// </summary>
    bool Usable => spinInstance.GetCurrentTurn() > 0 || isFreeByWatchVideo && AdNetworkManager.Instance.IsRewaredVideoReady();

    protected override void Start()
    {
        button ??= GetComponent<Button>();
        // Bound even when it starts blocked: a turn restored while the wheel is open makes it a working control.
        button?.onClick.AddListener(Click);
        SetBlockButton(!Usable);
        SpinManagers.EventLoad += OnResetFeature;
        isInited = true;
    }

    /// <summary>
    /// SpinManagers holds the handler, so it is taken off here or it would still be called for a
    /// destroyed control.
    /// </summary>
    protected override void OnDestroy() => SpinManagers.EventLoad -= OnResetFeature;

    public void SetBlockButton(bool isBlock)
    {
        if (BlockButton != null) BlockButton.SetActive(isBlock);
        button ??= GetComponent<Button>();
        if (button != null) button.interactable = !isBlock;
    }

    public void OnResetFeature() => SetBlockButton(!Usable);

    public void Click()
    {
        // Needed beside the blocked state, because an EventLoad during the cool-down can make the
        // button usable again while the wheel turns.
        if (GetComponentInParent<UILuckyWheelsManagers>() is { Busy: true }) return;
        if (isFreeByWatchVideo)
        {
            if (!AdNetworkManager.Instance.IsRewaredVideoReady())
            {
                UINotConnectInternet.Show();
                return;
            }
            AdNetworkManager.Instance.ShowRewardedVideoButtonClicked(checkResult);
            AppEventLog.LogAppEvent("ShowRewared_Spin", null);
            return;
        }
        if (spinInstance.GetCurrentTurn() <= 0) return;
        spinInstance.OnDecreaseCurrentTurn(1);
        EventDispatcher.Instance.PostEvent(EventID.BtnWheels_Click, false);
        // Comes last because spending the turn raises EventLoad, whose handler may have just
        // opened the button again.
        SetBlockButton(true);
    }

    public void checkResult(bool obj)
    {
        if (!obj)
        {
            Debug.Log("result is fail");
            return;
        }
        EventDispatcher.Instance.PostEvent(EventID.BtnWheels_Click, true);
        SetBlockButton(true);
    }
}
