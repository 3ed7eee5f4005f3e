/*
 * Drives ScoreManager the way a run does: the Set methods report damage, flips, breaks and air
 * time, SetScoreALL closes the run, and _resetScore starts the next. Closing a run forms the
 * total, draws the coins, pays them into CoinManager and stores a new best under a key that begins
 * with the map number. Random draws are checked by their range and spread over many runs. Other
 * tests cover the end panel, the unlock goal and scoring at different frame rates.
 */
using Tumbleroo.Content.Prefabs;
using Tumbleroo.Core;
using Tumbleroo.Data;
using Tumbleroo.Platform.Animation;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Storage;
using Tumbleroo.Platform.Timing;
using Tumbleroo.Platform.UI;
using Tumbleroo.Score;

namespace Tumbleroo.Tests.Score;

/// <summary>The score keeper: the categories and their texts, the end-of-run total, the coin draw and the best score.</summary>
public sealed class ScoreManagerTests : GameTest
{
    readonly ScoreManager keeper;
    readonly Text score, best;

    public ScoreManagerTests()
    {
        keeper = ScoreKeeperPrefab.Create();
        score = new GameObject("score label").AddComponent<Text>();
        best = new GameObject("best label").AddComponent<Text>();
        keeper.txtScore = score;
        keeper.txtBestScore = best;
        host.Frame();
    }

    /// <summary>
    /// Each category carries the index of its own text, and the end panel's labels use the same
    /// index.
    /// </summary>
    string Text(SCORE category) => keeper.texts[category.index];

    [Fact]
    public void Damage_1000_alone_totals_1020_and_pays_a_draw_below_the_total()
    {
        keeper.SetScore(1000);
        keeper.SetScoreALL(0f, 0f, 0f, 0f);

        // Damage counts in full and once more over 50: 1000 + 1000 / 50 = 1020. The coins are
        // drawn from zero up to, but not including, that total.
        Assert.Equal(1020, keeper.totalScore);
        Assert.InRange(keeper.coinEarned, 0, 1019);
        Assert.Equal(keeper.coinEarned, CoinManager.Coin);
        Assert.Equal("1000", Text(keeper.DamageScore));
        Assert.Equal(keeper.coinEarned.ToString(), Text(keeper.CoinEarned));
        Assert.Equal("1020", score.text);
        Assert.Equal("BEST: 1020", best.text);
        Assert.Equal(1020, PlayerPrefs.GetInt("0BESTSCORE"));
    }

    [Fact]
    public void A_run_pays_into_a_nearly_full_wallet_without_wrapping()
    {
        const int start = int.MaxValue - 1;
        CoinManager.Coin = start;
        keeper.SetScore(1000);
        keeper.SetScoreALL(0f, 0f, 0f, 0f);
        // The expected sum is formed in long, as in int it would itself wrap. A draw of 0 leaves
        // the wallet one short of the limit, and a larger one fills it.
        Assert.Equal((int)Math.Min(int.MaxValue, (long)start + keeper.coinEarned), CoinManager.Coin);
    }

    /// <summary>
    /// The last number is the first value out of reach: a threshold of 500 with a total of 1020
    /// draws from 500 to 1519. Once the threshold reaches the total, the run pays nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1020)]
    [InlineData(500, 500, 1520)]
    [InlineData(1020, 0, 0)]
    [InlineData(2000, 0, 0)]
    public void The_coin_draw_runs_from_the_maps_threshold_to_the_total_past_it(int threshold, int lowest, int beyondHighest)
    {
        keeper.MaxGoldInMap[0] = threshold;
        var draws = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            keeper._resetScore();
            keeper.SetScore(1000);
            keeper.SetScoreALL(0f, 0f, 0f, 0f);
            draws.Add(keeper.coinEarned);
        }
        // With an upper bound of 0, Math.Max raises it to 1 so that a draw of 0 still counts as
        // inside.
        Assert.True(draws.Min() >= lowest && draws.Max() < Math.Max(1, beyondHighest), $"draws from {draws.Min()} to {draws.Max()}");
        // An even draw of 200 from 1020 values gives about 180 different ones, so 150 leaves room
        // for chance while a stuck generator fails.
        if (beyondHighest > 0) Assert.True(draws.Count > 150, "the draw repeats itself");
        else Assert.Equal(new[] { 0 }, draws);
    }

    [Fact]
    public void Every_amount_of_a_small_draw_comes_up()
    {
        var draws = new HashSet<int>();
        for (int i = 0; i < 400; i++)
        {
            keeper._resetScore();
            // The total is 4 + 4 / 50 = 4.08, cut to 4, so the possible draws are 0 to 3. In 400
            // rounds a missing value is practically ruled out.
            keeper.SetScore(4);
            keeper.SetScoreALL(0f, 0f, 0f, 0f);
            draws.Add(keeper.coinEarned);
        }
        Assert.Equal(new[] { 0, 1, 2, 3 }, draws.OrderBy(d => d));
    }

    [Fact]
    public void Categories_add_the_counts_they_are_given_and_write_their_texts()
    {
        // The argument is a running count, and each report adds the whole of it: flips reported as
        // 1 and then 2 score 3, while the text shows the latest count, 2.
        keeper.SetFlipScore(1f);
        keeper.SetFlipScore(2f);
        keeper.SetBoneBreakingScore(1f);
        keeper.SetBoneBreakingScore(2f);
        keeper.SetBoneBreakingScore(3f);
        for (int i = 0; i < 3; i++) keeper.SetBreakVehicle(2f);
        keeper.setTimeAir(1.237f);
        keeper.setTimeAir(2.5f);

        Assert.Equal("3 (2 FLIPS)", Text(keeper.FlipScore));
        Assert.Equal("6 (3 TIMES)", Text(keeper.BoneBreakingScore));
        Assert.Equal("6 (2 TIMES)", Text(keeper.VehicleBreakingScore));
        Assert.Equal(3.74f, keeper.AirTimeScore.value, 4);
        // The value 3.74 is shown as a whole number, and the brackets hold the latest report, not
        // the sum.
        Assert.Equal("4 (2.5 SECONDS)", Text(keeper.AirTimeScore));
    }

    /// <summary>
    /// As a float, 1.005 lies just below its decimal value and so rounds to 1, which also selects
    /// the singular. In the third row 2.5 is shown as 2, since a half goes to the even neighbour.
    /// </summary>
    [Theory]
    [InlineData(1.237f, 1.24f, "1 (1.24 SECONDS)")]
    [InlineData(1.005f, 1f, "1 (1 SECOND)")]
    [InlineData(2.5f, 2.5f, "2 (2.5 SECONDS)")]
    public void Air_time_is_rounded_to_two_decimals_before_it_is_added(float reported, float added, string text)
    {
        keeper.setTimeAir(reported);
        Assert.Equal(added, keeper.AirTimeScore.times);
        Assert.Equal(added, keeper.AirTimeScore.value);
        Assert.Equal(text, Text(keeper.AirTimeScore));
    }

    [Fact]
    public void Air_time_texts_from_before_a_reset_survive_it_and_every_air_frame_leaves_no_garbage()
    {
        keeper.setTimeAir(1.5f);
        keeper.SetBreakVehicle(2f);
        keeper._resetScore();
        // The reset clears the values, but these texts stay until the next report replaces them.
        Assert.Equal("2 (1.5 SECONDS)", Text(keeper.AirTimeScore));
        Assert.Equal("2 (2 TIMES)", Text(keeper.VehicleBreakingScore));

        // One call before the measurement keeps first-call costs out of the count.
        keeper.setTimeAir(0.5f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The reports climb from 0.5 to 0.5 + 99 × 0.02 = 2.48 seconds. Building a string in each
        // call would show up as allocated bytes.
        for (int i = 0; i < 100; i++) keeper.setTimeAir(0.5f + i * 0.02f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.EndsWith("(2.48 SECONDS)", Text(keeper.AirTimeScore));
    }

    /// <summary>Ten seconds of a ride as the rider reports them: in the air for the first three, a part lost at each of four moments.</summary>
    (float air, float vehicle, float sent) PlayRide(int fps)
    {
        // Adds up what is reported, rounded as the keeper rounds it, as a reference for the air
        // score at 60 frames a second.
        float sent = 0f;
        keeper._resetScore();
        host.FrameDelta = 1f / fps;
        float[] breaks = { 0.7f, 1.9f, 3.3f, 5.2f };
        float timerAir = 0f, game = 0f;
        // The small margin keeps rounding in the summed frame times from adding one frame too
        // many.
        while (game < 10f - 1e-4f)
        {
            host.Frame();
            game += Time.deltaTime;
            if (game < 3f)
            {
                timerAir += Time.deltaTime;
                keeper.setTimeAir(timerAir);
                sent += (float)Math.Round(timerAir, 2);
            }
            // The number of parts lost so far is reported in every frame, from 0 up to 4, so the
            // score depends on how long each loss has lasted.
            keeper.SetBreakVehicle(breaks.Count(b => b <= game));
        }
        return (keeper.AirTimeScore.value, keeper.VehicleBreakingScore.value, sent);
    }

    [Fact]
    public void Air_time_and_ride_breaks_score_the_same_at_30_60_and_144_frames_a_second()
    {
        var at60 = PlayRide(60);
        // At 60 fps every frame adds its running total once, as it always has.
        Assert.Equal(at60.sent, at60.air);
        foreach (int fps in new[] { 30, 144 })
        {
            var other = PlayRide(fps);
            // If every frame simply added its report, 144 frames a second would score about 2.4
            // times as much as 60, and 30 about half. The one per cent allows for the different
            // frame steps.
            Assert.InRange(other.air / at60.air, 0.99f, 1.01f);
            Assert.InRange(other.vehicle / at60.vehicle, 0.99f, 1.01f);
        }
    }

    [Fact]
    public void The_end_panel_shows_how_the_total_is_made_and_the_next_thing_to_unlock()
    {
        var end = new GameObject("end").AddComponent<ScoreEndGame>();
        end.txtExplain = new GameObject("explain").AddComponent<Text>();
        end.txtGoal = new GameObject("goal").AddComponent<Text>();
        keeper._scoreUI = end;
        keeper.SetScore(440);
        keeper.SetFlipScore(1f);
        keeper.SetFlipScore(2f);
        keeper.setTimeAir(40f);
        keeper.SetScoreALL(0f, 0f, 0f, 0f);
        // (440 + 3 + 40) / 50 = 9.66: a bonus of 10 on top of the damage.
        Assert.Equal(450, keeper.totalScore);
        Assert.Equal("440 damage + 10 bonus (every row ÷ 50) = 450", end.txtExplain.text);

        var next = UnlockGoals.NextLocked()!;
        Assert.Equal($"{next.Name}: {next.Price - CoinManager.Coin} coins to go", end.txtGoal.text);
        // Storing 1 under the key marks the goal as unlocked, so NextLocked moves on to another at
        // the same price or higher.
        PlayerPrefs.SetInt(next.UnlockKey, 1);
        var after = UnlockGoals.NextLocked()!;
        Assert.True(after.Price >= next.Price && after.UnlockKey != next.UnlockKey);
        // A wallet that exactly equals the price already counts as enough.
        CoinManager.Coin = after.Price;
        Assert.Equal($"{after.Name}: ready to unlock!", UnlockGoals.Next(CoinManager.Coin));
    }

    [Fact]
    public void A_single_flip_or_break_reads_in_the_singular()
    {
        keeper.SetFlipScore(1f);
        keeper.SetBoneBreakingScore(1f);
        keeper.SetBreakVehicle(1f);
        Assert.Equal("1 (1 FLIP)", Text(keeper.FlipScore));
        Assert.Equal("1 (1 TIME)", Text(keeper.BoneBreakingScore));
        Assert.Equal("1 (1 TIME)", Text(keeper.VehicleBreakingScore));
    }

    [Fact]
    public void The_total_counts_every_category_over_50_and_damage_again_in_full()
    {
        keeper.SetScore(100);
        keeper.SetFlipScore(1f);
        keeper.SetFlipScore(2f);
        keeper.setTimeAir(44f);
        keeper.SetBreakVehicle(3f);
        keeper.SetScoreALL(0f, 0f, 0f, 0f);
        // (44 + 100 + 3 + 3 + 0) / 50 + 100 = 103
        Assert.Equal(103, keeper.totalScore);
    }

    [Fact]
    public void Nothing_is_added_while_paused_and_nothing_is_scored_in_a_trial()
    {
        BadLogic.pause = true;
        keeper.SetScore(50);
        keeper.SetFlipScore(1f);
        keeper.SetBoneBreakingScore(1f);
        keeper.SetBreakVehicle(1f);
        keeper.setTimeAir(1f);
        Assert.Equal(0, keeper.curScore);
        Assert.All(new[] { keeper.FlipScore, keeper.BoneBreakingScore, keeper.VehicleBreakingScore, keeper.AirTimeScore }, s => Assert.Equal(0f, s.value));
        // The pause ends before the trial part, so the zeros below are due to isTry alone.
        BadLogic.pause = false;

        keeper.isTry = true;
        keeper.SetScore(50);
        // A trial passes this check although it has gathered no damage.
        Assert.True(keeper.checkScore());
        keeper.SetScoreALL(0f, 0f, 0f, 0f);
        Assert.Equal(0, keeper.curScore);
        Assert.Equal(0, keeper.totalScore);
        Assert.Equal(0, CoinManager.Coin);
    }

    [Fact]
    public void Only_a_run_with_damage_is_finished_as_scored()
    {
        // Flips do not count here: three leave the run unscored, while a single point of damage is
        // enough.
        keeper.SetFlipScore(3f);
        Assert.False(keeper.checkScore());
        keeper.SetScore(1);
        Assert.True(keeper.checkScore());
    }

    [Fact]
    public void A_new_best_is_stored_under_the_maps_key_and_read_back_by_the_next_keeper()
    {
        // The map is chosen before the keeper is made, so that this keeper works with map 2 and
        // its key.
        BadLogic.nameMap = 2;
        var mapTwo = ScoreKeeperPrefab.Create();
        host.Frame();
        mapTwo.txtBestScore = best;
        mapTwo.SetScore(300);
        mapTwo.SetScoreALL(0f, 0f, 0f, 0f);
        // 300 + 300 / 50 = 306. The later run totals 10 and must leave the stored best alone.
        Assert.Equal(306, PlayerPrefs.GetInt("2BESTSCORE"));
        Assert.Equal("BEST: 306", best.text);

        mapTwo._resetScore();
        mapTwo.SetScore(10);
        mapTwo.SetScoreALL(0f, 0f, 0f, 0f);
        Assert.Equal(306, PlayerPrefs.GetInt("2BESTSCORE"));

        // A new keeper has the stored best after its first frame, without having scored anything.
        var next = ScoreKeeperPrefab.Create();
        host.Frame();
        Assert.Equal(306, next.bestScore);
    }

    [Fact]
    public void A_map_past_the_threshold_table_pays_from_zero()
    {
        // The map number lies beyond the end of MaxGoldInMap, and the threshold then counts as
        // zero, giving the same range as on map 0.
        BadLogic.nameMap = 40;
        keeper.SetScore(1000);
        keeper.SetScoreALL(0f, 0f, 0f, 0f);
        Assert.InRange(keeper.coinEarned, 0, 1019);
    }

    [Fact]
    public void A_reset_clears_the_run_but_leaves_the_damage_category_for_the_next_hit()
    {
        keeper.SetScore(100);
        keeper.SetFlipScore(1f);
        keeper.SetScoreALL(0f, 0f, 0f, 0f);
        keeper._resetScore();

        Assert.Equal(0, keeper.curScore);
        Assert.Equal(0, keeper.totalScore);
        Assert.Equal(0, keeper.coinEarned);
        Assert.Equal(0f, keeper.FlipScore.value);
        // The damage category keeps its 100 while curScore is already zero, so the two must not be
        // taken for the same number after a reset.
        Assert.Equal(100f, keeper.DamageScore.value);
        Assert.Equal("0", score.text);
    }

    [Fact]
    public void The_end_panel_shows_the_texts_and_freezes_the_game_when_its_animation_ends()
    {
        var panel = new GameObject("panel");
        // The panel starts hidden, so its being active later proves that SHOW turned it on.
        panel.SetActive(false);
        var end = panel.AddComponent<ScoreEndGame>();
        end.TEXTS = Enumerable.Range(0, 6).Select(i => new GameObject("label " + i).AddComponent<Text>()).ToArray()!;
        end.txtTitle = new GameObject("title").AddComponent<Text>();
        end.anim = panel.AddComponent<Animator>();
        keeper._scoreUI = end;
        keeper.SetFlipScore(1f);
        // Copies the category texts into the panel's labels, matched by index.
        keeper.setScore();
        Assert.Equal("1 (1 FLIP)", end.TEXTS[keeper.FlipScore.index]!.text);

        end.SHOW();
        host.Frame();
        Assert.True(panel.activeSelf);
        Assert.Equal("RUN COMPLETE", end.txtTitle.text);
        // Called by hand in place of the animation's end. It stops game time and switches the
        // animator off.
        end.endShow();
        Assert.Equal(0f, Time.timeScale);
        Assert.False(end.anim.enabled);
    }
}
