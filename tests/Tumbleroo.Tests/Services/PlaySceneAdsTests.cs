/*
 * Clicks the controls of a booted play scene, then checks the counters on the fake ad network and
 * the scene state that the click changed. The constructor boots the scene and runs 30 frames
 * before each test, which the tests rely on when they read the manager singletons without null
 * checks. Readiness flags on ads are set before the click, because the click is what consults
 * them.
 */
using Tumbleroo.Services;
using Tumbleroo.Shop;
using Tumbleroo.Sim;
using Tumbleroo.Sim.Vehicles;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.Services;

/// <summary>The play scene's advert controls: interstitial pacing on play again and the rides' TRY.</summary>
public class PlaySceneAdsTests : ServicesTest
{
    public PlaySceneAdsTests()
    {
        host.Boot("TEST");
        host.Frames(30);
    }

    /// <summary>
    /// Single throws when no card or more than one card has this key, so a missing or duplicated
    /// ride fails here.
    /// </summary>
    static ItemVehicleScript Card(string name) => GUIManager.Instance!.vehicleSelectManager!.itemVehicles.Single(c => c.keyName == name);

    [Fact]
    public void Playing_again_shows_an_interstitial_then_none_for_thirty_real_seconds()
    {
        var gui = GUIManager.Instance!;
        gui.ClickAgain();
        Assert.Equal(1, ads.interstitialShows);
        Assert.True(TimeControlAds.Instance.isBlock);
        host.RunFor(10f);
        gui.ClickAgain();
        Assert.Equal(1, ads.interstitialShows);
        // With the 10 seconds already run this makes 30.5, just past the limit. The refused click
        // at 10 seconds must not restart the count, or the block would still be up.
        host.RunFor(20.5f);
        Assert.False(TimeControlAds.Instance.isBlock);
        gui.ClickAgain();
        Assert.Equal(2, ads.interstitialShows);
    }

    [Fact]
    public void The_block_is_set_even_when_no_interstitial_was_ready()
    {
        ads.interstitialReady = false;
        GUIManager.Instance!.ClickAgain();
        Assert.Equal(0, ads.interstitialShows);
        Assert.True(TimeControlAds.Instance.isBlock);
    }

    [Fact]
    public void Without_a_ready_video_a_ride_s_TRY_opens_the_no_connection_notice_and_changes_nothing()
    {
        ads.rewardedReady = false;
        var control = PlayerControlManager.Instance!;
        Card("JEEP").BtnTry!.onClick.Invoke();
        host.RunFor(0.5f);
        Assert.True(Open<UINotConnectInternet>());
        Assert.Equal(0, ads.rewardedShows);
        Assert.False(control.isVehicles);
        Assert.False(Card("JEEP").unlocked);

        Click("OK");
        Assert.False(Open<UINotConnectInternet>());
    }

    [Fact]
    public void A_ride_s_TRY_chooses_the_ride_for_the_run_at_once_and_never_unlocks_it()
    {
        var control = PlayerControlManager.Instance!;
        var vehicles = VehiclesManager.Instance!;
        Card("JEEP").BtnTry!.onClick.Invoke();
        Assert.Equal(1, ads.rewardedShows);
        Assert.True(control.isVehicles);
        Assert.Equal(VehiclesManager._GetIndex("JEEP"), vehicles.indexVehicles);
        // Even when the video is closed before its end, the ride stays chosen for this run and its
        // card stays locked.
        ads.SendClosedEarly();
        Assert.Equal(VehiclesManager._GetIndex("JEEP"), vehicles.indexVehicles);
        Assert.False(Card("JEEP").unlocked);
    }
}
