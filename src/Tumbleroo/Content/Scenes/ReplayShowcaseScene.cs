using Tumbleroo.Services;

namespace Tumbleroo.Content.Scenes;

/// <summary>
/// Developer scene for looking at the replay viewer (open it with --scene): "Replay/Viewer" launches
/// the stickman at full strength, and once the result screen is up opens the replay at its first
/// broken bone, at 1/8 speed, the camera moved in a little closer; "Replay/Clip" does the same and
/// exports two seconds around the break as a clip; "Replay/Card" presses the first map card's watch
/// control in the menu.
/// </summary>
public static class ReplayShowcaseScene
{
    static void Step(float after, Action action)
    {
        var step = new GameObject("Showcase").AddComponent<ShowcaseStep>();
        step.after = after;
        step.action = action;
    }

    static List<T> FindObjectsOfType<T>() where T : class => EngineObject.FindObjectsOfType<T>();

    public const string Viewer = "Replay/Viewer", Clip = "Replay/Clip", Card = "Replay/Card";

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(Viewer, scene =>
        {
            TestScene.Build(scene);
            var launch = new GameObject("Showcase").AddComponent<StickmanShowcase>();
            launch.launch = true;
            launch.close = false;
            new GameObject("ReplayShowcase").AddComponent<ReplayShowcase>();
        });
        // The menu's map selection, then the first map's watch control pressed (a best run must be kept).
        engine.Scenes.Register(Card, _ =>
        {
            MenuScene.Build(MenuStage.PickRide());
            Step(0.2f, () => Tumbleroo.UI.StartManager.Instance?.clickPlay());
            Step(1.2f, () => FindObjectsOfType<ReplayCardButton>().FirstOrDefault(c => c.map == 0)?.Watch());
        });
        engine.Scenes.Register(Clip, scene =>
        {
            TestScene.Build(scene);
            var launch = new GameObject("Showcase").AddComponent<StickmanShowcase>();
            launch.launch = true;
            launch.close = false;
            new GameObject("ReplayShowcase").AddComponent<ReplayShowcase>().clip = true;
        });
    }
}

/// <summary>Waits for the run's result, then opens its replay at the first break.</summary>
public sealed class ReplayShowcase : MonoBehaviour
{
    bool opened;
    /// <summary>Exports the default clip as soon as the replay opens.</summary>
    public bool clip;

    protected override void Update()
    {
        var recorder = ReplayRecorderManager.Instance;
        if (opened || recorder?.LastTape == null || recorder.viewer == null) return;
        opened = true;
        recorder.PlayLastVideo();
        var viewer = recorder.viewer;
        float at = 0f;
        foreach (var m in recorder.LastMarks)
            if (m.kind == ReplayMarkKind.BoneBreak) { at = m.time; break; }
        viewer.Seek(MathF.Max(0f, at - 0.1f));
        viewer.SetSpeed(1);
        viewer.TogglePlay();
        // The play camera leads the body by 3 m: the free camera comes back over it and closer.
        viewer.MoveCamera(new Vector2(-2.4f, -1.7f), 0.6f);
        // A short piece around the break: the sample clip of the docs folder.
        if (clip) viewer.ExportClip(MathF.Max(0f, at - 0.6f), at + 1.4f);
    }
}
