using Tumbleroo.Score;

namespace Tumbleroo.Services;

/// <summary>
/// The menu's leaderboard: the player's total is the sum of the best scores of the first 15 maps.
/// When the menu starts the total is reported if the computer is online; the leaderboard control
/// shows the service's screen and reports the total again.
/// </summary>
public sealed class LeaderboardController : MonoBehaviour
{
    /// <summary>Maps that count towards the total.</summary>
    public const int CountedMaps = 15;

    public int totalScore;

    public static int Total()
    {
        int sum = 0;
        for (int i = 0; i < CountedMaps; i++) sum += PlayerPrefs.GetInt(ScoreManager.BestScoreKey(i), 0);
        return sum;
    }

    protected override void Start()
    {
        var settings = ServiceSettings.Load();
        LeaderboardIds.leaderboard_top_score = settings.leaderboardId;
        totalScore = Total();
        StartCoroutine(ReportIfOnline(settings.probeUrl));
    }

    IEnumerator ReportIfOnline(string url)
    {
        var asking = GamesServiceManager.Instance.Probe(url);
        yield return new WaitUntil(() => asking.IsCompleted);
        if (!asking.IsCompletedSuccessfully || !asking.Result) yield break;
        GamesServiceManager.Instance.Service.Authenticate(_ => submitTotalHighScore(totalScore));
    }

    public void showLeaderBoardsUI()
    {
        GamesServiceManager.Instance.Service.ShowLeaderboardUI();
        totalScore = Total();
        submitTotalHighScore(totalScore);
    }

    public void submitTotalHighScore(long score) =>
        GamesServiceManager.Instance.Service.ReportScore(score, LeaderboardIds.leaderboard_top_score, null);
}
