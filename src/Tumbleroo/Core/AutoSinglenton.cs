namespace Tumbleroo.Core;

/// <summary>
/// Per component type, the one registered instance: found among the live components, or created
/// under the persistent "AutoSinglentons" root. Instances register from their creation hook and
/// unregister from their destruction hook; the first one stays the singleton.
/// </summary>
public static class AutoSinglenton<T> where T : Component, ISinglentonComponent
{
    static T? _instance;
    static Type? _myType;
    static int _GlobalInstanceCount;
    static bool _awakeSinglentonCalled;
    const string autocreateRoomName = "AutoSinglentons";
    static Transform? autoCreateRoot;

    static Type MyType => _myType ??= typeof(T);

    public static T? GetSinglenton(bool autoCreate)
    {
        if (_instance.IsAlive()) return _instance;

        foreach (var candidate in EngineObject.FindObjectsOfType<T>())
        {
            if (!candidate.isSinglentonObject) continue;
            SendAwakeSinglenton(candidate);
            _instance = candidate;
            return candidate;
        }
        if (!autoCreate) return null;

        var go = new GameObject(MyType.Name, MyType);
        EngineObject.DontDestroyOnLoad(go);
        go.transform.SetParent(AutocreateRoot, true);
        var created = go.GetComponent<T>();
        if (created == null)
        {
            Debug.LogError("Auto created object does not have component " + MyType.Name);
            return null;
        }
        _instance = created;
        return created;
    }

    /// <summary>Registers a new instance; a second live one is reported and left unregistered.</summary>
    public static void _Awake(T instance)
    {
        _GlobalInstanceCount++;
        if (_GlobalInstanceCount < 2) _instance = instance;
        else Debug.LogError("More than one instance of SinglentonComponent" + MyType.Name);
        SendAwakeSinglenton(instance);
    }

    public static void _Destroy()
    {
        if (_GlobalInstanceCount <= 0) return;
        _GlobalInstanceCount--;
        if (_GlobalInstanceCount == 0)
        {
            _awakeSinglentonCalled = false;
            _instance = null;
        }
    }

    static Transform AutocreateRoot
    {
        get
        {
            if (autoCreateRoot != null && autoCreateRoot.gameObject.IsAlive()) return autoCreateRoot;
            var root = GameObject.Find(autocreateRoomName);
            if (root == null)
            {
                root = new GameObject(autocreateRoomName);
                EngineObject.DontDestroyOnLoad(root);
            }
            autoCreateRoot = root.transform;
            return autoCreateRoot;
        }
    }

    /// <summary>"AwakeSinglenton" goes out once per registered instance; a receiver is optional.</summary>
    static void SendAwakeSinglenton(T instance)
    {
        if (_awakeSinglentonCalled) return;
        _awakeSinglentonCalled = true;
        instance.gameObject.SendMessage("AwakeSinglenton", SendMessageOptions.DontRequireReceiver);
    }
}
