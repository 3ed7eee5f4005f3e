/*
 * Builds two menu pieces in code and returns the component that runs each, with its references
 * already set. Build lays out the daily window, takes one card per entry of DayCoins from Day, and
 * gives the window an animator whose clips call back into DailyAnim by method name. It leaves the
 * window inactive, while the manager sits on an object of its own outside it. SpinButton shares no
 * state with that window: it hangs a small wheel on the given panel and hands its parts to
 * BtnSpin.
 */
using Tumbleroo.Content.UI;
using Tumbleroo.Rewards;
using Tumbleroo.UI;
using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.Rewards;

/// <summary>The menu's reward pieces: the daily window with its six days, and the spin control that opens the wheel.</summary>
public static class DailyView
{
    /// <summary>The six days' coins: rising through the week to a bigger sixth day that rewards coming back.</summary>
    public static readonly int[] DayCoins = { 100, 150, 200, 300, 400, 800 };

    /// <summary>
    /// Each value is both the last key and the event time of its clip, so motion and callback stay
    /// together when it changes. The fade-in ends at a fixed 0.18 s, so ShowSeconds has to stay
    /// longer than that.
    /// </summary>
    public const float ShowSeconds = 0.34f, HideSeconds = 0.22f;

    public static DailyManager Build(Transform root)
    {
        var window = Stretched(root, "DailyWindow");
        window.gameObject.AddComponent<CanvasGroup>();
        Dimmer(window.transform);
        var frame = DialogFrame(window.transform, "DAILY REWARD", new Vector2(960, 560), Green);
        // Low enough that the ribbon clears the coin display in the corner.
        frame.root.anchoredPosition = new Vector2(0, -22);
        // The gift is collected, not dismissed: the window closes by itself once it is.
        frame.close.gameObject.SetActive(false);
        var content = frame.content.transform;
        var hint = Label(content, "Come back every day: the sixth day pays the most!", 26, InkSoft);
        hint.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(860, 40));
        hint.rectTransform.pivot = new Vector2(0.5f, 1);

        var manager = new GameObject("DailyManager").AddComponent<DailyManager>();
        manager.winDaily = window.gameObject;
        var days = new ButtonGetCoin_Daily?[DayCoins.Length];
        const float w = 264, h = 160, gapX = 20, gapY = 20;
        for (int i = 0; i < DayCoins.Length; i++)
        {
            int col = i % 3, row = i / 3;
            // The middle column is centred and rows go downwards: x is -284, 0 or 284, y is 70 or
            // -110. Day 5 has i = 4, so column 1 and row 1, and lands at (0, -110). A seventh
            // entry would open a third row at y = -290.
            var at = new Vector2((col - 1) * (w + gapX), 70 - row * (h + gapY));
            days[i] = Day(content, i + 1, DayCoins[i], at, new Vector2(w, h));
        }
        manager.btnGetCoin = days;

        var anim = MenuAnimations.Attach(window.gameObject, Animation(), enabled: false);
        // The driver sits on the same object as the animator, because the clips' events name its
        // methods.
        var driver = window.gameObject.AddComponent<DailyAnim>();
        driver.anim = anim;
        driver.rect = frame.root;
        manager.dailyAnim = driver;
        window.gameObject.SetActive(false);
        return manager;
    }

    static ButtonGetCoin_Daily Day(Transform parent, int day, int coins, Vector2 at, Vector2 size)
    {
        var button = CandyButton(parent, "DAY " + day, day == 6 ? Orange : Yellow, at, size);
        // The button's own caption becomes the card's title, moved to the top edge. It is found by
        // name, so a button without a child called "Label" would fail here with a null reference.
        var title = button.transform.Find("Label")!.gameObject.GetComponent<Text>()!;
        title.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(size.X - 20, 44));
        title.rectTransform.pivot = new Vector2(0.5f, 1);
        title.fontSize = 32;
        var coin = Element(button.transform, "Coin", new Vector2(-62, -14), new Vector2(64, 64));
        Picture(coin, UIArt.Coin, Color.white);
        // Made empty and filled from d.coin below, so the card shows the very string the component
        // holds. Measured from the card's centre, the coin covers x -94 to -30 and the amount -12
        // to 108, inside the card's half width of 132.
        var amount = Label(button.transform, "", 40, Color.white, TextAnchor.MiddleLeft, Navy);
        amount.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(48, -14), new Vector2(120, 56));
        // Added after the title, coin and amount, so it is drawn over them once it is switched on.
        var veil = Stretched(button.transform, "Block");
        Rounded(veil, new Color(0.42f, 0.45f, 0.52f, 0.55f), 28, raycast: true);
        veil.gameObject.SetActive(false);

        var d = button.gameObject.AddComponent<ButtonGetCoin_Daily>();
        d.day = "DAY " + day;
        d.coin = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        d.txtTitle = title;
        d.txtCoin = amount;
        d.btn = button;
        d.block = veil.gameObject;
        amount.text = d.coin;
        return d;
    }

    /// <summary>"show" pops the frame in and ends by calling "disableAnim"; "hide" shrinks it away and ends by calling "HideGO".</summary>
    static AnimatorController Animation()
    {
        var c = new AnimatorController("Daily");
        // The default state has no clip, so nothing moves until a trigger is set.
        c.defaultState = c.AddState("Idle");
        var show = new AnimationClip("Show");
        show.Scale("Frame").Key(0, new Vector3(0.7f, 0.7f, 1)).Key(ShowSeconds, Vector3.One, Ease.OutBack);
        show.Alpha().Key(0, 0f).Key(0.18f, 1f);
        show.Event(ShowSeconds, nameof(DailyAnim.disableAnim));
        var hide = new AnimationClip("Hide");
        hide.Scale("Frame").Key(0, Vector3.One).Key(HideSeconds, new Vector3(0.75f, 0.75f, 1), Ease.InCubic);
        hide.Alpha().Key(0, 1f).Key(HideSeconds, 0f);
        hide.Event(HideSeconds, nameof(DailyAnim.HideGO));
        // A transition from any state lets either trigger work whatever is playing. A show that is
        // cut short by "hide" does not reach its event at the end.
        c.AddAnyStateTransition(c.AddState("Show", show)).WhenTrigger("show");
        c.AddAnyStateTransition(c.AddState("Hide", hide)).WhenTrigger("hide");
        return c;
    }

    /// <summary>The start panel's spin control: a small wheel with the free turns on a badge and the cool-down under it.</summary>
    public static BtnSpin SpinButton(Transform panel)
    {
        var root = Element(panel, "BtnSpin", new Vector2(120, 20), new Vector2(150, 150), new Vector2(0, 0.5f));
        root.pivot = new Vector2(0.5f, 0.5f);
        var glow = Element(root.transform, "Glow", Vector2.Zero, new Vector2(230, 230));
        Picture(glow, UIArt.Rays, CoinLight.WithAlpha(0.85f));
        MenuAnimations.Attach(glow.gameObject, UIKitDialogs.Spin(10f));
        var wheel = Element(root.transform, "Wheel", Vector2.Zero, new Vector2(150, 150));
        // The face is also the button's target graphic below. Hub and pointer are siblings of the
        // wheel, not its children, so they stand still while it turns.
        var face = Picture(wheel, WheelArt.Face, Color.white, raycast: true);
        MenuAnimations.Attach(wheel.gameObject, UIKitDialogs.Spin(16f));
        Picture(Element(root.transform, "Hub", Vector2.Zero, new Vector2(40, 40)), WheelArt.Hub, Color.white);
        Picture(Element(root.transform, "Pointer", new Vector2(0, 80), new Vector2(30, 40)), WheelArt.Pointer, Color.white);
        // Covers the wheel, hub and pointer made before it; the "SPIN" label comes after it and so
        // stays bright.
        var off = Stretched(root.transform, "SpinOff");
        Picture(off, UIArt.Disc, new Color(0.2f, 0.22f, 0.3f, 0.55f));
        var label = Label(root.transform, "SPIN", 34, Color.white, outline: Navy);
        label.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, -6), new Vector2(180, 44));
        label.rectTransform.pivot = new Vector2(0.5f, 1);
        // The badge gets a holder of its own, so the count can be shown or hidden by switching one
        // object.
        var on = Element(root.transform, "SpinActive", Vector2.Zero, new Vector2(150, 150));
        var badge = Badge(on.transform, 1, new Vector2(-14, -14), 48);

        var button = root.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        root.gameObject.AddComponent<ButtonScaleEffect>();
        var reset = Label(root.transform, "", 24, Color.white, outline: Navy);
        // Hangs below the "SPIN" label, which takes y -6 to -50 under the control. The height of
        // 64 has room for two lines of size 24 at a spacing of 1.1, about 53.
        reset.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, -52), new Vector2(220, 64));
        reset.rectTransform.pivot = new Vector2(0.5f, 1);
        reset.lineSpacing = 1.1f;

        var spin = root.gameObject.AddComponent<BtnSpin>();
        spin.btnSpin = button;
        spin.SpinActive = on.gameObject;
        spin.SpinOff = off.gameObject;
        spin.aniStatus = glow.gameObject;
        spin.txtCurrentPlayTurn = badge;
        spin.txtResetTime = reset;
        return spin;
    }
}
