using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Input;
using Tumbleroo.Platform.Scenes;
using Tumbleroo.Platform.UI;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.Desktop;

/// <summary>The game played from the keyboard alone: the focus ring through the menu, a run, its result and back.</summary>
public class KeyboardPathTests : GameTest
{
    const int RunBudget = 60 * 60;

    void Key(KeyCode key)
    {
        host.Input.Tap(key);
        host.Frame();
    }

    static FocusNavigator Ring => FocusNavigator.Instance!;

    /// <summary>Tabs until the ring is on the named control; every step lands on a control the pointer could press.</summary>
    void TabTo(string name)
    {
        for (int i = 0; i < 30; i++)
        {
            Key(KeyCode.Tab);
            Assert.True(Ring.Showing);
            Assert.True(FocusNavigator.Reachable(Ring.focused));
            if (Ring.focused!.gameObject.name == name) return;
        }
        Assert.Fail($"Tab never reached {name}");
    }

    [Fact]
    public void From_the_start_panel_to_a_result_screen_and_back_with_keys_only()
    {
        host.Boot("Menu");
        host.Frames(10);
        TabTo("PLAY");
        Key(KeyCode.Return);
        host.Frames(40);
        Assert.True(StartManager.Instance!.panelMap!.activeSelf);
        // The map cards are in reach too; Enter on the ring's card plays it.
        TabTo("PLAY");
        Assert.NotEqual("PanelStartGame", Ring.focused!.transform.parent!.parent?.name);
        Key(KeyCode.Return);
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == "TEST", 600));
        host.Frames(30);

        host.Input.Press(KeyCode.Space);
        host.RunFor(0.8f);
        host.Input.Release(KeyCode.Space);
        host.Frame();
        Assert.True(host.RunUntil(() => GUIManager.Instance!.scoreEndGame!.gameObject.activeSelf, RunBudget));
        host.Frames(60);
        // The live score has faded out behind the result panel's own.
        Assert.Equal(0f, GUIManager.Instance!.scoreHud!.alpha);

        Key(KeyCode.Escape);
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == "Menu", 600));
    }

    [Fact]
    public void Arrows_move_the_ring_across_the_pause_panel_and_enter_presses_what_it_is_on()
    {
        host.Boot("TEST");
        host.Frames(30);
        Key(KeyCode.P);
        host.Frames(20);
        // The ring starts on the first control in reading order: the close control on the frame's corner.
        Key(KeyCode.Down);
        Assert.Equal("Close", Ring.focused!.gameObject.name);
        Key(KeyCode.Down);
        Assert.Equal("RESUME", Ring.focused!.gameObject.name);
        Key(KeyCode.Down);
        Assert.Equal("MENU", Ring.focused!.gameObject.name);
        Key(KeyCode.Down);
        Assert.Equal("SETTINGS", Ring.focused!.gameObject.name);
        Key(KeyCode.Return);
        host.Frames(30);
        Assert.True(SettingsDialog.Instance!.gameObject.activeInHierarchy);
        Assert.Equal("VOLUMEMinus", Ring.focused!.gameObject.name);
        // Back closes the settings and leaves the pause panel where it was.
        Key(KeyCode.Escape);
        host.Frames(3);
        Assert.False(SettingsDialog.Instance.IsAlive() && SettingsDialog.Instance.gameObject.activeInHierarchy);
        Assert.True(GUIManager.Instance!.pauseManager!.gameObject.activeSelf);
        // Moving the pointer hides the ring.
        host.Input.MovePointer(new System.Numerics.Vector2(5, 5));
        host.Frame();
        Assert.False(Ring.Showing);
    }

    [Fact]
    public void Enter_held_on_the_focused_launch_control_charges_and_its_release_launches()
    {
        host.Boot("TEST");
        host.Frames(30);
        TabTo("btnPlay");
        host.Input.Press(KeyCode.Return);
        host.RunFor(0.5f);
        host.Input.Release(KeyCode.Return);
        host.Frame();
        Assert.True(Tumbleroo.Core.BadLogic.playing);
    }
}
