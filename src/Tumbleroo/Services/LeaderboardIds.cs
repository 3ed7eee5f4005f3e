namespace Tumbleroo.Services;

/// <summary>The games service's leaderboard identifiers: settings of the build, read at start-up by the running engine.</summary>
public static class LeaderboardIds
{
    public static string leaderboard_top_score
    {
        get => ServiceIds.Current.leaderboardTopScore;
        set => ServiceIds.Current.leaderboardTopScore = value;
    }
}
