/*
 * Plays the lucky wheel from opening to payout in a small scene that holds the data setup and the
 * menu manager with its dialogs. A typical test opens the wheel with a weighted table, spins,
 * answers the reward dialog with TAKE or x2, lets the landing time pass and then reads the coins
 * or the stored unlocks. The scripted adverts decide how an x2 press ends. The last test leaves
 * the dialogs aside and turns a bare SpinControl through its sectors.
 */
using Tumbleroo.Content;
using Tumbleroo.Content.Rewards;
using Tumbleroo.Content.UI;
using Tumbleroo.Core;
using Tumbleroo.Data;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Storage;
using Tumbleroo.Platform.Timing;
using Tumbleroo.Platform.UI;
using Tumbleroo.Rewards;
using Tumbleroo.Services;
using Tumbleroo.Tests.Services;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.Rewards;

/// <summary>The lucky wheel in a scene of its own, with the free turn of a fresh store and a scripted advert network.</summary>
public class LuckyWheelTests : ServicesTest
{
    protected override bool WithRewards => true;

    public LuckyWheelTests()
    {
        host.Engine.Scenes.Register("Wheel", _ =>
        {
            DataContent.CreateSetup();
            var menus = new GameObject("MenuManager").AddComponent<MenuManager>();
            menus.dialogTemplates = ServiceDialogs.Templates().Concat(LuckyWheelView.Templates()).ToArray();
        });
        host.Boot("Wheel");
        host.Frame();
    }

    /// <summary>
    /// Found through the open dialog's Instance, so OpenWheel has to run before this is read.
    /// </summary>
    static UILuckyWheelsManagers Wheel => UILuckyWheels.Instance!.GetComponentInChildren<UILuckyWheelsManagers>()!;

    /// <summary>
    /// Without arguments the wheel keeps the game's own table. A given table replaces it after the
    /// dialog has opened, and SetOnStart then prepares the wheel again from the new gifts.
    /// </summary>
    void OpenWheel(params Gift[] table)
    {
        UILuckyWheels.OpenWheel();
        host.RunFor(0.5f);
        if (table.Length == 0) return;
        Wheel.gifts = table.ToList();
        Wheel.SetOnStart();
    }

    /// <summary>The whole table, with all the weight on one kind.</summary>
    static Gift[] Only(TypeGift kind) => GiftTable.Gifts().Select(g => new Gift(g.typeGift, g.value, g.typeGift == kind ? 100 : 0)).ToArray();

    /// <summary>
    /// A spin takes about 3.33 s, so four seconds cover the stop and the opening of the reward
    /// dialog.
    /// </summary>
    void SpinAndStop()
    {
        Click("FREE SPIN");
        host.RunFor(4f);
    }

    /// <summary>
    /// The x2 button pays without a further TAKE: a watched video gives 1000 + 2 × 500 = 2000, and
    /// one closed early still gives the single prize, 1500.
    /// </summary>
    [Theory]
    [InlineData("TAKE", 1)]
    [InlineData("watched", 2)]
    [InlineData("closed early", 1)]
    public void A_free_spin_stops_on_the_drawn_prize_and_pays_it_single_or_doubled(string choice, int factor)
    {
        CoinManager.Coin = 1000;
        OpenWheel(Only(TypeGift.gold500));
        SpinAndStop();

        Assert.Equal(0, SpinManagers.Instance.GetCurrentTurn());
        // Two independent readings must agree: the slot that carries the drawn prize, and the
        // sector worked out from the angle at which the circle came to rest.
        var slot = Wheel.UILuckyGifts.Single(s => s.TypeGift == TypeGift.gold500);
        Assert.Equal(slot.GetID, SpinControl.SectorUnderPointer(Wheel.spinControl!.Circle!.localEulerAngles.Z));
        Assert.True(Open<UILuckyWheelsRewarded>());
        if (choice == "TAKE") Click("TAKE");
        else
        {
            Click("x2");
            if (choice == "watched") ads.SendWatched();
            else ads.SendClosedEarly();
        }
        host.RunFor(LuckyWheelView.LandingSeconds + 0.6f);

        Assert.Equal(1000 + 500 * factor, CoinManager.Coin);
        Assert.False(Open<UILuckyWheelsRewarded>());
        Assert.False(Open<UIAnimationGold>());
        Assert.True(Open<UILuckyWheels>());
        // Prepared again: the turn is spent, so the coin spin is offered now.
        Assert.True(Wheel.btnSpinWheelCoin!.activeSelf);
    }

    [Fact]
    public void Without_a_video_the_doubling_opens_the_notice_and_the_single_prize_is_still_there_to_take()
    {
        CoinManager.Coin = 0;
        OpenWheel(Only(TypeGift.gold200));
        SpinAndStop();
        // Switched off after the spin, so the x2 press is what meets the missing video. The reward
        // dialog has to stay open behind the notice, or the later TAKE would have nothing to
        // press.
        ads.rewardedReady = false;
        Click("x2");
        Assert.True(Open<UINotConnectInternet>());
        Assert.Equal(0, ads.rewardedShows);
        UINotConnectInternet.Hide();
        host.Frame();
        Click("TAKE");
        host.RunFor(LuckyWheelView.LandingSeconds + 0.6f);
        Assert.Equal(200, CoinManager.Coin);
    }

    [Fact]
    public void A_ride_is_unlocked_once_even_when_doubled_and_only_its_bonus_coins_double()
    {
        CoinManager.Coin = 0;
        var catalogue = Config.GetVehicleData()!.vehicleWrappers;
        // The number of locked rides is compared before and after, so the test does not depend on
        // which ride the wheel picks.
        int lockedBefore = catalogue.Count(v => !StorageLocal.Instance.GetVehicleisUnlock(v.tYPEVEHICLES));
        OpenWheel(Only(TypeGift.Vehicle));
        SpinAndStop();
        Click("x2");
        ads.SendWatched();
        host.RunFor(LuckyWheelView.LandingSeconds + 0.6f);

        Assert.Equal(lockedBefore - 1, catalogue.Count(v => !StorageLocal.Instance.GetVehicleisUnlock(v.tYPEVEHICLES)));
        // The coins that come with a ride are its gift value in the table, and with the wallet at
        // zero the doubled amount is the whole balance.
        Assert.Equal(2 * GiftTable.Gifts().Single(g => g.typeGift == TypeGift.Vehicle).value, CoinManager.Coin);
    }

    [Fact]
    public void An_outfit_won_is_bought_and_worn()
    {
        OpenWheel(Only(TypeGift.Skin));
        SpinAndStop();
        // Read while the reward dialog is still open, as the outfit is picked by the wheel and not
        // by the test.
        var won = Wheel.myCustomGift!.skinWrapper!.tYPESKINS;
        Click("TAKE");
        host.RunFor(LuckyWheelView.LandingSeconds + 0.6f);

        var stored = StorageLocal.Instance.GetDataSkins()!.skinObjects;
        // The list of worn outfits must hold the won one alone, so putting it on also takes off
        // the one worn before.
        Assert.Equal(new[] { won }, stored.Where(s => s.isActived).Select(s => s.tYPESKINS));
        Assert.True(stored.Single(s => s.tYPESKINS == won).isbuyed);
    }

    [Fact]
    public void With_every_ride_and_outfit_owned_the_wheel_shows_neither_and_pays_coins_instead()
    {
        // Ownership is stored before the wheel opens, because its slots are prepared from what the
        // player still lacks.
        foreach (var v in Config.GetVehicleData()!.vehicleWrappers) StorageLocal.Instance.SetVehicleIsUnlock(v.tYPEVEHICLES, true);
        var skins = StorageLocal.Instance.GetDataSkins()!;
        foreach (var s in skins.skinObjects) s.isbuyed = true;
        StorageLocal.Instance.SaveDataSkins(skins);
        CoinManager.Coin = 0;

        OpenWheel(Only(TypeGift.Skin));
        Assert.DoesNotContain(Wheel.UILuckyGifts, s => s.TypeGift is TypeGift.Skin or TypeGift.Vehicle);
        SpinAndStop();
        Click("TAKE");
        host.RunFor(LuckyWheelView.LandingSeconds + 0.6f);
        // All the weight was on the outfit kind, yet the spin ends in a coin prize of 2000.
        Assert.Equal(2000, CoinManager.Coin);
    }

    /// <summary>
    /// At a rate of 50 each coin spin already made adds 500, so twelve give 500 + 12 × 500 = 6500.
    /// At a rate of 0 the price stays at the base however many were made.
    /// </summary>
    [Theory]
    [InlineData(500, 50, 0, 500)]
    [InlineData(500, 50, 1, 1000)]
    [InlineData(500, 50, 12, 6500)]
    [InlineData(500, 0, 9, 500)]
    public void The_coin_spin_price_rises_with_each_coin_spin(int baseCoin, int rate, int made, int price) =>
        Assert.Equal(price, UILuckyWheelsButtonWheelsCoin.Price(baseCoin, rate, made));

    [Fact]
    public void The_thirteenth_coin_spin_is_the_last_until_the_game_starts_again()
    {
        // Spending the free turn brings up the coin spin, and twelve stored spins make the next
        // one the thirteenth. It costs 6500, which leaves 13500 of the 20000 coins.
        SpinManagers.Instance.OnDecreaseCurrentTurn(1);
        StorageLocal.Instance.SetNumberSpinned(12);
        CoinManager.Coin = 20000;
        OpenWheel();
        var coin = Wheel.btnSpinWheelCoin!.GetComponent<UILuckyWheelsButtonWheelsCoin>()!;
        Assert.Equal("-6500", coin.txtCoin!.text);
        Click("CoinSpin");
        Assert.Equal(13500, CoinManager.Coin);
        Assert.True(Wheel.spinControl!._isStarted);
        Assert.True(coin.ImgBlock!.activeSelf);
        Assert.False(coin.GetComponent<Button>()!.interactable);
        host.RunFor(4f);
        Click("TAKE");
        host.RunFor(LuckyWheelView.LandingSeconds + 0.6f);
        int after = CoinManager.Coin;
        // Calls the handler directly, past the disabled button, so the handler itself has to
        // refuse. The wallet still holds at least 13500, so the refusal is not for want of coins.
        coin.Click();
        Assert.Equal(after, CoinManager.Coin);
        Assert.False(Wheel.spinControl._isStarted);
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(7, false)]
    public void Closing_the_wheel_on_map_8_offers_the_rating(int map, bool offered)
    {
        BadLogic.nameMap = map;
        OpenWheel();
        Click("Close", UILuckyWheels.Instance!.transform);
        host.RunFor(0.5f);
        Assert.False(Open<UILuckyWheels>());
        Assert.Equal(offered, Open<UIRate>());
        // The default of 5 differs from the expected 1, so a key that was never written fails the
        // check.
        Assert.Equal(1, PlayerPrefs.GetInt("KEY_SPIN", 5));
    }

    [Fact]
    public void The_wheel_rests_strictly_inside_the_chosen_sector_for_every_sector()
    {
        var go = new GameObject("Wheel");
        var circle = new GameObject("Circle");
        circle.transform.SetParent(go.transform, false);
        var spin = go.AddComponent<SpinControl>();
        spin.Circle = circle.transform;
        int done = 0;
        spin.Register(() => done++);
        // With game time stopped, the wheel can turn on real time alone.
        Time.timeScale = 0f;
        for (int round = 0; round < 5; round++)
            for (int id = 0; id < SpinControl.Sectors; id++)
            {
                spin.TurnWheel(id);
                // The two waits bracket the end of the spin: at 3.2 s it must still be turning, at
                // 3.5 s it must have stopped.
                host.RunFor(3.2f);
                Assert.True(spin._isStarted, "a spin lasts about 3.33 s of real time, paused or not");
                host.RunFor(0.3f);
                Assert.False(spin._isStarted);
                float rest = circle.transform.localEulerAngles.Z % 360f;
                // The remainder keeps the sign of the angle, so a rest at -30 is read as 330
                // before the range check.
                if (rest < 0) rest += 360f;
                // The wheel keeps two degrees away from both edges of a sector: sector 2 allows
                // 122 to 178. The extra thousandth absorbs float error.
                Assert.InRange(rest, 60 * id + 2 - 1e-3f, 60 * id + 58 + 1e-3f);
            }
        Assert.Equal(5 * SpinControl.Sectors, done);
    }
}
