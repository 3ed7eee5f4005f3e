namespace Tumbleroo.Platform.Core;

/// <summary>
/// One engine's values keyed by type: which object stands as a type's singleton, and state objects
/// made on first use. Everything a game would otherwise keep in statics lives here, so two engines
/// in one process keep apart and a disposed engine takes its values with it.
/// </summary>
public sealed class SingletonTable
{
    readonly Dictionary<Type, object> byType = new();

    public T? Find<T>() where T : class => byType.TryGetValue(typeof(T), out var value) ? (T)value : null;

    public void Set<T>(T value) where T : class => byType[typeof(T)] = value;

    /// <summary>Forgets the entry of T only while it is still this value.</summary>
    public void Release<T>(T value) where T : class
    {
        if (byType.TryGetValue(typeof(T), out var held) && ReferenceEquals(held, value)) byType.Remove(typeof(T));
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
