using Tumbleroo.Content.Audio;

namespace Tumbleroo.Content.Scenes;

/// <summary>The play scene; the chosen map is placed into it.</summary>
public static class TestScene
{
    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.backgroundColor = Color.FromHex("#87CEEB");
        SoundRig.BuildSoundScript(SoundBank.Shared);
        new GameObject("Stage").AddComponent<PlayStageView>();
        DataContent.CreateSetup();
    }
}
