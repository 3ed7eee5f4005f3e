/*
 * Runs the house adverts through the ad manager on the test clock and checks the order of events,
 * the payout and the hold on the game while an advert is open. Start must come first in each test,
 * because it creates the network, installs it and brings up the overlay. The network's own events
 * go into notices and the manager's answers into calls, so a test can tell the moment a reward is
 * reported from the moment the game hears of it.
 */
using Tumbleroo.Platform.Audio;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Timing;
using Tumbleroo.Services;

namespace Tumbleroo.Tests.Services;

/// <summary>The house network's adverts driven through the manager, as the game drives them.</summary>
public class HouseAdNetworkTests : GameTest
{
    readonly List<string> notices = new();
    readonly List<bool> calls = new();
    HouseAdNetwork network = null!;

    void Start(AdSettings settings)
    {
        // The fixed seed makes the network's random choices the same on every run.
        network = new HouseAdNetwork(settings, seed: 7);
        network.RewardedOpened += () => notices.Add("opened");
        network.RewardedStarted += () => notices.Add("started");
        network.RewardedEnded += () => notices.Add("ended");
        network.RewardedRewarded += _ => notices.Add("rewarded");
        network.RewardedClosed += () => notices.Add("closed");
        network.RewardedShowFailed += _ => notices.Add("show failed");
        // The network has to be in place before MyAppStart runs, since that component's start-up
        // initialises whichever network is installed.
        AdNetworkManager.Install(network);
        new GameObject("MyAppStart").AddComponent<MyAppStart>();
        host.Frames(2);
    }

    HouseAdOverlay Overlay => network.Overlay!;

    [Fact]
    public void A_video_watched_to_the_end_reports_in_order_and_pays_while_the_game_stays_frozen_and_quiet()
    {
        Start(new AdSettings { rewardSeconds = 5 });
        var music = new GameObject("Music").AddComponent<AudioSource>();
        music.volume = 0.8f;
        // A scale other than 1 shows that closing restores the earlier value and does not simply
        // reset it to 1.
        Time.timeScale = 0.5f;
        Assert.True(AdNetworkManager.Instance.IsRewaredVideoReady());

        AdNetworkManager.Instance.ShowRewardedVideoButtonClicked(calls.Add);
        Assert.Equal(new[] { "opened", "started" }, notices);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(0.8f * HouseAdOverlay.DuckedVolume, music.volume, 4);
        Assert.False(AdNetworkManager.Instance.IsRewaredVideoReady());

        // The countdown runs although the time scale is 0, so it does not depend on scaled time.
        // After 4.9 of 5 seconds, 0.1 is left and the text reads "1": it rounds up.
        host.RunFor(4.9f);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal("1", Overlay.countdown!.text);
        Assert.DoesNotContain("rewarded", notices);
        host.RunFor(0.2f);
        Assert.Equal(new[] { "opened", "started", "ended", "rewarded" }, notices);
        // The reward has been reported, but the manager holds its answer until the video closes.
        Assert.Empty(calls);

        Overlay.Close();
        Assert.Equal("closed", notices[^1]);
        Assert.Equal(new[] { true }, calls);
        Assert.Equal(0.5f, Time.timeScale);
        Assert.Equal(0.8f, music.volume, 4);
        Assert.False(Overlay.card!.activeSelf);
        Assert.True(AdNetworkManager.Instance.IsRewaredVideoReady());
    }

    [Fact]
    public void A_video_skipped_before_its_end_reports_closed_without_reward()
    {
        Start(new AdSettings { rewardSeconds = 5 });
        AdNetworkManager.Instance.ShowRewardedVideoButtonClicked(calls.Add);
        host.RunFor(2f);
        Overlay.Close();
        // Closing after 2 of 5 seconds skips both "ended" and "rewarded", and the caller still
        // gets an answer, false.
        Assert.Equal(new[] { "opened", "started", "closed" }, notices);
        Assert.Equal(new[] { false }, calls);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_after_its_wait_and_the_next_one_is_loaded_on_close()
    {
        Start(new AdSettings());
        int closed = 0;
        network.InterstitialClosed += () => closed++;
        Assert.True(network.IsInterstitialReady());
        AdNetworkManager.Instance.ShowInterstitialButtonClicked();
        Assert.False(network.IsInterstitialReady());
        host.RunFor(1.5f);
        Assert.False(Overlay.close!.gameObject.activeSelf);
        // Close is called directly while its button is hidden, so the overlay itself has to
        // refuse. At 1.5 seconds it does; at 2.1 it closes.
        Overlay.Close();
        Assert.Equal(0, closed);
        host.RunFor(0.6f);
        Assert.True(Overlay.close.gameObject.activeSelf);
        Overlay.Close();
        Assert.Equal(1, closed);
        // The manager loads the next interstitial in response to the close.
        Assert.True(network.IsInterstitialReady());
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void Offline_or_without_fill_no_video_is_ever_ready_and_asking_anyway_fails_to_show(bool offline, float fill)
    {
        Start(new AdSettings { offline = offline, fill = fill });
        // Running past the retry time shows that a later attempt to load finds nothing either.
        host.RunFor(HouseAdNetwork.RetrySeconds + 1);
        Assert.False(AdNetworkManager.Instance.IsRewaredVideoReady());
        // A fill of 0 affects only the rewarded videos: online, an interstitial is still ready,
        // while offline neither kind is.
        Assert.Equal(!offline, network.IsInterstitialReady());
        AdNetworkManager.Instance.ShowRewardedVideoButtonClicked(calls.Add);
        Assert.Equal(new[] { "show failed" }, notices);
        Assert.Empty(calls);
    }

    [Fact]
    public void The_banner_shows_what_the_house_promotes_and_hides_again()
    {
        Start(new AdSettings());
        AdNetworkManager.Instance.ShowBanner();
        Assert.True(Overlay.bannerShown);
        // Which promotion is shown does not matter here, only that the banner has a title.
        Assert.False(string.IsNullOrEmpty(Overlay.bannerTitle!.text));
        AdNetworkManager.Instance.HideBanner();
        Assert.False(Overlay.bannerShown);
    }

    [Fact]
    public void The_offerwall_credits_a_promotion_watched_to_the_end()
    {
        Start(new AdSettings { rewardSeconds = 1 });
        AdNetworkManager.Instance.ShowOfferwallButtonClicked(calls.Add);
        Assert.True(AdNetworkManager.Showing);
        // 1.1 seconds is just past the 1-second reward time, so the close that follows counts as
        // watched to the end.
        host.RunFor(1.1f);
        Overlay.Close();
        Assert.Equal(new[] { true }, calls);
        Assert.False(AdNetworkManager.Showing);
    }
}
