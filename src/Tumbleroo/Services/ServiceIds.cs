namespace Tumbleroo.Services;

/// <summary>
/// The outside services' identifiers one running engine read from its settings: the advertising
/// key and the leaderboard id. Callers reach them through <see cref="MyAppStart.appKey"/> and
/// <see cref="LeaderboardIds.leaderboard_top_score"/>.
/// </summary>
public sealed class ServiceIds
{
    public string appKey = ServiceSettings.DefaultAppKey;
    public string leaderboardTopScore = ServiceSettings.DefaultLeaderboardId;

    public static ServiceIds Current => Engine.Current.Singletons.State<ServiceIds>();
}
