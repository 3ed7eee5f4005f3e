namespace Tumbleroo.Content.Scenes;

/// <summary>
/// The start screen as a developer scene ("Start/Screen"), for looking at it longer than a start
/// lasts: the bar fills over four seconds and starts again.
/// </summary>
public static class StartScreenScene
{
    public const string Name = "Start/Screen";

    public static void Register(Engine engine) => engine.Scenes.Register(Name, _ =>
    {
        new GameObject("Main Camera").AddComponent<Camera>().backgroundColor = Color.black;
        new GameObject("Start screen").AddComponent<StartScreenView>();
    });
}

/// <summary>Draws the window's start screen inside a scene.</summary>
public sealed class StartScreenView : MonoBehaviour, IScreenRenderable
{
    readonly StartScreen screen = new();

    public int sortOrder => 0;

    protected override void OnEnable() => Engine.Current.Rendering.Add(this);
    protected override void OnDisable() => Engine.Current.Rendering.Remove(this);

    public void Render(IGraphics g)
    {
        float t = Time.realtimeSinceStartup;
        screen.Draw(g, t % 4f / 4f, t);
    }
}
