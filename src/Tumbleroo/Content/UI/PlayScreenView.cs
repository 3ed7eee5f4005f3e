/*
 * Build assembles the screen from the other builders' parts and shares them out between
 * GUIManager, MissionControl, the score keeper and GamePlayKeys, which mostly hold references to
 * the same buttons and labels. The Screen it returns is only half joined: the launch, reset and
 * pose buttons do nothing through run control until Connect has been called with a
 * PlayerControlManager. Connect needs that Screen, so Build comes first.
 */
using Tumbleroo.Content.Prefabs;
using Tumbleroo.Score;
using Tumbleroo.Sim;
using Tumbleroo.Sim.Cameras;
using Tumbleroo.Sim.Hazards;
using Tumbleroo.UI;

namespace Tumbleroo.Content.UI;

/// <summary>
/// Builds the in-game screen on one canvas and wires its controls: the screen manager, the run
/// challenge, the score labels, the launch controls and the keyboard. Run control and the camera
/// preview are made elsewhere in the scene and joined to it through <see cref="Connect"/>.
/// </summary>
public static class PlayScreenView
{
    public sealed record Screen(GUIManager gui, ScoreManager score, PlayLaunchControls.Launch launch,
        PlayLaunchControls.PreRun preRun, GamePlayKeys keys);

    /// <summary>Draw order inside the canvas follows the calls: what is built later draws on top.</summary>
    public static Screen Build()
    {
        var canvasGo = new GameObject("InGameScreen");
        canvasGo.AddComponent<Canvas>();
        var root = canvasGo.transform;

        // The veil of the result screen covers the run's controls but not the coins, which count up over it.
        PlayHud.BuildSlowMotionVeil(root);
        var preRun = PlayLaunchControls.BuildPreRun(root);
        var launch = PlayLaunchControls.BuildLaunch(root);
        // These two labels are needed early: the result panel copies their text, and the score
        // keeper is given them as its live labels further down.
        var (score, best) = PlayHud.BuildScore(root);
        var countdown = PlayHud.BuildCountdown(root);
        var background = PlayResultPanel.BuildBackground(root);
        var result = PlayResultPanel.BuildPanel(root, background, score, best);
        var top = PlayHud.BuildTopBar(root);
        var challenge = PlayHud.BuildChallengePanel(root);
        var pause = PlayPausePanel.Build(root);
        CoinRollPanel.Banner(root);

        var missionControl = new GameObject("MissionControl").AddComponent<MissionControl>();
        missionControl.missionMan = challenge;
        var scoreManager = ScoreKeeperPrefab.Create();
        // The score keeper and GUIManager share this one ScoreEndGame, so what the keeper writes
        // shows on the panel the screen manager opens.
        scoreManager._scoreUI = result.panel;
        scoreManager.txtScore = score;
        scoreManager.txtBestScore = best;

        var gui = canvasGo.AddComponent<GUIManager>();
        gui.panelUIGPL = preRun.panel;
        // The group goes on the label's parent, so its alpha covers everything grouped there and
        // not just the number. BuildScore must therefore keep the score label inside a parent of
        // its own.
        gui.scoreHud = score.transform.parent!.gameObject.AddComponent<CanvasGroup>();
        gui.txtCountdown = countdown;
        gui.txtCoinmain = top.coins;
        gui.missionControl = missionControl;
        gui.pauseManager = pause.manager;
        gui.backgroundEnd = background;
        gui.scoreEndGame = result.panel;
        gui.btnPause = top.pause.gameObject;
        gui.mission = top.challenge.gameObject;
        gui.btnVehicle = preRun.vehicle.gameObject;
        gui.btnOutfit = preRun.outfit.gameObject;
        gui.btnZoomOn = preRun.zoom.gameObject;
        gui.btnDone = launch.done.gameObject;
        gui.btnPrev = preRun.prev.gameObject;
        gui.btnNext = preRun.next.gameObject;
        gui.bgGO = preRun.strip;
        gui.missionManagers = new GameObject("MissionManagers").AddComponent<MissionManagers>();

        top.pause.onClick.AddListener(gui.showPause);
        top.challenge.onClick.AddListener(missionControl.showMission);
        pause.resume.onClick.AddListener(gui.hidePause);
        pause.close.onClick.AddListener(gui.hidePause);
        pause.menu.onClick.AddListener(gui.ClickToMenu);
        result.again.onClick.AddListener(gui.ClickAgain);
        result.menu.onClick.AddListener(gui.ClickToMenu);
        NextMapBadge.Attach(result.menu.transform);
        canvasGo.AddComponent<InGameMenu>().screen = gui;

        // The keyboard gets the very buttons shown on screen. Its control field stays unset until
        // Connect.
        var keys = canvasGo.AddComponent<GamePlayKeys>();
        keys.screen = gui;
        keys.launch = launch.play.GetComponent<Button>();
        keys.prevPose = preRun.prev;
        keys.nextPose = preRun.next;
        keys.pause = top.pause;
        keys.resume = pause.resume;
        keys.playAgain = result.again;
        var built = new Screen(gui, scoreManager, launch, preRun, keys);
        // Comes last because it needs the finished Screen and the result panel, onto which it puts
        // the REPLAY button. Its LAST RUN button goes on the root and so draws over what was built
        // there before.
        ReplayViewerView.Build(built, root, result);
        return built;
    }

    /// <summary>Joins run control and the camera to the screen's controls.</summary>
    public static void Connect(Screen screen, PlayerControlManager control, CameraEffectBeforeGame? preview, FireworkScript? firework)
    {
        var launch = screen.launch;
        control.progressBar = launch.fill;
        control.gauge = launch.gauge;
        control.btnPlay = launch.play.gameObject;
        control.btnReset = launch.reset.gameObject;
        control.btnView = launch.hint;
        // Launching is a press and a release, not a click: the press starts it and letting go
        // finishes it, so both events must be wired.
        launch.play.pointerDown.AddListener(_ => control.OnStartPress());
        launch.play.pointerUp.AddListener(_ => control.OnFinishPress());
        launch.reset.onClick.AddListener(control.click_Reset);
        screen.preRun.prev.onClick.AddListener(control.PrevPose);
        screen.preRun.next.onClick.AddListener(control.NextPose);
        screen.keys.control = control;
        screen.gui.ControlManager = control;
        screen.gui.cameraEffect = preview;
        screen.gui.fireWork = firework;
        // Without a camera preview the zoom and done buttons are not joined to one; everything
        // above is already connected by then, so keep new wiring that does not need the preview
        // above this line.
        if (preview == null) return;
        preview.btnZoomOut = screen.preRun.zoom;
        preview.btnDone = launch.done;
    }
}
