/*
 * Picks the folders for player data and for service settings from an explicit override, then
 * environment variables, then the user's home. Both methods take the first source that is not
 * blank, so an empty variable counts as unset. Nothing is created or checked on disk here.
 */
namespace Tumbleroo.Platform.Storage;

/// <summary>Where the player's data lives: $TUMBLEROO_DATA_DIR, else $XDG_DATA_HOME/tumbleroo, else ~/.local/share/tumbleroo.</summary>
public static class DataFolder
{
    public static string Resolve(string? overridePath = null)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.GetFullPath(overridePath);
        var env = Environment.GetEnvironmentVariable("TUMBLEROO_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(env)) return Path.GetFullPath(env);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg)) return Path.Combine(xdg, "tumbleroo");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "tumbleroo");
    }

    /// <summary>Settings of the outside services: $XDG_CONFIG_HOME/tumbleroo, else ~/.config/tumbleroo (under the data folder when one is given).</summary>
    public static string ResolveConfig(string? dataOverride = null)
    {
        // A relocated data folder takes its settings with it: an override of /tmp/t gives
        // /tmp/t/config, and XDG_CONFIG_HOME is then not consulted. The same holds for
        // TUMBLEROO_DATA_DIR below.
        if (!string.IsNullOrWhiteSpace(dataOverride)) return Path.Combine(Path.GetFullPath(dataOverride), "config");
        var env = Environment.GetEnvironmentVariable("TUMBLEROO_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(env)) return Path.Combine(Path.GetFullPath(env), "config");
        var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (!string.IsNullOrWhiteSpace(xdg)) return Path.Combine(xdg, "tumbleroo");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config", "tumbleroo");
    }
}
