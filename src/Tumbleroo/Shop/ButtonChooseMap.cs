using System.Globalization;
using Tumbleroo.Data;
using Tumbleroo.Services;
using Tumbleroo.Sim.Slowmotion;
using Tumbleroo.UI;

namespace Tumbleroo.Shop;

/// <summary>
/// One map card: picture, name and price, a lock overlay with the unlock control while the map is
/// locked (its attention animation runs while the wallet covers the price), and the cup once the
/// map's third mission stage is done. Choosing an unlocked map fades out and loads the play scene.
/// </summary>
public sealed class ButtonChooseMap : MonoBehaviour
{
    public string key = "";
    public int price;
    public GameObject? ImgCup;
    public GameObject? panelBlock;
    public Animator? animatorBlock;
    public float scalePanelBlock = 0.85f;
    public Text? txtPrice;
    public Text? txtName;
    public bool unlocked;
    public Image? imgMap;
    public int indexMap;
    /// <summary>Runs the set-up again when the card starts.</summary>
    public bool bot;
    public bool Inited;

    public string UnlockKey => key + StorageLocal.KEY_UNLOCKED;

    public void _Start()
    {
        animatorBlock = panelBlock.IsAlive() ? panelBlock.GetComponent<Animator>() : null;
        if (animatorBlock.IsAlive()) animatorBlock.enabled = false;
        unlocked = PlayerPrefs.GetInt(UnlockKey, 0) != 0;
        SetShown(panelBlock, !unlocked);
        SetShown(ImgCup, false);
        if (panelBlock.IsAlive()) panelBlock.transform.localScale = new Vector3(scalePanelBlock, scalePanelBlock, 1);
        if (txtName.IsAlive()) txtName.text = key;
        if (txtPrice.IsAlive()) txtPrice.text = price.ToString(CultureInfo.InvariantCulture);
        RefreshCup();
        SetAttention(CoinManager.GetCoin() >= price);
        Inited = true;
    }

    protected override void Start()
    {
        if (bot) _Start();
    }

    protected override void OnEnable()
    {
        if (!Inited) return;
        RefreshCup();
        SetAttention(CoinManager.GetCoin() >= price);
    }

    /// <summary>The attention animation against the wallet's cached balance.</summary>
    public void RefreshAttention() => SetAttention(CoinManager.coin >= price);

    /// <summary>The card's record line: "BEST 451  ·  CUPS 2/3".</summary>
    public Text? txtRecord;

    void RefreshCup()
    {
        SetShown(ImgCup, StorageLocal.Instance.GetMissionCompletedInMap(indexMap, 3));
        if (!txtRecord.IsAlive()) return;
        int cups = 0;
        for (int stage = 1; stage <= 3; stage++)
            if (StorageLocal.Instance.GetMissionCompletedInMap(indexMap, stage)) cups++;
        int best = PlayerPrefs.GetInt(Score.ScoreManager.BestScoreKey(indexMap), 0);
        txtRecord.text = $"BEST {best}  ·  CUPS {cups}/3";
    }

    void SetAttention(bool on)
    {
        if (!animatorBlock.IsAlive() || animatorBlock.enabled == on) return;
        animatorBlock.enabled = on;
        // Stopped mid-wiggle, the lock would stay tilted: put it back in its place.
        if (!on) animatorBlock.Rebind();
    }

    public void SetImageMap(Sprite? spr)
    {
        if (imgMap.IsAlive()) imgMap.sprite = spr;
    }

    /// <summary>The map is still locked and the wallet covers its price.</summary>
    public bool CheckStatus() => !unlocked && CoinManager.coin >= price;

    public void clickUnlock()
    {
        if (unlocked) return;
        if (CoinManager.coin < price)
        {
            Debug.Log("khong du tien!");
            return;
        }
        PlayerPrefs.SetInt(UnlockKey, 1);
        // The wallet's setter saves the store, the unlock flag with it.
        CoinManager.Coin = CoinManager.GetCoin() - price;
        unlocked = true;
        SetShown(panelBlock, false);
        if (SelectMapManager.Instance.IsAlive()) SelectMapManager.Instance.SetTextCoin();
        AppEventLog.LogAppEvent("lv_" + key + "unlock", 1);
    }

    public void clickChooseMap()
    {
        if (!unlocked) return;
        if (StartManager.Instance.IsAlive() && StartManager.Instance.fadeScipt.IsAlive()) StartManager.Instance.fadeScipt.showFade();
        BadLogic.nameMap = indexMap;
        StorageLocal.Instance.SetIdexMapIsChoosed(indexMap);
        var manager = SelectMapManager.Instance;
        StorageLocal.Instance.GetSetMapCurrentCoin = manager.IsAlive() ? manager.NextPrice(indexMap) : -1;
        StorageLocal.Instance.NextMapKey = manager.IsAlive() && indexMap + 1 < manager.nameMaps.Length ? manager.nameMaps[indexMap + 1] : "";
        AppEventLog.LogAppEvent("play_lv_" + indexMap.ToString(CultureInfo.InvariantCulture), 1);
        StartCoroutine(delayLoadScene());
    }

    IEnumerator delayLoadScene()
    {
        if (SoundMusicManager.Instance.IsAlive()) SoundMusicManager.Instance.StopAudio();
        yield return new WaitForSecondsRealtime(0.5f);
        SlowmotionManager.instance.StopSlowmotion();
        GameManager.instance.LoadLevel("TEST", true);
    }

    static void SetShown(GameObject? go, bool shown)
    {
        if (go.IsAlive()) go.SetActive(shown);
    }
}
