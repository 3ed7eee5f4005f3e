/*
 * Connects game code to an AdNetwork and turns the network's events into a single result for the
 * caller. Start subscribes the handlers and then requests the first interstitial and the banner. A
 * rewarded video or offerwall request stores its callback and clears its completion flag; the
 * reward event sets the flag, and the closed event passes it to the callback. Opened, closed and
 * show-failed events also keep advertShowing current, which Showing reports to the rest of the
 * game.
 */
using Tumbleroo.Platform.Services;

namespace Tumbleroo.Services;

/// <summary>
/// Every advert the game shows goes through here: rewarded videos with a callback told whether the
/// reward was earned, interstitials, the banner and the offerwall. It lives for the whole process
/// and keeps at most one pending callback of each kind; a new request replaces the old one.
/// </summary>
public sealed class AdNetworkManager : PersistentSingleton<AdNetworkManager>
{
    public static readonly string REWARDED_INSTANCE_ID = "0";
    public static readonly string INTERSTITIAL_INSTANCE_ID = "0";

    /// <summary>The callback of the rewarded video being shown; cleared once called.</summary>
    public Action<bool>? RewarededEvent;
    /// <summary>
    /// Set by the reward event and read at closing, so the network has to report the reward before
    /// it reports the close. A video closed early leaves it false.
    /// </summary>
    public bool isCompletedRewarded;
    public Action<bool>? OfferWallEvent;
    public bool isCompletedOfferWall;

    /// <summary>
    /// Stays null until Network is first read or Install sets it; once set, the house network is no
    /// longer created by default.
    /// </summary>
    AdNetwork? network;
    /// <summary>
    /// Tells whether the handlers are attached to the current network. Install uses it to decide
    /// whether a replacement needs them at once or can wait for Start.
    /// </summary>
    bool subscribed;

    /// <summary>An advert covers the screen, from its opening to its closing (or a failure to show).</summary>
    public bool advertShowing { get; private set; }

    /// <summary>True while an advert is up; the game's keys leave it alone. Makes no manager where none is.</summary>
    public static bool Showing => Engine.HasCurrent && Engine.Current.Singletons.FindAlive<AdNetworkManager>() is { advertShowing: true };

    /// <summary>The network behind the manager; the house network unless one was installed first.</summary>
    public AdNetwork Network => network ??= HouseAdNetwork.FromSettings(ServiceSettings.Load());

    /// <summary>True once the network was started with the application key.</summary>
    public bool initialised { get; internal set; }

    /// <summary>Puts a network behind the manager (a test's scripted one); made before the manager's first use.</summary>
    public static AdNetworkManager Install(AdNetwork network)
    {
        var manager = Instance;
        if (manager.network != null && manager.network != network)
            Debug.LogWarning("AdNetworkManager already has a network; the new one replaces it.");
        // Unsubscribing clears the flag, so remember whether the manager was listening before the swap.
        bool listening = manager.subscribed;
        // Must run before the field changes, because Unsubscribe detaches from whatever network
        // the field holds.
        manager.Unsubscribe();
        manager.network = network;
        // Before Start this is skipped and Start subscribes to the new network itself. After Start
        // only the handlers move over; the interstitial and banner loads made in Start are not
        // repeated.
        if (listening) manager.Subscribe();
        return manager;
    }

    protected override void Start()
    {
        // Comes before the loads because a network may answer inside the call, as the house
        // network does, and those events would otherwise go unheard.
        Subscribe();
        LoadInterstitialButtonClicked();
        Network.LoadBanner(BannerSize.Banner, BannerPosition.Bottom);
    }

    protected override void OnDestroy() => Unsubscribe();

    /// <summary>
    /// Asking can have an effect: after an empty load, the house network tries again from within
    /// this query once its 10-second wait is over. Before its Init has run it answers false.
    /// </summary>
    public bool IsRewaredVideoReady() => Network.IsRewardedVideoAvailable();

    /// <summary>No readiness check here: callers ask <see cref="IsRewaredVideoReady"/> first.</summary>
    public void ShowRewardedVideoButtonClicked(Action<bool>? result)
    {
        // Flag and callback are set before the show call, since the network can raise events
        // before that call returns. Clearing the flag keeps an earlier video's reward from
        // counting for this one.
        isCompletedRewarded = false;
        RewarededEvent = result;
        Network.ShowRewardedVideo();
    }

    public void ShowInterstitialButtonClicked()
    {
        // The house network also answers not ready while another of its adverts is on screen.
        if (Network.IsInterstitialReady()) Network.ShowInterstitial();
        else Debug.Log("No interstitial is ready.");
    }

    public void LoadInterstitialButtonClicked() => Network.LoadInterstitial();

    /// <summary>
    /// Start only loads the banner; this puts it up. The house network ignores the call until a
    /// banner has loaded. Banner events leave advertShowing alone, so a banner does not count as an
    /// advert covering the screen.
    /// </summary>
    public void ShowBanner() => Network.DisplayBanner();
    public void HideBanner() => Network.HideBanner();

    /// <summary>
    /// Works like the rewarded video request, but checks availability itself. When the wall is
    /// unavailable nothing is shown and only a log line is written.
    /// </summary>
    public void ShowOfferwallButtonClicked(Action<bool>? result)
    {
        isCompletedOfferWall = false;
        OfferWallEvent = result;
        if (Network.IsOfferwallAvailable()) Network.ShowOfferwall();
        else Debug.Log("The offerwall is not available.");
    }

    /// <summary>
    /// Has no guard of its own against a second call, which would make each event arrive twice. A
    /// handler added here needs its matching removal in Unsubscribe, or a replaced network would go
    /// on calling this manager.
    /// </summary>
    void Subscribe()
    {
        var n = Network;
        subscribed = true;
        n.RewardedOpened += OnRewardedOpened;
        n.RewardedClosed += OnRewardedClosed;
        n.RewardedAvailabilityChanged += OnRewardedAvailability;
        n.RewardedStarted += OnRewardedStarted;
        n.RewardedEnded += OnRewardedEnded;
        n.RewardedRewarded += OnRewarded;
        n.RewardedShowFailed += OnRewardedShowFailed;
        n.RewardedClicked += OnRewardedClicked;
        n.InterstitialReady += OnInterstitialReady;
        n.InterstitialLoadFailed += OnInterstitialLoadFailed;
        n.InterstitialShowSucceeded += OnInterstitialShowSucceeded;
        n.InterstitialShowFailed += OnInterstitialShowFailed;
        n.InterstitialClicked += OnInterstitialClicked;
        n.InterstitialOpened += OnInterstitialOpened;
        n.InterstitialClosed += OnInterstitialClosed;
        n.InterstitialRewarded += OnInterstitialRewarded;
        n.OfferwallOpened += OnOfferwallOpened;
        n.OfferwallClosed += OnOfferwallClosed;
        n.OfferwallShowFailed += OnOfferwallShowFailed;
        n.OfferwallCredited += OnOfferwallCredited;
        n.OfferwallCreditsFailed += OnOfferwallCreditsFailed;
        n.OfferwallAvailable += OnOfferwallAvailable;
        n.BannerLoaded += OnBannerLoaded;
        n.BannerLoadFailed += OnBannerLoadFailed;
        n.BannerClicked += OnBannerClicked;
        n.BannerScreenPresented += OnBannerScreenPresented;
        n.BannerScreenDismissed += OnBannerScreenDismissed;
        n.BannerLeftApplication += OnBannerLeftApplication;
    }

    void Unsubscribe()
    {
        // Reads the field and not the Network property, so destroying an unused manager does not
        // create a network just to detach from it.
        if (!subscribed || network == null) return;
        var n = network;
        subscribed = false;
        n.RewardedOpened -= OnRewardedOpened;
        n.RewardedClosed -= OnRewardedClosed;
        n.RewardedAvailabilityChanged -= OnRewardedAvailability;
        n.RewardedStarted -= OnRewardedStarted;
        n.RewardedEnded -= OnRewardedEnded;
        n.RewardedRewarded -= OnRewarded;
        n.RewardedShowFailed -= OnRewardedShowFailed;
        n.RewardedClicked -= OnRewardedClicked;
        n.InterstitialReady -= OnInterstitialReady;
        n.InterstitialLoadFailed -= OnInterstitialLoadFailed;
        n.InterstitialShowSucceeded -= OnInterstitialShowSucceeded;
        n.InterstitialShowFailed -= OnInterstitialShowFailed;
        n.InterstitialClicked -= OnInterstitialClicked;
        n.InterstitialOpened -= OnInterstitialOpened;
        n.InterstitialClosed -= OnInterstitialClosed;
        n.InterstitialRewarded -= OnInterstitialRewarded;
        n.OfferwallOpened -= OnOfferwallOpened;
        n.OfferwallClosed -= OnOfferwallClosed;
        n.OfferwallShowFailed -= OnOfferwallShowFailed;
        n.OfferwallCredited -= OnOfferwallCredited;
        n.OfferwallCreditsFailed -= OnOfferwallCreditsFailed;
        n.OfferwallAvailable -= OnOfferwallAvailable;
        n.BannerLoaded -= OnBannerLoaded;
        n.BannerLoadFailed -= OnBannerLoadFailed;
        n.BannerClicked -= OnBannerClicked;
        n.BannerScreenPresented -= OnBannerScreenPresented;
        n.BannerScreenDismissed -= OnBannerScreenDismissed;
        n.BannerLeftApplication -= OnBannerLeftApplication;
    }

    // Rewarded video.
    void OnRewardedOpened()
    {
        Debug.Log("Advert: RewardedOpened");
        advertShowing = true;
    }
    void OnRewardedAvailability(bool available) => Debug.Log("Advert: RewardedAvailabilityChanged, value = " + available);
    void OnRewardedStarted() => Debug.Log("Advert: RewardedStarted");
    void OnRewardedEnded() => Debug.Log("Advert: RewardedEnded");
    void OnRewardedClicked(AdPlacement p) => Debug.Log("Advert: RewardedClicked, name = " + p.rewardName);

    void OnRewarded(AdPlacement p)
    {
        Debug.Log($"Advert: RewardedRewarded, amount = {p.rewardAmount} name = {p.rewardName}");
        // Only records the reward. The advert is still up at this point, so the caller hears of it
        // when the video closes.
        isCompletedRewarded = true;
    }

    void OnRewardedShowFailed(AdError e)
    {
        Debug.Log("Advert: RewardedShowFailed, code: " + e);
        isCompletedRewarded = false;
        // The house network raises no closed event after a failed show, so the flag is cleared
        // here too; left set, it would make Showing stay true.
        advertShowing = false;
    }

    void OnRewardedClosed()
    {
        Debug.Log("Advert: RewardedClosed");
        advertShowing = false;
        var callback = RewarededEvent;
        if (callback == null) return;
        // Cleared before the call because the callback may request another video; clearing
        // afterwards would erase that new request's callback.
        RewarededEvent = null;
        // The house network loads its next video only after this handler returns, so a callback
        // that asks for readiness is told no.
        callback(isCompletedRewarded);
    }

    // Interstitial.
    void OnInterstitialReady() => Debug.Log("Advert: InterstitialReady");
    void OnInterstitialLoadFailed(AdError e) => Debug.Log("Advert: InterstitialLoadFailed, code: " + e);
    void OnInterstitialShowSucceeded() => Debug.Log("Advert: InterstitialShowSucceeded");
    void OnInterstitialShowFailed(AdError e)
    {
        Debug.Log("Advert: InterstitialShowFailed, code: " + e);
        advertShowing = false;
    }
    void OnInterstitialClicked() => Debug.Log("Advert: InterstitialClicked");
    void OnInterstitialOpened()
    {
        Debug.Log("Advert: InterstitialOpened");
        advertShowing = true;
    }
    void OnInterstitialRewarded() => Debug.Log("Advert: InterstitialRewarded");

    void OnInterstitialClosed()
    {
        Debug.Log("Advert: InterstitialClosed");
        advertShowing = false;
        // Showing an interstitial uses it up, so the next one is requested as soon as this one
        // closes.
        LoadInterstitialButtonClicked();
    }

    // Offerwall.
    void OnOfferwallOpened()
    {
        Debug.Log("Advert: OfferwallOpened");
        advertShowing = true;
    }
    void OnOfferwallCreditsFailed(AdError e) => Debug.Log("Advert: OfferwallCreditsFailed, code: " + e);
    void OnOfferwallAvailable(bool available) => Debug.Log("Advert: OfferwallAvailable, value = " + available);

    void OnOfferwallCredited(int credits, int total)
    {
        Debug.Log($"Advert: OfferwallCredited, current credits = {credits} totalCredits = {total}");
        // One credit event is enough to count as earned; the amounts are only logged.
        isCompletedOfferWall = true;
    }

    void OnOfferwallShowFailed(AdError e)
    {
        Debug.Log("Advert: OfferwallShowFailed, code: " + e);
        isCompletedOfferWall = false;
        advertShowing = false;
    }

    void OnOfferwallClosed()
    {
        Debug.Log("Advert: OfferwallClosed");
        advertShowing = false;
        var callback = OfferWallEvent;
        if (callback == null) return;
        // The result is copied first because both fields are reset before the callback runs. The
        // callback can then open the offerwall again without its new state being overwritten.
        bool earned = isCompletedOfferWall;
        OfferWallEvent = null;
        isCompletedOfferWall = false;
        callback(earned);
    }

    // Banner: logged only.
    void OnBannerLoaded() => Debug.Log("Advert: BannerLoaded");
    void OnBannerLoadFailed(AdError e) => Debug.Log("Advert: BannerLoadFailed, code: " + e);
    void OnBannerClicked() => Debug.Log("Advert: BannerClicked");
    void OnBannerScreenPresented() => Debug.Log("Advert: BannerScreenPresented");
    void OnBannerScreenDismissed() => Debug.Log("Advert: BannerScreenDismissed");
    void OnBannerLeftApplication() => Debug.Log("Advert: BannerLeftApplication");
}
