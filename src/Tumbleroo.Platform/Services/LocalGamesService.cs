using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Services;

/// <summary>
/// The games service on this computer: a SQLite file in the data folder with a table of reported
/// totals and one of runs, and a profile named after the system user. Every statement runs on one
/// worker thread, so a slow disk never holds a frame; answers are handed back to the game's thread by
/// <see cref="Pump"/>, which the frame calls. A file that cannot be opened is kept aside under a
/// dated name and a new one is made.
/// </summary>
public sealed class LocalGamesService : GamesService, IDisposable
{
    public const string FileName = "games.db";
    public const int MaxNameLength = 16;
    const int ListLength = 8;

    readonly string? path;
    readonly BlockingCollection<Action<SqliteConnection>> work = new();
    readonly ConcurrentQueue<Action> done = new();
    readonly Thread worker;
    // The worker's name follows the queue, so each request is kept under the name it was made with;
    // the shown one changes at once when the player renames.
    string workerName, shown;
    bool signedIn;
    bool renamed;

    /// <param name="folder">The data folder; null keeps everything in memory (tests, a store without a folder).</param>
    public LocalGamesService(string? folder, string? systemUser = null)
    {
        path = folder == null ? null : Path.Combine(folder, FileName);
        workerName = shown = Clean(systemUser ?? Environment.UserName);
        worker = new Thread(Run) { IsBackground = true, Name = "games service" };
        worker.Start();
        Enqueue(c =>
        {
            var stored = Scalar(c, "SELECT value FROM profile WHERE key = 'name'");
            if (stored is not string s || s.Length == 0) return;
            workerName = s;
            Post(() =>
            {
                if (!renamed) shown = s;
            });
        });
    }

    /// <summary>Where a database that could not be opened was kept; null when none was.</summary>
    public string? KeptAsidePath { get; private set; }

    public override string playerName => shown;
    public override bool authenticated => signedIn;

    public override void Authenticate(Action<bool>? callback)
    {
        Enqueue(_ => Post(() =>
        {
            signedIn = true;
            callback?.Invoke(true);
        }));
    }

    public override void ReportScore(long score, string leaderboardId, Action<bool>? callback)
    {
        var at = DateTime.UtcNow;
        Enqueue(c =>
        {
            Execute(c, "INSERT INTO reports (time, player, board, total) VALUES ($time, $player, $board, $total)",
                ("$time", Stamp(at)), ("$player", workerName), ("$board", leaderboardId), ("$total", score));
            Post(() => callback?.Invoke(true));
        }, () => callback?.Invoke(false));
    }

    public override void ShowLeaderboardUI() => RaiseLeaderboardRequested();

    public override void Rename(string newName)
    {
        var clean = Clean(newName);
        if (clean.Length == 0) return;
        shown = clean;
        renamed = true;
        Enqueue(c =>
        {
            workerName = clean;
            Execute(c, "INSERT INTO profile (key, value) VALUES ('name', $name) ON CONFLICT(key) DO UPDATE SET value = $name", ("$name", clean));
        });
    }

    public override void RecordRun(RunRecord r)
    {
        var at = DateTime.UtcNow;
        Enqueue(c => Execute(c,
            "INSERT INTO runs (time, player, map, ride, pose, damage, air_time, flips, bone_breaking, vehicle_breaking, total, coins) " +
            "VALUES ($time, $player, $map, $ride, $pose, $damage, $air, $flips, $bones, $vehicle, $total, $coins)",
            ("$time", Stamp(at)), ("$player", workerName), ("$map", r.map), ("$ride", r.ride), ("$pose", r.pose), ("$damage", r.damage),
            ("$air", r.airTime), ("$flips", r.flips), ("$bones", r.boneBreaking), ("$vehicle", r.vehicleBreaking),
            ("$total", r.total), ("$coins", r.coins)));
    }

    public override void Query(Action<LeaderboardView> callback)
    {
        Enqueue(c =>
        {
            string player = workerName;
            var best = Rows(c, "SELECT player, MAX(total), MAX(time) FROM reports GROUP BY player ORDER BY MAX(total) DESC LIMIT $n", ("$n", ListLength));
            var history = Rows(c, "SELECT player, total, time FROM reports WHERE player = $player ORDER BY time DESC, id DESC LIMIT $n",
                ("$player", player), ("$n", ListLength));
            // Each map's best run: the highest total, the earliest such run on a tie.
            var maps = Rows(c, "SELECT r.player, r.total, r.time, r.map FROM runs r WHERE r.id = " +
                "(SELECT b.id FROM runs b WHERE b.map = r.map ORDER BY b.total DESC, b.id ASC LIMIT 1) ORDER BY r.map");
            var view = new LeaderboardView(best, history, maps);
            Post(() => callback(view));
        }, () => callback(new LeaderboardView(Array.Empty<ScoreRow>(), Array.Empty<ScoreRow>(), Array.Empty<ScoreRow>())));
    }

    /// <summary>Runs the completions that arrived since the last call, on the calling (game) thread.</summary>
    public void Pump()
    {
        while (done.TryDequeue(out var a)) a();
    }

    /// <summary>Waits for the statements queued so far (tests, and the way out).</summary>
    public void Flush()
    {
        using var signal = new ManualResetEventSlim();
        Enqueue(_ => signal.Set(), () => signal.Set());
        signal.Wait(TimeSpan.FromSeconds(10));
    }

    public void Dispose()
    {
        work.CompleteAdding();
        worker.Join(TimeSpan.FromSeconds(5));
    }

    void Enqueue(Action<SqliteConnection> job, Action? failed = null)
    {
        if (work.IsAddingCompleted) return;
        work.Add(c =>
        {
            try { job(c); }
            catch (SqliteException e)
            {
                Debug.LogWarning($"Games service: {e.Message}");
                if (failed != null) Post(failed);
            }
        });
    }

    void Post(Action a) => done.Enqueue(a);

    void Run()
    {
        SqliteConnection? connection = Open();
        foreach (var job in work.GetConsumingEnumerable())
        {
            if (connection == null) continue;
            job(connection);
        }
        connection?.Dispose();
    }

    SqliteConnection? Open()
    {
        try { return Prepare(); }
        catch (SqliteException e)
        {
            if (path == null || !File.Exists(path))
            {
                Debug.LogWarning($"Games service is off: {e.Message}");
                return null;
            }
            SqliteConnection.ClearAllPools();
            KeptAsidePath = path + ".broken-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            File.Move(path, KeptAsidePath, overwrite: true);
            Debug.LogWarning($"The scores database {path} could not be opened ({e.Message}); it was kept as {KeptAsidePath} and a new one started.");
            try { return Prepare(); }
            catch (SqliteException again)
            {
                Debug.LogWarning($"Games service is off: {again.Message}");
                return null;
            }
        }
    }

    SqliteConnection Prepare()
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = path ?? ":memory:", Pooling = false };
        var c = new SqliteConnection(builder.ToString());
        try
        {
            c.Open();
            // A file that is not a database fails here, before anything is written to it.
            Execute(c, "PRAGMA quick_check");
            Execute(c, "CREATE TABLE IF NOT EXISTS profile (key TEXT PRIMARY KEY, value TEXT NOT NULL)");
            Execute(c, "CREATE TABLE IF NOT EXISTS reports (id INTEGER PRIMARY KEY, time TEXT NOT NULL, player TEXT NOT NULL, board TEXT NOT NULL, total INTEGER NOT NULL)");
            Execute(c, "CREATE TABLE IF NOT EXISTS runs (id INTEGER PRIMARY KEY, time TEXT NOT NULL, player TEXT NOT NULL, map INTEGER NOT NULL, " +
                "ride TEXT NOT NULL, pose INTEGER NOT NULL, damage INTEGER NOT NULL, air_time INTEGER NOT NULL, flips INTEGER NOT NULL, " +
                "bone_breaking INTEGER NOT NULL, vehicle_breaking INTEGER NOT NULL, total INTEGER NOT NULL, coins INTEGER NOT NULL)");
            return c;
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }

    static void Execute(SqliteConnection c, string sql, params (string name, object value)[] args)
    {
        using var cmd = Command(c, sql, args);
        cmd.ExecuteNonQuery();
    }

    static object? Scalar(SqliteConnection c, string sql, params (string name, object value)[] args)
    {
        using var cmd = Command(c, sql, args);
        return cmd.ExecuteScalar();
    }

    static List<ScoreRow> Rows(SqliteConnection c, string sql, params (string name, object value)[] args)
    {
        using var cmd = Command(c, sql, args);
        using var reader = cmd.ExecuteReader();
        var rows = new List<ScoreRow>();
        while (reader.Read())
        {
            var time = DateTime.Parse(reader.GetString(2), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
            rows.Add(new ScoreRow(reader.GetString(0), reader.GetInt64(1), time, reader.FieldCount > 3 ? reader.GetInt32(3) : -1));
        }
        return rows;
    }

    static SqliteCommand Command(SqliteConnection c, string sql, (string name, object value)[] args)
    {
        var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        foreach (var (n, v) in args) cmd.Parameters.AddWithValue(n, v);
        return cmd;
    }

    static string Stamp(DateTime utc) => utc.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);

    /// <summary>A name is printable text, trimmed and cut to a length the screen can show.</summary>
    public static string Clean(string? raw)
    {
        var chars = (raw ?? "").Where(static ch => !char.IsControl(ch)).ToArray();
        var s = new string(chars).Trim();
        return s.Length > MaxNameLength ? s[..MaxNameLength].TrimEnd() : s;
    }
}
