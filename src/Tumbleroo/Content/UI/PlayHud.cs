using Tumbleroo.Score;
using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.UI;

/// <summary>The in-game screen's standing pieces: the top bar, the live score, the rest countdown and the run challenge panel.</summary>
public static class PlayHud
{
    static readonly Vector2 TopLeft = new(0, 1), TopRight = new(1, 1), Top = new(0.5f, 1);

    public sealed record TopBar(Button pause, Button challenge, Text coins);

    public static TopBar BuildTopBar(Transform root)
    {
        var pause = IconButton(root, "btnPause", PlayIcons.Pause, Blue, new Vector2(52, -50), 76, TopLeft);
        Pivot(pause);
        var challenge = IconButton(root, "mission", PlayIcons.Trophy, Yellow, new Vector2(140, -50), 68, TopLeft);
        Pivot(challenge);
        var coins = CoinCounter(root, 0, new Vector2(-36, -30), 250, TopRight);
        return new TopBar(pause, challenge, coins);
    }

    /// <summary>The run's live score under the mission bar; the result panel shows the same labels as its total and best.</summary>
    public static (Text score, Text best) BuildScore(Transform root)
    {
        var box = Element(root, "Score", new Vector2(0, -110), new Vector2(360, 90), Top);
        var score = Label(box.transform, "0", 54, Color.white, TextAnchor.UpperCenter, Navy);
        score.rectTransform.Stretch(0, 28, 0, 0);
        score.bestFit = true;
        var best = Label(box.transform, "BEST: 0", 22, Yellow.face, TextAnchor.LowerCenter, Navy);
        best.rectTransform.Stretch(0, 0, 0, 64);
        return (score, best);
    }

    /// <summary>The edges of the screen darken while a bone break slows the game.</summary>
    public static void BuildSlowMotionVeil(Transform root)
    {
        var veil = Stretched(root, "SlowMotionVeil").gameObject.AddComponent<Image>();
        veil.sprite = PlayIcons.Vignette;
        veil.color = new Color(0.05f, 0.04f, 0.16f, 0f);
        veil.raycastTarget = false;
        veil.gameObject.AddComponent<Tumbleroo.UI.SlowMotionVeil>();
    }

    /// <summary>
    /// The seconds left before a resting body ends the run, big under the score (higher, it sat on the
    /// BEST line; lower, on the body the camera keeps in the middle).
    /// </summary>
    public static Text BuildCountdown(Transform root)
    {
        var t = Label(root, "3", 120, Yellow.face, TextAnchor.MiddleCenter, Ink);
        t.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 88), new Vector2(240, 150));
        t.outlineWidth = 7;
        t.shadowOffset = new Vector2(0, -9);
        t.gameObject.name = "txtCountdown";
        t.gameObject.SetActive(false);
        return t;
    }

    /// <summary>The challenge card: the reward on a coin at its left, the challenge and its progress beside it.</summary>
    public static MissionManager BuildChallengePanel(Transform root)
    {
        var panel = Element(root, "MissionManager", new Vector2(28, -112), new Vector2(440, 112), TopLeft);
        panel.gameObject.AddComponent<CanvasGroup>();
        SoftShadow(panel.transform, 28, 6);
        Rounded(Stretched(panel.transform, "Lip"), Purple.lip, 28);
        Rounded(Stretched(panel.transform, "Face", 0, 7, 0, 0), Purple.face, 28);
        Rounded(Stretched(panel.transform, "Shade", 6, 13, 6, 6), new Color(0.16f, 0.05f, 0.38f, 0.28f), 22);

        var coin = Element(panel.transform, "Reward", new Vector2(58, 4), new Vector2(92, 92), new Vector2(0, 0.5f));
        coin.pivot = new Vector2(0.5f, 0.5f);
        Picture(coin, UIArt.Coin, Color.white);
        var reward = Label(coin.transform, "+0", 30, Color.white, TextAnchor.MiddleCenter, Orange.lip);
        reward.rectTransform.Stretch(-12, 0, -12, 0);

        var caption = Label(panel.transform, "CHALLENGE", 17, Yellow.face, TextAnchor.UpperLeft, Purple.lip);
        caption.rectTransform.Stretch(118, 0, 16, 10);
        var info = Label(panel.transform, "", 25, Color.white, TextAnchor.MiddleLeft, Purple.lip);
        info.rectTransform.Stretch(118, 40, 16, 32);
        info.bestFit = true;
        var status = Label(panel.transform, "", 24, Color.white, TextAnchor.LowerLeft, Purple.lip);
        status.rectTransform.Stretch(118, 14, 16, 60);

        var manager = panel.gameObject.AddComponent<MissionManager>();
        manager.txtCoinCompleted = reward;
        manager.txtInfoMission = info;
        manager.txtStatic = status;
        manager.colorCompleted = UIPalette.MissionDone;
        manager.animator = PlayAnimations.Attach(panel.gameObject, PlayAnimations.ChallengePanel());
        panel.gameObject.SetActive(false);
        return manager;
    }

    public static void Pivot(Button b) => b.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0.5f);
}
