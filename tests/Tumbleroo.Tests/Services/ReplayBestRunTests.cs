using Tumbleroo.Core;
using Tumbleroo.Data;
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

    static void Wear(int outfit, bool on)
    {
        var skins = StorageLocal.Instance.GetDataSkins()!;
        var record = skins.skinObjects[outfit];
        record.isbuyed = true;
        record.isActived = on;
        foreach (var part in record.skinDataChooses) { part.isbuyed = true; part.isActived = on; }
        StorageLocal.Instance.SaveDataSkins(skins);
    }

    [Fact]
    public void A_kept_run_plays_in_the_outfit_it_was_run_in_after_the_player_changed_clothes()
    {
        var outfit = Config.GetSkinData()!.skinWraper[1].nameSkin;
        BadLogic.nameMap = 0;
        // The first launch writes the outfits' first state; the run is made in the next scene, dressed.
        host.Boot("TEST");
        Wear(1, true);
        host.Boot("TEST");
        host.Frames(30);
        Run(1f);
        Assert.True(File.Exists(ReplayFile.PathFor(Folder, 0)));

        Wear(1, false);
        BadLogic.pause = false;
        ServiceState.Current.watchReplay = 0;
        host.Boot("TEST");
        host.Frames(60);
        var viewer = ReplayRecorderManager.Instance!.viewer!;
        Assert.True(viewer.IsOpen, "the kept run did not open");
        var sprites = viewer.Tape!.sprites;
        Assert.Contains(sprites, s => s != null && s.name.StartsWith(outfit + " ", StringComparison.Ordinal));
        // Index 0 stands for no sprite; every other one the run showed must be found again.
        Assert.All(sprites.Skip(1), s => Assert.NotNull(s));
    }
}
