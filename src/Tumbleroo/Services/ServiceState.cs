namespace Tumbleroo.Services;

/// <summary>The services' values of one running engine, reached through the statics their classes name.</summary>
public sealed class ServiceState
{
    public bool share;
    public string appKey = ServiceSettings.DefaultAppKey;
    public string leaderboardId = ServiceSettings.DefaultLeaderboardId;

    public static ServiceState Current => Engine.Current.Singletons.State<ServiceState>();
}
