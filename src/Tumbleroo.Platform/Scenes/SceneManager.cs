using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Scenes;

/// <summary>
/// Scenes registered by name with a builder. A load replaces the current scene at the end of the
/// frame: the old scene's objects are destroyed, persistent ones stay, the new scene is built and
/// "scene loaded" is raised.
/// </summary>
public sealed class SceneRegistry
{
    readonly Engine engine;
    readonly List<(string name, Action<Scene> build)> scenes = new();
    readonly List<GameObject> unloadBuffer = new();
    string? requested;

    internal Scene? activeScene;
    internal readonly Scene persistentScene = new("DontDestroyOnLoad", -1);

    internal SceneRegistry(Engine engine) => this.engine = engine;

    /// <summary>Raised after a scene's objects exist and have run their creation hooks.</summary>
    public event Action<Scene>? sceneLoaded;

    public Scene ActiveScene => activeScene ?? throw new InvalidOperationException("no scene is loaded");
    public bool HasActiveScene => activeScene != null;
    public string? PendingLoad => requested;

    public void Register(string name, Action<Scene> build)
    {
        int i = scenes.FindIndex(s => s.name == name);
        if (i >= 0) scenes[i] = (name, build);
        else scenes.Add((name, build));
    }

    public bool CanLoad(string? name) => name != null && scenes.Exists(s => s.name == name);

    /// <summary>Asks for a scene; it replaces the current one at the end of this frame.</summary>
    public void Load(string name)
    {
        if (!CanLoad(name)) throw new ArgumentException($"scene '{name}' is not registered");
        requested = name;
    }

    internal void MarkPersistent(GameObject go)
    {
        var root = go.transform.root.gameObject;
        root.sceneValue = persistentScene;
    }

    /// <summary>Step 7 of the frame; also used by the host for the first scene.</summary>
    internal void ApplyPendingLoad()
    {
        // Checked here, apart from the load itself, so an idle frame allocates nothing.
        if (requested == null) return;
        var name = requested;
        requested = null;
        LoadNow(name);
    }

    void LoadNow(string name)
    {
        var old = activeScene;
        if (old != null)
        {
            unloadBuffer.Clear();
            engine.Objects.RootsOf(old, unloadBuffer);
            foreach (var go in unloadBuffer) engine.Objects.DestroyNow(go);
            engine.Objects.FlushDestroys();
            old.isLoaded = false;
        }
        int index = scenes.FindIndex(s => s.name == name);
        var scene = new Scene(name, index);
        activeScene = scene;
        var build = scenes[index].build;
        engine.Objects.Construct(() => { build(scene); return 0; });
        scene.isLoaded = true;
        sceneLoaded?.Invoke(scene);
        // A window's scene change is a loading moment anyway: the old scene's garbage and the
        // native memory it held go back now, so ten trips through the game weigh what one does.
        if (old != null && engine.DrawsFrames) MemoryReclaim.Collect();
    }
}

/// <summary>The game's view of scene loading.</summary>
public static class SceneManager
{
    public static event Action<Scene> sceneLoaded
    {
        add => Engine.Current.Scenes.sceneLoaded += value;
        remove => Engine.Current.Scenes.sceneLoaded -= value;
    }

    public static Scene GetActiveScene() => Engine.Current.Scenes.ActiveScene;
    public static void LoadScene(string name) => Engine.Current.Scenes.Load(name);
    public static bool CanStreamedLevelBeLoaded(string? name) => Engine.Current.Scenes.CanLoad(name);
}
