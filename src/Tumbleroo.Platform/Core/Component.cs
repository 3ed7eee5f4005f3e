namespace Tumbleroo.Platform.Core;

/// <summary>Anything attached to a game object.</summary>
public abstract class Component : EngineObject
{
    GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform transform => gameObject.transform;

    public override string name
    {
        get => owner?.name ?? "";
        set { if (owner != null) owner.name = value; }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    internal void Attach(GameObject go) => owner = go;

    /// <summary>Called by the engine right after the component is attached, before any hook.</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>Called by the engine when the component leaves its object for good.</summary>
    protected internal virtual void OnDetached() { }

    /// <summary>Called when the owning object's active state in the hierarchy changes (physics and renderers follow it).</summary>
    protected internal virtual void OnActiveChanged(bool active) { }

    /// <summary>Called when the owning object's layer changes (colliders rewrite their collision filter).</summary>
    protected internal virtual void OnLayerChanged() { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public bool CompareTag(string t) => gameObject.CompareTag(t);

    public void SendMessage(string method, object? value = null, SendMessageOptions options = SendMessageOptions.RequireReceiver) =>
        gameObject.SendMessage(method, value, options);
}
