namespace Tumbleroo.Platform.Services;

/// <summary>One scored run as the games service keeps it.</summary>
public sealed record RunRecord(int map, string ride, int pose, int damage, int airTime, int flips, int boneBreaking, int vehicleBreaking, int total, int coins);

/// <summary>A reported total, or a map's best run, with the player and when.</summary>
public sealed record ScoreRow(string player, long score, DateTime time, int map = -1);

/// <summary>What the leaderboard screen shows: the best totals, the player's history and each map's best run.</summary>
public sealed record LeaderboardView(IReadOnlyList<ScoreRow> best, IReadOnlyList<ScoreRow> history, IReadOnlyList<ScoreRow> mapBests);

/// <summary>
/// A games service with a leaderboard: the local player signs in, reports totals, and the service
/// shows its leaderboard screen. Completions arrive on the game's thread, in a later frame; nothing
/// here makes the game wait.
/// </summary>
public abstract class GamesService
{
    public abstract string playerName { get; }
    public abstract bool authenticated { get; }

    public abstract void Authenticate(Action<bool>? done);
    public abstract void ReportScore(long score, string leaderboardId, Action<bool>? done);
    /// <summary>Asks the service to put its leaderboard screen up.</summary>
    public abstract void ShowLeaderboardUI();
    public abstract void Rename(string name);
    public abstract void RecordRun(RunRecord run);
    /// <summary>Reads the screen's lists; the answer comes in a later frame.</summary>
    public abstract void Query(Action<LeaderboardView> done);

    /// <summary>Raised when the leaderboard screen is asked for; the game draws it.</summary>
    public event Action? LeaderboardRequested;

    protected void RaiseLeaderboardRequested() => LeaderboardRequested?.Invoke();
}
