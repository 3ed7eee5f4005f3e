using System.Globalization;
using System.Text;
using System.Text.Json;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Services;

/// <summary>
/// App events as JSON lines (time, session, name, value) appended to "events.jsonl" in the data
/// folder. The file is rotated once it passes <see cref="MaxBytes"/>: the full one becomes
/// "events.1.jsonl". A file that cannot be written switches the channel off with one log line.
/// </summary>
public sealed class AnalyticsChannel
{
    public const string FileName = "events.jsonl";
    public const string RotatedName = "events.1.jsonl";
    public const long MaxBytes = 5L * 1024 * 1024;

    readonly string? path;
    readonly long maxBytes;

    /// <param name="folder">The data folder; null keeps the channel off (no file to write).</param>
    public AnalyticsChannel(string? folder, bool enabled, long maxBytes = MaxBytes)
    {
        path = folder == null ? null : Path.Combine(folder, FileName);
        on = enabled && path != null;
        this.maxBytes = maxBytes;
    }

    bool on;

    public bool enabled => on;
    public string session { get; } = Guid.NewGuid().ToString("N");
    public string? FilePath => path;

    /// <summary>Whether events can be kept here: "Available", or why not.</summary>
    public Task<string> CheckDependencies() => Task.Run(() =>
    {
        if (path == null) return "UnavailableNoFolder";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (File.Open(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { }
            return "Available";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "UnavailableNotWritable";
        }
    });

    public void Log(string name, float? value, DateTime utc)
    {
        if (!on) return;
        var line = Line(name, value, utc);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path!)!);
            var file = new FileInfo(path!);
            if (file.Exists && file.Length + line.Length > maxBytes)
                File.Move(path!, Path.Combine(file.DirectoryName!, RotatedName), overwrite: true);
            File.AppendAllText(path!, line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            on = false;
            Debug.LogWarning($"App events are off: {path} cannot be written ({e.Message}).");
        }
    }

    string Line(string name, float? value, DateTime utc)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", utc.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            json.WriteString("session", session);
            json.WriteString("name", name);
            if (value is float v && float.IsFinite(v)) json.WriteNumber("value", v);
            else json.WriteNull("value");
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

}
