using Tumbleroo.Content.Audio;

namespace Tumbleroo.Content.Scenes;

/// <summary>The play scene; the chosen map is placed into it. Until run control arrives it holds the crash demonstration.</summary>
public static class TestScene
{
    public static void Build(Scene scene)
    {
        PlayMapRig.Build();
        SoundRig.BuildSoundScript(SoundBank.Shared);
        new GameObject("Stage").AddComponent<PlayStageView>();
        DataContent.CreateSetup();
        Prefabs.ScoreKeeperPrefab.Create();
        Prefabs.HitSlowMotionPrefab.Create();
        new GameObject("Crash demo").AddComponent<CrashDemo>();
    }
}
