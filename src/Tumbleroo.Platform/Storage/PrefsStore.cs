using System.Text.Json;
using System.Text.Json.Nodes;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Storage;

/// <summary>
/// The persistent key-value store: int, float and string values in memory, written to one JSON file
/// on <see cref="Save"/> and on quit. A key holds one value of one kind; setting another kind replaces it.
/// </summary>
public sealed class PrefsStore
{
    public const string FileName = "prefs.json";

    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    readonly string? path;
    bool dirty;
    bool unwritable;

    /// <summary>An in-memory store that never touches the disk.</summary>
    public PrefsStore() { }

    /// <summary>A store backed by the prefs file in the given folder, read now.</summary>
    public PrefsStore(string folder, DateTime now)
    {
        path = Path.Combine(folder, FileName);
        Load(now);
    }

    public string? FilePath => path;

    /// <summary>Set when the file on disk could not be read and was kept aside.</summary>
    public string? KeptAsidePath { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;
    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

    public void SetInt(string key, int value) { Remove(key); ints[key] = value; dirty = true; }
    public void SetFloat(string key, float value) { Remove(key); floats[key] = value; dirty = true; }
    public void SetString(string key, string value) { Remove(key); strings[key] = value ?? ""; dirty = true; }

    public void DeleteKey(string key) { if (Remove(key)) dirty = true; }

    public void DeleteAll()
    {
        ints.Clear(); floats.Clear(); strings.Clear();
        dirty = true;
    }

    /// <summary>Writes the file if anything changed. A failed write is logged and the values stay in memory.</summary>
    public bool Save()
    {
        if (path == null || !dirty) return true;
        if (unwritable) return false;
        try
        {
            AtomicFile.WriteAllText(path, Serialize());
            dirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not save player data to {path}: {e.Message}");
            return false;
        }
    }

    bool Remove(string key) => ints.Remove(key) | floats.Remove(key) | strings.Remove(key);

    string Serialize()
    {
        var root = new JsonObject
        {
            ["version"] = 1,
            ["ints"] = ToObject(ints, v => JsonValue.Create(v)),
            ["floats"] = ToObject(floats, v => JsonValue.Create(v)),
            ["strings"] = ToObject(strings, v => JsonValue.Create(v)),
        };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    static JsonObject ToObject<T>(Dictionary<string, T> values, Func<T, JsonNode?> make)
    {
        var o = new JsonObject();
        foreach (var key in values.Keys.OrderBy(k => k, StringComparer.Ordinal)) o[key] = make(values[key]);
        return o;
    }

    void Load(DateTime now)
    {
        if (path == null || !File.Exists(path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject
                ?? throw new JsonException("the file does not hold a JSON object");
            Read(root, "ints", n => ints, n => n.GetValue<int>());
            Read(root, "floats", n => floats, n => n.GetValue<float>());
            Read(root, "strings", n => strings, n => n.GetValue<string>());
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException or UnauthorizedAccessException)
        {
            ints.Clear(); floats.Clear(); strings.Clear();
            try
            {
                KeptAsidePath = AtomicFile.KeepAside(path, now);
                Debug.LogWarning($"Player data in {path} could not be read ({e.Message}); it was kept as {KeptAsidePath} and the game starts from defaults.");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"Player data in {path} could not be read ({e.Message}) nor moved aside ({moveError.Message}); the game starts from defaults and will not overwrite it.");
                unwritable = true;
            }
        }
    }

    static void Read<T>(JsonObject root, string section, Func<JsonNode, Dictionary<string, T>> target, Func<JsonNode, T> value)
    {
        if (root[section] is not JsonObject o) return;
        var dict = target(o);
        foreach (var (k, v) in o)
            if (v != null) dict[k] = value(v);
    }
}
