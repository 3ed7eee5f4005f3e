using Tumbleroo.Platform.Services;

namespace Tumbleroo.Services;

/// <summary>
/// Starts the social channel whose app-event call is the game's analytics: events go to the local
/// events file unless the service settings switch it off.
/// </summary>
public sealed class SocialSdkStarter : SinglentonComponent<SocialSdkStarter>
{
    AnalyticsChannel? channel;

    /// <summary>The channel, started on first use if the starter's own start has not come yet.</summary>
    public AnalyticsChannel Channel => channel ??= Init();

    protected override void Start() => channel ??= Init();

    static AnalyticsChannel Init()
    {
        var file = Engine.Current.Prefs.FilePath;
        return new AnalyticsChannel(file == null ? null : Path.GetDirectoryName(file), ServiceSettings.Load().analytics);
    }

    public void LogAppEvent(string eventName, float? valueToSum) => Channel.Log(eventName, valueToSum, DateTime.UtcNow);
}
