using Tumbleroo.Content.Audio;

namespace Tumbleroo.Content.Scenes;

/// <summary>The play scene; the chosen map is placed into it. Until then it holds the crash demonstration.</summary>
public static class TestScene
{
    /// <summary>Half the view's height in metres: the tower, the stickman and a stretch of the ramp ahead.</summary>
    const float ViewSize = 6.5f;

    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.backgroundColor = Color.FromHex("#87CEEB");
        cam.orthographicSize = ViewSize;
        SoundRig.BuildSoundScript(SoundBank.Shared);
        DataContent.CreateSetup();
        new GameObject("Crash demo").AddComponent<CrashDemo>().view = cam;
    }
}
