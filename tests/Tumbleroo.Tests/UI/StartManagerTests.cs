/*
 * Runs the start menu from a real preferences folder: first-launch coins, panel switching, the
 * coin display, keys, and quitting. The MenuTest base supplies the host and the helpers that open
 * the menu, click by name and restart. Restart stands for closing and reopening the game over the
 * same folder, so what survives it must have been stored. Where a test has to know what is on
 * disk, it opens a second PrefsStore on that folder instead of asking the running game.
 */
using Tumbleroo.Core;
using Tumbleroo.Data;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Input;
using Tumbleroo.Platform.Storage;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.UI;

public class StartManagerTests : MenuTest
{
    [Fact]
    public void A_fresh_store_grants_868_coins_and_records_the_day_and_a_second_start_does_neither()
    {
        Restart(new DateTime(2026, 3, 14, 9, 30, 0));
        OpenMenu();
        Assert.True(Start.firstTimePlayGame);
        Assert.Equal(868, CoinManager.Coin);
        // Launching on 14 March stores day 14 and month 3, with the first-launch mark and the day
        // count both at 1.
        Assert.Equal((1, 14, 3, 1), (Stored("FIRSTTIME"), Stored("DAYLATE"), Stored("MONTHLATE"), Stored("DAYCOUNT")));
        // Granted and saved at once, not only at quit.
        var onDisk = new PrefsStore(folder, DateTime.Now);
        Assert.Equal((868, 1), (onDisk.GetInt("COIN"), onDisk.GetInt("FIRSTTIME")));

        // A balance unlike 868 makes a repeated grant visible after the restart.
        CoinManager.Coin = 100;
        Restart(new DateTime(2026, 4, 2, 18, 0, 0));
        OpenMenu();
        Assert.False(Start.firstTimePlayGame);
        Assert.Equal(100, CoinManager.Coin);
        // The daily gift, not the first-launch grant, moves the calendar on a step.
        Assert.Equal((2, 4, 2), (Stored("DAYLATE"), Stored("MONTHLATE"), Stored("DAYCOUNT")));
    }

    /// <summary>
    /// The mark may be missing or stored as zero; in both cases the existing 5000 coins must be
    /// neither replaced nor topped up.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": {\"COIN\": 5000}}")]
    [InlineData("{\"ints\": {\"COIN\": 5000, \"FIRSTTIME\": 0}}")]
    public void A_wallet_without_the_first_launch_mark_keeps_its_coins(string save)
    {
        // The running host is closed before the save is written by hand, so the next launch starts
        // from that text.
        host.Dispose();
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, PrefsStore.FileName), save);
        Launch();
        OpenMenu();
        Assert.Equal(5000, CoinManager.Coin);
        Restart();
        Assert.Equal(5000, new PrefsStore(folder, DateTime.Now).GetInt("COIN"));
    }

    [Fact]
    public void The_start_panel_hides_the_coins_map_selection_pins_them_and_going_back_hides_them_again()
    {
        OpenMenu();
        Assert.True(Shown(Start.panelStartGame));
        Assert.False(Shown(Start.panelMap) || Shown(Start.panelExit) || Shown(Start.coinHUD));

        Click("PLAY");
        Assert.True(Shown(Start.panelMap) && Start.getIsActiveLevel);
        Assert.True(Shown(Start.coinHUD));
        Assert.Equal("868", Maps_.txtCoin!.text);
        Start.statusCoin(false);
        Assert.True(Shown(Start.coinHUD), "other screens cannot hide the coins while map selection is open");

        Click("Back");
        Assert.Equal((false, false, false), (Shown(Start.panelMap), Shown(Start.coinHUD), Start.getIsActiveLevel));
        // With map selection closed the coins are no longer pinned, so statusCoin works in both
        // directions again.
        Start.statusCoin(true);
        Assert.True(Shown(Start.coinHUD));
        Start.statusCoin(false);

        Start.showPanelWatchVideo();
        Assert.True(Shown(Start.coinHUD), "the reward-video panel shows the coins even while they are not pinned");
        Start.hidePanelWatchVideo();
        Assert.False(Shown(Start.coinHUD));
    }

    [Fact]
    public void The_coin_text_follows_the_wallet_with_grouped_digits()
    {
        OpenMenu();
        Click("PLAY");
        CoinManager.Coin = 1234567;
        Assert.Equal("1,234,567", Maps_.txtCoin!.text);
    }

    [Fact]
    public void Coming_back_from_a_run_opens_map_selection_at_once_and_clears_the_request()
    {
        OpenMenu();
        // This asks the next menu load to skip the start panel. The scene is reloaded within the
        // same host, as after a run, and the load must use up the request: the stored key returns
        // to 0 and a later restart opens the start panel.
        StorageLocal.Instance.setActiveLevel(true);
        StorageLocal.Instance.isTry = true;
        host.Engine.Scenes.Load("Menu");
        host.Frames(2);

        Assert.True(Shown(Start.panelMap) && Shown(Start.coinHUD));
        Assert.False(StorageLocal.Instance.isTry);
        Assert.Equal(0, Stored("KEY_LOADLEVEL"));
        Restart();
        OpenMenu();
        Assert.True(Shown(Start.panelStartGame));
        Assert.False(Shown(Start.panelMap));
    }

    [Fact]
    public void Escape_asks_to_quit_stay_returns_and_quit_closes_the_game_with_the_store_saved()
    {
        OpenMenu();
        Tap(KeyCode.Escape);
        Assert.True(Shown(Start.panelExit));
        Tap(KeyCode.Escape);
        Assert.False(Shown(Start.panelExit));
        Assert.False(host.Engine.QuitRequested);

        Tap(KeyCode.Escape);
        // The dialog needs time to finish appearing before its button can be clicked where it will
        // stay.
        host.RunFor(0.5f);
        Click("STAY");
        Assert.False(Shown(Start.panelExit));

        // Names differ by case: Quit on the menu opens the dialog, QUIT inside it confirms.
        Click("Quit");
        // Nothing here saves this value, so finding 7 on disk proves that quitting writes the
        // store.
        PlayerPrefs.SetInt("unsaved", 7);
        host.RunFor(0.5f);
        Click("QUIT");
        Assert.True(host.Engine.QuitRequested);
        Assert.Equal(7, new PrefsStore(folder, DateTime.Now).GetInt("unsaved"));
    }

    [Fact]
    public void More_games_opens_the_address_from_the_settings()
    {
        OpenMenu();
        Click("MoreGames");
        Assert.Equal(new[] { MoreGames }, opened);
    }

    [Fact]
    public void Keys_play_page_and_go_back_but_leave_an_open_dialog_alone()
    {
        OpenMenu();
        Tap(KeyCode.Return);
        Assert.True(Shown(Start.panelMap));
        Tap(KeyCode.Right);
        // The page slides, so CurrentPage is read only after a second.
        host.RunFor(1f);
        Assert.Equal(1, List.CurrentPage);
        Tap(KeyCode.Left);
        host.RunFor(1f);
        Assert.Equal(0, List.CurrentPage);

        UIHome.Show();
        Tap(KeyCode.Escape);
        Tap(KeyCode.Right);
        Assert.True(Shown(Start.panelMap));
        // No time is given for a slide here, so the target page is checked: it would already show
        // a page turn that had been accepted.
        Assert.Equal(0, List.TargetPage);
        UIHome.Hide();

        Tap(KeyCode.Escape);
        Assert.False(Shown(Start.panelMap));
        Assert.True(Shown(Start.panelStartGame));
    }

    [Fact]
    public void The_panel_entrance_ends_by_showing_the_coins_through_its_animation_event()
    {
        OpenMenu();
        Start.clickPlay();
        // Clearing the pin lets the next call really hide the coins; otherwise the final check
        // would pass without the animation event.
        Start.dontHideCoin = false;
        Start.statusCoin(false);
        host.RunFor(0.5f);
        Assert.True(Shown(Start.coinHUD));
    }
}
