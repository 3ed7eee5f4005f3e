/*
 * Plays the menu's coin roll, its banner and its TV preview through the buttons a player would
 * use, with a scripted network supplying the adverts. The constructor installs that network before
 * it opens the menu. Tests then click, let time run and read the coins, the banner and the active
 * scene. For a known result, RollWith replaces the roll's random draw with a given list.
 */
using Tumbleroo.Core;
using Tumbleroo.Data;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Services;
using Tumbleroo.Platform.Storage;
using Tumbleroo.Services;
using Tumbleroo.Tests.UI;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.Services;

/// <summary>The menu's services: the coin roll, the banner with map selection, the TV preview and its try.</summary>
public class MenuServicesTests : MenuTest
{
    readonly ScriptedAdNetwork ads = new();

    public MenuServicesTests()
    {
        AdNetworkManager.Install(ads);
        OpenMenu();
    }

    /// <summary>
    /// Inactive objects are included so that the panel is found while it is closed.
    /// </summary>
    static PanelWatchVideo Roll => EngineObject.FindObjectOfType<PanelWatchVideo>(includeInactive: true)!;

    void RollWith(params int[][] steps)
    {
        int i = 0;
        // The last entry repeats once the list runs out, so a single entry such as 3, 2, 1 fixes
        // every step of the roll.
        Roll.draw = () => steps[Math.Min(i++, steps.Length - 1)];
        Click("ROLL");
        // The extra half second carries the clock past the final step, so the roll has stopped and
        // paid.
        host.RunFor(PanelWatchVideo.Steps * Roll.durationFrame + 0.5f);
    }

    [Fact]
    public void A_roll_runs_twenty_one_steps_and_pays_the_number_it_stops_on_once()
    {
        Click("FreeCoins");
        Assert.True(Shown(Start.coinHUD));
        Assert.Equal("CANCEL", Roll.txtcancel!.text);
        int before = CoinManager.Coin;
        // Every step but the last draws 999, so a payout taken from any earlier step would be far
        // from the expected 11.
        var steps = Enumerable.Repeat(new[] { 9, 9, 9 }, PanelWatchVideo.Steps - 1).Append(new[] { 0, 1, 1 }).ToArray();
        RollWith(steps);

        Assert.Equal(PanelWatchVideo.Steps, Roll.count);
        Assert.False(Roll.play);
        Assert.Equal("011", Roll.s);
        Assert.Equal(before + 11, CoinManager.Coin);
        Assert.Equal("DONE!", Roll.txtcancel.text);
        Assert.Equal("+ 11", EffectAddCoin.Instance!.textCoin!.text);
        // Another second passes to show that the payout does not repeat.
        host.RunFor(1f);
        Assert.Equal(before + 11, CoinManager.Coin);

        Click("CANCEL");
        Assert.False(Shown(Start.panelWatchVideo));
        Assert.False(Shown(Start.coinHUD));

        Click("FreeCoins");
        Assert.Equal("CANCEL", Roll.txtcancel.text);
        RollWith(new[] { 3, 2, 1 });
        Assert.Equal(before + 11 + 321, CoinManager.Coin);
        // Two rolls have paid out and no video was requested for either.
        Assert.Equal(0, ads.rewardedShows);
    }

    [Fact]
    public void The_drawn_roll_keeps_its_digits_in_range()
    {
        Click("FreeCoins");
        Click("ROLL");
        for (int i = 0; i < 200; i++)
        {
            host.RunFor(Roll.durationFrame);
            // The first digit may be 0 but the other two may not, so the lowest possible roll is
            // 011.
            Assert.InRange(Roll.number[0], 0, 9);
            Assert.InRange(Roll.number[1], 1, 9);
            Assert.InRange(Roll.number[2], 1, 9);
            // A stopped roll is started again, so the 200 checks cover several rolls and not just
            // the first.
            if (!Roll.play) Roll.StartAnim();
        }
    }

    [Fact]
    public void The_banner_comes_with_map_selection_and_goes_with_it()
    {
        Assert.False(ads.bannerShown);
        Click("PLAY");
        Assert.True(ads.bannerShown);
        Click("Back");
        Assert.False(ads.bannerShown);
    }

    static TiviShowController Tv => EngineObject.FindObjectOfType<TiviShowController>()!;

    /// <summary>Opens map selection and lets its list start (the first frame after the click).</summary>
    void OpenMaps()
    {
        // The PLAY click alone is not enough: the list needs a frame to start before the TV or the
        // arrow keys can be used.
        Click("PLAY");
        host.RunFor(0.5f);
    }

    [Fact]
    public void The_TV_shows_the_centred_map_and_follows_the_list()
    {
        OpenMaps();
        Assert.Equal(0, Tv.idex);
        Assert.Single(Tv.TiviShowObj, o => o!.activeSelf);
        Assert.Equal(1f, Tv.ImgVideo!.color.a);
        Tap(Tumbleroo.Platform.Input.KeyCode.Right);
        host.RunFor(1f);
        Assert.Equal(1, Tv.idex);
        Assert.True(Tv.TiviShowObj[1]!.activeSelf);
        // Exactly one preview is active, so the one for map 0 was switched off when map 1 came on.
        Assert.Single(Tv.TiviShowObj, o => o!.activeSelf);
    }

    [Fact]
    public void A_TV_try_without_a_video_opens_the_notice_and_closed_early_changes_nothing()
    {
        OpenMaps();
        Tap(Tumbleroo.Platform.Input.KeyCode.Right);
        host.RunFor(1f);
        // Map 1 is centred but no video is ready, so TRY leads to the notice instead of an advert.
        ads.rewardedReady = false;
        Click("TRY");
        Assert.True(UINotConnectInternet.Instance.IsAlive() && UINotConnectInternet.Instance.gameObject.activeSelf);
        Click("OK");

        ads.rewardedReady = true;
        Click("TRY");
        ads.SendClosedEarly();
        host.RunFor(1f);
        Assert.False(StorageLocal.Instance.isTry);
        Assert.Equal("Menu", Active);
        // The selected map is still 0: centring map 1 and closing its video early did not choose
        // it.
        Assert.Equal(0, BadLogic.nameMap);
    }

    [Fact]
    public void A_TV_try_watched_plays_the_locked_map_once_pays_nothing_and_returns_to_the_menu()
    {
        OpenMaps();
        Tap(Tumbleroo.Platform.Input.KeyCode.Right);
        host.RunFor(1f);
        int coins = CoinManager.Coin;
        Click("TRY");
        ads.SendWatched();
        // The try flag and the map are set as soon as the video closes, before the scene has had
        // time to change.
        Assert.True(StorageLocal.Instance.isTry);
        Assert.Equal(1, BadLogic.nameMap);
        host.RunFor(3f);
        Assert.Equal("TEST", Active);

        var gui = GUIManager.Instance!;
        // The run is ended by a direct call, so the test need not play the map to its finish.
        gui.OnEndGame();
        Assert.True(host.RunUntil(() => Active == "Menu", 600));
        host.Frames(2);
        Assert.Equal(coins, CoinManager.Coin);
        Assert.False(StorageLocal.Instance.isTry);
        // Trying the map leaves its unlock key at 0, so it stays locked afterwards.
        Assert.Equal(0, PlayerPrefs.GetInt(Maps[1].name + StorageLocal.KEY_UNLOCKED, 0));
    }
}
