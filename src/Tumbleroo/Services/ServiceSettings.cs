namespace Tumbleroo.Services;

/// <summary>
/// Addresses the game hands to outside services, read from "services.json" in the player's config
/// folder. A missing file or field keeps the default; a file that cannot be read is reported once
/// and the defaults are used, so a typo never stops the menu.
/// </summary>
public sealed class ServiceSettings
{
    /// <summary>An application key is 8 lower-case hexadecimal characters.</summary>
    public static bool IsValidAppKey(string? key) =>
        key is { Length: 8 } && key.All(static c => c is >= '0' and <= '9' or >= 'a' and <= 'f');

    public const string FileName = "services.json";

    /// <summary>The studio's page in the store; a release build ships its own in the settings file.</summary>
    public const string DefaultMoreGamesUrl = "https://www.example.com/tumbleroo/more-games";

    /// <summary>Where "more games" takes the player.</summary>
    public string moreGamesUrl = DefaultMoreGamesUrl;

    /// <summary>The game's page in the store, opened by the rating prompt.</summary>
    public const string DefaultStoreUrl = "https://www.example.com/tumbleroo/store";
    public string storeUrl = DefaultStoreUrl;

    /// <summary>The advertising network's key for this build: 8 lower-case hexadecimal characters.</summary>
    public const string DefaultAppKey = "7a3c91e5";
    public string appKey = DefaultAppKey;

    /// <summary>The games service's leaderboard of total scores: an 18-character identifier.</summary>
    public const string DefaultLeaderboardId = "CgkI7a3c91e5EAIQAQ";
    public string leaderboardId = DefaultLeaderboardId;

    /// <summary>A well-known address the connectivity probe asks.</summary>
    public const string DefaultProbeUrl = "https://www.example.com/";
    public string probeUrl = DefaultProbeUrl;

    /// <summary>App events go to the local analytics file.</summary>
    public bool analytics = true;

    /// <summary>How the house advertising network behaves.</summary>
    public AdSettings ads = new();

    public static ServiceSettings Load()
    {
        var folder = Engine.Current.ConfigFolder;
        if (folder == null) return new ServiceSettings();
        string path = Path.Combine(folder, FileName);
        string text;
        try
        {
            if (!File.Exists(path)) return new ServiceSettings();
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Could not read {path} ({e.Message}); using the default service settings.");
            return new ServiceSettings();
        }
        if (!JsonUtility.TryFromJson<ServiceSettings>(text, out var settings) || settings == null)
        {
            Debug.LogWarning($"{path} is not a settings record; using the default service settings.");
            return new ServiceSettings();
        }
        settings.moreGamesUrl = Address(path, "moreGamesUrl", settings.moreGamesUrl, DefaultMoreGamesUrl);
        settings.storeUrl = Address(path, "storeUrl", settings.storeUrl, DefaultStoreUrl);
        settings.probeUrl = Address(path, "probeUrl", settings.probeUrl, DefaultProbeUrl);
        if (string.IsNullOrWhiteSpace(settings.leaderboardId)) settings.leaderboardId = DefaultLeaderboardId;
        settings.appKey ??= DefaultAppKey;
        settings.ads ??= new AdSettings();
        settings.ads.Clamp();
        return settings;
    }

    /// <summary>Refused here rather than at the click, so the control keeps working with the default.</summary>
    static string Address(string path, string field, string? url, string fallback)
    {
        if (url == null) return fallback;
        if (Tumbleroo.Platform.Services.LinkOpener.IsAllowed(url)) return url;
        Debug.LogWarning($"{path}: {field} '{url}' is not an http or https address; using the default.");
        return fallback;
    }
}

/// <summary>The house advertising network's settings ("ads" in the settings file).</summary>
public sealed class AdSettings
{
    /// <summary>Chance, 0..1, that a rewarded video is ready when one is loaded.</summary>
    public float fill = 1f;
    /// <summary>Nothing is ever ready: the game behaves as on a device without a connection.</summary>
    public bool offline;
    /// <summary>Length of a rewarded video's countdown, in real seconds.</summary>
    public float rewardSeconds = 5f;

    internal void Clamp()
    {
        fill = float.IsFinite(fill) ? Math.Clamp(fill, 0f, 1f) : 1f;
        rewardSeconds = float.IsFinite(rewardSeconds) ? Math.Clamp(rewardSeconds, 0.5f, 60f) : 5f;
    }
}
