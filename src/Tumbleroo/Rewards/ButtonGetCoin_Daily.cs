/*
 * Collects one day of the gift cycle. DailyManager opens the button for the current day and calls
 * check__, which refreshes coinGeted from the store; a click then records the mark, pays and asks
 * DailyManager to close the window.
 */
using Tumbleroo.Data;
using System.Globalization;
using Tumbleroo.Shop;
using Tumbleroo.UI;

namespace Tumbleroo.Rewards;

/// <summary>One day of the daily gift: its title (also the store key of its collected mark) and its coins.</summary>
public sealed class ButtonGetCoin_Daily : MonoBehaviour
{
    public string day = "";
    public string coin = "";
    public Text? txtTitle, txtCoin;
    public Button? btn;
    public GameObject? block;
    public bool coinGeted;

    protected override void Awake()
    {
        btn ??= GetComponent<Button>();
        btn?.onClick.AddListener(onClickBtn);
        if (txtCoin != null) txtCoin.text = coin;
        if (txtTitle != null) txtTitle.text = day;
    }

    public void onClickBtn()
    {
        if (coinGeted) return;
        // Set before anything is paid, so another click during the half second until the window
        // closes pays nothing.
        coinGeted = true;
        PlayerPrefs.SetInt(day, 1);
        PlayerPrefs.Save();
        // Passing its own key keeps the mark just stored while the other days' marks go back to 0.
        DailyManager.Instance?.resetAlldayly(day);
        // Text that is not a whole number pays 0 coins, yet the day still counts as collected.
        int amount = int.TryParse(coin, NumberStyles.Integer, CultureInfo.InvariantCulture, out var c) ? c : 0;
        CoinManager.Add(amount);
        EffectAddCoin.Instance?.showCoin(amount);
        SelectMapManager.Instance?.SetTextCoin();
        _blockButton(true);
        DailyManager.Instance?.CloseSoon();
    }

    public void _blockButton(bool state)
    {
        if (block != null) block.SetActive(state);
        if (btn != null) btn.interactable = !state;
    }

    /// <summary>Not collected yet; also reads the stored mark.</summary>
    public bool check__()
    {
        coinGeted = PlayerPrefs.GetInt(day, 0) == 1;
        return !coinGeted;
    }
}
