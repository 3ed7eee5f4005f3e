/*
 * Exercises the vehicle shop panel and its cards through the state a player would see. Each test
 * builds its own panel with VehicleSelectPanel.Create, finds a card by its key and then clicks,
 * redraws or runs frames. Coins and unlocks live outside the panel, in CoinManager, PlayerPrefs
 * and StorageLocal, so a test that needs a certain balance or try flag sets it before creating the
 * panel.
 */
using Tumbleroo.Content.UI;
using Tumbleroo.Data;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Storage;
using Tumbleroo.Shop;

namespace Tumbleroo.Tests.Shop;

public sealed class VehicleSelectTests : GameTest
{
    /// <summary>
    /// Single throws when the key is missing or doubled, so a bad list of cards fails here and not
    /// in a later assert.
    /// </summary>
    static ItemVehicleScript Card(VehicleSelectManager panel, string name) => panel.itemVehicles.Single(c => c.keyName == name);

    static void SetCoins(int coins)
    {
        CoinManager.Coin = coins;
        CoinManager.GetCoin();
    }

    [Fact]
    public void The_no_vehicle_card_comes_first_always_unlocked_and_named_NONE_and_rides_show_their_display_names()
    {
        var panel = VehicleSelectPanel.Create();
        // Eleven rides plus the no-vehicle card at index 0, which makes index 11 the last ride.
        Assert.Equal(12, panel.itemVehicles.Length);
        var none = panel.itemVehicles[0];
        Assert.True(none.notVehicle);
        Assert.True(none.unlocked);
        Assert.Equal("NONE", none.txtName!.text);
        Assert.False(none.btnUnlock!.gameObject.activeSelf);
        Assert.False(none.BtnTry!.gameObject.activeSelf);
        // Being unlocked already, this card adds nothing to the count of rides that can be bought.
        Assert.Equal(0, none.CheckStatus());
        var cart = panel.itemVehicles[1];
        Assert.Equal("Shopping cart", cart.txtName!.text);
        Assert.Equal("SHOP_CART", cart.keyName);
        Assert.Equal("Bulldozer", panel.itemVehicles[11].txtName!.text);
        Assert.True(cart.btnUnlock!.gameObject.activeSelf);
        Assert.True(cart.BtnTry!.gameObject.activeSelf);
    }

    [Fact]
    public void Prices_rise_along_the_list_and_read_abbreviated()
    {
        var panel = VehicleSelectPanel.Create();
        var prices = panel.itemVehicles.Skip(1).Select(c => c.price).ToArray();
        // The sorted copy matches only if no price drops below the one before it; two equal
        // neighbours would still pass.
        Assert.Equal(prices.OrderBy(p => p), prices);
        Assert.Equal("975", Card(panel, "BULLDOZERS").txtPrice!.text);
    }

    [Fact]
    public void Unlocking_at_exactly_the_price_spends_every_coin_persists_and_leaves_the_badge()
    {
        SetCoins(550);
        var panel = VehicleSelectPanel.Create();
        // A price equal to the balance counts as affordable, so the scooter is the third.
        Assert.Equal(3, panel.CheckStatus()); // cart 300, chair 450, scooter 550

        var scooter = Card(panel, "SCOOTER");
        // Goes through the button, so its wiring to the card is tested along with the purchase.
        scooter.btnUnlock!.onClick.Invoke();

        Assert.True(scooter.unlocked);
        Assert.Equal(0, CoinManager.Coin);
        // The saved key is the card's keyName followed by "unlocked", and 1 stands for owned.
        Assert.Equal(1, PlayerPrefs.GetInt("SCOOTERunlocked", 0));
        Assert.True(StorageLocal.Instance.GetVehicleisUnlock(TYPEVEHICLES.SCOOTER));
        Assert.False(scooter.btnUnlock.gameObject.activeSelf);
        Assert.False(scooter.BtnTry!.gameObject.activeSelf);
        // 550 - 550 leaves 0 coins, so cart and chair drop out of the count together with the
        // scooter just bought.
        Assert.Equal(0, panel.CheckStatus());
    }

    [Fact]
    public void Too_few_coins_unlock_nothing()
    {
        // One coin short of the cart, the cheapest ride at 300.
        SetCoins(299);
        var panel = VehicleSelectPanel.Create();
        var cart = Card(panel, "SHOP_CART");
        cart.ClickUnlock();
        Assert.False(cart.unlocked);
        Assert.Equal(299, CoinManager.Coin);
        Assert.Equal(0, PlayerPrefs.GetInt("SHOP_CARTunlocked", 0));
        Assert.Equal(0, panel.CheckStatus());
    }

    [Fact]
    public void A_ride_won_elsewhere_shows_unlocked_once_the_cards_are_redrawn()
    {
        var panel = VehicleSelectPanel.Create();
        StorageLocal.Instance.SetVehicleIsUnlock(TYPEVEHICLES.JEEP, true);
        // The card keeps its own unlocked flag, so a change in storage stays unseen until
        // ItemVehiclesSetOnStart reads it again.
        Assert.False(Card(panel, "JEEP").unlocked);
        panel.ItemVehiclesSetOnStart();
        Assert.True(Card(panel, "JEEP").unlocked);
    }

    [Fact]
    public void During_a_tried_map_every_card_shows_its_select_control()
    {
        // Must come before Create: the panel's isTry is checked with no redraw in between.
        StorageLocal.Instance.isTry = true;
        var panel = VehicleSelectPanel.Create();
        Assert.True(panel.isTry);
        Assert.All(panel.itemVehicles, c => Assert.True(c.btnSelect!.gameObject.activeSelf));
        Assert.True(Card(panel, "BED").BtnTry!.gameObject.activeSelf);
    }

    [Fact]
    public void The_lock_pulses_only_while_the_ride_is_affordable()
    {
        // Lies between the chair at 450 and the scooter at 550, so one lock pulses and the other
        // stays still.
        SetCoins(500);
        var panel = VehicleSelectPanel.Create();
        Assert.True(Card(panel, "CHAIR").AnimatorLockStatus!.enabled);
        Assert.False(Card(panel, "SCOOTER").AnimatorLockStatus!.enabled);
    }

    [Fact]
    public void The_panel_slides_in_and_goes_away_only_when_its_hide_animation_ends()
    {
        var panel = VehicleSelectPanel.Create();
        Assert.False(panel.panelVehicleSelect!.activeSelf);
        panel.ShowVehicleSelect();
        host.RunFor(0.5f);
        Assert.True(panel.panelVehicleSelect.activeInHierarchy);
        // The animator is switched off once the slide-in is over.
        Assert.False(panel.anim!.enabled);

        panel.HideVehicleSelect();
        // Three frames are too few for the hide animation to finish, so the panel must still be
        // active.
        host.Frames(3);
        Assert.True(panel.panelVehicleSelect.activeSelf);
        host.RunFor(0.5f);
        Assert.False(panel.panelVehicleSelect.activeSelf);
        Assert.False(panel.hide);
    }
}
