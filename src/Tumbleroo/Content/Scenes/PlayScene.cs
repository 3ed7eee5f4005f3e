using Tumbleroo.Content.Audio;
using Tumbleroo.Content.Prefabs;
using Tumbleroo.Content.Rewards;
using Tumbleroo.Content.UI;
using Tumbleroo.Score;
using Tumbleroo.Sim;
using Tumbleroo.Services;
using Tumbleroo.Sim.Cameras;
using Tumbleroo.Sim.Hazards;
using Tumbleroo.UI;

namespace Tumbleroo.Content.Scenes;

/// <summary>
/// The play scene's run: the dialog manager, the in-game screen, the camera rig with the placed map,
/// the hit slow motion and run control with its poses at the map's start. The screen is made first:
/// its creation shows controls that the camera preview hides again, and it must be the screen of the
/// scene, and the score keeper awake, before run control builds the first stickman.
/// </summary>
public static class PlayScene
{
    /// <summary>Seconds of a full rise of the power gauge; quick enough to time, slow enough to aim.</summary>
    const float GaugePeriod = 1f;


    /// <summary>
    /// The camera looks 3 m ahead of the stickman and 1 m above it: the runs go right and down, and
    /// the pre-run panel covers the bottom of the screen. Choosing panels slide this away and back.
    /// </summary>
    static readonly Vector2 CameraLead = new(3f, 1f);

    /// <summary>
    /// Where the result screen's fireworks go off, from the camera: left of the result panel and
    /// below the challenge card, the one stretch of sky the screen leaves open.
    /// </summary>
    static readonly Vector3 FireworkAt = new(-6.5f, -2.3f, 0f);

    public static void Build()
    {
        SoundRig.BuildSoundScript(SoundBank.Shared);
        DataContent.CreateSetup();
        new GameObject("MyAppStart").AddComponent<MyAppStart>();
        var menus = new GameObject("MenuManager").AddComponent<MenuManager>();
        menus.dialogTemplates = new UITemplate?[] { UITemplate.Of<UIMission>(MissionDialogTemplate.Template), UITemplate.Of<SettingsDialog>(SettingsDialogView.Template),
            UITemplate.Of<Sim.Skills.UISpecial>(SpecialDialogView.Template) }
            .Concat(ServiceDialogs.Templates()).Concat(LuckyWheelView.Templates()).ToArray();
        menus.gameObject.AddComponent<FocusNavigator>();
        _ = Tumbleroo.Rewards.SpinManagers.Instance;
        LinkNoticeView.Build();

        var screen = PlayScreenView.Build();
        screen.gui.missionManagers!.missionObjects = PlayMaps.Missions();
        screen.score.MaxGoldInMap = PlayMaps.CoinThresholds();
        var preview = PlayMapRig.Build();
        preview.followCam!.overallOffset = CameraLead;
        preview.cameraMain?.gameObject.AddComponent<SlowMotionZoom>();

        HitSlowMotionPrefab.Create();
        new GameObject("HitPopups").AddComponent<HitPopups>();

        var control = new GameObject("PlayerControlManager").AddComponent<PlayerControlManager>();
        control.durationClick = GaugePeriod;
        control.followCam = preview.followCam;
        control.POSE = LaunchArrowPrefab.CreatePoseList(PlayMaps.StartOf(BadLogic.nameMap));
        var firework = preview.GetComponentInChildren<FireworkScript>(includeInactive: true);
        if (firework != null) firework.transform.localPosition = FireworkAt;
        PlayScreenView.Connect(screen, control, preview, firework);
        PlayRideControls.Connect(screen, control, PlayMaps.RunUpOf(BadLogic.nameMap), PlayMaps.StartOf(BadLogic.nameMap));
        OutfitShopPanel.Connect(screen);
        new GameObject("MenuPreparation").AddComponent<PreparationSteps>().steps = MenuScene.Preparation();
        if (Editor.EditorSession.Current.TestPlay) new GameObject("TestPlayReturn").AddComponent<TestPlayReturn>();
    }
}
