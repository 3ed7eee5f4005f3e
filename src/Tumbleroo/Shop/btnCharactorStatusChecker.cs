using Tumbleroo.Core;
using Tumbleroo.Data;

namespace Tumbleroo.Shop;

/// <summary>
/// The badge on the outfit button: how many outfits the player could buy now. It counts again when
/// the outfits change, not when coins do.
/// </summary>
public class btnCharactorStatusChecker : MonoBehaviour
{
    public GameObject? StatusGame0;
    public Text? txtnum;
    SkinsObjectWrapper? skinsObject;
    SkinsData? skinsData;
    Action<object?>? onRefresh;

    protected override void Start()
    {
        Show(false);
        txtnum ??= StatusGame0 != null ? StatusGame0.GetComponentInChildren<Text>(includeInactive: true) : null;
        if (txtnum != null) txtnum.text = "0";
        Count();
        onRefresh = _ => Count();
        EventDispatcher.Instance.RegisterListener(EventID.RefreshOutfit, onRefresh);
    }

    protected override void OnDestroy()
    {
        if (onRefresh != null && EventDispatcher.HasInstance()) EventDispatcher.Instance.RemoveListener(EventID.RefreshOutfit, onRefresh);
    }

    /// <summary>Outfits not bought that the coins would buy, counted once per catalogue entry of their kind.</summary>
    public int Count()
    {
        skinsObject = null;
        skinsData = null;
        skinsData = Resources.Load<SkinsData>(CONSTANTS.SKINS);
        skinsObject = StorageLocal.Instance.GetDataSkins();
        int coins = CoinManager.Coin;
        int count = 0;
        if (skinsData != null && skinsObject != null)
            foreach (var entry in skinsData.skinWraper)
                foreach (var record in skinsObject.skinObjects)
                    if (record.tYPESKINS == entry.tYPESKINS && !record.isbuyed && coins >= entry.cost)
                    {
                        Show(true);
                        count++;
                    }
        if (count == 0) Show(false);
        else if (txtnum != null) txtnum.text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return count;
    }

    void Show(bool on)
    {
        if (StatusGame0 != null) StatusGame0.SetActive(on);
    }
}
