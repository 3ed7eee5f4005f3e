using Tumbleroo.Services;

namespace Tumbleroo.Rewards;

/// <summary>A reward dialog control: double the prize with a video, or take it single.</summary>
public sealed class UILuckyWheelsRewardedBtn : MonoBehaviour
{
    public bool isYes;
    public Button? button;

    protected override void Start()
    {
        button ??= GetComponent<Button>();
        button?.onClick.AddListener(Click);
    }

    public void Click()
    {
        if (!isYes)
        {
            EventDispatcher.Instance.PostEvent(EventID.BtnWheelsRewaredClick, false);
            return;
        }
        if (!AdNetworkManager.Instance.IsRewaredVideoReady())
        {
            UINotConnectInternet.Show();
            return;
        }
        AdNetworkManager.Instance.ShowRewardedVideoButtonClicked(CheckisReward);
        AppEventLog.LogAppEvent("ShowRewared_SpinResultX2", null);
    }

    /// <summary>A video closed early still hands over the single prize.</summary>
    public void CheckisReward(bool obj) => EventDispatcher.Instance.PostEvent(EventID.BtnWheelsRewaredClick, obj);
}
