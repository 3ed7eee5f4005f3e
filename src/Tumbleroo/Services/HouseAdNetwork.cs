using Tumbleroo.Platform.Services;

namespace Tumbleroo.Services;

/// <summary>
/// The game's own advertising network: its adverts promote the game's maps, rides and outfits and
/// are drawn by <see cref="HouseAdOverlay"/>. Whether a rewarded video is ready is drawn against the
/// fill setting on every load; offline, nothing is ever ready. Notifications follow a real network's
/// order: opened, started, then ended and rewarded when the countdown runs out, and closed.
/// </summary>
public sealed class HouseAdNetwork : AdNetwork
{
    /// <summary>The overlay's template in the resources.</summary>
    public const string OverlayPath = "Services/HouseAdOverlay";
    /// <summary>The promotions the adverts show (an array of <see cref="HousePromotion"/>).</summary>
    public const string PromotionsPath = "Services/HousePromotions";
    /// <summary>Real seconds before an interstitial can be closed.</summary>
    public const float InterstitialCloseSeconds = 2f;
    /// <summary>Real seconds between loads after a rewarded video came back empty.</summary>
    public const float RetrySeconds = 10f;

    readonly AdSettings settings;
    // A random source of its own: drawing fill must not move the game's seeded one.
    readonly System.Random fillDraw;
    HouseAdOverlay? overlay;
    HousePromotion[]? promotions;
    int nextPromotion;
    bool rewardedReady, interstitialReady, bannerLoaded;
    float retryAt = -1f;
    int offerwallTotal;

    public HouseAdNetwork(AdSettings settings, int seed = 0)
    {
        this.settings = settings;
        fillDraw = seed == 0 ? new System.Random() : new System.Random(seed);
    }

    public static HouseAdNetwork FromSettings(ServiceSettings s) => new(s.ads);

    public string? appKey { get; private set; }
    public HouseAdOverlay? Overlay => overlay.IsAlive() ? overlay : null;

    public override void SetClientSideCallbacks(bool enabled) { }
    public override string GetAdvertiserId() => "house-local";
    public override void ValidateIntegration() => Debug.Log("House adverts: overlay " + (Resources.Load<Prefab>(OverlayPath) != null ? "found" : "missing"));
    public override string PluginVersion => "house 1.0";

    public override void Init(string key)
    {
        appKey = key;
        LoadRewarded();
    }

    public override void OnApplicationPause(bool paused) { }

    public override void LoadInterstitial()
    {
        if (settings.offline)
        {
            interstitialReady = false;
            RaiseInterstitialLoadFailed(new AdError(AdError.NoConnection, "no connection"));
            return;
        }
        interstitialReady = true;
        RaiseInterstitialReady();
    }

    public override bool IsInterstitialReady() => interstitialReady && !Busy;

    public override void ShowInterstitial()
    {
        var o = EnsureOverlay();
        if (!interstitialReady || o == null || Busy)
        {
            RaiseInterstitialShowFailed(new AdError(AdError.NotReady, "no interstitial ready"));
            return;
        }
        interstitialReady = false;
        o.ShowInterstitial(NextPromotion(), InterstitialCloseSeconds, _ => RaiseInterstitialClosed());
        RaiseInterstitialOpened();
        RaiseInterstitialShowSucceeded();
    }

    public override bool IsRewardedVideoAvailable()
    {
        RetryIfDue();
        return rewardedReady && !Busy;
    }

    public override void ShowRewardedVideo()
    {
        var o = EnsureOverlay();
        if (!rewardedReady || o == null || Busy)
        {
            RaiseRewardedShowFailed(new AdError(AdError.NotReady, "no video ready"));
            return;
        }
        SetRewardedReady(false);
        var promotion = NextPromotion();
        o.ShowRewarded(promotion, settings.rewardSeconds,
            () =>
            {
                RaiseRewardedEnded();
                RaiseRewarded(new AdPlacement("rewarded", "coins", 1));
            },
            _ =>
            {
                RaiseRewardedClosed();
                LoadRewarded();
            });
        RaiseRewardedOpened();
        RaiseRewardedStarted();
    }

    public override void LoadBanner(BannerSize size, BannerPosition position)
    {
        if (settings.offline)
        {
            RaiseBannerLoadFailed(new AdError(AdError.NoConnection, "no connection"));
            return;
        }
        bannerLoaded = true;
        RaiseBannerLoaded();
    }

    public override void DisplayBanner()
    {
        if (!bannerLoaded) return;
        EnsureOverlay()?.ShowBanner(NextPromotion());
    }

    public override void HideBanner()
    {
        Overlay?.HideBanner();
    }


    public override bool IsOfferwallAvailable() => !settings.offline && !Busy;

    public override void ShowOfferwall()
    {
        var o = EnsureOverlay();
        if (settings.offline || o == null || Busy)
        {
            RaiseOfferwallShowFailed(new AdError(AdError.NotReady, "offerwall not available"));
            return;
        }
        // The offerwall's one offer: watch a promotion to the end for a credit.
        o.ShowRewarded(NextPromotion(), settings.rewardSeconds,
            () =>
            {
                offerwallTotal++;
                RaiseOfferwallCredited(1, offerwallTotal);
            },
            _ => RaiseOfferwallClosed());
        RaiseOfferwallOpened();
    }

    bool Busy => Overlay is { showing: true };

    void LoadRewarded()
    {
        bool ready = !settings.offline && fillDraw.NextDouble() < settings.fill;
        SetRewardedReady(ready);
        retryAt = ready ? -1f : Time.realtimeSinceStartup + RetrySeconds;
    }

    void RetryIfDue()
    {
        if (rewardedReady || retryAt < 0 || Time.realtimeSinceStartup < retryAt) return;
        LoadRewarded();
    }

    void SetRewardedReady(bool ready)
    {
        if (rewardedReady == ready) return;
        rewardedReady = ready;
        RaiseRewardedAvailability(ready);
    }

    HouseAdOverlay? EnsureOverlay()
    {
        if (overlay.IsAlive()) return overlay;
        var template = Resources.Load<Prefab>(OverlayPath);
        if (template == null)
        {
            Debug.LogError("House adverts cannot show: no overlay template at " + OverlayPath);
            return null;
        }
        var go = EngineObject.Instantiate(template);
        EngineObject.DontDestroyOnLoad(go);
        overlay = go.GetComponent<HouseAdOverlay>();
        return overlay;
    }

    HousePromotion NextPromotion()
    {
        promotions ??= Resources.Load<HousePromotion[]>(PromotionsPath) ?? Array.Empty<HousePromotion>();
        if (promotions.Length == 0) return new HousePromotion("map", "TUMBLEROO", 0, null);
        var p = promotions[nextPromotion % promotions.Length];
        nextPromotion++;
        return p;
    }
}
