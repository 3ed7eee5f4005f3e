using Tumbleroo.Score;
using Tumbleroo.UI;

namespace Tumbleroo.Content.UI;

/// <summary>
/// The in-game screen's animator graphs. Every one runs in real time, so panels move while the game
/// is frozen on the pause panel or the result screen. Positions are offsets from each element's layout.
/// </summary>
public static class PlayAnimations
{
    /// <summary>How far below its place the pre-run panel waits, in canvas units.</summary>
    const float PanelDrop = 280f;
    /// <summary>How far left of its place the challenge panel waits.</summary>
    const float ChallengeShift = 560f;

    public static Animator Attach(GameObject go, AnimatorController controller)
    {
        var anim = go.AddComponent<Animator>();
        anim.updateMode = AnimatorUpdateMode.UnscaledTime;
        anim.runtimeAnimatorController = controller;
        return anim;
    }

    /// <summary>The pre-run panel: waits hidden, rises on "In", sinks on "Out" and then calls Off.</summary>
    public static AnimatorController PreRunPanel()
    {
        var c = new AnimatorController("PreRunPanel");
        c.AddBool("In");
        c.AddBool("Out");
        var hidden = c.AddState("Hidden", Hold(new Vector3(0, -PanelDrop, 0), 0f));
        var rise = new AnimationClip("In");
        rise.Position().Key(0, new Vector3(0, -PanelDrop, 0)).Key(0.38f, Vector3.Zero, Ease.OutBack);
        rise.Alpha().Key(0, 0f).Key(0.2f, 1f);
        var shown = c.AddState("In", rise);
        var sink = new AnimationClip("Out");
        sink.Position().Key(0, Vector3.Zero).Key(0.26f, new Vector3(0, -PanelDrop, 0), Ease.InQuad);
        sink.Alpha().Key(0, 1f).Key(0.26f, 0f);
        sink.Event(0.26f, nameof(panelUIGPLAnimatorController.Off));
        var gone = c.AddState("Out", sink);
        c.defaultState = hidden;
        c.AddTransition(hidden, shown).WhenBool("In", true);
        c.AddTransition(shown, gone).WhenBool("Out", true);
        c.AddTransition(gone, shown).WhenBool("In", true);
        return c;
    }

    /// <summary>The run challenge panel: "show" and "showend" slide it in and still the animator, "hide" slides it out.</summary>
    public static AnimatorController ChallengePanel()
    {
        var c = new AnimatorController("ChallengePanel");
        c.AddTrigger("show");
        c.AddTrigger("hide");
        c.AddTrigger("showend");
        var away = new Vector3(-ChallengeShift, 0, 0);
        var hidden = c.AddState("Hidden", Hold(away, 0f));
        c.defaultState = hidden;
        var show = c.AddState("Show", SlideIn("Show", away));
        var showEnd = c.AddState("ShowEnd", SlideIn("ShowEnd", away));
        var hide = new AnimationClip("Hide");
        hide.Position().Key(0, Vector3.Zero).Key(0.3f, away, Ease.InBack);
        hide.Event(0.3f, nameof(MissionManager.eventAimHide));
        var hideState = c.AddState("Hide", hide);
        Any(c, show, "show");
        Any(c, showEnd, "showend");
        Any(c, hideState, "hide");
        return c;
    }

    static AnimationClip SlideIn(string name, Vector3 from)
    {
        var clip = new AnimationClip(name);
        clip.Position().Key(0, from).Key(0.42f, Vector3.Zero, Ease.OutBack);
        clip.Alpha().Key(0, 0f).Key(0.2f, 1f);
        clip.Event(0.42f, nameof(MissionManager._disableAnim));
        return clip;
    }

    /// <summary>The result panel: pops in on "show", its rows following one by one, then calls endShow.</summary>
    public static AnimatorController ResultPanel(int rows)
    {
        var c = new AnimatorController("ResultPanel");
        c.AddTrigger("show");
        var idle = c.AddState("Idle");
        c.defaultState = idle;
        var clip = new AnimationClip("Show");
        clip.Scale("Frame").Key(0, new Vector3(0.6f, 0.6f, 1)).Key(0.4f, Vector3.One, Ease.OutBack);
        clip.Alpha().Key(0, 0f).Key(0.2f, 1f);
        float end = 0.4f;
        for (int i = 0; i < rows; i++)
        {
            float t0 = 0.3f + i * 0.09f;
            clip.Alpha($"Frame/Rows/Row{i}").Key(0, 0f).Key(t0, 0f).Key(t0 + 0.18f, 1f);
            clip.Position($"Frame/Rows/Row{i}").Key(0, new Vector3(-40, 0, 0)).Key(t0, new Vector3(-40, 0, 0)).Key(t0 + 0.22f, Vector3.Zero, Ease.OutCubic);
            end = t0 + 0.22f;
        }
        clip.Event(end, nameof(ScoreEndGame.endShow));
        Any(c, c.AddState("Show", clip), "show");
        return c;
    }

    /// <summary>The full cup rocks and swells without end.</summary>
    public static AnimatorController CupWobble()
    {
        var c = new AnimatorController("CupWobble");
        var clip = new AnimationClip("Wobble", loop: true);
        clip.Rotation().Key(0, 0f).Key(0.15f, -12f, Ease.OutQuad).Key(0.45f, 12f, Ease.InOutSine).Key(0.6f, 0f, Ease.InQuad).Key(1.4f, 0f);
        clip.Scale().Key(0, Vector3.One).Key(0.15f, new Vector3(1.25f, 1.25f, 1), Ease.OutQuad).Key(0.6f, Vector3.One, Ease.InOutSine).Key(1.4f, Vector3.One);
        c.AddState("Wobble", clip);
        return c;
    }

    /// <summary>A slow bob up and down, for the hint bubble over the launch control.</summary>
    public static AnimatorController Bob(float height, float period)
    {
        var c = new AnimatorController("Bob");
        var clip = new AnimationClip("Bob", loop: true);
        clip.Position().Key(0, Vector3.Zero).Key(period / 2, new Vector3(0, height, 0), Ease.InOutSine).Key(period, Vector3.Zero, Ease.InOutSine);
        c.AddState("Bob", clip);
        return c;
    }

    /// <summary>A gentle breathing of scale that invites a press.</summary>
    public static AnimatorController Pulse(float amount, float period)
    {
        var c = new AnimatorController("Pulse");
        var clip = new AnimationClip("Pulse", loop: true);
        var big = new Vector3(1 + amount, 1 + amount, 1);
        clip.Scale().Key(0, Vector3.One).Key(period / 2, big, Ease.InOutSine).Key(period, Vector3.One, Ease.InOutSine);
        c.AddState("Pulse", clip);
        return c;
    }

    static AnimationClip Hold(Vector3 position, float alpha)
    {
        var clip = new AnimationClip("Hold");
        clip.Position().Key(0, position);
        clip.Alpha().Key(0, alpha);
        return clip;
    }

    static void Any(AnimatorController c, AnimatorState to, string trigger)
    {
        var t = c.AddAnyStateTransition(to).WhenTrigger(trigger);
        t.canTransitionToSelf = false;
    }
}
