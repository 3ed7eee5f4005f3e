/*
 * Steps a stickman body's per-frame watch through the host and reads back its flags, timers and
 * scores. The constructor builds the body and the score keeper, runs one frame, and only then
 * raises checking and playing, so each test begins with the watch live. A test then sets velocity,
 * height, rotation or isAir by hand and advances frames. Tests that expect results to reach the
 * keeper first call StickmanRig.PlayMode; the intro test leaves it out and expects the keeper
 * untouched.
 */
using System.Numerics;
using Tumbleroo.Core;
using Tumbleroo.Data;
using Tumbleroo.Score;
using Tumbleroo.Sim.Stickman;

namespace Tumbleroo.Tests.Sim.Stickman;

/// <summary>
/// The body's per-frame watch, driven through its frozen root: the rest countdown, flips and what a
/// body in intro mode leaves alone.
/// </summary>
public sealed class StickmanWatchTests : GameTest
{
    readonly PlayerMovement body;
    readonly ScoreManager keeper;

    public StickmanWatchTests()
    {
        body = StickmanRig.Build();
        keeper = StickmanRig.ScoreKeeper();
        host.Frame();
        // A live watch on a body that stays where it is put: the root is moved by hand.
        body.checking = true;
        BadLogic.playing = true;
    }

    /// <summary>
    /// Turns the root in equal steps with a frame after each, so the watch sees every intermediate
    /// angle. Magnitudes are compared, which lets a negative step turn the other way; a step of
    /// zero would never finish. The last step may overshoot: 25° steps towards 360° take 15 frames
    /// and turn 375°.
    /// </summary>
    void Spin(float degreesPerFrame, float turnDegrees)
    {
        for (float done = 0; MathF.Abs(done) < MathF.Abs(turnDegrees); done += degreesPerFrame)
        {
            body.transform.rotationZ += degreesPerFrame;
            host.Frame();
        }
    }

    [Fact]
    public void The_countdown_ends_the_watch_after_three_point_four_seconds_below_speed_one()
    {
        // The run times add up: dame is still set at 0.45 s and clear at 0.55 s, while checking is
        // still set at 3.35 s and clear at 3.45 s.
        host.RunFor(0.45f);
        Assert.True(body.dame);
        host.RunFor(0.1f);
        Assert.False(body.dame);
        host.RunFor(3.35f - 0.55f);
        Assert.True(body.checking);
        host.RunFor(0.1f);
        Assert.False(body.checking);
        Assert.False(body.dame);
    }

    [Fact]
    public void A_push_before_the_end_starts_the_count_again()
    {
        // Three seconds is most of the countdown. One frame at speed 2 must restore both dame and
        // the timer's 3, and after that another 3.35 s passes with the watch still on. Without the
        // restart it would end about 0.4 s after the push.
        host.RunFor(3f);
        Assert.False(body.dame);

        body.rg2d!.velocity = new Vector2(2f, 0f);
        host.Frame();
        Assert.True(body.dame);
        Assert.Equal(3f, body.timer);
        body.rg2d.velocity = Vector2.Zero;

        host.RunFor(3.35f);
        Assert.True(body.checking);
        host.RunFor(0.1f);
        Assert.False(body.checking);
    }

    [Fact]
    public void A_rest_after_damage_ends_the_run_as_scored()
    {
        StickmanRig.PlayMode(body);
        // A score set before the rest is what makes the run count. With none, as in
        // A_rest_without_damage_is_not_scored, the total stays 0 and playing stays true.
        keeper.SetScore(500);
        host.RunFor(3.5f);

        Assert.False(body.checking);
        Assert.False(BadLogic.playing);
        Assert.Equal(510, keeper.totalScore);
        Assert.Equal(keeper.coinEarned, CoinManager.Coin);
    }

    [Fact]
    public void A_body_below_the_kill_height_ends_the_run_at_once_as_if_at_rest()
    {
        StickmanRig.PlayMode(body);
        keeper.SetScore(500);
        body.killHeight = -10f;
        // A speed of 3 keeps the rest countdown away, so only the drop below killHeight can end
        // the watch.
        body.rg2d!.velocity = new Vector2(3f, 0f);
        host.RunFor(0.5f);
        Assert.True(body.checking);

        body.transform.position = new Vector3(0f, -10.5f, 0f);
        host.Frame();

        Assert.False(body.checking);
        Assert.False(BadLogic.playing);
        Assert.Equal(510, keeper.totalScore);
    }

    [Fact]
    public void A_run_that_never_rests_ends_at_its_maximum_time()
    {
        StickmanRig.PlayMode(body);
        body.maxRunTime = 5f;
        // Velocity is set again before each frame so that the body never slows into the rest
        // countdown. The loop covers 294 frames, 4.9 s at 60 a second, and the 0.2 s after it
        // crosses the 5 s limit.
        for (int frame = 0; frame < 4.9f * 60; frame++)
        {
            body.rg2d!.velocity = new Vector2(3f, 0f);
            host.Frame();
        }
        Assert.True(body.checking);
        body.rg2d!.velocity = new Vector2(3f, 0f);
        host.RunFor(0.2f);

        Assert.False(body.checking);
        // Nothing scored: the run starts over as an unscored rest would.
        Assert.True(BadLogic.playing);
        Assert.Equal(0, keeper.totalScore);
    }

    [Fact]
    public void A_rest_without_damage_is_not_scored()
    {
        StickmanRig.PlayMode(body);
        host.RunFor(3.5f);

        Assert.False(body.checking);
        Assert.True(BadLogic.playing);
        Assert.Equal(0, keeper.totalScore);
        Assert.Equal(0, CoinManager.Coin);
    }

    public static TheoryData<float> TurnRates => new() { 1.5f, 4f, 25f, -4f, -25f };

    [Theory, MemberData(nameof(TurnRates))]
    public void Each_full_turn_counts_one_flip_however_fast_the_body_turns(float degreesPerFrame)
    {
        StickmanRig.PlayMode(body);
        // Moving, so the rest countdown stays away however long the turns take.
        body.rg2d!.velocity = new Vector2(3f, 0f);
        // Starting upside down puts the upright position in the middle of each turn, away from
        // where a spin starts or stops. With 25° steps the first spin goes from 180° to 555° and
        // passes 360° once; the second ends at 930° and passes 720° once.
        body.transform.rotationZ = 180f;
        host.Frame();

        Spin(degreesPerFrame, 360f);
        Assert.Equal(1f, body.angleMove);
        Assert.Equal("1 (1 FLIP)", keeper.texts[keeper.FlipScore.index]);

        Spin(degreesPerFrame, 360f);
        Assert.Equal(2f, body.angleMove);
        // The value is not the flip count: the first flip brings it to 1 and the second adds 2,
        // giving 3, while the text shows both numbers.
        Assert.Equal(3f, keeper.FlipScore.value);
        Assert.Equal("3 (2 FLIPS)", keeper.texts[keeper.FlipScore.index]);
    }

    [Fact]
    public void A_body_that_starts_just_short_of_upright_counts_a_flip_at_once_and_rocking_counts_no_more()
    {
        // One degree short of a full turn already counts as a flip on the first frame. The swings
        // between 20° and -20° then cross upright on frame after frame and must add nothing, so a
        // flip needs more than a crossing.
        body.transform.rotationZ = 359f;
        host.Frame();
        Assert.Equal(1f, body.angleMove);

        for (int i = 0; i < 20; i++)
        {
            body.transform.rotationZ = i % 2 == 0 ? 20f : -20f;
            host.Frame();
        }
        Assert.Equal(1f, body.angleMove);
    }

    [Fact]
    public void A_body_in_intro_mode_counts_for_itself_and_reports_nothing()
    {
        // Raising isAir means that only the absence of play mode can keep timerAir at 0.
        body.isAir = true;
        body.transform.rotationZ = 180f;
        host.Frame();
        Spin(10f, 360f);
        // Four seconds outlasts the 3.4 s countdown, so the watch does end by itself here, yet
        // playing stays true and no score changes.
        host.RunFor(4f);

        Assert.Equal(1f, body.angleMove);
        Assert.False(body.checking);
        Assert.True(BadLogic.playing);
        Assert.Equal(0f, body.timerAir);
        Assert.All(new[] { keeper.FlipScore, keeper.AirTimeScore, keeper.DamageScore, keeper.BoneBreakingScore, keeper.VehicleBreakingScore },
            s => Assert.Equal(0f, s.value));
        Assert.All(keeper.texts, t => Assert.Equal("", t));
    }

    [Fact]
    public void Time_in_the_air_adds_up_only_in_play_mode()
    {
        StickmanRig.PlayMode(body);
        body.isAir = true;
        // Keep the body moving so the countdown does not end the watch.
        body.rg2d!.velocity = new Vector2(3f, 0f);
        host.RunFor(1f);

        // The margin of 0.02 s leaves room for one frame more or less at 60 a second. The keeper
        // holds the same time rounded to two decimals.
        Assert.InRange(body.timerAir, 0.98f, 1.02f);
        Assert.Equal(MathF.Round(body.timerAir, 2), keeper.AirTimeScore.times, 3);
    }
}
