using System.Collections;

namespace Tumbleroo.Core;

/// <summary>
/// The scene loader every scene change goes through. With a preloader scene set, a load that asks
/// for it shows the preloader first; once the preloader has loaded, the real target follows one
/// second of real time later, so the wait also passes while the game's time scale is 0.
/// </summary>
public abstract class GameManagerBase : MonoBehaviour
{
    string? nextSceneValue;
    string? preloaderSceneNameValue;

    /// <summary>The scene to open after the preloader.</summary>
    public virtual string? nextScene
    {
        get => nextSceneValue;
        set => nextSceneValue = value;
    }

    /// <summary>The preloader scene's name; null until set.</summary>
    public virtual string? preloaderSceneName
    {
        get => preloaderSceneNameValue;
        set => preloaderSceneNameValue = value;
    }

    public virtual void InitAll() { }

    public virtual void LoadLevel(string _nextLevel, bool showPreloader)
    {
        if (!SceneManager.CanStreamedLevelBeLoaded(_nextLevel))
        {
            Debug.LogError(_nextLevel + " scene doesn't exists !");
            return;
        }
        nextScene = _nextLevel;
        string target = _nextLevel;
        if (preloaderSceneName != null)
        {
            // Exact text, without a space before "scene".
            if (!SceneManager.CanStreamedLevelBeLoaded(preloaderSceneName))
                Debug.LogError(preloaderSceneName + "scene doesn't exists !");
            else if (showPreloader)
                target = preloaderSceneName;
        }
        SceneManager.LoadScene(target);
    }

    /// <summary>Told the build index of every scene that finishes loading while the manager is enabled.</summary>
    public virtual void OnLevelWasLoaded(int level) { }

    /// <summary>Waits one real second on the preloader, then opens the scene it stands in for.</summary>
    public IEnumerator LoadNextLevel()
    {
        yield return new WaitForSecondsRealtime(1f);
        // Tested when the load was asked for; the preloader does not test it again.
        SceneManager.LoadScene(nextScene!);
    }

    /// <summary>Freezes (true) or runs (false) the game; answers whether it now runs.</summary>
    public bool TogglePause(bool pause)
    {
        if (pause)
        {
            Time.timeScale = 0f;
            return false;
        }
        Time.timeScale = 1f;
        return true;
    }

    /// <summary>Flips between frozen and running; answers whether it is now frozen.</summary>
    public bool TogglePause()
    {
        if (Time.timeScale != 0f)
        {
            Time.timeScale = 0f;
            return true;
        }
        Time.timeScale = 1f;
        return false;
    }

    protected override void OnEnable() => SceneManager.sceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => SceneManager.sceneLoaded -= OnSceneLoaded;

    void OnSceneLoaded(Scene scene)
    {
        OnLevelWasLoaded(scene.buildIndex);
        if (preloaderSceneName != null && SceneManager.GetActiveScene().name == preloaderSceneName)
            StartCoroutine(LoadNextLevel());
    }
}
