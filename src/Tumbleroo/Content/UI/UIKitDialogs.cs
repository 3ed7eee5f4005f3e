using Tumbleroo.UI;
using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.UI;

/// <summary>Dialog templates in the kit's style: a canvas with a veil, a framed panel that pops in, and the dialog class on the root.</summary>
public static class UIKitDialogs
{
    public static readonly Prefab Home = new("UIHome", BuildHome);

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
        var ok = PrimaryButton(frame.content.transform, "LET'S GO", new Vector2(0, 6), new Vector2(260, 82), new Vector2(0.5f, 0));
        ok.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0);
        ok.onClick.AddListener(UIHome.Hide);
        return go;
    }
}
