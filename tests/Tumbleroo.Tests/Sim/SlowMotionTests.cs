/*
 * Drives two sources of slow motion, the short slow-down on a hit and the manager's cycle of
 * ease-in, hold and ease-out, through the host's frames. A test starts one of them, advances the
 * host by single frames or by seconds, then reads the global time scale and the source's own
 * state. Where the physics step is checked, it must be 0.02 times the time scale, so both have to
 * move together and return together.
 */
using Tumbleroo.Content.Prefabs;
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Timing;
using Tumbleroo.Sim.Slowmotion;

namespace Tumbleroo.Tests.Sim;

/// <summary>Time scale under the hit slow motion and the slow-motion sequencer, measured in real time.</summary>
public sealed class SlowMotionTests : GameTest
{
    const float Dt = 1f / 60f;

    /// <summary>Real seconds, from now, for which the time scale stays at the value.</summary>
    float SecondsAt(float scale, float limit = 5f)
    {
        float t = 0;
        while (t < limit)
        {
            host.Frame();
            // The frame runs before the check and its step is added only after it, so a scale that
            // changes on the very first frame gives 0. A scale that never changes gives roughly
            // the limit instead of looping on.
            if (MathF.Abs(Time.timeScale - scale) > 1e-4f) return t;
            t += Dt;
        }
        return t;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    public void Breaks_slow_the_game_for_a_real_time_period_and_one_more_while_they_keep_coming(int breaks, int periods)
    {
        var slow = HitSlowMotionPrefab.Create();
        host.Frame();
        slow._SlowOnHit();
        host.Frame();
        Assert.Equal(HitSlowMotionPrefab.SlowScale, Time.timeScale);
        Assert.Equal(0.02f * HitSlowMotionPrefab.SlowScale, Time.fixedDeltaTime, 6);
        for (int i = 1; i < breaks; i++)
        {
            host.RunFor(0.1f);
            slow._SlowOnHit();
        }
        // The waits between breaks are already spent slow time: three breaks mean two waits, 0.2
        // s, to add to what is left. The one frame run after the first hit is not counted, which
        // the two-frame tolerance below absorbs.
        float passed = 0.1f * (breaks - 1) + SecondsAt(HitSlowMotionPrefab.SlowScale);

        Assert.InRange(passed, periods * HitSlowMotionPrefab.Period - 2 * Dt, periods * HitSlowMotionPrefab.Period + 2 * Dt);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(slow.slowOnHit);
        Assert.Equal(0, slow.countSlowOnHit);
    }

    [Fact]
    public void A_paused_game_keeps_its_time_scale()
    {
        var slow = HitSlowMotionPrefab.Create();
        host.Frame();
        BadLogic.pause = true;
        // The scale is set by hand to 0, so a hit that slowed the game or later restored it to 1
        // would show as a change.
        Time.timeScale = 0f;
        slow._SlowOnHit();
        host.RunFor(1f);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void A_sequence_eases_down_holds_and_eases_back_in_real_time()
    {
        var manager = SlowmotionManager.instance;
        // Ease-in ends at 0.25 s, the hold at 1.25 s and ease-out at 1.5 s. The checks fall at
        // 0.125, 0.325, 1.325 and 1.625 s, one inside each phase and one after the end.
        manager.CreateSlowmotion(new SlowmotionParams(0.1f, 0.25f, 1f, 0.25f, null));
        Assert.Equal(SlowmotionState.transitionIn, manager.state);

        host.RunFor(0.125f);
        // Halfway from 1 to 0.1 is 0.55, the middle of this range.
        Assert.InRange(Time.timeScale, 0.5f, 0.6f);
        host.RunFor(0.2f);
        Assert.Equal(SlowmotionState.duration, manager.state);
        Assert.Equal(0.1f, Time.timeScale);
        Assert.Equal(0.002f, Time.fixedDeltaTime, 6);
        host.RunFor(1f);
        Assert.Equal(SlowmotionState.transitionOut, manager.state);
        host.RunFor(0.3f);
        Assert.Equal(SlowmotionState.none, manager.state);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(manager.isRunningSlowmotion);
    }

    [Fact]
    public void A_request_while_one_runs_is_refused_but_its_parameters_are_kept()
    {
        var manager = SlowmotionManager.instance;
        // The endless hold keeps the first sequence running, so only StopSlowmotion can end it and
        // the second request is certain to overlap.
        manager.CreateSlowmotion(new SlowmotionParams(0.1f, 0.1f, float.MaxValue, 0.1f, null));
        var second = new SlowmotionParams(0.5f, 0.1f, 1f, 0.1f, null);
        manager.CreateSlowmotion(second);

        Assert.Same(second, manager.savedParams);
        Assert.Contains(Debug.Recent, e => e.Message == "Can't start new slowmotion before completing previous!");
        // Two seconds outlast the second request's 0.1 s ease-in, so a scale still at 0.1 shows
        // that its 0.5 never took effect.
        host.RunFor(2f);
        Assert.Equal(0.1f, Time.timeScale);

        manager.StopSlowmotion();
        Assert.Equal(SlowmotionState.none, manager.state);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0.02f, Time.fixedDeltaTime, 6);
    }

    [Fact]
    public void Stopping_with_nothing_running_changes_nothing()
    {
        // An odd scale that no sequence set: a stop that reset the clock regardless would turn it
        // into 1.
        Time.timeScale = 0.3f;
        SlowmotionManager.instance.StopSlowmotion();
        Assert.Equal(0.3f, Time.timeScale);
    }

    [Fact]
    public void A_hold_of_zero_shows_the_target_for_one_frame()
    {
        var manager = SlowmotionManager.instance;
        // With no ease-in and no hold, the call itself sets the target and moves on to ease-out.
        // No frame runs before the two checks, so the target is still in place for the next one.
        manager.CreateSlowmotion(new SlowmotionParams(0.2f, 0f, 0f, 0.1f, null));
        Assert.Equal(0.2f, Time.timeScale);
        Assert.Equal(SlowmotionState.transitionOut, manager.state);
        host.RunFor(0.2f);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_condition_already_true_ends_the_hold_at_the_next_frame()
    {
        var manager = SlowmotionManager.instance;
        // The condition is not consulted during the call, so the state is first seen as duration.
        // One frame later it cuts the 1 s hold short, and the 0.5 s ease-out is long enough to be
        // seen still running.
        manager.CreateSlowmotion(new SlowmotionParams(0.2f, 0f, 1f, 0.5f, () => true));
        Assert.Equal(SlowmotionState.duration, manager.state);
        host.Frame();
        Assert.Equal(SlowmotionState.transitionOut, manager.state);
    }
}
