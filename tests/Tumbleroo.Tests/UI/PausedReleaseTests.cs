/*
 * Holds a launch press, brings a panel up over the run and lets go, checking that the stickman
 * stays in its pose. Each case goes through Cover, which opens the pause panel by key or button or
 * shows the result panel, and AssertNotLaunched then reads the launch state. The last test makes
 * the same press with no panel, which shows that the press used here does launch when nothing
 * covers it. The constructor boots the play scene, so each test starts from a fresh one.
 */
using System.Numerics;
using Tumbleroo.Core;
using Tumbleroo.Platform.Input;
using Tumbleroo.Platform.UI;
using Tumbleroo.Sim;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.UI;

/// <summary>A press held while the pause or result panel comes up does not launch when it is let go.</summary>
public class PausedReleaseTests : GameTest
{
    public PausedReleaseTests()
    {
        host.Boot("TEST");
        host.Frames(30);
    }

    static PlayerControlManager Control => PlayerControlManager.Instance!;
    static GUIManager Screen => GUIManager.Instance!;

    void Tap(KeyCode key)
    {
        host.Input.Press(key);
        host.Frame();
        host.Input.Release(key);
        host.Frame();
    }

    /// <summary>Nothing launched: not playing, the stickman still frozen in its pose.</summary>
    void AssertNotLaunched()
    {
        // Four signs are checked together because a launch could go half way: the playing flag,
        // the held press, the stickman's own checking flag and its body being released to physics.
        Assert.False(BadLogic.playing);
        Assert.False(Control.pressing);
        Assert.False(Control.playerMovement!.checking);
        Assert.True(Control.playerMovement.rg2d!.isKinematic);
    }

    public static TheoryData<string> Covers => new() { "pause key", "pause button", "result" };

    void Cover(string how)
    {
        if (how == "pause key") Tap(KeyCode.P);
        else if (how == "pause button") Screen.showPause();
        else Screen.showEndGame();
        // One more frame lets the panel take effect before the press is let go.
        host.Frame();
    }

    [Theory, MemberData(nameof(Covers))]
    public void Space_let_go_under_a_panel_does_not_launch(string how)
    {
        host.Input.Press(KeyCode.Space);
        host.Frames(10);
        // Makes sure that the press was taken. Without it the test would pass even if the key had
        // never reached the control.
        Assert.True(Control.pressing);

        Cover(how);
        host.Input.Release(KeyCode.Space);
        host.Frames(2);
        AssertNotLaunched();

        // The result panel has no resume, so the pause cases alone go on: once the pause is
        // lifted, 30 frames must pass without a delayed launch from the old press.
        if (how != "result")
        {
            Screen.hidePause();
            host.Frames(30);
            AssertNotLaunched();
        }
    }

    [Theory, MemberData(nameof(Covers))]
    public void A_pointer_let_go_under_a_panel_does_not_launch(string how)
    {
        // The middle of the launch button is worked out from its place on screen, so the test
        // follows the button if the layout moves.
        var rect = Control.btnPlay!.GetComponent<RectTransform>()!.screenRect;
        host.Input.PointerDown(new Vector2(rect.x + rect.width / 2, rect.y + rect.height / 2));
        host.Frames(10);
        Assert.True(Control.pressing);

        Cover(how);
        host.Input.PointerUp();
        host.Frames(2);
        AssertNotLaunched();
    }

    [Fact]
    public void A_release_with_nothing_over_the_run_still_launches()
    {
        host.Input.Press(KeyCode.Space);
        host.Frames(10);
        host.Input.Release(KeyCode.Space);
        host.Frames(2);
        Assert.True(BadLogic.playing);
        Assert.True(Control.playerMovement!.checking);
    }
}
