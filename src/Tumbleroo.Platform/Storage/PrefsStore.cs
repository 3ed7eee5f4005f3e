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
    /// <summary>The file layout this build writes; a file of a later one is left for that build.</summary>
    public const int Version = 1;
    /// <summary>A real save is a few kilobytes; anything this big is not one and would stall every start and save.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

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
    /// <summary>A value that is not a finite number is logged and ignored: the file could not hold it.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Debug.LogWarning($"Player data '{key}' was not set: {value} is not a finite number.");
            return;
        }
        Remove(key); floats[key] = value; dirty = true;
    }
    public void SetString(string key, string value) { Remove(key); strings[key] = value ?? ""; dirty = true; }

    public void DeleteKey(string key) { if (Remove(key)) dirty = true; }

    public void DeleteAll()
    {
        ints.Clear(); floats.Clear(); strings.Clear();
        dirty = true;
    }

    /// <summary>Writes the file if anything changed. A failed write is logged and the values stay in memory; it never throws.</summary>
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
        catch (Exception e)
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
            ["version"] = Version,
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

    /// <summary>A file this build must not read nor overwrite; <paramref name="newer"/> when a later build wrote it.</summary>
    sealed class UnreadableException(string message, bool newer = false) : Exception(message)
    {
        public bool Newer { get; } = newer;
    }

    void Load(DateTime now)
    {
        if (path == null || !File.Exists(path)) return;
        Exception? failure = null;
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes) throw new UnreadableException($"it is larger than {MaxFileBytes / (1024 * 1024)} MB");
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            Read(doc.RootElement);
        }
        catch (Exception e)
        {
            // Whatever went wrong, the file is not what this build writes: keep it, start from defaults.
            failure = e;
        }
        if (failure != null) KeepAside(failure, now);
    }

    void KeepAside(Exception failure, DateTime now)
    {
        ints.Clear(); floats.Clear(); strings.Clear();
        var why = failure is UnreadableException { Newer: true }
            ? $"was written by a newer version of the game ({failure.Message})"
            : $"could not be read ({failure.Message})";
        try
        {
            KeptAsidePath = AtomicFile.KeepAside(path!, now);
            Debug.LogWarning($"Player data in {path} {why}; it was kept as {KeptAsidePath} and the game starts from defaults.");
        }
        catch (Exception moveError)
        {
            Debug.LogError($"Player data in {path} {why} and could not be moved aside ({moveError.Message}); the game starts from defaults and will not overwrite it.");
            unwritable = true;
        }
    }

    void Read(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new UnreadableException("the file does not hold a JSON object");
        if (root.TryGetProperty("version", out var version))
        {
            if (!version.TryGetInt32(out int v)) throw new UnreadableException("'version' is not a whole number");
            if (v > Version) throw new UnreadableException($"version {v}, this game reads {Version}", newer: true);
        }
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in root.EnumerateObject())
        {
            if (!seen.Add(p.Name)) throw new UnreadableException($"'{p.Name}' appears twice");
            switch (p.Name)
            {
                case "ints": Section(p, ints, e => e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int i) ? (true, i) : (false, 0)); break;
                case "floats": Section(p, floats, e => e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out float f) && float.IsFinite(f) ? (true, f) : (false, 0f)); break;
                case "strings": Section(p, strings, e => e.ValueKind == JsonValueKind.String ? (true, e.GetString()!) : (false, "")); break;
            }
        }
    }

    static void Section<T>(JsonProperty section, Dictionary<string, T> into, Func<JsonElement, (bool ok, T value)> read)
    {
        if (section.Value.ValueKind != JsonValueKind.Object) throw new UnreadableException($"'{section.Name}' is not a set of keys");
        foreach (var p in section.Value.EnumerateObject())
        {
            var (ok, v) = read(p.Value);
            if (!ok) throw new UnreadableException($"'{section.Name}.{p.Name}' holds {p.Value.GetRawText()}, not a value of its kind");
            if (!into.TryAdd(p.Name, v)) throw new UnreadableException($"'{section.Name}.{p.Name}' appears twice");
        }
    }
}
