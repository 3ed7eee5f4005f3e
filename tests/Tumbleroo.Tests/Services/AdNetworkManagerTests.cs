/*
 * Drives the ad manager against a scripted ad network and checks what reaches the callbacks that
 * the game hands over. Each test asks the manager for an advert, then plays the network's part
 * through the Send methods on ads. The answers gather in calls, in order and tagged with the name
 * of the request, so a lost, doubled or misdirected callback shows up in one comparison. The
 * constructor runs a frame before the test body, which then starts from a manager that is already
 * up.
 */
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Services;
using Tumbleroo.Services;

namespace Tumbleroo.Tests.Services;

public class AdNetworkManagerTests : ServicesTest
{
    readonly List<(string who, bool earned)> calls = new();

    Action<bool> Callback(string who) => earned => calls.Add((who, earned));

    public AdNetworkManagerTests() => host.Frame();

    /// <summary>
    /// In the third row the reward arrives before the show failure, and the failure wins: the
    /// expected answer is false.
    /// </summary>
    public static TheoryData<string, Action<ScriptedAdNetwork>, bool> Outcomes => new()
    {
        { "watched to the end", n => n.SendWatched(), true },
        { "closed early", n => n.SendClosedEarly(), false },
        { "rewarded, then a show failure, then closed", n => { n.SendRewarded(); n.SendRewardedShowFailed(); n.SendRewardedClosed(); }, false },
        { "a show failure then closed", n => { n.SendRewardedShowFailed(); n.SendRewardedClosed(); }, false },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void A_rewarded_video_calls_back_once_when_it_closes_with_whether_the_reward_came(string _, Action<ScriptedAdNetwork> outcome, bool earned)
    {
        Manager.ShowRewardedVideoButtonClicked(Callback("a"));
        Assert.Equal(1, ads.rewardedShows);
        outcome(ads);
        // The outcome has already closed the video, so this is a second close. A callback kept
        // after its first use would add another entry to calls.
        ads.SendRewardedClosed();
        Assert.Equal(new[] { ("a", earned) }, calls);
        Assert.Null(Manager.RewarededEvent);
    }

    [Fact]
    public void Only_the_last_of_two_requests_is_called_back_and_a_video_that_never_opened_calls_nothing()
    {
        Manager.ShowRewardedVideoButtonClicked(Callback("first"));
        // The second request takes the place of the first, whose callback is dropped without even
        // a false.
        Manager.ShowRewardedVideoButtonClicked(Callback("second"));
        ads.SendWatched();
        Assert.Equal(new[] { ("second", true) }, calls);

        calls.Clear();
        Manager.ShowRewardedVideoButtonClicked(Callback("failed"));
        // A show failure with no close after it leaves the caller unanswered. The next request
        // then replaces the stale callback, so only "next" is reported.
        ads.SendRewardedShowFailed();
        Assert.Empty(calls);
        Manager.ShowRewardedVideoButtonClicked(Callback("next"));
        ads.SendClosedEarly();
        Assert.Equal(new[] { ("next", false) }, calls);
    }

    [Fact]
    public void At_start_the_manager_loads_an_interstitial_and_the_banner_and_each_closed_interstitial_loads_the_next()
    {
        Assert.Equal(1, ads.interstitialLoads);
        Assert.Equal(1, ads.bannerLoads);
        // A failed load does not make the manager load again at once; the count stays at 1.
        ads.SendInterstitialLoadFailed();
        Assert.Equal(1, ads.interstitialLoads);

        // With nothing ready the request stops at the manager and never reaches the network.
        ads.interstitialReady = false;
        Manager.ShowInterstitialButtonClicked();
        Assert.Equal(0, ads.interstitialShows);
        ads.interstitialReady = true;
        Manager.ShowInterstitialButtonClicked();
        Assert.Equal(1, ads.interstitialShows);
        ads.SendInterstitialClosed();
        Assert.Equal(2, ads.interstitialLoads);

        Manager.ShowBanner();
        Assert.True(ads.bannerShown);
        Manager.HideBanner();
        Assert.False(ads.bannerShown);
    }

    [Fact]
    public void The_offerwall_calls_back_with_its_credits_and_an_unavailable_one_keeps_the_callback_pending()
    {
        Manager.ShowOfferwallButtonClicked(Callback("wall"));
        ads.SendOfferwallCredited(5, 5);
        ads.SendOfferwallClosed();
        Assert.Equal(new[] { ("wall", true) }, calls);
        // The credit flag is down again after the close, so an old credit cannot turn the next
        // offerwall's answer into true.
        Assert.False(Manager.isCompletedOfferWall);

        calls.Clear();
        ads.offerwallAvailable = false;
        Manager.ShowOfferwallButtonClicked(Callback("pending"));
        // Still 1, from the first offerwall: the unavailable one was not shown, yet its callback
        // waits.
        Assert.Equal(1, ads.offerwallShows);
        Assert.NotNull(Manager.OfferWallEvent);
        ads.offerwallAvailable = true;
        // The failure keeps the callback, and the close then delivers false because no credit came
        // in between.
        ads.SendOfferwallShowFailed();
        ads.SendOfferwallClosed();
        Assert.Equal(new[] { ("pending", false) }, calls);
    }

    [Fact]
    public void The_start_up_initialises_the_network_once_with_the_key_and_passes_pauses_on()
    {
        var first = new GameObject("MyAppStart").AddComponent<MyAppStart>();
        new GameObject("MyAppStart again").AddComponent<MyAppStart>();
        host.Frame();
        Assert.Equal(ServiceSettings.DefaultAppKey, ads.initialisedWith);
        Assert.True(Manager.initialised);

        // Wiping the recorded key makes a repeated initialisation visible, since it would fill the
        // field again.
        ads.initialisedWith = null;
        new GameObject("later scene").AddComponent<MyAppStart>();
        host.Frame();
        Assert.Null(ads.initialisedWith);

        host.Loop.SetApplicationPaused(true);
        Assert.Contains(true, ads.pauses);
        Assert.True(first.IsAlive());
    }
}
