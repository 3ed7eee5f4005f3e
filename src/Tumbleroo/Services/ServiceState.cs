namespace Tumbleroo.Services;

/// <summary>The services' values of one running engine, reached through the statics their classes name.</summary>
public sealed class ServiceState
{
    public bool share;
    /// <summary>The map whose saved best run the play scene opens in the replay viewer as it starts, or -1.</summary>
    public int watchReplay = -1;
    public string appKey = ServiceSettings.DefaultAppKey;
    public string leaderboardId = ServiceSettings.DefaultLeaderboardId;

    public static ServiceState Current => Engine.Current.Singletons.State<ServiceState>();
}
