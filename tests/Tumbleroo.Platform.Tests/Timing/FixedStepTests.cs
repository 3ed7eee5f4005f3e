/*
 * Checks how many fixed steps run for the time that passes, with the headless host supplying a
 * chosen real delta for each frame. StepCounter counts its FixedUpdate calls while the tests vary
 * time scale, step length and frame length. The last test compares game time with real time under
 * a capture rate.
 */
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Timing;

namespace Tumbleroo.Platform.Tests.Timing;

public class FixedStepTests
{
    sealed class StepCounter : MonoBehaviour
    {
        public int steps;
        protected internal override void FixedUpdate() => steps++;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.1f)]
    [InlineData(0.001f)]
    public void Slow_motion_keeps_fifty_steps_per_real_second_when_the_step_scales_with_time(float scale)
    {
        using var host = new HeadlessHost(frameDelta: 1f / 60f);
        var counter = new GameObject("counter").AddComponent<StepCounter>();
        Time.timeScale = scale;
        // Both shrink together: at scale 0.1 a real second holds 0.1 s of game time, and steps of
        // 0.002 s still fit into it 50 times.
        Time.fixedDeltaTime = 0.02f * scale;

        host.RunFor(1f);

        Assert.Equal(50, counter.steps);
    }

    [Fact]
    public void No_step_runs_while_time_is_frozen_and_none_are_owed_afterwards()
    {
        using var host = new HeadlessHost(frameDelta: 1f / 60f);
        var counter = new GameObject("counter").AddComponent<StepCounter>();
        Time.timeScale = 0f;
        host.RunFor(2f);
        Assert.Equal(0, counter.steps);
        Assert.Equal(0f, Time.time);

        Time.timeScale = 1f;
        host.Frames(3);
        Assert.Equal(2, counter.steps); // 3 × 1/60 s holds two whole 0.02 s steps
    }

    [Fact]
    public void A_hitch_is_capped_at_a_third_of_a_second_of_game_time()
    {
        using var host = new HeadlessHost(frameDelta: 2f);
        var counter = new GameObject("counter").AddComponent<StepCounter>();
        host.Frame();
        Assert.Equal(16, counter.steps); // 0.333 s / 0.02 s
        // The cap applies to game time, while the unscaled delta still reports the full 2 s.
        Assert.Equal(1f / 3f, Time.deltaTime, 5);
        Assert.Equal(2f, Time.unscaledDeltaTime);
    }

    [Fact]
    public void A_capture_frame_rate_fixes_the_frame_delta_whatever_real_time_passed()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        Time.captureFramerate = 30;
        host.Frames(30);
        // 30 frames of 1/30 s make 1 s of game time, while the host's 30 × 0.1 s make 3 s of real
        // time.
        Assert.Equal(1f, Time.time, 4);
        Assert.Equal(3f, Time.realtimeSinceStartup, 4);
    }
}
