/*
 * Checks small helpers for development: two screenshot recorders, a test button and a settings
 * component that fills the wallet. The tests boot the Menu scene, add the component, step the
 * headless host and read the results from the log, the clock and the wallet.
 */
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Input;
using Tumbleroo.Platform.Scenes;
using Tumbleroo.Platform.Timing;

namespace Tumbleroo.Tests.Core;

public sealed class DeveloperAidTests : GameTest
{
    /// <summary>
    /// A fresh name per test instance, so that finding the folder proves the recorder made it.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "tumbleroo-shots-" + Guid.NewGuid().ToString("N"));

    public DeveloperAidTests() => host.Boot("Menu");

    public override void Dispose()
    {
        base.Dispose();
        // Directory.Delete throws on a missing folder, and the wheel test never makes one.
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    /// <summary>
    /// Counts log entries that mention a screenshot, not image files on disk.
    /// </summary>
    static int Shots() => Debug.Recent.Count(e => e.Message.Contains("screenshot", StringComparison.Ordinal));

    [Fact]
    public void The_trailer_recorder_fixes_the_capture_rate_survives_scenes_and_shoots_every_frame_Space_is_held()
    {
        var rec = new GameObject("recorder").AddComponent<chupscreen>();
        rec.folder = folder;
        host.Frame();
        Assert.True(Directory.Exists(folder));
        Assert.Equal(30, Time.captureFramerate);

        host.Input.Press(KeyCode.Space);
        host.Frames(3);
        host.Input.Release(KeyCode.Space);
        host.Frames(2);
        Assert.Equal(3, Shots());
        Assert.True(Debug.Saw(LogLevel.Info, $"{folder}/0004 shot.png"));

        SceneManager.LoadScene("TEST");
        host.Frame();
        Assert.True(rec.IsAlive());
    }

    [Fact]
    public void The_timed_recorder_shoots_every_half_second_while_snapping()
    {
        var rec = new GameObject("cmh").AddComponent<Cmh>();
        rec.folder = folder;
        host.RunFor(1f);
        Assert.True(Directory.Exists(folder));
        Assert.Equal(0, Shots());

        rec.snap = true;
        // 1.55 / 0.5 is 3.1, so three shots fit, and the spare 0.05 s keeps the third clear of
        // frame rounding.
        host.RunFor(1.55f);
        Assert.Equal(3, Shots());
    }

    [Fact]
    public void The_wheel_button_says_it_has_no_wheel_and_the_settings_fill_the_wallet()
    {
        new GameObject("test ui").AddComponent<TestUI>().Show();
        new GameObject("settings").AddComponent<GameSettings>().coin = 5000;
        host.Frame();
        Assert.True(Debug.Saw(LogLevel.Warning, "no lucky wheel dialog"));
        Assert.Equal(5000, Tumbleroo.Data.CoinManager.Coin);
    }
}
