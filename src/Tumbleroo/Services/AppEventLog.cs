namespace Tumbleroo.Services;

/// <summary>The game's app events (name and an optional value to sum), sent through the social channel.</summary>
public static class AppEventLog
{
    public static void LogAppEvent(string eventName, float? valueToSum)
    {
        Debug.Log(valueToSum is float v ? $"App event {eventName} ({v})" : $"App event {eventName}");
        SocialSdkStarter.instance.LogAppEvent(eventName, valueToSum);
    }
}
