/*
 * Exercises the map list in the menu: prices, unlocking, cups, page scaling, the choice of a map
 * and the badge that tells the player the next map is affordable. OpenWith stores a wallet, opens
 * the menu and enters the map panel, and the tests then act on cards through their methods or the
 * keyboard. Results are checked on screen, in the stored preferences and in the log. Coin changes
 * reach open cards and badges at once, so many checks follow an assignment without running a
 * frame.
 */
using System.Numerics;
using Tumbleroo.Core;
using Tumbleroo.Data;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Input;
using Tumbleroo.Platform.Storage;
using Tumbleroo.Platform.UI;
using Tumbleroo.Shop;
using Tumbleroo.Tests.UI;

namespace Tumbleroo.Tests.Shop;

public class MapSelectionTests : MenuTest
{
    /// <summary>A returning player with this many coins.</summary>
    void OpenWith(int coins)
    {
        // The preferences are written before the menu opens, so that the menu starts from them.
        PlayerPrefs.SetInt("FIRSTTIME", 1);
        PlayerPrefs.SetInt("COIN", coins);
        PlayerPrefs.Save();
        OpenMenu();
        Start.clickPlay();
        host.RunFor(0.5f);
    }

    /// <summary>
    /// The lock's animator is enabled only while the card calls for attention, so its enabled flag
    /// stands for the wiggle.
    /// </summary>
    static bool Attention(int card) => Card(card).animatorBlock!.enabled;

    /// <summary>
    /// Card 1 costs 500, so 499 coins leave it locked and 500 leave nothing over. Card 2 costs
    /// 1200, so 5000 becomes 3800. Card 0 is free but still starts locked, and unlocks with an
    /// empty wallet.
    /// </summary>
    [Theory]
    [InlineData(1, 499, false, 499)]
    [InlineData(1, 500, true, 0)]
    [InlineData(2, 5000, true, 3800)]
    [InlineData(0, 0, true, 0)]
    public void Unlocking_pays_the_price_and_persists_or_changes_nothing_when_coins_are_short(int card, int coins, bool unlocks, int left)
    {
        OpenWith(coins);
        bool wasLocked = !Card(card).unlocked;
        Card(card).clickUnlock();

        Assert.Equal(unlocks, Card(card).unlocked);
        Assert.Equal(!unlocks, Shown(Card(card).panelBlock));
        Assert.Equal(left, CoinManager.Coin);
        Assert.Equal(left.ToString("#,0"), Maps_.txtCoin!.text);
        // A new store reads the folder again, so this sees what was written to disk and not values
        // held in memory.
        var onDisk = new PrefsStore(folder, DateTime.Now);
        string key = Maps[card].name + "unlocked";
        Assert.Equal((unlocks ? 1 : 0, left), (onDisk.GetInt(key), onDisk.GetInt("COIN")));
        Assert.True(wasLocked);
        Assert.Equal(!unlocks, Debug.Saw(LogLevel.Info, "khong du tien!"));
        Assert.Equal(unlocks, Debug.Saw(LogLevel.Info, $"App event lv_{Maps[card].name}unlock (1)"));
    }

    [Fact]
    public void A_card_shows_its_name_and_price_and_the_lock_wiggles_only_while_the_wallet_covers_it()
    {
        StorageLocalInit();
        OpenWith(600);
        Assert.Equal(("Sawmill", "500"), (Card(1).txtName!.text, Card(1).txtPrice!.text));
        Assert.Equal("1200", Card(2).txtPrice!.text);
        // 600 coins cover the 500 of card 1 but not the 1200 of card 2.
        Assert.True(Attention(1) && Card(1).CheckStatus());
        Assert.False(Attention(2) || Card(2).CheckStatus());

        Card(1).clickUnlock();
        // An unlocked card has nothing left to buy, so its status turns false whatever the wallet
        // holds.
        Assert.False(Card(1).CheckStatus());
        CoinManager.Coin = 1250;
        Assert.True(Attention(2));
        CoinManager.Coin = 10;
        Assert.False(Attention(2));
        // Stopping the wiggle also sets the lock upright, so it does not stay frozen at a tilt.
        Assert.Equal(0f, Card(2).panelBlock!.transform.Find("Lock")!.localRotationZ);
    }

    /// <summary>
    /// Marks the third mission stage of map 2 as completed, the condition for that map's cup.
    /// </summary>
    void StorageLocalInit() => StorageLocal.Instance.SetMissionCompletedInMap(2, 3, 1);

    [Fact]
    public void The_cup_shows_on_maps_whose_third_mission_stage_is_done_and_follows_when_the_panel_opens_again()
    {
        StorageLocalInit();
        OpenWith(0);
        Assert.Equal((false, false, true), (Shown(Card(0).ImgCup), Shown(Card(1).ImgCup), Shown(Card(2).ImgCup)));
        StorageLocal.Instance.SetMissionCompletedInMap(0, 3, 1);
        // The cup is checked after leaving the panel and entering it again, since completing the
        // stage alone is not expected to update a card.
        Start.clickbackMap();
        Start.clickPlay();
        Assert.True(Shown(Card(0).ImgCup));
    }

    [Fact]
    public void Choosing_a_map_fades_out_and_goes_through_the_preloader_to_the_play_scene_and_opens_on_it_next_time()
    {
        OpenWith(2000);
        Tap(KeyCode.Right);
        host.RunFor(0.6f);
        Assert.Equal(1, List.CurrentPage);
        // The first Return buys the focused map and stays in the menu; the second one, below,
        // chooses it.
        Tap(KeyCode.Return);
        Assert.True(Card(1).unlocked);
        Assert.Equal("Menu", Active);
        Tap(KeyCode.Return);

        Assert.True(Shown(Start.fadeScipt!.gameObject));
        Assert.Equal(1, BadLogic.nameMap);
        // The stored price belongs to the map after the chosen one: choosing map 1 stores the 1200
        // of map 2.
        Assert.Equal((1, 1200), (Stored("KEY_INDEXMAPISCHOOSE"), Stored("KEY_CURRENTMAPPRICE")));
        Assert.True(Debug.Saw(LogLevel.Info, "App event play_lv_1 (1)"));
        // Half a second covers the fade into the preloader, and a little over one more second
        // covers the wait before the play scene.
        host.RunFor(0.5f);
        Assert.Equal("PreLoader", Active);
        host.RunFor(1.05f);
        Assert.Equal(new[] { "Menu", "PreLoader", "TEST" }, loads);

        Restart();
        OpenWith(0);
        // The list opens on the map chosen before the restart, with the card scales already
        // settled on that page.
        Assert.Equal(1, List.CurrentPage);
        Assert.Equal(Vector3.One, Card(1).transform.localScale);
        Assert.Equal(new Vector3(0.9f, 0.9f, 1), Card(0).transform.localScale);
        Assert.Equal(new Vector3(0.9f, 0.9f, 1), Card(2).transform.localScale);
    }

    [Fact]
    public void Choosing_the_last_map_stores_no_next_price_and_a_locked_card_ignores_the_choice()
    {
        OpenWith(5000);
        // The card is still locked here, so neither the fade nor a scene change may start.
        Card(2).clickChooseMap();
        host.RunFor(1f);
        Assert.Equal("Menu", Active);
        Assert.False(Shown(Start.fadeScipt!.gameObject));

        Card(2).clickUnlock();
        Card(2).clickChooseMap();
        // The last map has no successor, and -1 is stored in place of a price.
        Assert.Equal(-1, Stored("KEY_CURRENTMAPPRICE"));
        Assert.Equal(2, BadLogic.nameMap);
    }

    [Fact]
    public void The_middle_page_is_full_size_and_its_neighbours_a_little_smaller()
    {
        OpenWith(0);
        var small = new Vector3(0.9f, 0.9f, 1);
        // On page 0 only card 1 is a neighbour, so it shrinks while card 2, two pages away, keeps
        // full size. On page 1 both outer cards shrink, and page 2 mirrors page 0.
        Assert.Equal((Vector3.One, small, Vector3.One), (Card(0).transform.localScale, Card(1).transform.localScale, Card(2).transform.localScale));
        Tap(KeyCode.Right);
        host.RunFor(1f);
        Assert.Equal((small, Vector3.One, small), (Card(0).transform.localScale, Card(1).transform.localScale, Card(2).transform.localScale));
        Tap(KeyCode.Right);
        host.RunFor(1f);
        Assert.Equal((Vector3.One, small, Vector3.One), (Card(0).transform.localScale, Card(1).transform.localScale, Card(2).transform.localScale));
    }

    [Fact]
    public void The_next_map_badge_lights_while_the_locked_next_map_is_affordable_and_stays_put_without_a_next_map()
    {
        OpenMenu();
        var badge = new GameObject("Badge");
        var control = new GameObject("ToMenu").AddComponent<btnTomenuCheckBuyMapStatus>();
        control.status = badge;
        // The next map's price is set directly, so 999 and 1000 coins test both sides of the
        // limit.
        StorageLocal.Instance.GetSetMapCurrentCoin = 1000;
        CoinManager.Coin = 999;
        host.Frame();
        Assert.False(badge.activeSelf);
        CoinManager.Coin = 1000;
        Assert.True(badge.activeSelf);
        // Once the next map is open there is nothing left to buy.
        StorageLocal.Instance.NextMapKey = "Cliffside";
        PlayerPrefs.SetInt("Cliffside" + StorageLocal.KEY_UNLOCKED, 1);
        CoinManager.Coin = 1200;
        Assert.False(badge.activeSelf);
        PlayerPrefs.SetInt("Cliffside" + StorageLocal.KEY_UNLOCKED, 0);
        CoinManager.Coin = 1000;
        Assert.True(badge.activeSelf);

        StorageLocal.Instance.GetSetMapCurrentCoin = -1;
        // Without a next map the badge is left as it was, so it stays lit even with an empty
        // wallet.
        CoinManager.Coin = 0;
        Assert.True(badge.activeSelf);
        StorageLocal.Instance.GetSetMapCurrentCoin = 1000;
        // A deactivated control no longer follows the wallet: 5 coins are far below 1000, yet the
        // badge does not change.
        control.gameObject.SetActive(false);
        CoinManager.Coin = 5;
        Assert.True(badge.activeSelf);
    }

    [Fact]
    public void The_badge_built_for_a_menu_control_lights_when_the_next_map_is_affordable()
    {
        OpenMenu();
        var control = Tumbleroo.Content.UI.UIKit.CandyButton(new GameObject("screen").AddComponent<Canvas>().transform, "MENU",
            Tumbleroo.Content.UI.UIPalette.Blue, Vector2.Zero, new Vector2(210, 72));
        var check = Tumbleroo.Content.UI.NextMapBadge.Attach(control.transform);
        StorageLocal.Instance.GetSetMapCurrentCoin = 500;
        CoinManager.Coin = 100;
        // The frame lets the attached component start before its badge is read.
        host.Frame();
        Assert.False(check.status!.activeSelf);
        CoinManager.Coin = 600;
        Assert.True(check.status.activeSelf);
        Assert.True(check.status.transform.IsChildOf(control.transform));
    }

    /// <summary>
    /// The values lie below the lower bound, above the upper bound and between them: -5000 becomes
    /// -880, 300 becomes 0, and -400 is kept.
    /// </summary>
    [Theory]
    [InlineData(-5000f, -880f)]
    [InlineData(300f, 0f)]
    [InlineData(-400f, -400f)]
    public void The_list_clamps_keep_the_content_between_their_bounds(float pushed, float kept)
    {
        OpenMenu();
        var content = new GameObject("Content").AddComponent<RectTransform>();
        // Both clamps share one content, and the expected vector holds only if one limits x and
        // the other limits y without disturbing each other.
        var across = new GameObject("Across").AddComponent<ScrollViewMap>();
        (across.rectContent, across.minX, across.maxX) = (content, -880, 0);
        var down = new GameObject("Down").AddComponent<ScrollViewScript>();
        (down.rectContent, down.min, down.max) = (content, -880, 0);
        content.anchoredPosition = new Vector2(pushed, pushed);
        host.Frame();
        Assert.Equal(new Vector2(kept, kept), content.anchoredPosition);
    }
}
