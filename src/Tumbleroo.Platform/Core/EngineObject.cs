using System.Numerics;
using Tumbleroo.Platform.Scenes;

namespace Tumbleroo.Platform.Core;

/// <summary>
/// Base of everything the engine owns. A destroyed object stays a valid C#
/// reference; test it with <see cref="EngineObjectExtensions.IsAlive"/>.
/// </summary>
public abstract class EngineObject
{
    internal bool destroyed;
    internal bool destroyQueued;

    public virtual string name { get; set; } = "";

    /// <summary>Builds a copy of a template at its own pose.</summary>
    public static GameObject Instantiate(Prefab template) => Engine.Current.Objects.Instantiate(template, null, null, null);

    public static GameObject Instantiate(Prefab template, Transform parent) =>
        Engine.Current.Objects.Instantiate(template, null, null, parent);

    public static GameObject Instantiate(Prefab template, Vector3 position, float rotationZ) =>
        Engine.Current.Objects.Instantiate(template, position, rotationZ, null);

    public static GameObject Instantiate(Prefab template, Vector3 position, float rotationZ, Transform? parent) =>
        Engine.Current.Objects.Instantiate(template, position, rotationZ, parent);

    /// <summary>Destroys at the end of the frame, or after a delay of game time.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj == null || obj.destroyed) return;
        Engine.Current.Objects.Destroy(obj, delay);
    }

    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go != null) Engine.Current.Scenes.MarkPersistent(go);
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        Engine.Current.Objects.FindFirst<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Engine.Current.Objects.FindAll(list, includeInactive);
        return list;
    }

    public override string ToString() => $"{name} ({GetType().Name})";
}

public static class EngineObjectExtensions
{
    /// <summary>The one liveness test: false for null and for destroyed objects.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.destroyed;
}
