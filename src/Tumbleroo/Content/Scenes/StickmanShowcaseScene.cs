namespace Tumbleroo.Content.Scenes;

/// <summary>
/// Developer scenes for looking at the stickman (open one with --scene): "Stickman/Pose" is the play
/// scene seen close, "Stickman/Crash" the same with the stickman launched at full
/// strength half a second in, so a screenshot a few seconds later catches it mid-crash.
/// </summary>
public static class StickmanShowcaseScene
{
    public const string Pose = "Stickman/Pose", Crash = "Stickman/Crash";

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(Pose, scene => Build(scene, launch: false));
        engine.Scenes.Register(Crash, scene => Build(scene, launch: true));
    }

    static void Build(Scene scene, bool launch)
    {
        TestScene.Build(scene);
        new GameObject("Showcase").AddComponent<StickmanShowcase>().launch = launch;
    }
}
