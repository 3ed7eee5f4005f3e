namespace Tumbleroo.Core;

/// <summary>
/// The process-wide event bus: components that hold no references to each other post and listen
/// by <see cref="EventID"/>. Listeners register when they start and remove the same callback when
/// destroyed. A post calls the callbacks registered when it began, in registration order.
/// </summary>
public class EventDispatcher : MonoBehaviour
{
    static EventDispatcher? s_instance;

    readonly Dictionary<EventID, Action<object?>?> _listeners = new();

    public static EventDispatcher Instance
    {
        get
        {
            if (!s_instance.IsAlive())
            {
                var go = new GameObject();
                s_instance = go.AddComponent<EventDispatcher>();
                go.name = "Singleton - EventDispatcher";
            }
            return s_instance!;
        }
    }

    public static bool HasInstance() => s_instance.IsAlive();

    protected override void Awake()
    {
        if (s_instance.IsAlive() && s_instance != this) Destroy(gameObject);
        else s_instance = this;
        DontDestroyOnLoad(s_instance!.gameObject);
    }

    protected override void OnDestroy()
    {
        if (s_instance != this) return;
        ClearAllListener();
        s_instance = null;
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
