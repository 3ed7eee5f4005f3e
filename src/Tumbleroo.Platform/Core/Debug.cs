namespace Tumbleroo.Platform.Core;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The engine's debug log. Entries go to the console sink and stay in a short ring of the current
/// engine, or with no engine running a ring of the logging code's own flow, so tests and the debug
/// overlay read what their own code said and never what code beside it said.
/// </summary>
public static class Debug
{
    const int Keep = 256;
    static readonly AsyncLocal<Queue<LogEntry>?> outsideEngines = new();

    static Queue<LogEntry> Ring => Engine.HasCurrent ? Engine.Current.RecentLog : outsideEngines.Value ??= new();

    /// <summary>Where lines go; the console by default, replaceable by a host or a test.</summary>
    public static Action<LogEntry>? Sink { get; set; } = e =>
    {
        var w = e.Level == LogLevel.Error ? Console.Error : Console.Out;
        w.WriteLine($"[{e.Level}] {e.Message}");
    };

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>A copy of the ring, oldest first.</summary>
    public static IReadOnlyCollection<LogEntry> Recent
    {
        get
        {
            var ring = Ring;
            lock (ring) return ring.ToArray();
        }
    }

    public static void Log(object? message) => Write(LogLevel.Info, message);
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);
    public static void LogError(object? message) => Write(LogLevel.Error, message);

    public static void LogException(Exception e, string context) =>
        Write(LogLevel.Error, $"{context}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    public static void ClearRecent()
    {
        var ring = Ring;
        lock (ring) ring.Clear();
    }

    /// <summary>True when a line of the given level containing the text was logged since the last clear.</summary>
    public static bool Saw(LogLevel level, string text)
    {
        foreach (var e in Recent)
            if (e.Level == level && e.Message.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    static void Write(LogLevel level, object? message)
    {
        var entry = new LogEntry(level, message?.ToString() ?? "Null");
        var ring = Ring;
        lock (ring)
        {
            if (ring.Count == Keep) ring.Dequeue();
            ring.Enqueue(entry);
        }
        if (level >= MinimumLevel) Sink?.Invoke(entry);
    }
}
