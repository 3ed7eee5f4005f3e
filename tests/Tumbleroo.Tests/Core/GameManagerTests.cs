/*
 * Checks the manager that changes scenes, optionally by way of a preloader scene, and that freezes
 * or resumes game time. The constructor boots Menu and records later scene loads with their frame
 * numbers, so tests can compare both the route and the waiting time. A requested load shows only
 * after the host has stepped a frame. Wrong scene names, the manager's lifetime and the way from
 * the play scene back to the menu are covered too.
 */
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Input;
using Tumbleroo.Platform.Scenes;
using Tumbleroo.Platform.Timing;

namespace Tumbleroo.Tests.Core;

public class GameManagerTests : GameTest
{
    readonly List<(string scene, int frame)> loads = new();

    public GameManagerTests()
    {
        host.Boot("Menu");
        // Subscribed after Boot, so the Menu scene loaded there is not in the list.
        SceneManager.sceneLoaded += s => loads.Add((s.name, Time.frameCount));
    }

    string Active => SceneManager.GetActiveScene().name;

    [Fact]
    public void The_first_change_after_start_goes_straight_and_later_ones_show_the_preloader_for_one_real_second()
    {
        // No frame has run since Boot, so the manager's preloader name is still null and the
        // target loads straight although the flag is true.
        GameManager.instance.LoadLevel("TEST", true);
        host.Frame();
        Assert.Equal("TEST", Active);

        GameManager.instance.LoadLevel("Menu", true);
        host.Frame();
        Assert.Equal("PreLoader", Active);
        // One second is 60 frames here: after 59 the preloader is still up, and the 60th brings
        // Menu.
        host.Frames(59);
        Assert.Equal("PreLoader", Active);
        host.Frame();
        Assert.Equal("Menu", Active);
        Assert.Equal(new[] { "TEST", "PreLoader", "Menu" }, loads.Select(l => l.scene));
        Assert.Equal(60, loads[2].frame - loads[1].frame);
    }

    [Fact]
    public void The_preloader_moves_on_while_time_is_frozen()
    {
        GameManager.instance.LoadLevel("TEST", true);
        host.Frame();
        Time.timeScale = 0f;
        GameManager.instance.LoadLevel("Menu", true);
        // One frame to reach the preloader and 60 to wait make 61; 1.05 s gives 63. The wait must
        // not use scaled time, which stands still.
        host.RunFor(1.05f);
        Assert.Equal(new[] { "TEST", "PreLoader", "Menu" }, loads.Select(l => l.scene));
    }

    [Fact]
    public void Without_the_preloader_flag_the_target_loads_directly()
    {
        GameManager.instance.LoadLevel("TEST", false);
        host.Frame();
        GameManager.instance.LoadLevel("Menu", false);
        host.RunFor(2f);
        Assert.Equal(new[] { "TEST", "Menu" }, loads.Select(l => l.scene));
    }

    [Fact]
    public void A_missing_target_is_reported_and_changes_nothing()
    {
        var manager = GameManager.instance;
        host.Frame();
        manager.LoadLevel("Menu", false);
        host.Frame();

        manager.LoadLevel("Moon", true);
        host.RunFor(2f);

        Assert.Equal(1, Errors("Moon scene doesn't exists !"));
        // The target is checked before it is stored, so the previous one is kept.
        Assert.Equal("Menu", manager.nextScene);
        Assert.Equal(new[] { "Menu" }, loads.Select(l => l.scene));
    }

    [Fact]
    public void A_missing_preloader_is_reported_and_the_target_loads_directly()
    {
        var manager = GameManager.instance;
        host.Frame();
        // Set after the first frame, because that frame writes "PreLoader" into the field and
        // would overwrite the name.
        manager.preloaderSceneName = "Loading";
        manager.LoadLevel("TEST", true);
        host.Frame();

        Assert.Equal(1, Errors("Loadingscene doesn't exists !"));
        Assert.Equal("TEST", Active);
    }

    [Fact]
    public void The_manager_is_made_once_survives_scene_loads_and_keeps_the_screen_awake()
    {
        var manager = GameManager.instance;
        Assert.Same(manager, GameManager.instance);
        Assert.Equal("_gameManager", manager.name);
        Assert.Null(manager.preloaderSceneName);
        host.Frame();
        Assert.Equal("PreLoader", manager.preloaderSceneName);
        Assert.Equal(Screen.NeverSleep, Screen.sleepTimeout);

        manager.LoadLevel("TEST", true);
        host.RunFor(1.5f);
        Assert.True(manager.IsAlive());
        Assert.Same(manager, GameManager.instance);
        Assert.Equal("TEST", manager.nextScene);
    }

    [Fact]
    public void Pause_toggles_answer_whether_the_game_runs_or_is_frozen()
    {
        var m = GameManager.instance;
        Assert.False(m.TogglePause(true));
        Assert.Equal(0f, Time.timeScale);
        Assert.True(m.TogglePause(false));
        Assert.Equal(1f, Time.timeScale);

        Time.timeScale = 0.3f;
        // The two forms answer in opposite senses: with an argument the result is true when the
        // game runs, without one it is true when the game is frozen. Resuming sets the scale to 1,
        // not back to the 0.3 it had.
        Assert.True(m.TogglePause());
        Assert.Equal(0f, Time.timeScale);
        Assert.False(m.TogglePause());
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_back_key_in_the_play_scene_pauses_and_the_pause_panel_returns_through_the_preloader()
    {
        GameManager.instance.LoadLevel("TEST", true);
        host.Frame();
        Assert.Equal("TEST", Active);

        host.Input.Press(KeyCode.Escape);
        host.Frame();
        host.Input.Release(KeyCode.Escape);
        host.Frame();
        Assert.True(BadLogic.pause);
        // Frames have run by now and the preloader name is set, so this change takes the detour
        // that the one to TEST did not.
        Tumbleroo.UI.GUIManager.Instance!.ClickToMenu();
        host.RunFor(0.3f);
        Assert.Equal("PreLoader", Active);
        host.RunFor(1.05f);
        Assert.Equal("Menu", Active);
    }
}
