namespace Tumbleroo.Core;

/// <summary>
/// Base of a manager with one instance for the whole process: found or created on first use, kept
/// across scene loads. A later instance (a scene that carries its own copy) destroys its whole
/// object. Derived classes that override Awake call the base first.
/// </summary>
public abstract class PersistentSingleton<T> : MonoBehaviour where T : PersistentSingleton<T>
{
    static T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance;
            _instance = FindObjectOfType<T>();
            if (!_instance.IsAlive())
            {
                var go = new GameObject();
                _instance = (T)go.AddComponent(typeof(T));
                go.name = typeof(T).Name + " (Singleton)";
            }
            return _instance;
        }
    }

    protected override void Awake()
    {
        if (!_instance.IsAlive())
        {
            _instance = (T)this;
            DontDestroyOnLoad(gameObject);
        }
        else if (_instance != this)
        {
            Destroy(gameObject);
        }
    }
}
