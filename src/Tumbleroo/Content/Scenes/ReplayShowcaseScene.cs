using Tumbleroo.Services;

namespace Tumbleroo.Content.Scenes;

/// <summary>
/// Developer scene for looking at the replay viewer (open it with --scene): "Replay/Viewer" launches
/// the stickman at full strength, and once the result screen is up opens the replay at its first
/// broken bone, at 1/8 speed, the camera moved in a little closer.
/// </summary>
public static class ReplayShowcaseScene
{
    public const string Viewer = "Replay/Viewer";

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
    }
}

/// <summary>Waits for the run's result, then opens its replay at the first break.</summary>
public sealed class ReplayShowcase : MonoBehaviour
{
    bool opened;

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
    }
}
