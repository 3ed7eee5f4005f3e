using Tumbleroo.Core;
using Tumbleroo.Data;
using Tumbleroo.Services;
using Tumbleroo.UI;

namespace Tumbleroo.Shop;

/// <summary>
/// The outfit shop of the play scene: a card per outfit of the catalogue, paired with the player's
/// record of the same position. Outfits are bought with coins, worn, taken off (back to the first
/// outfit) or tried for one run after a rewarded video; every change is saved at once and announced
/// on the bus so the stickman dresses again.
/// </summary>
public class ShopOutfitManagers : MonoBehaviour
{
    public Prefab? itemOutfitTemplate;
    public Transform? content;
    public List<GameObject> listChildItemsOutfit = new();
    public SkinsObjectWrapper? skinWrapper;
    public SkinsData? skinsData;
    public bool isInited;
    public int idexTrySkin = -1;
    /// <summary>Distance between card centres; the row is centred in <see cref="content"/>.</summary>
    public float cardSpacing = 150f;

    ShopOutfitBtnX? outfitBtnX;
    bool btnXLooked;

    public ShopOutfitBtnX? ShopOutfitBtnX
    {
        get
        {
            if (!btnXLooked)
            {
                outfitBtnX = GetComponentInChildren<ShopOutfitBtnX>(includeInactive: true);
                btnXLooked = true;
            }
            return outfitBtnX;
        }
    }

    protected override void Start()
    {
        skinsData = Config.GetSkinData();
        skinWrapper = StorageLocal.Instance.GetDataSkins();
        BuildCards();
        isInited = true;
    }

    void BuildCards()
    {
        if (skinsData == null || skinWrapper == null || itemOutfitTemplate == null || content == null)
        {
            Debug.LogError("The outfit shop has no catalogue, no outfit records or no card template; it stays empty");
            return;
        }
        int count = Math.Min(skinsData.skinWraper.Length, skinWrapper.skinObjects.Count);
        for (int i = 0; i < count; i++)
        {
            var go = Instantiate(itemOutfitTemplate, content);
            go.transform.localScale = Vector3.One;
            go.transform.position = Vector3.Zero;
            go.transform.localPosition = Vector3.Zero;
            var card = go.GetComponent<ItemOutfit>();
            if (card == null)
            {
                Debug.LogError($"{itemOutfitTemplate.Name} has no ItemOutfit; the outfit shop stays empty");
                Destroy(go);
                return;
            }
            card.Init(skinWrapper.skinObjects[i], skinsData.skinWraper[i], i, BtnActive_Click, btnBuyed_Click, BtnTry_Click);
            go.SetActive(true);
            listChildItemsOutfit.Add(go);
        }
        for (int i = 0; i < listChildItemsOutfit.Count; i++)
            listChildItemsOutfit[i].transform.localPosition = new Vector3((i - (listChildItemsOutfit.Count - 1) / 2f) * cardSpacing, 0f, 0f);
    }

    /// <summary>Buys with coins re-read from the store; buying does not wear the outfit.</summary>
    public void btnBuyed_Click(object index)
    {
        int i = (int)index;
        if (skinWrapper == null || skinsData == null) return;
        int coins = CoinManager.Coin;
        int cost = skinsData.skinWraper[i].cost;
        var card = Card(i);
        if (coins < cost)
        {
            Debug.Log("Not enough gold !");
            card?.ShowNotEnoughGold();
            return;
        }
        var record = skinWrapper.skinObjects[i];
        record.isbuyed = true;
        foreach (var part in record.skinDataChooses) part.isbuyed = true;
        StorageLocal.Instance.SaveDataSkins(skinWrapper);
        CoinManager.Coin = coins - cost;
        GUIManager.Instance?.UpdateTextCoin();
        Refresh(i);
    }

    /// <summary>Wears a bought outfit and closes the shop, or takes the worn one off (the shop stays open).</summary>
    public void BtnActive_Click(object index)
    {
        int i = (int)index;
        if (skinWrapper == null) return;
        var record = skinWrapper.skinObjects[i];
        if (!record.isbuyed) return;
        if (record.isActived)
        {
            SetDefault();
            StorageLocal.Instance.SaveDataSkins(skinWrapper);
            Refresh(-1);
        }
        else
        {
            ClearWorn();
            record.isActived = true;
            foreach (var part in record.skinDataChooses) part.isActived = true;
            StorageLocal.Instance.SaveDataSkins(skinWrapper);
            Refresh(-1);
            ShopOutfitBtnX?.click();
        }
        EventDispatcher.Instance.PostEvent(EventID.RefreshOutfit, null);
    }

    void ClearWorn()
    {
        foreach (var record in skinWrapper!.skinObjects)
        {
            record.isActived = false;
            foreach (var part in record.skinDataChooses) part.isActived = false;
        }
    }

    /// <summary>The first outfit worn and owned; every other one taken off (what is owned stays owned).</summary>
    void SetDefault()
    {
        var records = skinWrapper!.skinObjects;
        for (int i = 0; i < records.Count; i++)
        {
            bool first = i == 0;
            records[i].isActived = first;
            if (first) records[i].isbuyed = true;
            foreach (var part in records[i].skinDataChooses)
            {
                part.isActived = first;
                if (first) part.isbuyed = true;
            }
        }
    }

    public void BtnTry_Click(object index)
    {
        idexTrySkin = (int)index;
        var ads = AdNetworkManager.Instance;
        if (ads.IsRewaredVideoReady()) ads.ShowRewardedVideoButtonClicked(ShowRewaredVideoResult);
        else
        {
            Debug.Log("not load ads");
            UINotConnectInternet.Show();
        }
    }

    /// <summary>A watched video dresses the stickman in the tried outfit for the coming run; nothing is saved.</summary>
    public void ShowRewaredVideoResult(bool ok)
    {
        if (idexTrySkin == -1 || !ok || skinWrapper == null) return;
        EventDispatcher.Instance.PostEvent(EventID.TryOutFit, skinWrapper.skinObjects[idexTrySkin]);
        ShopOutfitBtnX?.click();
    }

    /// <summary>Redraws one card, or every card with -1.</summary>
    public void Refresh(int idex)
    {
        if (listChildItemsOutfit.Count == 0 || skinsData == null) return;
        if (idex != -1)
        {
            Card(idex)?.SetOnStart(null, skinsData.skinWraper[idex]);
            return;
        }
        for (int i = 0; i < listChildItemsOutfit.Count; i++) Card(i)?.SetOnStart(null, skinsData.skinWraper[i]);
    }

    ItemOutfit? Card(int i) => i >= 0 && i < listChildItemsOutfit.Count ? listChildItemsOutfit[i].GetComponent<ItemOutfit>() : null;
}
