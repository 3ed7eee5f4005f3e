/*
 * Joins the game and an advertising network in both directions: the game calls the abstract
 * methods, and an implementation answers through the events. C# lets only the declaring class
 * invoke an event, so a subclass has to go through the protected Raise methods. The base class
 * keeps no state beyond the subscriber lists, and it does not check the order or the thread of the
 * notifications; that duty lies with the implementation. Handlers run synchronously inside the
 * Raise call, on the thread that made it.
 */
namespace Tumbleroo.Platform.Services;

/// <summary>
/// The advertising network the game talks to: interstitials, rewarded videos, a banner and an
/// offerwall, with the network's notifications. An implementation raises the notifications in the
/// order a real network sends them (opened, started, ended, rewarded, closed; or show failed), on the
/// game's thread, during a frame.
/// </summary>
public abstract class AdNetwork
{
    // Rewarded video.
    public event Action? RewardedOpened;
    public event Action? RewardedClosed;
    /// <summary>
    /// Carries the new state, but a late subscriber gets no replay of earlier values and has to ask
    /// IsRewardedVideoAvailable for the current one.
    /// </summary>
    public event Action<bool>? RewardedAvailabilityChanged;
    public event Action? RewardedStarted;
    public event Action? RewardedEnded;
    /// <summary>
    /// The reward's name and amount come only here. RewardedClosed carries no data, so a handler
    /// that pays out has to take the placement from this event.
    /// </summary>
    public event Action<AdPlacement>? RewardedRewarded;
    public event Action<AdError>? RewardedShowFailed;
    public event Action<AdPlacement>? RewardedClicked;

    // Interstitial.
    public event Action? InterstitialReady;
    public event Action<AdError>? InterstitialLoadFailed;
    public event Action? InterstitialShowSucceeded;
    /// <summary>
    /// The error pairs a code with a text: new AdError(AdError.NotReady, "no ad") prints as "3: no
    /// ad".
    /// </summary>
    public event Action<AdError>? InterstitialShowFailed;
    public event Action? InterstitialClicked;
    public event Action? InterstitialOpened;
    public event Action? InterstitialClosed;
    public event Action? InterstitialRewarded;

    // Offerwall.
    public event Action? OfferwallOpened;
    public event Action? OfferwallClosed;
    public event Action<AdError>? OfferwallShowFailed;
    /// <summary>Credits of this visit and the total so far.</summary>
    public event Action<int, int>? OfferwallCredited;
    public event Action<AdError>? OfferwallCreditsFailed;
    public event Action<bool>? OfferwallAvailable;

    // Banner.
    public event Action? BannerLoaded;
    public event Action<AdError>? BannerLoadFailed;
    public event Action? BannerClicked;
    public event Action? BannerScreenPresented;
    public event Action? BannerScreenDismissed;
    public event Action? BannerLeftApplication;

    // Start-up.
    /// <summary>Reward notifications come to the game rather than to a server of the game's.</summary>
    public abstract void SetClientSideCallbacks(bool enabled);
    public abstract string GetAdvertiserId();
    public abstract void ValidateIntegration();
    public abstract string PluginVersion { get; }
    public abstract void Init(string appKey);
    public abstract void OnApplicationPause(bool paused);

    // Interstitial.
    public abstract void LoadInterstitial();
    public abstract bool IsInterstitialReady();
    /// <summary>
    /// Returns nothing, so success or failure can reach the game only through the interstitial
    /// events.
    /// </summary>
    public abstract void ShowInterstitial();

    // Rewarded video.
    public abstract bool IsRewardedVideoAvailable();
    public abstract void ShowRewardedVideo();

    // Banner.
    public abstract void LoadBanner(BannerSize size, BannerPosition position);
    /// <summary>
    /// Takes no size or position, because those are given to LoadBanner alone.
    /// </summary>
    public abstract void DisplayBanner();
    public abstract void HideBanner();

    // Offerwall.
    public abstract bool IsOfferwallAvailable();
    public abstract void ShowOfferwall();

    /// <summary>
    /// As in the other Raise methods, no subscribers means no effect. An exception from a handler
    /// skips the handlers after it and comes back to the implementation.
    /// </summary>
    protected void RaiseRewardedOpened() => RewardedOpened?.Invoke();
    protected void RaiseRewardedClosed() => RewardedClosed?.Invoke();
    /// <summary>
    /// Passes on each call as it is, without comparing it to the last value, so repeating true
    /// notifies the subscribers again.
    /// </summary>
    protected void RaiseRewardedAvailability(bool available) => RewardedAvailabilityChanged?.Invoke(available);
    protected void RaiseRewardedStarted() => RewardedStarted?.Invoke();
    protected void RaiseRewardedEnded() => RewardedEnded?.Invoke();
    protected void RaiseRewarded(AdPlacement placement) => RewardedRewarded?.Invoke(placement);
    protected void RaiseRewardedShowFailed(AdError error) => RewardedShowFailed?.Invoke(error);
    protected void RaiseRewardedClicked(AdPlacement placement) => RewardedClicked?.Invoke(placement);

    protected void RaiseInterstitialReady() => InterstitialReady?.Invoke();
    protected void RaiseInterstitialLoadFailed(AdError error) => InterstitialLoadFailed?.Invoke(error);
    protected void RaiseInterstitialShowSucceeded() => InterstitialShowSucceeded?.Invoke();
    protected void RaiseInterstitialShowFailed(AdError error) => InterstitialShowFailed?.Invoke(error);
    protected void RaiseInterstitialClicked() => InterstitialClicked?.Invoke();
    protected void RaiseInterstitialOpened() => InterstitialOpened?.Invoke();
    protected void RaiseInterstitialClosed() => InterstitialClosed?.Invoke();
    protected void RaiseInterstitialRewarded() => InterstitialRewarded?.Invoke();

    protected void RaiseOfferwallOpened() => OfferwallOpened?.Invoke();
    protected void RaiseOfferwallClosed() => OfferwallClosed?.Invoke();
    protected void RaiseOfferwallShowFailed(AdError error) => OfferwallShowFailed?.Invoke(error);
    /// <summary>
    /// Both arguments are ints, so swapping them still compiles. RaiseOfferwallCredited(50, 250)
    /// reports 50 for this visit and 250 in total.
    /// </summary>
    protected void RaiseOfferwallCredited(int credits, int totalCredits) => OfferwallCredited?.Invoke(credits, totalCredits);
    protected void RaiseOfferwallCreditsFailed(AdError error) => OfferwallCreditsFailed?.Invoke(error);
    protected void RaiseOfferwallAvailable(bool available) => OfferwallAvailable?.Invoke(available);

    protected void RaiseBannerLoaded() => BannerLoaded?.Invoke();
    /// <summary>
    /// LoadBanner returns void, so a failed load is reported to the game by this call.
    /// </summary>
    protected void RaiseBannerLoadFailed(AdError error) => BannerLoadFailed?.Invoke(error);
    protected void RaiseBannerClicked() => BannerClicked?.Invoke();
    protected void RaiseBannerScreenPresented() => BannerScreenPresented?.Invoke();
    protected void RaiseBannerScreenDismissed() => BannerScreenDismissed?.Invoke();
    protected void RaiseBannerLeftApplication() => BannerLeftApplication?.Invoke();
}
