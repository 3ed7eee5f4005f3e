using Tumbleroo.Data;

namespace Tumbleroo.Core;

/// <summary>
/// The game's scene loader, created on first use and kept across scene loads. The preloader name is
/// set when it starts, the frame after its creation, so the very first scene change of a run of the
/// application goes straight to its target.
/// </summary>
public sealed class GameManager : GameManagerBase
{
    public static GameManager instance =>
        Engine.Current.Singletons.FindOrMake(static () =>
        {
            var go = new GameObject("_gameManager");
            var made = go.AddComponent<GameManager>();
            DontDestroyOnLoad(go);
            return made;
        });

    public override void LoadLevel(string _nextLevel, bool showPreloader) => base.LoadLevel(_nextLevel, showPreloader);

    protected override void Start()
    {
        preloaderSceneName = "PreLoader";
        Screen.sleepTimeout = Screen.NeverSleep;
    }

    /// <summary>Coin-paid wheel spins count per run of the application.</summary>
    protected override void OnApplicationQuit()
    {
        StorageLocal.Instance.SetNumberSpinned(0);
    }
}
