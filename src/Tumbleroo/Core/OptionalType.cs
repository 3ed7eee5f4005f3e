using System.Reflection;

namespace Tumbleroo.Core;

/// <summary>
/// Reaches a game type by its name when it may not be part of this build: the frame calls into
/// subsystems (the wallet, the store, the lucky wheel) that sit above it. A missing type or member
/// answers false and the caller skips the call.
/// </summary>
static class OptionalType
{
    const BindingFlags Static = BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy;
    const BindingFlags Instance = BindingFlags.Public | BindingFlags.Instance;

    public static Type? Find(string name)
    {
        foreach (var t in typeof(OptionalType).Assembly.GetTypes())
            if (t.Name == name && !t.IsGenericTypeDefinition) return t;
        return null;
    }

    /// <summary>Calls a public static method of the named type.</summary>
    public static bool CallStatic(string typeName, string method, params object?[] args)
    {
        var m = Find(typeName)?.GetMethod(method, Static, TypesOf(args));
        if (m == null) return false;
        m.Invoke(null, args);
        return true;
    }

    /// <summary>Sets a public static property of the named type.</summary>
    public static bool SetStatic(string typeName, string property, object? value)
    {
        var p = Find(typeName)?.GetProperty(property, Static);
        if (p == null || !p.CanWrite) return false;
        p.SetValue(null, value);
        return true;
    }

    /// <summary>Calls a method on the object a public static property or field of the named type holds (a singleton's Instance).</summary>
    public static bool CallOnStatic(string typeName, string property, string method, params object?[] args)
    {
        var type = Find(typeName);
        var target = type?.GetProperty(property, Static)?.GetValue(null) ?? type?.GetField(property, Static)?.GetValue(null);
        var m = target?.GetType().GetMethod(method, Instance, TypesOf(args));
        if (m == null) return false;
        m.Invoke(target, args);
        return true;
    }

    static Type[] TypesOf(object?[] args)
    {
        var types = new Type[args.Length];
        for (int i = 0; i < args.Length; i++) types[i] = args[i]?.GetType() ?? typeof(object);
        return types;
    }
}
