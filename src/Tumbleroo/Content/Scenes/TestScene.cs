namespace Tumbleroo.Content.Scenes;

/// <summary>The play scene; the chosen map is placed into it.</summary>
public static class TestScene
{
    public static void Build(Scene scene) => PlayScene.Build();
}
