using Tumbleroo.Content.Audio;

namespace Tumbleroo.Content.Scenes;

/// <summary>The main menu scene.</summary>
public static class MenuScene
{
    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.backgroundColor = Color.FromHex("#3A7BD5");
        new GameObject("Title").AddComponent<BootTitleView>();
        SoundRig.BuildMenuAudio(SoundBank.Shared);
    }
}
