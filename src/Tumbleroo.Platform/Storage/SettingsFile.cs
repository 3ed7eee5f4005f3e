using System.Text.Json;
using System.Text.Json.Nodes;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Storage;

/// <summary>
/// A JSON object of settings kept in one file. Fields this version does not know are carried
/// through a save untouched, so an older and a newer game can share the file. The file is written
/// atomically; one that cannot be read is kept aside under a dated name and the defaults are used,
/// with one line in the log.
/// </summary>
public sealed class SettingsFile
{
    readonly JsonObject root;

    SettingsFile(string? path, JsonObject root)
    {
        Path = path;
        this.root = root;
    }

    /// <summary>Where it is saved; null for settings that live only in memory (tests, no config folder).</summary>
    public string? Path { get; }

    public static SettingsFile InMemory() => new(null, new JsonObject());

    public static SettingsFile Load(string path, DateTime now)
    {
        string text;
        try
        {
            if (!File.Exists(path)) return new SettingsFile(path, new JsonObject());
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Could not read {path} ({e.Message}); using the default settings.");
            return new SettingsFile(path, new JsonObject());
        }
        try
        {
            if (JsonNode.Parse(text) is JsonObject o) return new SettingsFile(path, o);
        }
        catch (JsonException) { }
        string aside;
        try { aside = AtomicFile.KeepAside(path, now); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { aside = $"(could not move it: {e.Message})"; }
        Debug.LogWarning($"{path} is not a settings file; kept it as {aside} and started from the default settings.");
        return new SettingsFile(path, new JsonObject());
    }

    /// <summary>Writes the file; a failure is logged and the settings stay in memory.</summary>
    public bool Save()
    {
        if (Path == null) return true;
        try
        {
            AtomicFile.WriteAllText(Path, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Could not save {Path}: {e.Message}");
            return false;
        }
    }

    public bool Has(string key) => root.ContainsKey(key);

    public float GetFloat(string key, float fallback) =>
        root[key] is JsonValue v && v.TryGetValue<double>(out var d) && double.IsFinite(d) ? (float)d : fallback;

    public int GetInt(string key, int fallback) =>
        root[key] is JsonValue v && v.TryGetValue<double>(out var d) && d >= int.MinValue && d <= int.MaxValue ? (int)d : fallback;

    public bool GetBool(string key, bool fallback) =>
        root[key] is JsonValue v && v.TryGetValue<bool>(out var b) ? b : fallback;

    public string? GetString(string key, string? fallback) =>
        root[key] is JsonValue v && v.TryGetValue<string>(out var s) ? s : fallback;

    public void Set(string key, float value) => root[key] = Math.Round(value, 4);
    public void Set(string key, int value) => root[key] = value;
    public void Set(string key, bool value) => root[key] = value;
    public void Set(string key, string value) => root[key] = value;

    /// <summary>A nested object of string values (key bindings); created when missing or of another kind.</summary>
    public string? GetEntry(string section, string key) =>
        root[section] is JsonObject o && o[key] is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;

    public void SetEntry(string section, string key, string value)
    {
        if (root[section] is not JsonObject o) root[section] = o = new JsonObject();
        o[key] = value;
    }

    public override string ToString() => root.ToJsonString();
}
