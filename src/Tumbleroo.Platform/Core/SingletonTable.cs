namespace Tumbleroo.Platform.Core;

/// <summary>
/// One engine's values keyed by type: which object stands as a type's singleton, and state objects
/// made on first use. Everything a game would otherwise keep in statics lives here, so two engines
/// in one process keep apart and a disposed engine takes its values with it.
/// </summary>
public sealed class SingletonTable
{
    readonly Dictionary<Type, object> byType = new();

    public T? Find<T>() where T : class => Find(typeof(T)) as T;

    public object? Find(Type key) => byType.TryGetValue(key, out var value) ? value : null;

    /// <summary>The object held for T while it is alive; null once it is destroyed.</summary>
    public T? FindAlive<T>() where T : EngineObject
    {
        var held = Find<T>();
        return held.IsAlive() ? held : null;
    }

    /// <summary>The live object held for T, or a new one from <paramref name="make"/>, which is held from then on.</summary>
    public T FindOrMake<T>(Func<T> make) where T : EngineObject
    {
        if (FindAlive<T>() is T held) return held;
        var made = make();
        Set(made);
        return made;
    }

    public void Set<T>(T value) where T : class => byType[typeof(T)] = value;

    public void Set(Type key, object value) => byType[key] = value;

    /// <summary>Forgets the entry of T only while it is still this value.</summary>
    public void Release<T>(T value) where T : class => Release(typeof(T), value);

    public void Release(Type key, object value)
    {
        if (byType.TryGetValue(key, out var held) && ReferenceEquals(held, value)) byType.Remove(key);
    }

    /// <summary>The state object of type T, made on first use.</summary>
    public T State<T>() where T : class, new()
    {
        if (byType.TryGetValue(typeof(T), out var value)) return (T)value;
        var made = new T();
        byType[typeof(T)] = made;
        return made;
    }
}
