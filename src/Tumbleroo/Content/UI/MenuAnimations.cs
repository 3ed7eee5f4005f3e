using Tumbleroo.UI;

namespace Tumbleroo.Content.UI;

/// <summary>
/// The menu's animator graphs. All of them run in real time (the animators are set to unscaled
/// time), so the menu moves while the demonstration crash holds the game almost still.
/// </summary>
public static class MenuAnimations
{
    public const float MapPanelSeconds = 0.36f;
    public const float FadeSeconds = 0.3f;

    /// <summary>The map panel's entrance: the veil fades in, the header drops into place, the list grows with a small overshoot; it ends by calling "disableAnim".</summary>
    public static AnimatorController MapPanel()
    {
        var c = new AnimatorController("MapPanel");
        var idle = c.AddState("Idle");
        var clip = new AnimationClip("Show");
        clip.Alpha().Key(0, 0f).Key(0.18f, 1f);
        clip.Position("Header").Key(0, new Vector3(0, 90, 0)).Key(0.3f, Vector3.Zero, Ease.OutCubic);
        clip.Scale("List").Key(0, new Vector3(0.86f, 0.86f, 1)).Key(MapPanelSeconds, Vector3.One, Ease.OutBack);
        clip.Event(MapPanelSeconds, nameof(PanelSelectAnim.disableAnim));
        var show = c.AddState("Show", clip);
        c.AddAnyStateTransition(show).WhenTrigger("show");
        c.defaultState = idle;
        return c;
    }

    /// <summary>The screen fade: "show" darkens to black, "hide" clears and switches the overlay off; each ends by calling "DisableAnim".</summary>
    public static AnimatorController Fade()
    {
        var c = new AnimatorController("Fade");
        c.AddState("Clear");
        var inClip = new AnimationClip("Show");
        inClip.Alpha().Key(0, 0f).Key(FadeSeconds, 1f, Ease.InOutSine);
        inClip.Event(FadeSeconds, nameof(FadeScript.DisableAnim));
        var outClip = new AnimationClip("Hide");
        outClip.Alpha().Key(0, 1f).Key(FadeSeconds, 0f, Ease.InOutSine);
        // A clear overlay must not keep catching the pointer: it switches itself off, animator and all.
        outClip.Active("").Key(0, true).Key(FadeSeconds, false);
        c.AddAnyStateTransition(c.AddState("Show", inClip)).WhenTrigger("show");
        c.AddAnyStateTransition(c.AddState("Hide", outClip)).WhenTrigger("hide");
        return c;
    }

    /// <summary>A locked card the player can afford: the padlock rattles and the unlock control breathes, over and over.</summary>
    public static AnimatorController LockAttention()
    {
        var c = new AnimatorController("LockAttention");
        var clip = new AnimationClip("Attention", loop: true);
        clip.Rotation("Lock").Key(0, 0f).Key(0.08f, -14f).Key(0.18f, 12f).Key(0.28f, -8f).Key(0.38f, 4f).Key(0.48f, 0f).Key(1.6f, 0f);
        clip.Scale("Unlock").Key(0, Vector3.One).Key(0.8f, new Vector3(1.07f, 1.07f, 1), Ease.InOutSine).Key(1.6f, Vector3.One, Ease.InOutSine);
        c.AddState("Attention", clip);
        return c;
    }

    /// <summary>The play control breathes gently to invite the first press.</summary>
    public static AnimatorController Breathe(string path)
    {
        var c = new AnimatorController("Breathe");
        var clip = new AnimationClip("Breathe", loop: true);
        clip.Scale(path).Key(0, Vector3.One).Key(0.7f, new Vector3(1.05f, 1.05f, 1), Ease.InOutSine).Key(1.4f, Vector3.One, Ease.InOutSine);
        c.AddState("Breathe", clip);
        return c;
    }

    /// <summary>An animator on an object, stepping in real time.</summary>
    public static Animator Attach(GameObject go, AnimatorController controller, bool enabled = true)
    {
        var anim = go.AddComponent<Animator>();
        anim.updateMode = AnimatorUpdateMode.UnscaledTime;
        anim.runtimeAnimatorController = controller;
        anim.enabled = enabled;
        return anim;
    }
}
