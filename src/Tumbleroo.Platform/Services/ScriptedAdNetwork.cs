namespace Tumbleroo.Platform.Services;

/// <summary>
/// An advertising network for tests: readiness is whatever the test sets, every request is
/// counted, and notifications arrive only when the test sends them.
/// </summary>
public sealed class ScriptedAdNetwork : AdNetwork
{
    public bool rewardedReady = true;
    public bool interstitialReady = true;
    public bool offerwallAvailable = true;

    public string? initialisedWith;
    public int rewardedShows, interstitialLoads, interstitialShows, offerwallShows, bannerLoads;
    public bool bannerShown;
    public readonly List<bool> pauses = new();

    /// <summary>Runs when the game asks for a rewarded video, so a test can answer at once.</summary>
    public Action<ScriptedAdNetwork>? onRewardedShow;

    public override void SetClientSideCallbacks(bool enabled) { }
    public override string GetAdvertiserId() => "scripted";
    public override void ValidateIntegration() { }
    public override string PluginVersion => "scripted";
    public override void Init(string appKey) => initialisedWith = appKey;
    public override void OnApplicationPause(bool paused) => pauses.Add(paused);

    public override void LoadInterstitial() => interstitialLoads++;
    public override bool IsInterstitialReady() => interstitialReady;
    public override void ShowInterstitial() => interstitialShows++;

    public override bool IsRewardedVideoAvailable() => rewardedReady;
    public override void ShowRewardedVideo()
    {
        rewardedShows++;
        onRewardedShow?.Invoke(this);
    }

    public override void LoadBanner(BannerSize size, BannerPosition position) => bannerLoads++;
    public override void DisplayBanner() => bannerShown = true;
    public override void HideBanner() => bannerShown = false;

    public override bool IsOfferwallAvailable() => offerwallAvailable;
    public override void ShowOfferwall() => offerwallShows++;

    public void SendRewardedOpened() => RaiseRewardedOpened();
    public void SendRewardedStarted() => RaiseRewardedStarted();
    public void SendRewardedEnded() => RaiseRewardedEnded();
    public void SendRewarded(string reward = "coins", int amount = 1) => RaiseRewarded(new AdPlacement("rewarded", reward, amount));
    public void SendRewardedShowFailed() => RaiseRewardedShowFailed(new AdError(AdError.NotReady, "scripted failure"));
    public void SendRewardedClosed() => RaiseRewardedClosed();

    /// <summary>A video watched to the end: opened, started, ended, rewarded, closed.</summary>
    public void SendWatched()
    {
        SendRewardedOpened();
        SendRewardedStarted();
        SendRewardedEnded();
        SendRewarded();
        SendRewardedClosed();
    }

    /// <summary>A video closed before its end: opened, started, closed.</summary>
    public void SendClosedEarly()
    {
        SendRewardedOpened();
        SendRewardedStarted();
        SendRewardedClosed();
    }

    public void SendInterstitialClosed() => RaiseInterstitialClosed();
    public void SendInterstitialLoadFailed() => RaiseInterstitialLoadFailed(new AdError(AdError.NoFill, "scripted failure"));
    public void SendOfferwallCredited(int credits, int total) => RaiseOfferwallCredited(credits, total);
    public void SendOfferwallShowFailed() => RaiseOfferwallShowFailed(new AdError(AdError.NotReady, "scripted failure"));
    public void SendOfferwallClosed() => RaiseOfferwallClosed();
}
