/*
 * Ties a named object to its components and its place in the transform tree, and answers lookups
 * over both. Creation, component attachment, activation and finding by name or tag are handed to
 * the current engine's object registry, so an engine must be running before an object is built.
 * Lookups walk the component list directly and pass over entries marked destroyed, which can still
 * be in it. Searches downward recurse through child transforms, while the upward one follows
 * parents.
 */
using Tumbleroo.Platform.Scenes;

namespace Tumbleroo.Platform.Core;

public enum SendMessageOptions { RequireReceiver, DontRequireReceiver }

/// <summary>A named object in a scene: a transform, components, tag, layer and active state.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new(4);
    internal bool activeSelfValue = true;
    internal bool activeInHierarchyValue;
    /// <summary>
    /// Read through the root object by the scene property, so a child's own value does not decide
    /// its scene.
    /// </summary>
    internal Scene? sceneValue;

    public Transform transform { get; }
    public string tag { get; set; } = "Untagged";
    int layerValue;

    /// <summary>Physics layer 0..31; components hear of a change (colliders refilter).</summary>
    public int layer
    {
        get => layerValue;
        set
        {
            if (layerValue == value) return;
            if (value < 0 || value > 31)
            {
                Debug.LogError($"{name}: layer {value} is outside 0..31; kept {layerValue}");
                return;
            }
            // Stored before the callbacks, so a component reading the layer in OnLayerChanged sees
            // the new value. The index loop also tolerates a callback that adds a component, where
            // foreach would throw.
            layerValue = value;
            for (int i = 0; i < components.Count; i++)
                if (!components[i].destroyed) components[i].OnLayerChanged();
        }
    }

    public GameObject() : this("New Game Object") { }

    public GameObject(string name, params Type[] componentTypes)
    {
        // Name and transform are set before Register receives the object, and components are added
        // only once it is registered, in the order the types were given.
        this.name = name;
        transform = new Transform(this);
        Engine.Current.Objects.Register(this);
        foreach (var t in componentTypes) AddComponent(t);
    }

    public bool activeSelf => activeSelfValue;
    /// <summary>
    /// Turns false as soon as the object is marked destroyed, whatever the stored hierarchy flag
    /// still says.
    /// </summary>
    public bool activeInHierarchy => activeInHierarchyValue && !destroyed;

    /// <summary>The scene whose unload removes this object (the persistent scene after DontDestroyOnLoad).</summary>
    public Scene? scene => transform.root.gameObject.sceneValue;

    public void SetActive(bool value)
    {
        // Repeating the current value does nothing, so no refresh runs. The flag is written before
        // RefreshActive, which is handed only the object and not the new value.
        if (activeSelfValue == value || destroyed) return;
        activeSelfValue = value;
        Engine.Current.Objects.RefreshActive(this);
    }

    public bool CompareTag(string t) => tag == t;

    public T AddComponent<T>() where T : Component, new() => (T)Engine.Current.Objects.AddComponent(this, new T());

    public Component AddComponent(Type type)
    {
        // Rejects a wrong type before anything is constructed. An abstract component type passes
        // this test, but Activator then throws.
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is not a component");
        var c = (Component)Activator.CreateInstance(type)!;
        return Engine.Current.Objects.AddComponent(this, c);
    }

    public T? GetComponent<T>() where T : class
    {
        // T may be an interface as well as a component class. The first live match in list order
        // wins, and the object's active state is not considered.
        foreach (var c in components)
            if (!c.destroyed && c is T t) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (!c.destroyed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The null-forgiving mark only quiets the compiler: component is null whenever this
        // returns false.
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>
    /// Appends without clearing, so a caller reusing a list must empty it first; the recursive
    /// child search relies on this to gather into one list.
    /// </summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (!c.destroyed && c is T t) into.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Depth-first from this object; inactive children are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // The test covers this object too: called on an inactive object without includeInactive,
        // the search returns null even if the object itself holds a match.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        // By index: a foreach over the read-only view boxes its enumerator, and these run every frame.
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var found = t.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        // Returning here prunes the whole branch, as everything below an inactive object is
        // inactive in the hierarchy too.
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(into);
        var t = transform;
        for (int i = 0; i < t.childCount; i++) t.GetChild(i).gameObject.GetComponentsInChildren(into, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object, then climbs to the root. Unlike the downward searches it does not
        // skip inactive objects.
        for (var t = transform; t != null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Calls every method of that name (no argument, or one argument) on this object's behaviours.
    /// An inactive object receives nothing.
    /// </summary>
    public void SendMessage(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
    {
        // Leaves before the receiver check, so an inactive object logs no error even with
        // RequireReceiver.
        if (!activeInHierarchy) return;
        bool received = false;
        // Walks by index because a called method may add components; one appended during the loop
        // is reached as well.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is MonoBehaviour mb && !mb.destroyed && MessageTable.Invoke(mb, methodName, value))
                received = true;
        }
        if (!received && options == SendMessageOptions.RequireReceiver)
            Debug.LogError($"SendMessage {methodName} has no receiver on {name}!");
    }

    /// <summary>
    /// Lets options be passed without a value; otherwise a lone option would bind to the object
    /// parameter and be sent as the argument.
    /// </summary>
    public void SendMessage(string methodName, SendMessageOptions options) => SendMessage(methodName, null, options);

    public static GameObject? Find(string name) => Engine.Current.Objects.FindByName(name);
    public static GameObject? FindWithTag(string tag) => Engine.Current.Objects.FindByTag(tag);
    public static GameObject[] FindGameObjectsWithTag(string tag) => Engine.Current.Objects.FindAllByTag(tag);
}
