/*
 * Launches stickmen from their poses with _ADDFORCE and follows them through flight, crash and
 * rest. Each test lays the ground first, builds a body, usually lets one frame pass and then
 * launches it at strength 1 or 0. The body's checking flag turns on at the launch and off when the
 * body is judged to be at rest, so the crash tests run the host until it drops.
 */
using Tumbleroo.Content.Prefabs;
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Tests.Sim.Stickman;

/// <summary>The on-foot poses launched on a flat ground: frozen until launched, far at full strength, a drop at none, whole and still at the end.</summary>
public sealed class StickmanLaunchTests : GameTest
{
    /// <summary>
    /// Passes indexes into the pose list, so a pose added there is tested without any change here.
    /// </summary>
    public static TheoryData<int> Poses => new(Enumerable.Range(0, StickmanPoses.All.Count));

    [Fact]
    public void A_prepared_body_hangs_frozen_in_its_pose_until_the_launch()
    {
        StickmanRig.Ground();
        var body = StickmanRig.Build();
        var at = body.transform.position;
        host.RunFor(1f);

        Assert.True(body.rg2d!.isKinematic);
        Assert.All(body.rg2dchils, part => Assert.True(part.isKinematic));
        // The parts carry a high inertia of 0.34 while they hold the pose; the full-strength test
        // expects 0.05 once the body is loosened in flight.
        Assert.All(body.rg2dchils, part => Assert.Equal(0.34f, part.inertia, 3));
        Assert.Equal(at, body.transform.position);
        Assert.False(body.checking);

        body._ADDFORCE(1f);
        Assert.True(body.checking);
        Assert.False(body.rg2d.isKinematic);
        Assert.All(body.rg2dchils, part => Assert.False(part.isKinematic));
    }

    [Theory, MemberData(nameof(Poses))]
    public void Full_strength_throws_the_body_far_and_fast_and_loosens_it_for_the_flight(int pose)
    {
        StickmanRig.Ground();
        var body = StickmanRig.Build(pose);
        host.Frame();
        float x0 = body.transform.position.X, peak = 0f;
        body._ADDFORCE(1f);
        // Three seconds at 60 frames a second. The speed is sampled each frame because the peak
        // comes during the flight and would be missed at the end.
        for (int i = 0; i < 60 * 3; i++)
        {
            host.Frame();
            peak = MathF.Max(peak, body.rg2d!.speed);
        }

        Assert.True(peak > 13f, $"{StickmanPoses.All[pose].Name} peaked at {peak:0.0} m/s");
        Assert.True(body.transform.position.X - x0 > 12f, $"{StickmanPoses.All[pose].Name} travelled {body.transform.position.X - x0:0.0} m");
        Assert.True(body.jump && body.setOnSidedown);
        Assert.All(body.rg2dchils, part => Assert.Equal(0.05f, part.inertia, 3));
    }

    [Theory, MemberData(nameof(Poses))]
    public void Strength_zero_adds_no_push_and_the_body_only_drops_from_its_pose(int pose)
    {
        StickmanRig.Ground();
        var body = StickmanRig.Build(pose);
        host.Frame();
        float x0 = body.transform.position.X, peak = 0f;
        body._ADDFORCE(0f);
        for (int i = 0; i < 60 * 3; i++)
        {
            host.Frame();
            peak = MathF.Max(peak, body.rg2d!.speed);
        }

        Assert.True(peak < 4f, $"{StickmanPoses.All[pose].Name} reached {peak:0.0} m/s");
        // Some sideways drift is allowed, as a body that topples from its pose moves its root
        // without any push.
        Assert.InRange(body.transform.position.X - x0, -1.5f, 1.5f);
        Assert.False(body.setOnSidedown);
    }

    [Theory, MemberData(nameof(Poses))]
    public void A_full_crash_into_a_wall_keeps_the_body_together_and_ends_at_rest(int pose)
    {
        // The wall's near face is at x = 16, beyond the 12 m that a full launch must cover on open
        // ground.
        StickmanRig.Ground(wallAt: 16f);
        var body = StickmanRig.Build(pose);
        host.Frame();
        body._ADDFORCE(1f);
        float worstGap = 0f;
        // The condition also does the measuring: it runs on every check, so a joint that opens
        // briefly at the impact is caught even if it closes again. The limit of 1200 frames is 20
        // s.
        bool ended = host.RunUntil(() =>
        {
            worstGap = MathF.Max(worstGap, StickmanRig.WorstGap(body));
            return !body.checking;
        }, maxFrames: 60 * 20);
        // One more second after the watch ends, so the limits and speeds below describe a body
        // that stays at rest and not one caught at a still moment.
        host.RunFor(1f);

        Assert.True(ended, "the rest countdown never ended the watch");
        Assert.True(worstGap < 0.1f, $"a joint opened by {worstGap:0.000} m");
        Assert.True(StickmanRig.WorstOverLimit(body) < 4f, $"at rest a joint is {StickmanRig.WorstOverLimit(body):0.0}° past its limit");
        Assert.True(StickmanRig.FastestPart(body) < 0.05f, $"at rest a part still moves at {StickmanRig.FastestPart(body):0.000} m/s");
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_crash_in_play_mode_is_scored_and_one_in_intro_mode_leaves_the_score_keeper_alone(bool intro)
    {
        StickmanRig.Ground(wallAt: 16f);
        var keeper = StickmanRig.ScoreKeeper();
        var body = StickmanRig.Build();
        host.Frame();
        if (!intro) StickmanRig.PlayMode(body);
        // Set by hand so that its final value means something: the end of a play-mode crash clears
        // it, while an intro crash must leave it on.
        BadLogic.playing = true;
        body._ADDFORCE(1f);
        Assert.True(host.RunUntil(() => !body.checking, maxFrames: 60 * 20));

        if (intro)
        {
            Assert.Equal(0, keeper.curScore);
            Assert.Equal(0, keeper.totalScore);
            Assert.All(keeper.texts, t => Assert.Equal("", t));
            Assert.True(BadLogic.playing);
            return;
        }
        Assert.True(keeper.curScore > 0, "the crash did no damage");
        Assert.True(keeper.AirTimeScore.value > 0f && keeper.FlipScore.value > 0f);
        // The total also takes in the bonuses, such as air time and flips, so it has to exceed the
        // damage score alone.
        Assert.True(keeper.totalScore > keeper.curScore);
        Assert.False(BadLogic.playing);
    }
}
