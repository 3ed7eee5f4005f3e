namespace Tumbleroo.Core;

/// <summary>
/// The engine-wide event bus: components that hold no references to each other post and listen
/// by <see cref="EventID"/>. Listeners register when they start and remove the same callback when
/// destroyed. A post calls the callbacks registered when it began, in registration order.
/// </summary>
public class EventDispatcher : SceneSingleton<EventDispatcher>
{
    readonly Dictionary<EventID, Action<object?>?> _listeners = new();

    /// <summary>The bus, made on first use.</summary>
    public static new EventDispatcher Instance
    {
        get
        {
            if (SceneSingleton<EventDispatcher>.Instance is { } bus) return bus;
            var go = new GameObject();
            bus = go.AddComponent<EventDispatcher>();
            go.name = "Singleton - EventDispatcher";
            return bus;
        }
    }

    public static bool HasInstance() => SceneSingleton<EventDispatcher>.Instance != null;

    /// <summary>A second bus (a scene's own copy) destroys itself and leaves the first in charge.</summary>
    protected override bool KeepsFirst => true;

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance) Destroy(gameObject);
        DontDestroyOnLoad(SceneSingleton<EventDispatcher>.Instance!.gameObject);
    }

    protected override void OnDestroy()
    {
        if (IsInstance) ClearAllListener();
        base.OnDestroy();
    }

    /// <summary>Appends the callback; registering it twice makes it run twice per post.</summary>
    public void RegisterListener(EventID eventID, Action<object?> callback)
    {
        _listeners.TryGetValue(eventID, out var existing);
        _listeners[eventID] = existing + callback;
    }

    /// <summary>Removes the last registration of the callback (same method on the same target); the entry stays.</summary>
    public void RemoveListener(EventID eventID, Action<object?> callback)
    {
        if (_listeners.TryGetValue(eventID, out var existing))
            _listeners[eventID] = existing - callback;
    }

    public virtual void PostEvent(EventID eventID, object? param)
    {
        if (!_listeners.TryGetValue(eventID, out var callbacks)) return;
        if (callbacks == null)
        {
            _listeners.Remove(eventID);
            return;
        }
        // The delegate's list is immutable: changes made by a callback take effect from the next post.
        callbacks(param);
    }

    public virtual void ClearAllListener() => _listeners.Clear();

    /// <summary>Whether the table holds an entry for the event, empty or not.</summary>
    internal bool HasEntry(EventID eventID) => _listeners.ContainsKey(eventID);
}
