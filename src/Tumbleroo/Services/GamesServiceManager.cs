using Tumbleroo.Platform.Services;
using Tumbleroo.Score;
using Tumbleroo.Sim;
using Tumbleroo.Sim.Vehicles;

namespace Tumbleroo.Services;

/// <summary>
/// Holds the games service and the connectivity probe for the whole process: the local service
/// over the data folder's database unless a test installed its own. It hands the service's answers
/// to the game each frame and puts the leaderboard screen up when the service asks for it.
/// </summary>
public sealed class GamesServiceManager : PersistentSingleton<GamesServiceManager>
{
    GamesService? service;
    Func<string, Task<bool>>? probe;

    public GamesService Service => service ??= Attach(new LocalGamesService(DataFolderOfStore()));

    /// <summary>
    /// Answers whether the computer is online: the real probe in a window, unless a test gave one.
    /// Headless runs (tests, benchmarks) never reach out to the network and count as offline.
    /// </summary>
    public Func<string, Task<bool>> Probe => probe ??= Engine.Current.DrawsFrames ? ConnectivityProbe.IsOnline : static _ => Task.FromResult(false);

    public static GamesServiceManager Install(GamesService games, Func<string, Task<bool>>? online = null)
    {
        var m = Instance;
        m.service = m.Attach(games);
        if (online != null) m.probe = online;
        return m;
    }

    GamesService Attach(GamesService games)
    {
        games.LeaderboardRequested += UILeaderboard.Show;
        return games;
    }

    protected override void Update() => (service as LocalGamesService)?.Pump();

    protected override void OnDestroy()
    {
        if (service == null) return;
        service.LeaderboardRequested -= UILeaderboard.Show;
        (service as IDisposable)?.Dispose();
    }

    /// <summary>Keeps a scored run: the map, the ride and pose it was run with, its rows and its coins.</summary>
    public void RecordScoredRun(ScoreManager score)
    {
        var control = PlayerControlManager.Instance;
        string ride = control != null && control.isVehicles && VehiclesManager.Instance != null
            ? VehiclesManager.NameOf(VehiclesManager.Instance.indexVehicles) : "none";
        int pose = control != null ? control.currentIndexPose : 0;
        Service.RecordRun(new RunRecord(BadLogic.nameMap, ride, pose, score.curScore, (int)score.AirTimeScore.value, (int)score.FlipScore.value,
            (int)score.BoneBreakingScore.value, (int)score.VehicleBreakingScore.value, score.totalScore, score.coinEarned));
    }

    static string? DataFolderOfStore()
    {
        var file = Engine.Current.Prefs.FilePath;
        return file == null ? null : Path.GetDirectoryName(file);
    }
}
