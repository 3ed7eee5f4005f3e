namespace Tumbleroo.Core;

/// <summary>
/// Per component type, the one registered instance: found among the live components, or created
/// under the persistent "AutoSinglentons" root. Instances register from their creation hook and
/// unregister from their destruction hook; the first one stays the singleton. The registration
/// belongs to the current engine.
/// </summary>
public static class AutoSinglenton<T> where T : Component, ISinglentonComponent
{
    /// <summary>One engine's registration of T.</summary>
    sealed class Slot
    {
        public T? instance;
        public int globalInstanceCount;
        public bool awakeSinglentonCalled;
        public Transform? autoCreateRoot;
    }

    const string autocreateRoomName = "AutoSinglentons";

    static Slot Here => Engine.Current.Singletons.State<Slot>();

    static Type MyType => typeof(T);

    public static T? GetSinglenton(bool autoCreate)
    {
        var slot = Here;
        if (slot.instance.IsAlive()) return slot.instance;

        foreach (var candidate in EngineObject.FindObjectsOfType<T>())
        {
            if (!candidate.isSinglentonObject) continue;
            SendAwakeSinglenton(slot, candidate);
            slot.instance = candidate;
            return candidate;
        }
        if (!autoCreate) return null;

        var go = new GameObject(MyType.Name, MyType);
        EngineObject.DontDestroyOnLoad(go);
        go.transform.SetParent(AutocreateRoot(slot), true);
        var created = go.GetComponent<T>();
        if (created == null)
        {
            Debug.LogError("Auto created object does not have component " + MyType.Name);
            return null;
        }
        slot.instance = created;
        return created;
    }

    /// <summary>Registers a new instance; a second live one is reported and left unregistered.</summary>
    public static void _Awake(T instance)
    {
        var slot = Here;
        slot.globalInstanceCount++;
        if (slot.globalInstanceCount < 2) slot.instance = instance;
        else Debug.LogError("More than one instance of SinglentonComponent" + MyType.Name);
        SendAwakeSinglenton(slot, instance);
    }

    public static void _Destroy()
    {
        var slot = Here;
        if (slot.globalInstanceCount <= 0) return;
        slot.globalInstanceCount--;
        if (slot.globalInstanceCount == 0)
        {
            slot.awakeSinglentonCalled = false;
            slot.instance = null;
        }
    }

    static Transform AutocreateRoot(Slot slot)
    {
        if (slot.autoCreateRoot != null && slot.autoCreateRoot.gameObject.IsAlive()) return slot.autoCreateRoot;
        var root = GameObject.Find(autocreateRoomName);
        if (root == null)
        {
            root = new GameObject(autocreateRoomName);
            EngineObject.DontDestroyOnLoad(root);
        }
        slot.autoCreateRoot = root.transform;
        return slot.autoCreateRoot;
    }

    /// <summary>"AwakeSinglenton" goes out once per registered instance; a receiver is optional.</summary>
    static void SendAwakeSinglenton(Slot slot, T instance)
    {
        if (slot.awakeSinglentonCalled) return;
        slot.awakeSinglentonCalled = true;
        instance.gameObject.SendMessage("AwakeSinglenton", SendMessageOptions.DontRequireReceiver);
    }
}
