/*
 * Exercises buying, wearing, taking off and trying outfits in the play scene, along with the badge
 * that counts affordable outfits and the shop's keyboard control. Open sets the wallet and presses
 * the outfit button, then the tests invoke the buttons on the cards. They look at three places:
 * the shop's own display, the stickman's head overlay, and the records read back from disk by
 * OnDisk. Rewarded videos come from a scripted network whose callbacks each test chooses. The data
 * folder belongs to the test and is deleted once the host is disposed.
 */
using Tumbleroo.Core;
using Tumbleroo.Data;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Platform.Services;
using Tumbleroo.Platform.Storage;
using Tumbleroo.Platform.UI;
using Tumbleroo.Services;
using Tumbleroo.Shop;
using Tumbleroo.Sim;
using Tumbleroo.Sim.Stickman;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.Shop;

/// <summary>The outfit shop in the play scene with the real outfits, a data folder of its own and a scripted advert network.</summary>
public sealed class OutfitShopTests : GameTest
{
    readonly string folder;
    readonly ScriptedAdNetwork ads = new();

    public OutfitShopTests() : base(dataFolder: TempFolder("outfits"))
    {
        // Kept in a field because Dispose needs the path after the base class has shut down.
        folder = DataFolder;
        host.Boot("TEST");
        host.Frames(30);
        AdNetworkManager.Install(ads);
    }

    public override void Dispose()
    {
        base.Dispose();
        DeleteFolder(folder);
    }

    static GUIManager Screen => GUIManager.Instance!;
    static ShopOutfitManagers Shop => Screen.PanelShopOutfit!.GetComponent<ShopOutfitManagers>()!;
    static ItemOutfit Card(int i) => Shop.listChildItemsOutfit[i].GetComponent<ItemOutfit>()!;
    /// <summary>
    /// Prices come from the catalogue, so the tests go on working when an outfit's cost changes.
    /// </summary>
    static int Cost(int i) => Config.GetSkinData()!.skinWraper[i].cost;
    static btnCharactorStatusChecker Badge => Screen.btnOutfit!.GetComponent<btnCharactorStatusChecker>()!;

    void Open(int coins)
    {
        // The wallet is set before the shop opens, so the cards are first shown with this amount.
        CoinManager.Coin = coins;
        Screen.btnOutfit!.GetComponent<Button>()!.onClick.Invoke();
        host.Frames(30);
        Assert.True(Screen.PanelShopOutfit!.activeInHierarchy);
    }

    /// <summary>The outfit records as the next start reads them from the disk.</summary>
    SkinsObjectWrapper OnDisk()
    {
        // A new store over the same folder sees only what has reached the disk, so an unsaved
        // change shows up as a missing one.
        var store = new PrefsStore(folder, DateTime.Now);
        Assert.True(JsonUtility.TryFromJson<SkinsObjectWrapper>(store.GetString("KEY_SKINS"), out var records));
        return records!;
    }

    /// <summary>The picture the stickman's head overlay shows, or null when it shows its own look.</summary>
    static Sprite? HeadOverlay()
    {
        var skins = PlayerControlManager.Instance!.playerMovement!.GetComponent<StickmanMainCharactor>()!.StickmanSkinController;
        var overlay = skins.ListSkins[0];
        // Visibility is judged by alpha, since the overlay renderer may be present while it is
        // transparent.
        return overlay.color.a > 0.5f ? overlay.sprite : null;
    }

    static Sprite Head(int outfit) => Config.GetSkinData()!.skinWraper[outfit].skinComponents[0].SpriteSkinCpn!;

    /// <summary>
    /// A spare of 0 gives exactly the price and must leave no coins; -1 is one coin short and must
    /// leave the wallet at the price less one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void Buying_at_the_price_spends_it_and_saves_at_once_one_coin_short_changes_nothing(int spare)
    {
        int cost = Cost(1);
        Open(cost + spare);
        Card(1).BtnBuy!.onClick.Invoke();

        bool bought = spare >= 0;
        Assert.Equal(bought ? 0 : cost - 1, CoinManager.Coin);
        Assert.Equal(bought, OnDisk().skinObjects[1].isbuyed);
        // Buying an outfit marks every one of its parts as bought, as well as the outfit itself.
        Assert.Equal(bought, OnDisk().skinObjects[1].skinDataChooses.All(p => p.isbuyed));
        Assert.Equal(!bought, Card(1).panelLock!.activeSelf);
        Assert.Equal(!bought, Card(1).btnTry!.gameObject.activeSelf);
        Assert.Equal(!bought, Debug.Saw(LogLevel.Info, "Not enough gold !"));
        Assert.Equal(!bought, Card(1).notEnoughGold!.activeSelf);
        // Buying does not wear it.
        Assert.Null(HeadOverlay());
        Assert.False(OnDisk().skinObjects[1].isActived);
    }

    [Fact]
    public void Wearing_closes_the_shop_and_dresses_the_stickman_taking_off_goes_back_to_the_first_outfit_and_stays_open()
    {
        Open(Cost(2));
        Card(2).BtnBuy!.onClick.Invoke();
        Card(2).BtnSelect!.onClick.Invoke();
        // Wearing closes the shop, and the frames give the closing time to finish before the panel
        // is checked.
        host.Frames(60);
        Assert.False(Screen.PanelShopOutfit!.activeSelf);
        Assert.Same(Head(2), HeadOverlay());
        Assert.True(Screen.btnPrev!.activeSelf);
        var saved = OnDisk();
        // Wearing outfit 2 also clears the worn mark of outfit 0, so one outfit is worn at a time.
        Assert.Equal(new[] { false, false, true }, saved.skinObjects.Take(3).Select(r => r.isActived));

        Open(0);
        Assert.True(Card(2).ImgActived!.gameObject.activeSelf);
        Assert.Equal("TAKE OFF", Card(2).txtSelect!.text);
        // The same button takes the outfit off when it is already worn.
        Card(2).BtnSelect!.onClick.Invoke();
        host.Frames(30);
        Assert.True(Screen.PanelShopOutfit!.activeSelf);
        Assert.Null(HeadOverlay());
        saved = OnDisk();
        // Taking off falls back to outfit 0, which counts as bought, while outfit 2 stays bought
        // but is no longer worn.
        Assert.True(saved.skinObjects[0].isActived && saved.skinObjects[0].isbuyed);
        Assert.False(saved.skinObjects[2].isActived);
        Assert.True(saved.skinObjects[2].isbuyed);
        // Wearing an outfit not bought does nothing.
        Card(3).BtnSelect!.onClick.Invoke();
        Assert.False(OnDisk().skinObjects[3].isActived);
    }

    [Fact]
    public void A_tried_outfit_dresses_every_stickman_of_the_run_is_never_saved_and_ends_with_the_run()
    {
        Open(0);
        // The callbacks come in the order of a fully watched video: opened, rewarded, closed.
        ads.onRewardedShow = n => { n.SendRewardedOpened(); n.SendRewarded(); n.SendRewardedClosed(); };
        Card(4).btnTry!.onClick.Invoke();
        host.Frames(30);
        Assert.False(Screen.PanelShopOutfit!.activeSelf);
        Assert.Same(Head(4), HeadOverlay());
        // Moving to the next pose must not lose the tried outfit, which is held for the run.
        PlayerControlManager.Instance!.NextPose();
        host.Frames(5);
        Assert.Same(Head(4), HeadOverlay());
        Assert.False(OnDisk().skinObjects[4].isActived || OnDisk().skinObjects[4].isbuyed);

        // Starting again ends the run, and with it the try.
        Screen.ClickAgain();
        host.Frames(5);
        Assert.Null(HeadOverlay());
    }

    [Fact]
    public void A_try_without_a_reward_or_without_a_video_changes_nothing()
    {
        Open(0);
        // Opened and closed without a reward between them stands for a video left early.
        ads.onRewardedShow = n => { n.SendRewardedOpened(); n.SendRewardedClosed(); };
        Card(3).btnTry!.onClick.Invoke();
        host.Frames(10);
        Assert.Null(HeadOverlay());
        Assert.True(Screen.PanelShopOutfit!.activeSelf);

        // With no video ready the try opens the no-connection notice.
        ads.rewardedReady = false;
        Card(3).btnTry!.onClick.Invoke();
        host.Frames(10);
        Assert.True(UINotConnectInternet.Instance.IsAlive() && UINotConnectInternet.Instance.gameObject.activeInHierarchy);
        Assert.Null(HeadOverlay());
    }

    [Fact]
    public void The_badge_counts_the_outfits_the_coins_would_buy_and_counts_again_on_an_outfit_change_only()
    {
        var costs = Config.GetSkinData()!.skinWraper.Select(s => s.cost).ToArray();
        // The wallet equals the price of outfit 3, so at least that outfit is affordable.
        int coins = costs[3];
        CoinManager.Coin = coins;
        // The first outfit is the default look and is left out of the count.
        int affordable = costs.Skip(1).Count(c => c <= coins);
        Assert.Equal(affordable, Badge.Count());
        Assert.Equal(affordable.ToString(), Badge.txtnum!.text);
        Assert.True(Badge.StatusGame0!.activeSelf);

        CoinManager.Coin = 0;
        // Emptying the wallet alone leaves the badge lit; only the RefreshOutfit event below makes
        // it count again.
        Assert.True(Badge.StatusGame0!.activeSelf);
        EventDispatcher.Instance.PostEvent(EventID.RefreshOutfit, null);
        Assert.False(Badge.StatusGame0!.activeSelf);
    }

    [Fact]
    public void The_keys_reach_every_card_and_Escape_closes_the_shop_without_pausing()
    {
        Open(0);
        host.Input.Tap(Tumbleroo.Platform.Input.KeyCode.Tab);
        host.Frame();
        var reached = new HashSet<Button>();
        // Forty presses of Tab leave room to pass every card as well as the other controls in the
        // shop.
        for (int i = 0; i < 40; i++)
        {
            reached.Add(FocusNavigator.Instance!.focused!);
            host.Input.Tap(Tumbleroo.Platform.Input.KeyCode.Tab);
            host.Frame();
        }
        // A bought card is reached by its select button and an unbought one by its buy button.
        for (int i = 0; i < Shop.listChildItemsOutfit.Count; i++)
            Assert.Contains(Card(i).skinObject!.isbuyed ? Card(i).BtnSelect! : Card(i).BtnBuy!, reached);

        host.Input.Tap(Tumbleroo.Platform.Input.KeyCode.Escape);
        host.Frames(30);
        Assert.False(Screen.PanelShopOutfit!.activeSelf);
        // The shop uses up the Escape press, so it must not open the pause screen as well.
        Assert.False(Screen.pauseManager!.gameObject.activeSelf);
    }
}
