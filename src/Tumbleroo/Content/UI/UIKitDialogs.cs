using Tumbleroo.UI;
using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.UI;

/// <summary>Dialog templates in the kit's style: a canvas with a veil, a framed panel that pops in, and the dialog class on the root.</summary>
public static class UIKitDialogs
{
    public static readonly Prefab Home = new("UIHome", BuildHome);
    public static readonly Prefab Reward = new("UIGalleryReward", BuildReward);

    /// <summary>The veil fades in while the frame grows from 70 % with a small overshoot, in real time.</summary>
    public static AnimatorController PopIn()
    {
        var c = new AnimatorController("DialogPopIn");
        var clip = new AnimationClip("In");
        clip.Scale("Frame").Key(0, new Vector3(0.7f, 0.7f, 1)).Key(0.34f, Vector3.One, Ease.OutBack);
        clip.Alpha().Key(0, 0f).Key(0.18f, 1f);
        c.AddState("In", clip);
        return c;
    }

    /// <summary>A slow endless turn, for rays behind a prize.</summary>
    public static AnimatorController Spin(float secondsPerTurn)
    {
        var c = new AnimatorController("Spin");
        var clip = new AnimationClip("Spin", loop: true);
        clip.Rotation().Key(0, 0f).Key(secondsPerTurn, -360f);
        c.AddState("Spin", clip);
        return c;
    }

    public static GameObject DialogRoot<T>(string name, string title, Vector2 size, Candy ribbon, out DialogFrame frame) where T : Dialog, new()
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>();
        go.AddComponent<CanvasGroup>();
        go.AddComponent<T>();
        Dimmer(go.transform);
        frame = DialogFrame(go.transform, title, size, ribbon);
        var anim = go.AddComponent<Animator>();
        anim.updateMode = AnimatorUpdateMode.UnscaledTime;
        anim.runtimeAnimatorController = PopIn();
        return go;
    }

    static GameObject BuildHome()
    {
        var go = DialogRoot<UIHome>("UIHome", "WELCOME BACK", new Vector2(620, 400), Blue, out var frame);
        frame.close.onClick.AddListener(UIHome.Hide);
        var body = Label(frame.content.transform, "Launch the stickman into the map, break a few bones and collect the coins. Ready for another tumble?",
            27, Ink, TextAnchor.MiddleCenter);
        body.rectTransform.Stretch(10, 96, 10, 0);
        body.wrap = true;
        body.lineSpacing = 1.25f;
        var later = SecondaryButton(frame.content.transform, "LATER", new Vector2(-130, 6), new Vector2(230, 82), new Vector2(0.5f, 0));
        later.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0);
        later.onClick.AddListener(UIHome.Hide);
        var gift = CandyButton(frame.content.transform, "GIFT", Orange, new Vector2(130, 6), new Vector2(230, 82), new Vector2(0.5f, 0), UIArt.Star);
        gift.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0);
        gift.onClick.AddListener(UIGalleryReward.Show);
        return go;
    }

    static GameObject BuildReward()
    {
        var go = DialogRoot<UIGalleryReward>("UIGalleryReward", "DAILY GIFT", new Vector2(520, 470), Orange, out var frame);
        frame.close.onClick.AddListener(UIGalleryReward.Hide);
        var rays = Element(frame.content.transform, "Rays", new Vector2(0, 60), new Vector2(340, 340));
        Picture(rays, UIArt.Rays, Yellow.face.WithAlpha(0.9f));
        var spin = rays.gameObject.AddComponent<Animator>();
        spin.updateMode = AnimatorUpdateMode.UnscaledTime;
        spin.runtimeAnimatorController = Spin(9f);
        foreach (var (x, y, s) in new[] { (-120f, 120f, 34f), (130f, 95f, 26f), (95f, -10f, 20f) })
            Picture(Element(frame.content.transform, "Sparkle", new Vector2(x, y), new Vector2(s, s)), UIArt.Sparkle, Color.white);
        Picture(Element(frame.content.transform, "Coin", new Vector2(0, 70), new Vector2(150, 150)), UIArt.Coin, Color.white);
        var amount = Label(frame.content.transform, "+500", 56, Yellow.face, outline: Ink);
        amount.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(300, 70));
        amount.rectTransform.pivot = new Vector2(0.5f, 0);
        var collect = PrimaryButton(frame.content.transform, "COLLECT", new Vector2(0, 4), new Vector2(280, 86), new Vector2(0.5f, 0));
        collect.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0);
        collect.onClick.AddListener(UIGalleryReward.Hide);
        return go;
    }
}
