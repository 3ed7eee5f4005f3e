using Tumbleroo.Content.UI;

namespace Tumbleroo.Content.Scenes;

/// <summary>The loading screen between two scenes: the game's name and a spinner turning in real time.</summary>
public static class PreLoaderScene
{
    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.backgroundColor = UIPalette.Night;
        new GameObject("Loading").AddComponent<LoadingView>();
    }
}
