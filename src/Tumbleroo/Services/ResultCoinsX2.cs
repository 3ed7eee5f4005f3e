using System.Globalization;
using Tumbleroo.Data;
using Tumbleroo.Score;
using Tumbleroo.UI;

namespace Tumbleroo.Services;

/// <summary>
/// The result screen's x2: a rewarded video watched to the end pays the run's coins a second time;
/// closed early, nothing more happens. It pays once per result: the control stills after a payout
/// and comes back with the next result panel.
/// </summary>
public sealed class ResultCoinsX2 : MonoBehaviour
{
    public Button? button;
    /// <summary>The coin row's text on the result panel.</summary>
    public Text? txtCoins;
    public bool paid;

    protected override void Awake()
    {
        button ??= GetComponent<Button>();
        button?.onClick.AddListener(Click);
    }

    /// <summary>Each result panel offers the doubling afresh.</summary>
    protected override void OnEnable()
    {
        paid = false;
        if (button != null) button.interactable = true;
    }

    public void Click()
    {
        if (paid) return;
        var ads = AdNetworkManager.Instance;
        if (!ads.IsRewaredVideoReady())
        {
            UINotConnectInternet.Show();
            return;
        }
        ads.ShowRewardedVideoButtonClicked(OnVideo);
    }

    void OnVideo(bool earned)
    {
        var score = ScoreManager.Instance;
        if (!earned || paid || score == null) return;
        paid = true;
        int coins = score.coinEarned;
        CoinManager.Add(coins);
        if (txtCoins != null) txtCoins.text = (2L * coins).ToString(CultureInfo.InvariantCulture);
        GUIManager.Instance?.UpdateTextCoin();
        if (button != null) button.interactable = false;
    }
}
