/*
 * Checks two reward systems that feed on the run's progress. MissionTests sets fields of a
 * ScoreManager by hand and lets frames pass, in which UIMissionCanvas reads them, marks its three
 * stages and pays a share of the coin pool for each. RunChallengeTests calls MissionControl
 * directly with reported values and checks completion, payment and the texts. Both read the payout
 * from CoinManager.Coin, which starts at zero here.
 */
using Tumbleroo.Content.UI;
using Tumbleroo.Core;
using Tumbleroo.Data;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Storage;
using Tumbleroo.Score;

namespace Tumbleroo.Tests.Score;

public class MissionTests : GameTest
{
    readonly ScoreManager score;
    readonly UIMissionCanvas bar;

    public MissionTests()
    {
        score = new GameObject("ScoreManager").AddComponent<ScoreManager>();
        bar = EngineObject.Instantiate(MissionDialogTemplate.Template).GetComponentInChildren<UIMissionCanvas>()!;
        host.Frame();
    }

    /// <summary>
    /// Binds the bar to the score keeper and the mission, then clears isStop, the flag that the bar
    /// raises once its last stage is done.
    /// </summary>
    void Start(MissionObject mission)
    {
        bar.SetOntart(null, score, mission, null);
        bar.isStop = false;
    }

    bool[] Stages => new[] { bar.isFinish1, bar.isFinish2, bar.isFinish3 };

    [Fact]
    public void A_value_past_the_target_passes_one_stage_per_frame_and_the_500_coin_pool_pays_99_150_and_250()
    {
        Start(new MissionObject());
        score.curScore = 5000; // (5000 damage) / 10 = 500: the whole target in one frame
        host.Frame();
        Assert.Equal(new[] { true, false, false }, Stages);
        host.Frame();
        Assert.Equal(new[] { true, true, false }, Stages);
        host.Frame();
        Assert.Equal(new[] { true, true, true }, Stages);
        host.Frame();
        Assert.True(bar.isStop);

        // The stages are marked at once but the coins arrive later, so the wallet is read after
        // some seconds.
        host.RunFor(4f);
        // The shares are 20, 30 and 50 per cent. The first pays 99 and not 100, so the whole pool
        // of 500 yields 499.
        Assert.Equal(99 + 150 + 250, CoinManager.Coin);
        for (int stage = 1; stage <= 3; stage++)
            Assert.Equal(1, PlayerPrefs.GetInt("KEY_MISSION0" + stage));
        Assert.All(bar.ImgBlack, cover => Assert.False(cover!.enabled));
        Assert.True(bar.AnimatorCup!.enabled);
    }

    [Fact]
    public void Mission_coins_fill_a_nearly_full_wallet_to_its_limit()
    {
        // There is room for ten more coins and the mission pays 499, so the sum has to stop at the
        // limit and not wrap to a negative number.
        CoinManager.Coin = int.MaxValue - 10;
        Start(new MissionObject());
        score.curScore = 5000;
        host.RunFor(5f);
        Assert.Equal(int.MaxValue, CoinManager.Coin);
    }

    /// <summary>
    /// The limit is 0.33 and not a true third: 166 / 500 = 0.332 passes although it is below
    /// 0.3333.
    /// </summary>
    [Theory]
    [InlineData(165, false)] // p = 0.33 exactly: the comparison is strict
    [InlineData(166, true)]
    public void Stage_one_needs_more_than_a_third_of_the_target(int damage, bool passes)
    {
        Start(new MissionObject(MISSIONTYPE.DAMAGE, 500, 500, 20, 30, 50));
        score.curScore = damage;
        host.Frame();
        Assert.Equal(passes, bar.isFinish1);
    }

    [Fact]
    public void A_share_that_truncates_to_nothing_still_counts_the_stage_and_pays_nothing()
    {
        // The stage passes with 40 / 100 = 0.4, but 5 per cent of a pool of 10 is 0.5 coins, which
        // truncates to zero. No coin effect is started for it.
        Start(new MissionObject(MISSIONTYPE.DAMAGE, 100, 10, 5, 30, 50));
        score.curScore = 40;
        host.Frame();
        host.RunFor(2f);
        Assert.True(bar.isFinish1);
        Assert.Equal(1, PlayerPrefs.GetInt("KEY_MISSION01"));
        Assert.Equal(0, CoinManager.Coin);
        Assert.Empty(Pooling.Instance.coinEffects);
    }

    [Fact]
    public void Replaying_a_map_whose_stages_are_stored_pays_again_and_the_bar_never_shrinks()
    {
        // The stage is stored as done beforehand, and it still pays 20 per cent of 300, which is
        // 60.
        PlayerPrefs.SetInt("KEY_MISSION01", 1);
        Start(new MissionObject(MISSIONTYPE.DAMAGE, 300, 300, 20, 30, 50));
        score.curScore = 150;
        host.Frame();
        // The score falls from 150 to 90 of 300, yet the bar stays at 0.5 and does not drop to
        // 0.3.
        score.curScore = 90;
        host.Frame();
        Assert.Equal(0.5f, bar.ImgProgress!.fillAmount, 3);
        host.RunFor(2f);
        Assert.Equal(60, CoinManager.Coin);
    }

    [Fact]
    public void The_coin_kind_counts_damage_twice_as_the_score_does()
    {
        Start(new MissionObject(MISSIONTYPE.COINEARN, 1000, 0, 20, 30, 50));
        score.curScore = 100;
        score.DamageScore.value = 100;
        score.AirTimeScore.value = 50;
        score.FlipScore.value = 30;
        score.BoneBreakingScore.value = 15;
        score.VehicleBreakingScore.value = 5;
        host.Frame();
        // Damage enters through both curScore and DamageScore: (100 + 100 + 50 + 30 + 15 + 5) / 10
        // = 30.
        Assert.Equal(30f, bar.MissionCurrentValue);
    }
}

public class RunChallengeTests : GameTest
{
    readonly MissionControl challenge;

    public RunChallengeTests()
    {
        challenge = new GameObject("MissionControl").AddComponent<MissionControl>();
        // A flight challenge of 3 s worth 60 coins.
        challenge.indexMission = 3;
        // The target is held both by the control and by its tempMission, so the two are set
        // together.
        challenge.valueComplete = challenge.tempMission.valueComplete = 3;
        challenge.tempMission.coinCompleted = 60;
    }

    [Fact]
    public void Flights_add_up_and_a_sum_that_rounds_half_to_even_below_the_target_does_not_complete()
    {
        // A flight challenge ignores the first two values. The flights add up to 1.2 + 1.3 = 2.5,
        // which rounds to 2 of 3; the next 0.1 makes 2.6, which rounds to 3 and completes it.
        challenge.SetCurValue(9, 9, 1.2f);
        challenge.SetCurValue(9, 9, 1.3f);
        Assert.False(challenge.completed);
        Assert.Equal("(2/3)", challenge.status);
        Assert.Equal(0, CoinManager.Coin);

        challenge.SetCurValue(0, 0, 0.1f);
        Assert.True(challenge.completed);
        Assert.Equal(60, CoinManager.Coin);
        Assert.Equal(0f, challenge.curValue);
    }

    [Theory]
    [InlineData(1, 10, 24, 25, 29, "BODY BREAKING ", " TIMES!")]
    [InlineData(2, 8, 27, 30, 49, "ROLL ", " TIMES!")]
    [InlineData(3, 3, 9, 50, 99, "FLY ", " SECONDS!")]
    public void Every_drawn_challenge_stays_in_its_ranges(int kind, int minTarget, int maxTarget, int minCoins, int maxCoins, string before, string after)
    {
        int seen = 0;
        for (int i = 0; i < 300; i++)
        {
            challenge.RefeshMission();
            // The kind is drawn at random, so draws of the other two kinds are passed over here
            // and checked by their own rows.
            if (challenge.indexMission != kind) continue;
            seen++;
            Assert.InRange(challenge.valueComplete, minTarget, maxTarget);
            Assert.InRange(challenge.coinComplete, minCoins, maxCoins);
            Assert.Equal(before + challenge.valueComplete + after, challenge.infoMission);
            Assert.Equal($"(0/{challenge.valueComplete})", challenge.status);
        }
        // Guards against an empty pass: without enough draws of this kind the range checks above
        // would hardly have run.
        Assert.True(seen > 50);
    }

    [Fact]
    public void The_excess_of_a_completed_challenge_is_dropped_and_its_texts_reach_the_panel_only_on_replay()
    {
        var panel = PlayHud.BuildChallengePanel(new GameObject("Root").AddComponent<Tumbleroo.Platform.UI.Canvas>().transform);
        challenge.missionMan = panel;
        challenge.SetCurValue(0, 0, 5f);
        // The progress stops at the target and says so.
        Assert.Equal("COMPLETED!", panel.txtStatic!.text);
        Assert.Equal(panel.colorCompleted, panel.txtInfoMission!.color);
        Assert.Equal(0f, challenge.curValue);
        // Completion has already prepared the next challenge's text, but the panel goes on showing
        // the finished one until the reset below.
        string next = challenge.infoMission;

        challenge.resetsaukhiHoanthanh();
        Assert.Equal(next, panel.txtInfoMission.text);
        Assert.Equal(Color.white, panel.txtInfoMission.color);
        Assert.False(challenge.completed);
    }
}
