using Tumbleroo.Data;

namespace Tumbleroo.Shop;

/// <summary>On the play screen's menu control: lights a badge while the map after the one last chosen is still locked and the wallet covers it.</summary>
public sealed class btnTomenuCheckBuyMapStatus : MonoBehaviour
{
    public GameObject? status;

    protected override void Start()
    {
        if (status.IsAlive()) status.SetActive(false);
        Check();
        EventDispatcher.Instance.RegisterListener(EventID.RefreshCoin, OnRefreshCoin);
    }

    protected override void OnDestroy()
    {
        if (EventDispatcher.HasInstance()) EventDispatcher.Instance.RemoveListener(EventID.RefreshCoin, OnRefreshCoin);
    }

    void OnRefreshCoin(object? _) => Check();

    public void Check()
    {
        if (!gameObject.activeInHierarchy || !status.IsAlive()) return;
        int next = StorageLocal.Instance.GetSetMapCurrentCoin;
        if (next == -1) return;
        status.SetActive(CoinManager.Coin >= next && !StorageLocal.Instance.NextMapUnlocked);
    }
}
