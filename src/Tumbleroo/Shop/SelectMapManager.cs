using Tumbleroo.Data;

namespace Tumbleroo.Shop;

/// <summary>
/// The map-selection panel: one card per child of <see cref="btnMaps"/>, card i showing map i's
/// picture, name and price, and the wallet's coin count.
/// </summary>
public sealed class SelectMapManager : SceneSingleton<SelectMapManager>
{

    /// <summary>The cards, in map order.</summary>
    public GameObject? btnMaps;
    public ButtonChooseMap[] btnsChooseMap = Array.Empty<ButtonChooseMap>();
    public Text? txtCoin;
    public Sprite?[] imgMaps = Array.Empty<Sprite?>();
    /// <summary>Shown on the cards and the prefix of each map's unlock key.</summary>
    public string[] nameMaps = Array.Empty<string>();
    public int[] prices = Array.Empty<int>();
    public int count;

    protected override void Awake()
    {
        base.Awake();
        // The cards of the player's own maps follow the named maps' and look after themselves.
        count = btnMaps.IsAlive() ? Math.Min(btnMaps.transform.childCount, nameMaps.Length) : 0;
        btnsChooseMap = new ButtonChooseMap[count];
        int described = Math.Min(imgMaps.Length, Math.Min(nameMaps.Length, prices.Length));
        if (described < count)
            Debug.LogError($"Map selection has {count} cards but pictures, names and prices for only {described}; the others stay blank.");
        for (int i = 0; i < count; i++)
        {
            var card = btnMaps!.transform.GetChild(i).gameObject.GetComponent<ButtonChooseMap>();
            if (card == null)
            {
                Debug.LogError($"Map card {i} ({btnMaps.transform.GetChild(i).gameObject.name}) has no ButtonChooseMap.");
                continue;
            }
            btnsChooseMap[i] = card;
            if (i >= described) continue;
            card.SetImageMap(imgMaps[i]);
            card.key = nameMaps[i];
            card.price = prices[i];
            card.indexMap = i;
            card._Start();
        }
    }

    protected override void Start() => SetTextCoin();

    /// <summary>The panel is hidden before it starts; the count must be right the frame it shows.</summary>
    protected override void OnEnable() => SetTextCoin();


    /// <summary>
    /// The coin text, and with it the cards' attention animations, which follow the wallet: a coin
    /// spent on one map must not leave another map claiming it is affordable.
    /// </summary>
    public void SetTextCoin()
    {
        if (txtCoin.IsAlive()) txtCoin.SetNumber(CoinManager.Coin, ",");
        foreach (var card in btnsChooseMap)
            if (card.IsAlive() && card.Inited) card.RefreshAttention();
    }

    /// <summary>The next map's price after choosing map <paramref name="index"/>; -1 after the last.</summary>
    public int NextPrice(int index) => index < prices.Length - 1 ? prices[index + 1] : -1;
}
