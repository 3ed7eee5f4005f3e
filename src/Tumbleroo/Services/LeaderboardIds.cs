namespace Tumbleroo.Services;

/// <summary>The games service's leaderboard identifiers: settings of the build, read at start-up.</summary>
public static class LeaderboardIds
{
    public static string leaderboard_top_score
    {
        get => ServiceState.Current.leaderboardId;
        set => ServiceState.Current.leaderboardId = value;
    }
}
