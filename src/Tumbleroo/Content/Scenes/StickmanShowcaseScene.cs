namespace Tumbleroo.Content.Scenes;

/// <summary>
/// Developer scenes for looking at the stickman (open one with --scene): "Stickman/Pose" is the play
/// scene seen close, "Stickman/Crash" the same with the stickman launched at full
/// strength half a second in, so a screenshot a few seconds later catches it mid-crash, and
/// "Stickman/Run" that launch seen through the play scene's own camera, down to the result screen,
/// and "Stickman/Preview" the map preview opened half a second in.
/// </summary>
public static class StickmanShowcaseScene
{
    public const string Pose = "Stickman/Pose", Crash = "Stickman/Crash", Run = "Stickman/Run", Preview = "Stickman/Preview";

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(Pose, scene => Build(scene, launch: false));
        engine.Scenes.Register(Crash, scene => Build(scene, launch: true));
        engine.Scenes.Register(Run, scene => Build(scene, launch: true, close: false));
        engine.Scenes.Register(Preview, scene =>
        {
            TestScene.Build(scene);
            new GameObject("Showcase").AddComponent<StickmanShowcase>().preview = true;
        });
    }

    static void Build(Scene scene, bool launch, bool close = true)
    {
        TestScene.Build(scene);
        var showcase = new GameObject("Showcase").AddComponent<StickmanShowcase>();
        showcase.launch = launch;
        showcase.close = close;
    }
}
