using System.Globalization;
using Tumbleroo.Platform.Audio;

namespace Tumbleroo.Services;

/// <summary>
/// The house network's adverts on screen: the full-screen card of an interstitial or a rewarded video
/// with its countdown and close control, and the banner strip. A card runs in real time over a
/// frozen game with the game's sound ducked; both come back as they were when it closes.
/// </summary>
public sealed class HouseAdOverlay : MonoBehaviour
{
    /// <summary>Share of their volume the game's sounds keep while a card is up.</summary>
    public const float DuckedVolume = 0.2f;
    const float PictureInset = 14f, OutfitInset = 100f;

    public GameObject? card;
    public Image? picture;
    public Text? title, kind, price, countdown, headline, closeLabel;
    /// <summary>The ring around the countdown, emptying as the seconds pass.</summary>
    public Image? ring;
    public Button? close;

    public GameObject? banner;
    public Image? bannerPicture;
    public Text? bannerTitle, bannerPrice;

    public enum Mode { None, Interstitial, Rewarded }

    public Mode mode { get; private set; }
    /// <summary>Real seconds the card has been up.</summary>
    public float elapsed { get; private set; }
    public float length { get; private set; }
    public bool watched { get; private set; }

    Action? onEnded;
    Action<bool>? onClosed;
    float savedScale = 1f, savedFixedStep = 0.02f;
    readonly List<(AudioSource source, float volume)> ducked = new();

    protected override void Awake()
    {
        close?.onClick.AddListener(Close);
        if (card != null) card.SetActive(false);
        if (banner != null) banner.SetActive(false);
        Engine.Current.Scenes.sceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (Engine.HasCurrent) Engine.Current.Scenes.sceneLoaded -= OnSceneLoaded;
    }

    /// <summary>The banner belongs to the screen that asked for it: leaving that scene (into a run) takes it down.</summary>
    void OnSceneLoaded(Scene _) => HideBanner();

    public bool showing => mode != Mode.None;

    /// <summary>True once the close control may be used: at once on a rewarded video, after the wait on an interstitial.</summary>
    public bool canClose => mode == Mode.Rewarded || (mode == Mode.Interstitial && elapsed >= length);

    /// <summary>A rewarded video: <paramref name="ended"/> runs when the countdown reaches 0, <paramref name="closed"/> with whether it got there.</summary>
    public void ShowRewarded(HousePromotion promotion, float seconds, Action ended, Action<bool> closed)
    {
        Open(Mode.Rewarded, promotion, seconds, closed);
        onEnded = ended;
        if (headline != null) headline.text = "WATCH TO THE END FOR YOUR REWARD";
        if (closeLabel != null) closeLabel.text = "SKIP";
    }

    /// <summary>An interstitial: the close control appears after <paramref name="closeAfter"/> seconds.</summary>
    public void ShowInterstitial(HousePromotion promotion, float closeAfter, Action<bool> closed)
    {
        Open(Mode.Interstitial, promotion, closeAfter, closed);
        if (headline != null) headline.text = "NEW IN TUMBLEROO";
        if (closeLabel != null) closeLabel.text = "CLOSE";
    }

    void Open(Mode m, HousePromotion promotion, float seconds, Action<bool> closed)
    {
        if (showing) Finish();
        mode = m;
        elapsed = 0f;
        length = seconds;
        watched = false;
        onEnded = null;
        onClosed = closed;
        Fill(promotion, picture, title, price);
        // Outfit pictures are painted small: shown at about their own size they stay sharp.
        float inset = promotion.kind == "outfit" ? OutfitInset : PictureInset;
        picture?.rectTransform.Stretch(inset, inset, inset, inset);
        if (kind != null) kind.text = promotion.kind.ToUpperInvariant();
        savedScale = Time.timeScale;
        savedFixedStep = Time.fixedDeltaTime;
        Time.timeScale = 0f;
        Duck();
        if (card != null) card.SetActive(true);
        Refresh();
    }

    public void ShowBanner(HousePromotion promotion)
    {
        Fill(promotion, bannerPicture, bannerTitle, bannerPrice);
        if (banner != null) banner.SetActive(true);
    }

    public void HideBanner()
    {
        if (banner != null) banner.SetActive(false);
    }

    public bool bannerShown => banner != null && banner.activeSelf;

    protected override void Update()
    {
        if (!showing) return;
        // The back key skips or closes, as the close control does; the game's keys wait meanwhile.
        if (Input.GetKeyUp(KeyCode.Escape) || Input.GetKeyUp(KeyCode.PadB))
        {
            // The scene's back handling may run later this frame; this press is the advert's.
            if (Tumbleroo.UI.MenuManager.Instance.IsAlive()) Tumbleroo.UI.MenuManager.Instance!.ConsumeBack();
            Close();
            if (!showing) return;
        }
        elapsed += Time.unscaledDeltaTime;
        if (mode == Mode.Rewarded && !watched && elapsed >= length)
        {
            watched = true;
            onEnded?.Invoke();
            if (headline != null) headline.text = "REWARD EARNED!";
            if (closeLabel != null) closeLabel.text = "COLLECT";
        }
        Refresh();
    }

    /// <summary>Other components may set the time scale in their Update; the game stays frozen behind the card.</summary>
    protected override void LateUpdate()
    {
        if (showing) Time.timeScale = 0f;
    }

    /// <summary>The close control; an interstitial ignores it until its wait is over.</summary>
    public void Close()
    {
        if (!showing || !canClose) return;
        bool earned = watched;
        var closed = onClosed;
        Finish();
        closed?.Invoke(earned);
    }

    void Finish()
    {
        mode = Mode.None;
        onClosed = null;
        onEnded = null;
        if (card != null) card.SetActive(false);
        Time.timeScale = savedScale;
        Time.fixedDeltaTime = savedFixedStep;
        Unduck();
    }

    void Refresh()
    {
        float left = MathF.Max(0f, length - elapsed);
        if (countdown != null) countdown.text = left > 0 ? MathF.Ceiling(left).ToString(CultureInfo.InvariantCulture) : "";
        if (ring != null) ring.fillAmount = length > 0 ? left / length : 0f;
        if (close != null) close.gameObject.SetActive(canClose);
    }

    void Duck()
    {
        ducked.Clear();
        foreach (var source in FindObjectsOfType<AudioSource>())
        {
            ducked.Add((source, source.volume));
            source.volume *= DuckedVolume;
        }
    }

    void Unduck()
    {
        foreach (var (source, volume) in ducked)
            if (source.IsAlive()) source.volume = volume;
        ducked.Clear();
    }

    static void Fill(HousePromotion p, Image? image, Text? name, Text? cost)
    {
        if (image != null)
        {
            image.sprite = p.picture;
            image.enabled = p.picture != null;
        }
        if (name != null) name.text = p.name;
        if (cost != null) cost.text = p.price > 0 ? STATIC.IntToCurrencyString(p.price, ",") + " COINS" : "FREE";
    }
}
