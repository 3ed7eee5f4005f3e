namespace Tumbleroo.Core;

/// <summary>
/// Base of a manager with one instance per running engine: found or created on first use, kept
/// across scene loads. A later instance (a scene that carries its own copy) destroys its whole
/// object. Derived classes that override Awake call the base first.
/// </summary>
public abstract class PersistentSingleton<T> : MonoBehaviour where T : PersistentSingleton<T>
{
    static SingletonTable Table => Engine.Current.Singletons;

    public static T Instance =>
        Table.FindOrMake(static () =>
        {
            if (FindObjectOfType<T>() is T found && found.IsAlive()) return found;
            var go = new GameObject();
            var made = (T)go.AddComponent(typeof(T));
            go.name = typeof(T).Name + " (Singleton)";
            return made;
        });

    protected override void Awake()
    {
        var held = Table.FindAlive<T>();
        if (held == null)
        {
            Table.Set((T)this);
            DontDestroyOnLoad(gameObject);
        }
        else if (held != this)
        {
            Destroy(gameObject);
        }
    }
}
