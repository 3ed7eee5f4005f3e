/*
 * Checks the animator's clips, events, transitions and parameters on a small panel inside a
 * headless host. A test takes the graph from PopController or makes its own, and Build puts it on
 * an object whose EventLog records the event calls. Some tests let the host's frames move the
 * animator; others switch the component off and step it by hand, so that clip times are exact.
 * Each test opens its host before it creates objects.
 */
using System.Numerics;
using Tumbleroo.Platform.Animation;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Timing;
using Tumbleroo.Platform.UI;

namespace Tumbleroo.Platform.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Clip events reach these private methods by name, so a renamed method needs the same new name
    /// in the clips below. Both clocks are recorded because an animator may run in scaled or in
    /// unscaled time.
    /// </summary>
    sealed class EventLog : MonoBehaviour
    {
        public readonly List<(string name, float time, float realTime)> calls = new();
        void Mark() => calls.Add(("Mark", Time.time, Time.realtimeSinceStartup));
        void End() => calls.Add(("End", Time.time, Time.realtimeSinceStartup));
        void Hide() { calls.Add(("Hide", Time.time, Time.realtimeSinceStartup)); gameObject.SetActive(false); }
    }

    /// <summary>Idle until "show", then a 1 s pop with a mark at 0.5 s and an end call, back to idle.</summary>
    static AnimatorController PopController(bool loop = false)
    {
        var c = new AnimatorController("pop");
        var idle = c.AddState("Idle");
        var pop = new AnimationClip("Pop", loop);
        pop.Scale().Key(0, new Vector3(0.5f, 0.5f, 1)).Key(1f, Vector3.One, Ease.OutBack);
        pop.Alpha("Label").Key(0, 0f).Key(0.25f, 1f);
        pop.Event(0.5f, "Mark");
        // The looping variant has no end call, so the looping test counts marks alone.
        if (!loop) pop.Event(1f, "End");
        var show = c.AddState("Show", pop);
        c.AddAnyStateTransition(show).WhenTrigger("show");
        c.AddTransition(show, idle).AfterExitTime(1f);
        return c;
    }

    static (Animator anim, EventLog log, Text label) Build(AnimatorController controller, AnimatorUpdateMode mode)
    {
        var go = new GameObject("panel");
        var log = go.AddComponent<EventLog>();
        // The child is made before the controller is assigned, so the "Label" alpha track has an
        // object of that name to write to.
        var label = RectTransform.Create("Label", go.transform).gameObject.AddComponent<Text>();
        var anim = go.AddComponent<Animator>();
        anim.runtimeAnimatorController = controller;
        anim.updateMode = mode;
        return (anim, log, label);
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 1f)]
    [InlineData(AnimatorUpdateMode.Normal, 0.5f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0.5f)]
    public void Events_fire_once_at_their_mark_in_the_animators_time(AnimatorUpdateMode mode, float timeScale)
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var (anim, log, _) = Build(PopController(), mode);
        Time.timeScale = timeScale;
        anim.SetTrigger("show");
        // Four seconds of frames are enough at half speed too: the scaled animator then gets 2 s
        // for its 1 s clip.
        host.RunFor(4f);
        Assert.Equal(new[] { "Mark", "End" }, log.calls.Select(c => c.name));
        var mark = log.calls[0];
        // An event fires on the frame that reaches or passes its mark, so it may come up to one
        // frame late. At half speed a 0.1 s frame moves scaled time by 0.05 s, which allows 0.5 to
        // 0.55.
        if (mode == AnimatorUpdateMode.Normal) Assert.InRange(mark.time, 0.5f, 0.5f + 0.1f * timeScale + 1e-4f);
        else Assert.InRange(mark.realTime, 0.5f, 0.6f + 1e-4f);
        Assert.Equal("Idle", anim.GetCurrentAnimatorStateInfo().name);
    }

    [Fact]
    public void In_scaled_time_a_frozen_game_freezes_the_animator()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var (anim, log, _) = Build(PopController(), AnimatorUpdateMode.Normal);
        Time.timeScale = 0;
        anim.SetTrigger("show");
        host.RunFor(3f);
        Assert.Empty(log.calls);
        // The trigger is taken even when no time passes: the state changes, and only the clip's
        // own time stays at 0.
        Assert.Equal("Show", anim.GetCurrentAnimatorStateInfo().name);
        Assert.Equal(0f, anim.GetCurrentAnimatorStateInfo().normalizedTime);
    }

    [Fact]
    public void A_looping_clip_fires_its_mark_once_per_pass_even_when_one_step_spans_several()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var (anim, log, _) = Build(PopController(loop: true), AnimatorUpdateMode.Normal);
        // Switched off, the component moves only through the explicit Update calls, which still
        // work.
        anim.enabled = false;
        anim.SetTrigger("show");
        // A step of zero length takes the trigger and enters Show, so the next step starts at clip
        // time 0.
        anim.Update(0f);
        // From 0 to 2.6 s the 1 s loop passes its mark at 0.5, 1.5 and 2.5 s, hence three calls
        // from one step.
        anim.Update(2.6f);
        Assert.Equal(3, log.calls.Count);
        anim.Update(0.1f);
        Assert.Equal(3, log.calls.Count);
    }

    [Fact]
    public void Tracks_write_eased_values_and_rebind_restores_the_initial_ones()
    {
        using var host = new HeadlessHost();
        var (anim, _, label) = Build(PopController(), AnimatorUpdateMode.Normal);
        label.color = new Color(1, 1, 1, 0.8f);
        // Build attached a controller while the label's alpha was still its old one. Taking the
        // controller off and assigning one again makes 0.8 the initial value that Rebind restores.
        anim.runtimeAnimatorController = null;
        anim.runtimeAnimatorController = PopController();
        anim.enabled = false;
        anim.SetTrigger("show");
        anim.Update(0f);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), anim.transform.localScale);
        // Halfway to the key at 0.25 s, the linear alpha track stands at 0.5.
        anim.Update(0.125f);
        Assert.Equal(0.5f, label.color.a, 3);
        // The clip is now at 0.625 s, where a linear scale would be 0.5 + 0.5 × 0.625 = 0.8125; a
        // value above 0.95 shows that the easing is applied.
        anim.Update(0.5f);
        // OutBack overshoots before it settles.
        Assert.True(anim.transform.localScale.X > 0.95f);

        anim.Rebind();
        Assert.Equal(Vector3.One, anim.transform.localScale);
        Assert.Equal(0.8f, label.color.a, 3);
        Assert.False(anim.GetBool("show"));
        Assert.Equal("Idle", anim.GetCurrentAnimatorStateInfo().name);
    }

    [Fact]
    public void Bools_drive_transitions_and_an_event_that_hides_the_object_stops_the_pass()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var c = new AnimatorController("panel");
        var hidden = c.AddState("Hidden");
        var inClip = new AnimationClip("In");
        inClip.Position().Key(0, new Vector3(0, -300, 0)).Key(0.3f, Vector3.Zero, Ease.OutCubic);
        var outClip = new AnimationClip("Out");
        outClip.Position().Key(0, Vector3.Zero).Key(0.3f, new Vector3(0, -300, 0));
        outClip.Event(0.3f, "Hide");
        // This shares its time with "Hide" but is added after it, so it would be the next call if
        // hiding the object did not end the pass.
        outClip.Event(0.3f, "End");
        var shown = c.AddState("In", inClip);
        var leaving = c.AddState("Out", outClip);
        c.AddTransition(hidden, shown).WhenBool("In", true);
        c.AddTransition(shown, leaving).WhenBool("Out", true);
        var (anim, log, _) = Build(c, AnimatorUpdateMode.UnscaledTime);

        anim.SetBool("In", true);
        host.RunFor(0.5f);
        Assert.Equal("In", anim.GetCurrentAnimatorStateInfo().name);
        Assert.Equal(Vector3.Zero, anim.transform.localPosition);

        anim.SetBool("Out", true);
        host.RunFor(0.5f);
        Assert.Equal(new[] { "Hide" }, log.calls.Select(x => x.name));
        Assert.False(anim.gameObject.activeSelf);

        // Coming back, the graph starts over from its default state with default parameters.
        anim.gameObject.SetActive(true);
        // No frame has run since the object was switched on, so the reset belongs to the
        // activation itself. "In" was never cleared by hand.
        Assert.Equal("Hidden", anim.GetCurrentAnimatorStateInfo().name);
        Assert.False(anim.GetBool("In"));
    }

    [Fact]
    public void Unknown_parameters_and_states_are_reported_and_change_nothing()
    {
        using var host = new HeadlessHost();
        var (anim, _, _) = Build(PopController(), AnimatorUpdateMode.Normal);
        // Clearing the recent log keeps warnings from earlier tests from satisfying the checks
        // below.
        Debug.ClearRecent();
        anim.SetTrigger("shwo");
        anim.Play("Nowhere");
        Assert.True(Debug.Saw(LogLevel.Warning, "parameter 'shwo' does not exist"));
        Assert.True(Debug.Saw(LogLevel.Warning, "state 'Nowhere' could not be found"));
        Assert.Equal("Idle", anim.GetCurrentAnimatorStateInfo().name);
    }
}
