namespace Tumbleroo.Services;

/// <summary>Checks, once the menu starts, that app events can be kept; anything but available is logged as an error.</summary>
public sealed class AnalyticsStarter : MonoBehaviour
{
    protected override void Start() => StartCoroutine(Check());

    IEnumerator Check()
    {
        var channel = SocialSdkStarter.instance.Channel;
        // A store without a data folder (a test's) keeps no events by design.
        if (channel.FilePath == null) yield break;
        var checking = channel.CheckDependencies();
        yield return new WaitUntil(() => checking.IsCompleted);
        var status = checking.IsCompletedSuccessfully ? checking.Result : "UnavailableOther";
        if (status != "Available") Debug.LogError("Could not resolve all analytics dependencies: " + status);
    }
}
