using Tumbleroo.Services;
using Tumbleroo.UI;
using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.UI;

/// <summary>
/// The menu's coin roll: a panel with three digit wheels, the roll control and the close control
/// whose label turns to "DONE!" after the payout; and the "+ coins" banner under the coin display.
/// </summary>
public static class CoinRollPanel
{
    public const float BannerSeconds = 1.6f;

    public static PanelWatchVideo Build(Transform root, StartManager start)
    {
        var panel = Stretched(root, "PanelWatchVideo");
        panel.gameObject.AddComponent<CanvasGroup>();
        Dimmer(panel.transform);
        var frame = DialogFrame(panel.transform, "FREE COINS", new Vector2(640, 470), Yellow);
        // The roll must finish before the panel closes: only the close control below leaves it.
        frame.close.gameObject.SetActive(false);
        var content = frame.content.transform;
        var caption = Label(content, "Roll the wheels: the number they stop on is yours, up to 999 coins!", 25, Ink);
        caption.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(540, 70));
        caption.rectTransform.pivot = new Vector2(0.5f, 1);
        caption.wrap = true;

        var roll = panel.gameObject.AddComponent<PanelWatchVideo>();
        for (int i = 0; i < 3; i++)
        {
            var well = Element(content, "Digit" + i, new Vector2((i - 1) * 138, 26), new Vector2(118, 150));
            Rounded(well, Navy, 22);
            Rounded(Stretched(well.transform, "Glass", 6, 6, 6, 6), UIPalette.RollGlass, 18);
            Rounded(Stretched(well.transform, "Shine", 10, 80, 10, 10), new Color(1, 1, 1, 0.12f), 14);
            roll.txtNumber[i] = Label(well.transform, "0", 96, Yellow.face, outline: Orange.lip);
        }

        var go = MenuPieces.Candy(content, "ROLL", Green, new Vector2(-120, 48), new Vector2(220, 82), new Vector2(0.5f, 0), roll.showADS, UIArt.Play);
        var close = MenuPieces.Candy(content, "CANCEL", Red, new Vector2(120, 48), new Vector2(220, 82), new Vector2(0.5f, 0), start.hidePanelWatchVideo);
        roll.btnWatchVideo = go.gameObject;
        roll.txtcancel = close.transform.Find("Label")!.gameObject.GetComponent<Text>();
        MenuAnimations.Attach(panel.gameObject, UIKitDialogs.PopIn());
        panel.gameObject.SetActive(false);
        return roll;
    }

    /// <summary>The "+ coins" banner, just under the coin display; it pops in, waits and fades away.</summary>
    public static EffectAddCoin Banner(Transform root)
    {
        // The effect stays awake on an active holder; only the pill it shows comes and goes.
        var holder = Stretched(root, "EffectAddCoin");
        var pill = Element(holder.transform, "Pill", new Vector2(-40, -110), new Vector2(220, 60), new Vector2(1, 1));
        pill.pivot = new Vector2(1, 1);
        pill.gameObject.AddComponent<CanvasGroup>();
        Rounded(pill, Yellow.lip, 30);
        Rounded(Stretched(pill.transform, "Face", 0, 5, 0, 0), Yellow.face, 30);
        var coin = Element(pill.transform, "Coin", new Vector2(30, 2), new Vector2(48, 48), new Vector2(0, 0.5f));
        coin.pivot = new Vector2(0.5f, 0.5f);
        Picture(coin, UIArt.Coin, Color.white);
        var text = Label(pill.transform, "+ 0", 34, Color.white, TextAnchor.MiddleCenter, Orange.lip);
        text.rectTransform.Stretch(58, 4, 12, 0);
        text.bestFit = true;

        var controller = new AnimatorController("AddCoin");
        controller.AddState("Idle");
        var clip = new AnimationClip("Show");
        clip.Scale("").Key(0, new Vector3(0.4f, 0.4f, 1)).Key(0.25f, Vector3.One, Ease.OutBack);
        clip.Alpha().Key(0, 0f).Key(0.12f, 1f).Key(BannerSeconds - 0.35f, 1f).Key(BannerSeconds, 0f);
        clip.Event(BannerSeconds, "disableGO");
        controller.AddAnyStateTransition(controller.AddState("Show", clip)).WhenTrigger("show");
        var anim = pill.gameObject.AddComponent<PanelAnimator>();
        anim.anim = MenuAnimations.Attach(pill.gameObject, controller, enabled: false);
        var effect = holder.gameObject.AddComponent<EffectAddCoin>();
        effect.anim = anim;
        effect.textCoin = text;
        pill.gameObject.SetActive(false);
        return effect;
    }
}
