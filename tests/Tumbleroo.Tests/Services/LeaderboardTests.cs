/*
 * Checks the leaderboard total, when it gets reported and the screen where the player's name is
 * edited. The constructor installs a games service and a connectivity check that answers with the
 * online field, so a test goes offline by changing that field. Best scores are written straight
 * into PlayerPrefs, and Board reads back what the service has recorded.
 */
using Tumbleroo.Platform.Storage;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Services;
using Tumbleroo.Score;
using Tumbleroo.Services;

namespace Tumbleroo.Tests.Services;

public class LeaderboardTests : ServicesTest
{
    readonly LocalGamesService games = new(null, "tester");
    bool online = true;

    public LeaderboardTests()
    {
        // The lambda reads the field at each call, so a later change of online works without
        // installing again.
        GamesServiceManager.Install(games, _ => Task.FromResult(online));
        DialogScene();
    }

    LeaderboardView Board()
    {
        LeaderboardView? view = null;
        games.Query(v => view = v);
        games.Flush();
        // The answer to the query is delivered during this frame; before it, view is still null.
        host.Frame();
        return view!;
    }

    static void Best(int map, int score) => PlayerPrefs.SetInt(ScoreManager.BestScoreKey(map), score);

    [Fact]
    public void The_total_sums_the_best_scores_of_maps_0_to_14_only()
    {
        Assert.Equal(0, LeaderboardController.Total());
        Best(0, 100);
        Best(14, 20);
        // Maps 15 and 20 lie outside the sum: 100 + 20 gives 120, and a range one map too long
        // would give 5120.
        Best(15, 5000);
        Best(20, 7);
        Assert.Equal(120, LeaderboardController.Total());
    }

    [Fact]
    public void At_start_the_total_is_reported_after_sign_in_when_online_and_not_at_all_offline()
    {
        Best(2, 640);
        new GameObject("Leaderboard").AddComponent<LeaderboardController>();
        host.Frames(3);
        games.Flush();
        host.Frame();
        Assert.True(games.authenticated);
        Assert.Equal(new long[] { 640 }, Board().history.Select(r => r.score));

        online = false;
        new GameObject("Leaderboard").AddComponent<LeaderboardController>();
        host.Frames(3);
        games.Flush();
        // The history still has only the online report, so the second controller added nothing.
        Assert.Single(Board().history);
    }

    [Fact]
    public void The_leaderboard_control_opens_the_screen_and_reports_even_offline_and_the_name_is_typed_in_place()
    {
        online = false;
        var controller = new GameObject("Leaderboard").AddComponent<LeaderboardController>();
        host.Frames(2);
        // The score is set after start-up, so a reported 55 can only come from opening the screen.
        Best(0, 55);
        controller.showLeaderBoardsUI();
        host.Frames(2);
        Assert.True(Open<UILeaderboard>());
        Assert.Equal(new long[] { 55 }, Board().history.Select(r => r.score));

        var screen = UILeaderboard.Instance!.GetComponentInChildren<UILeaderboardCanvas>()!;
        Assert.Equal("tester", screen.txtName!.text);
        Click(screen.btnRename!);
        // Backspace takes the r off "tester", and typing "X Ace" makes "testeX Ace". The
        // underscore appears only during editing and is not saved.
        host.Input.Tap(Tumbleroo.Platform.Input.KeyCode.Backspace);
        host.Frame();
        host.Input.Type("X Ace");
        host.Frame();
        Assert.Equal("testeX Ace_", screen.txtName.text);
        host.Input.Tap(Tumbleroo.Platform.Input.KeyCode.Return);
        host.Frame();
        Assert.Equal("testeX Ace", games.playerName);
        Assert.Equal("testeX Ace", screen.txtName.text);
        Assert.True(Open<UILeaderboard>());
    }
}
