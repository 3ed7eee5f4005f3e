namespace Tumbleroo.Services;

/// <summary>
/// Addresses the game hands to outside services, read from "services.json" in the player's config
/// folder. A missing file or field keeps the default; a file that cannot be read is reported once
/// and the defaults are used, so a typo never stops the menu.
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "services.json";

    /// <summary>The studio's page in the store; a release build ships its own in the settings file.</summary>
    public const string DefaultMoreGamesUrl = "https://www.example.com/tumbleroo/more-games";

    /// <summary>Where "more games" takes the player.</summary>
    public string moreGamesUrl = DefaultMoreGamesUrl;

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
        settings.moreGamesUrl ??= DefaultMoreGamesUrl;
        // Refused here rather than at the click, so the button keeps working with the default.
        if (!Tumbleroo.Platform.Services.LinkOpener.IsAllowed(settings.moreGamesUrl))
        {
            Debug.LogWarning($"{path}: moreGamesUrl '{settings.moreGamesUrl}' is not an http or https address; using the default.");
            settings.moreGamesUrl = DefaultMoreGamesUrl;
        }
        return settings;
    }
}
