using System.Globalization;
using Tumbleroo.Data;
using Tumbleroo.Shop;
using Tumbleroo.UI;

namespace Tumbleroo.Services;

/// <summary>
/// The main menu's coin panel: three digits roll like a slot machine for 21 steps and the number they
/// stop on is paid out as coins. The first digit is mostly low, so most rolls pay under 300.
/// </summary>
public sealed class PanelWatchVideo : SceneSingleton<PanelWatchVideo>
{
    public const int Steps = 21;

    public Text?[] txtNumber = new Text?[3];
    public int[] number = new int[3];
    public float timer;
    /// <summary>Real seconds between roll steps.</summary>
    public float durationFrame = 0.08f;
    public bool play;
    public int count;
    public GameObject? btnWatchVideo;
    public Text? txtcancel;
    public string s = "";

    /// <summary>Draws a roll's digits; tests give their own.</summary>
    public Func<int[]>? draw;

    protected override bool ClaimsOnAwake => false;

    protected override void Start() => Claim();

    protected override void OnEnable()
    {
        if (txtcancel != null) txtcancel.text = "CANCEL";
        if (btnWatchVideo != null) btnWatchVideo.SetActive(true);
    }

    public void showADS()
    {
        if (btnWatchVideo != null) btnWatchVideo.SetActive(false);
        StartAnim();
    }

    public void StartAnim()
    {
        SetCloseShown(false);
        count = 0;
        play = true;
        s = "";
    }

    protected override void Update()
    {
        if (!play) return;
        timer += Time.unscaledDeltaTime;
        if (timer < durationFrame) return;
        Roll();
        timer = 0f;
    }

    void Roll()
    {
        count++;
        var digits = draw?.Invoke() ?? Draw();
        for (int i = 0; i < number.Length && i < digits.Length; i++) number[i] = digits[i];
        Show();
    }

    /// <summary>Eight times in nine the first digit is 0..2, else 3..9; the other two are 1..9.</summary>
    static int[] Draw()
    {
        int first = Rand.Range(1, 10) < 9 ? Rand.Range(0, 3) : Rand.Range(3, 10);
        return new[] { first, Rand.Range(1, 10), Rand.Range(1, 10) };
    }

    void Show()
    {
        bool last = count > Steps - 1;
        if (last) play = false;
        for (int i = 0; i < txtNumber.Length && i < number.Length; i++)
            if (txtNumber[i] != null) txtNumber[i]!.text = number[i].ToString(CultureInfo.InvariantCulture);
        if (!last) return;
        s = string.Concat(number.Select(static d => d.ToString(CultureInfo.InvariantCulture)));
        SetCloseShown(true);
        int value = int.Parse(s, CultureInfo.InvariantCulture);
        CoinManager.Coin += value;
        if (GUIManager.Instance != null) GUIManager.Instance.UpdateTextCoin();
        else
        {
            if (SelectMapManager.Instance.IsAlive()) SelectMapManager.Instance.SetTextCoin();
            EffectAddCoin.Instance?.showCoin(value);
        }
        if (txtcancel != null) txtcancel.text = "DONE!";
    }

    void SetCloseShown(bool shown)
    {
        var close = txtcancel?.transform.parent;
        if (close != null) close.gameObject.SetActive(shown);
    }
}
