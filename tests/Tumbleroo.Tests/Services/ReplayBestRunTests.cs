using Tumbleroo.Core;
using Tumbleroo.Services;
using Tumbleroo.Sim;

namespace Tumbleroo.Tests.Services;

/// <summary>The best run of a map is kept as its replay file, and a lesser run leaves it alone.</summary>
public sealed class ReplayBestRunTests : GameTest
{
    static readonly string Folder = Path.Combine(Path.GetTempPath(), "replay-best-" + Guid.NewGuid().ToString("N"));

    public ReplayBestRunTests() : base(dataFolder: Folder) { }

    public override void Dispose()
    {
        base.Dispose();
        if (Directory.Exists(Folder)) Directory.Delete(Folder, true);
    }

    int Run(float strength)
    {
        var control = PlayerControlManager.Instance!;
        control.OnStartPress();
        control.progressBar!.fillAmount = strength;
        control.OnFinishPress();
        var recorder = ReplayRecorderManager.Instance!;
        Assert.True(host.RunUntil(() => !recorder.IsRecording && recorder.LastTape != null && BadLogic.pause, 61 * 60 + 600), "the run never ended");
        host.Frames(5);
        return recorder.LastTotals.total;
    }

    [Fact]
    public void The_best_run_is_kept_and_a_lesser_one_leaves_it()
    {
        BadLogic.nameMap = 0;
        host.Boot("TEST");
        host.Frames(30);
        int best = Run(1f);
        var path = ReplayFile.PathFor(Folder, 0);
        Assert.True(File.Exists(path));
        Assert.Equal(best, ReplayFile.Load(path, _ => null).totals.total);
        var written = File.GetLastWriteTimeUtc(path);
        var bytes = File.ReadAllBytes(path);

        // The next run in a play scene of its own (the first run's result may have prizes on offer over it).
        BadLogic.pause = false;
        host.Boot("TEST");
        host.Frames(30);
        int second = Run(0.15f);
        Assert.True(second < best, $"the gentle run scored {second}, the full one {best}");
        Assert.Equal(bytes, File.ReadAllBytes(path));
        Assert.Equal(written, File.GetLastWriteTimeUtc(path));
    }
}
