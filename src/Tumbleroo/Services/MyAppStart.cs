namespace Tumbleroo.Services;

/// <summary>
/// Starts the advertising network when the first scene starts, with the build's application key,
/// and passes the application's pause and resume on to it. The key comes from the service settings;
/// a malformed one is reported once and the network still starts with it.
/// </summary>
public sealed class MyAppStart : MonoBehaviour
{
    /// <summary>The network's application key: 8 lower-case hexadecimal characters.</summary>
    public static string appKey
    {
        get => ServiceState.Current.appKey;
        set => ServiceState.Current.appKey = value;
    }

    protected override void Start()
    {
        var manager = AdNetworkManager.Instance;
        if (manager.initialised) return;
        manager.initialised = true;
        appKey = ServiceSettings.Load().appKey;
        if (!ServiceSettings.IsValidAppKey(appKey))
            Debug.LogWarning($"The advertising key '{appKey}' in {ServiceSettings.FileName} is not 8 lower-case hexadecimal characters; adverts start with it anyway.");
        var network = manager.Network;
        network.SetClientSideCallbacks(true);
        Debug.Log("Advertiser id: " + network.GetAdvertiserId());
        network.ValidateIntegration();
        Debug.Log("Advertising plugin version " + network.PluginVersion);
        network.Init(appKey);
    }

    protected override void OnApplicationPause(bool paused) => AdNetworkManager.Instance.Network.OnApplicationPause(paused);
}
