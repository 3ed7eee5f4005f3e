/*
 * Tests panels and the screen fade whose animator runs just while a clip plays and is switched off
 * by an event at the clip's end. GrowingPanel builds a small controller with a show and a hide
 * trigger around a PanelAnimator, while the fade test uses the one in the real menu scene. Both
 * call OpenMenu first, and both run on unscaled time so that a frozen game cannot stall them.
 */
using System.Numerics;
using Tumbleroo.Platform.Animation;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Timing;
using Tumbleroo.Platform.UI;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.UI;

public class PanelAnimationTests : MenuTest
{
    /// <summary>A panel that grows in and shrinks out, its clips ending with the driver's events.</summary>
    static PanelAnimator GrowingPanel()
    {
        var c = new AnimatorController("panel");
        c.AddState("Idle");
        var grow = new AnimationClip("Grow");
        grow.Scale().Key(0, Vector3.Zero).Key(0.2f, Vector3.One);
        grow.Event(0.2f, "disableAnimator");
        var shrink = new AnimationClip("Shrink");
        shrink.Scale().Key(0, Vector3.One).Key(0.2f, Vector3.Zero);
        shrink.Event(0.2f, "disableGO");
        // Transitions from any state let a trigger start its clip whichever clip played last,
        // which showing the panel twice in a row depends on.
        c.AddAnyStateTransition(c.AddState("Grow", grow)).WhenTrigger("show");
        c.AddAnyStateTransition(c.AddState("Shrink", shrink)).WhenTrigger("hide");

        var go = new GameObject("coin panel");
        var anim = go.AddComponent<Animator>();
        anim.updateMode = AnimatorUpdateMode.UnscaledTime;
        anim.runtimeAnimatorController = c;
        // The animator starts switched off, so show has to enable it before the trigger can have
        // an effect.
        anim.enabled = false;
        var panel = go.AddComponent<PanelAnimator>();
        panel.anim = anim;
        return panel;
    }

    [Fact]
    public void A_panel_plays_show_from_the_start_each_time_and_its_events_stop_the_animator_or_the_panel()
    {
        OpenMenu();
        var panel = GrowingPanel();
        panel.show();
        // Runs 0.4 s for a 0.2 s clip, so the event on the last key has fired by the time the
        // animator is checked.
        host.RunFor(0.4f);
        Assert.Equal(Vector3.One, panel.transform.localScale);
        Assert.False(panel.anim!.enabled);

        // Moves the panel off its final scale. After one frame of a restarted clip the scale is
        // near 0, while a clip that did not restart would leave it at 0.5 or more.
        panel.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        panel.show();
        host.Frame();
        Assert.True(panel.transform.localScale.X < 0.2f, "show starts again from the beginning");

        panel.hide();
        host.RunFor(0.4f);
        Assert.False(panel.gameObject.activeSelf);
    }

    [Fact]
    public void The_fade_darkens_in_real_time_and_clearing_it_lets_the_pointer_through_again()
    {
        OpenMenu();
        // A fade that used game time would stay at its first alpha here.
        Time.timeScale = 0f;
        var fade = Start.fadeScipt!;
        var group = fade.GetComponent<CanvasGroup>()!;
        fade.showFade();
        host.RunFor(0.5f);
        Assert.True(fade.gameObject.activeSelf);
        Assert.Equal(1f, group.alpha);
        Assert.False(fade.anim!.enabled);

        fade.hideFade();
        host.RunFor(0.5f);
        Assert.Equal(0f, group.alpha);
        Assert.False(fade.gameObject.activeSelf);
    }
}
