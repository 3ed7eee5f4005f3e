using System.Collections.Concurrent;
using System.Reflection;

namespace Tumbleroo.Platform.Core;

/// <summary>Finds and caches named-message receivers per behaviour type.</summary>
static class MessageTable
{
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> cache = new();
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static bool Invoke(MonoBehaviour target, string method, object? value)
    {
        var m = cache.GetOrAdd((target.GetType(), method), Lookup);
        if (m == null) return false;
        var ps = m.GetParameters();
        try
        {
            m.Invoke(target, ps.Length == 0 ? null : new[] { value });
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            Debug.LogException(e.InnerException, $"{target.gameObject.name}.{method}");
        }
        return true;
    }

    static MethodInfo? Lookup((Type type, string name) key)
    {
        for (var t = key.type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (m.Name == key.name && m.GetParameters().Length <= 1) return m;
        }
        return null;
    }
}
