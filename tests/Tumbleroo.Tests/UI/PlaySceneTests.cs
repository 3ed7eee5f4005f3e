/*
 * Plays through the play scene with its real content: choosing a pose, previewing the map,
 * pausing, launching, resetting, the rest countdown and the hit pop-ups. The constructor boots the
 * scene and runs 30 frames, after which tests act through keys, buttons or the GUIManager and
 * PlayerControlManager singletons and step the host to see the result. Launches follow a fixed
 * order: start the press, let the gauge charge or set its fill directly, then finish the press,
 * which launches with that fill.
 */
using System.Numerics;
using Tumbleroo.Core;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Input;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Platform.Scenes;
using Tumbleroo.Platform.Timing;
using Tumbleroo.Platform.UI;
using Tumbleroo.Sim;
using Tumbleroo.Sim.Stickman;
using Tumbleroo.UI;

namespace Tumbleroo.Tests.UI;

/// <summary>The play scene with the real content, before and around a run.</summary>
public class PlaySceneTests : GameTest
{
    public PlaySceneTests()
    {
        host.Boot("TEST");
        host.Frames(30);
    }

    static GUIManager Screen => GUIManager.Instance!;
    static PlayerControlManager Control => PlayerControlManager.Instance!;

    void Tap(KeyCode key)
    {
        host.Input.Press(key);
        host.Frame();
        host.Input.Release(key);
        host.Frame();
    }

    static Button ButtonNamed(string name) => GameObject.Find(name)!.GetComponent<Button>()!;

    [Fact]
    public void The_pose_arrows_wrap_round_and_each_pose_shows_only_its_own_launch_arrow()
    {
        int last = Control.maxIndexPose - 1;
        // At least two poses are needed, otherwise wrapping round could not be told from standing
        // still.
        Assert.True(last > 0);
        // Left from index 0 wraps to the last pose, and Right from there wraps back to 0.
        Tap(KeyCode.Left);
        Assert.Equal(last, Control.currentIndexPose);
        Tap(KeyCode.Right);
        Assert.Equal(0, Control.currentIndexPose);
        Control.currentIndexPose = last;
        Control.NextPose();
        Assert.Equal(0, Control.currentIndexPose);
        for (int i = 0; i < Control.POSE.Length; i++)
            Assert.Equal(i == 0, Control.POSE[i].directionAddForce!.gameObject.activeSelf);
        host.Frames(2);
        // Changing the pose replaces the stickman. After two frames the replaced ones must be
        // gone, leaving a single PlayerMovement in the scene.
        Assert.Single(EngineObject.FindObjectsOfType<PlayerMovement>());
    }

    [Fact]
    public void The_preview_hides_the_controls_shows_the_whole_map_and_returns_to_where_the_camera_was_again_and_again()
    {
        var preview = Screen.cameraEffect!;
        var cam = preview.cameraMain!;
        // The camera's place and size are read before the first use and serve both rounds, so a
        // small drift that adds up from one preview to the next would show.
        var before = (preview.transform.position, cam.orthographicSize);
        var zoom = ButtonNamed("btnZoomOn");
        for (int use = 0; use < 2; use++)
        {
            zoom.onClick.Invoke();
            host.Frames(30);
            Assert.False(Control.btnPlay!.activeSelf);
            Assert.False(Control.gauge!.activeSelf, "the preview shows an empty launch ring");
            Assert.False(Screen.panelUIGPL!.activeSelf);
            Assert.True(Screen.btnDone!.activeSelf);
            Assert.Equal(preview.sizeCamOut, cam.orthographicSize, 2);

            Screen.btnDone.GetComponent<Button>()!.onClick.Invoke();
            host.Frames(30);
            // Position is compared to the nearest whole unit but size to two decimals, so the
            // camera may come to rest slightly off its old place.
            Assert.Equal(before.position.X, preview.transform.position.X, 0);
            Assert.Equal(before.orthographicSize, cam.orthographicSize, 2);
            Assert.False(Screen.btnDone.activeSelf);
            Assert.True(Control.btnPlay.activeSelf);
            Assert.True(Control.gauge.activeSelf);
            // No run has begun, so closing the preview must bring back the launch button and not
            // the reset control.
            Assert.False(Control.btnReset!.activeSelf);
            Assert.True(Screen.panelUIGPL.activeSelf);
            Assert.True(zoom.gameObject.activeInHierarchy, $"the preview control is back after use {use + 1}");
        }
    }

    [Fact]
    public void P_pauses_and_resumes_and_the_slow_motion_gives_the_time_back()
    {
        Tap(KeyCode.P);
        Assert.True(Screen.pauseManager!.gameObject.activeSelf);
        Assert.True(BadLogic.pause);
        // Pausing sets three things together, the panel, the flag and the time scale, and the
        // second press has to undo all of them.
        Assert.Equal(0f, Time.timeScale);

        Tap(KeyCode.P);
        Assert.False(Screen.pauseManager.gameObject.activeSelf);
        Assert.False(BadLogic.pause);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Escape_pauses_resumes_and_leaves_the_result_screen_for_the_menu()
    {
        Tap(KeyCode.Escape);
        Assert.True(BadLogic.pause);
        Tap(KeyCode.Escape);
        Assert.False(BadLogic.pause);

        // The same key now acts on the result screen, where it leaves for the menu and does not
        // toggle the pause.
        Screen.showEndGame();
        Tap(KeyCode.Escape);
        host.RunFor(1.5f);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Space_held_charges_the_gauge_and_its_release_launches_and_the_reset_control_builds_a_fresh_stickman()
    {
        // Keeps the stickman that is about to be launched, so that the reset can be shown to
        // destroy it and not just move it back.
        var first = Control.playerMovement!;
        host.Input.Press(KeyCode.Space);
        host.RunFor(0.5f);
        host.Input.Release(KeyCode.Space);
        host.Frame();
        Assert.True(BadLogic.playing);
        Assert.True(first.checking);
        // Half a second of holding fills about half the gauge, so a full charge takes about one
        // second. The range allows for a few frames either way.
        Assert.InRange(Control.progressBar!.fillAmount, 0.45f, 0.55f);
        // The pose can no longer be changed once the stickman is in the air.
        Assert.False(Screen.btnPrev!.GetComponent<Button>()!.enabled);
        host.RunFor(1f);

        Assert.True(Control.btnReset!.activeSelf);
        Control.btnReset.GetComponent<Button>()!.onClick.Invoke();
        host.Frame();
        Assert.False(first.IsAlive());
        Assert.False(BadLogic.playing);
        Assert.False(Control.playerMovement!.checking);
        Assert.True(Control.btnPlay!.activeSelf);
        Assert.Equal(0f, Control.progressBar.fillAmount);
        Assert.Equal(0, Tumbleroo.Score.ScoreManager.Instance!.curScore);
    }

    [Fact]
    public void A_twitch_restarts_the_rest_count_without_taking_the_3_off_the_screen()
    {
        Control.OnStartPress();
        // An empty gauge gives the weakest launch, so the body soon comes to rest and the
        // countdown begins.
        Control.progressBar!.fillAmount = 0f;
        Control.OnFinishPress();
        var body = Control.playerMovement!;
        var count = Screen.txtCountdown!;
        // Waits up to 360 frames for the count to go from 3 to 2, so that a return to 3 can be
        // recognised as a restart.
        host.RunUntil(() => count.gameObject.activeSelf && count.text == "2", 60 * 6);

        // A sideways push of 2 units per second counts as movement and ends the rest.
        body.rg2d!.velocity = new Vector2(2f, 0f);
        for (int f = 0; f < 5; f++)
        {
            host.Frame();
            // Looks at every one of the five frames, since a label that went off and came back
            // within them would be missed by a check at the end.
            Assert.True(count.gameObject.activeSelf, $"frame {f}: the count blinked off");
        }
        // The timer starts again from 3 and loses very little in five frames, so a value above 2.8
        // means that it was restarted and not just paused.
        Assert.True(body.timer > 2.8f, "the twitch starts the count again");
        Assert.Equal("3", count.text);
    }

    [Fact]
    public void A_crash_shows_its_hits_breaks_and_flips_where_they_happen_never_more_than_four_at_once_never_on_one_another_nor_off_the_screen()
    {
        Control.OnStartPress();
        // A full gauge gives the hardest crash, which is needed to get hits, broken bones and
        // flips within the eight seconds watched.
        Control.progressBar!.fillAmount = 1f;
        Control.OnFinishPress();
        var popups = HitPopups.Instance!;
        var seen = new HashSet<string>();
        int most = 0;
        for (int f = 0; f < 60 * 8; f++)
        {
            host.Frame();
            most = Math.Max(most, popups.Showing);
            // Texts are gathered as they appear, because a pop-up may have faded long before the
            // checks after the loop.
            foreach (var t in popups.Texts) seen.Add(t);
            var boxes = popups.Boxes.ToArray();
            var cam = Tumbleroo.Platform.Rendering.Camera.main!;
            // Half the visible width is the orthographic size times the aspect. With size 5,
            // aspect 1.6 and the camera at x = 10 the view runs from 2 to 18, so a box 2 wide must
            // have its centre between 3 and 17.
            float half = cam.orthographicSize * cam.aspect;
            foreach (var (centre, size) in boxes)
                Assert.InRange(centre.X, cam.transform.position.X - half + size.X / 2, cam.transform.position.X + half - size.X / 2);
            for (int a = 0; a < boxes.Length; a++)
                for (int b = a + 1; b < boxes.Length; b++)
                {
                    var (p, q) = (boxes[a], boxes[b]);
                    // Two boxes are clear of each other if their centres are at least half the sum
                    // of their sizes apart on one axis: widths 2 and 4 need 3. The small allowance
                    // lets boxes that just touch pass despite rounding.
                    bool apart = MathF.Abs(p.centre.X - q.centre.X) >= (p.size.X + q.size.X) / 2 - 1e-3f
                        || MathF.Abs(p.centre.Y - q.centre.Y) >= (p.size.Y + q.size.Y) / 2 - 1e-3f;
                    Assert.True(apart, $"frame {f}: pop-ups {a} and {b} overlap");
                }
        }
        // The lower bound of 1 matters too: with no pop-up at all, the place and overlap checks
        // above would have passed without testing anything.
        Assert.InRange(most, 1, HitPopups.Slots);
        Assert.Contains(seen, t => t.StartsWith('+'));
        Assert.Contains(seen, t => t.StartsWith("BONE BROKEN! "));
        Assert.Contains(seen, t => t.EndsWith("FLIP!") || t.EndsWith("FLIPS!"));
        // They fade in real time, frozen game or not.
        host.RunFor(1.5f);
        Assert.Equal(0, popups.Showing);
    }
}
