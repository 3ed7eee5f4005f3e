/*
 * Plays the TEST scene through a simulated pad, one frame at a time. The constructor boots the
 * scene and lets it settle for 30 frames; the tests then press buttons through host.Input and read
 * the outcome from the control, screen and ad singletons. Game state only follows an input once a
 * frame has run, so each press or release needs a frame after it before anything is asserted.
 */
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.UI;
using Tumbleroo.Platform.Input;
using Tumbleroo.Platform.Scenes;
using Tumbleroo.Platform.Timing;
using Tumbleroo.Sim;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.Desktop;

/// <summary>The play scene played with a scripted pad: A launches, the stick poses, Start pauses, Y retries, B goes back.</summary>
public class GamepadTests : GameTest
{
    /// <summary>
    /// An upper limit of 3600 for RunUntil, so a run that never ends fails the test and does not
    /// hang it.
    /// </summary>
    const int RunBudget = 60 * 60;

    public GamepadTests()
    {
        host.Boot("TEST");
        host.Frames(30);
    }

    static PlayerControlManager Control => PlayerControlManager.Instance!;
    static GUIManager Screen => GUIManager.Instance!;
    static bool ResultShown() => Screen.scoreEndGame!.gameObject.activeSelf;

    /// <summary>
    /// Press and release get a frame each, so the game sees the button go down and come up as two
    /// separate changes.
    /// </summary>
    void Tap(KeyCode key)
    {
        host.Input.Press(key);
        host.Frame();
        host.Input.Release(key);
        host.Frame();
    }

    [Fact]
    public void A_pad_plays_a_whole_run_and_leaves_the_result_for_the_menu()
    {
        // The pad arrives mid-game and is used at once.
        host.Input.PlugPad(true);
        host.Frame();
        Tap(KeyCode.PadRight);
        Assert.Equal(1, Control.currentIndexPose);
        // The key hints now name the pad's buttons.
        Assert.StartsWith("HOLD (A)", GameObject.Find("KeyHints")!.GetComponentInChildren<Text>()!.text);
        Tap(KeyCode.PadLeft);
        Assert.Equal(0, Control.currentIndexPose);
        Tap(KeyCode.PadStart);
        Assert.True(BadLogic.pause);
        Tap(KeyCode.PadStart);
        Assert.False(BadLogic.pause);

        host.Input.Press(KeyCode.PadA);
        // The hold stops one frame short of durationClick, and the frame after the release carries
        // the launch.
        host.RunFor(Control.durationClick - host.FrameDelta);
        host.Input.Release(KeyCode.PadA);
        host.Frame();
        Assert.True(BadLogic.playing);

        Assert.True(host.RunUntil(ResultShown, RunBudget));
        host.Frames(30);
        Tap(KeyCode.PadY);
        host.Frames(5);
        Assert.False(ResultShown());
        Assert.False(BadLogic.pause);
        // Playing again brought an interstitial up; B closes it once it may be closed.
        Assert.True(Tumbleroo.Services.AdNetworkManager.Showing);
        host.RunFor(Tumbleroo.Services.HouseAdNetwork.InterstitialCloseSeconds);
        Tap(KeyCode.PadB);
        Assert.False(Tumbleroo.Services.AdNetworkManager.Showing);

        // Brings the result panel up directly, which spares the test a second full run before B is
        // tried on it.
        Screen.showEndGame();
        Tap(KeyCode.PadB);
        // Leaving for the menu takes time, so the active scene is checked only after 1.5 seconds.
        host.RunFor(1.5f);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Unplugging_the_pad_during_a_run_pauses_it_and_y_starts_a_run_over()
    {
        host.Input.PlugPad(true);
        host.Frame();
        host.Input.Press(KeyCode.PadA);
        host.RunFor(0.3f);
        host.Input.Release(KeyCode.PadA);
        host.Frame();
        // Keeps hold of the launched body, because after the retry Control may point at another
        // one; IsAlive then shows that this one was destroyed.
        var flying = Control.playerMovement!;
        Assert.True(BadLogic.playing);

        Tap(KeyCode.PadY);
        Assert.False(flying.IsAlive());
        Assert.False(BadLogic.playing);

        host.Input.Press(KeyCode.PadA);
        host.RunFor(0.3f);
        host.Input.Release(KeyCode.PadA);
        host.Frames(10);
        // Pulling the pad out in mid-run must open the pause panel and stop time, as the player
        // has just lost the controls.
        host.Input.PlugPad(false);
        host.Frame();
        Assert.True(Screen.pauseManager!.gameObject.activeSelf);
        Assert.Equal(0f, Time.timeScale);
    }
}
