/*
 * Calls a behaviour's method by name, as MonoBehaviour.Invoke does once its delay is over. Invoke
 * takes the method from a cache keyed by type and name, filled by Lookup; a name with no match is
 * cached too, as a null method.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tumbleroo.Platform.Core;

/// <summary>Finds and caches named-message receivers per behaviour type.</summary>
static class MessageTable
{
    // The parameter count is kept with the method: reading it again copies the parameter list each call.
    static readonly ConcurrentDictionary<(Type, string), (MethodInfo? method, int parameters)> cache = new();
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static bool Invoke(MonoBehaviour target, string method, object? value)
    {
        var (m, parameters) = cache.GetOrAdd((target.GetType(), method), Lookup);
        if (m == null) return false;
        try
        {
            m.Invoke(target, parameters == 0 ? null : new[] { value });
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // Reflection wraps what the method throws, so the inner exception is logged; the call
            // still counts as delivered.
            Debug.LogException(e.InnerException, $"{target.gameObject.name}.{method}");
        }
        return true;
    }

    static (MethodInfo?, int) Lookup((Type type, string name) key)
    {
        // Climbs from the most derived type, one class at a time, because GetMethods on a derived
        // type leaves out private methods of its bases.
        for (var t = key.type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (m.Name == key.name && m.GetParameters().Length is var n && n <= 1) return (m, n);
        }
        return (null, 0);
    }
}
