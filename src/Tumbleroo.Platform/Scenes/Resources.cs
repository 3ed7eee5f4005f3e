namespace Tumbleroo.Platform.Scenes;

/// <summary>
/// Content registered by path ("Prefabs/Effects/ExplosionShit", "Data/SkinsData/Skin", "Map/..."),
/// loaded by exact path or all under a folder. Paths are case-sensitive and use '/'.
/// </summary>
public sealed class ResourceRegistry
{
    readonly Dictionary<string, object> byPath = new(StringComparer.Ordinal);
    readonly Dictionary<string, Func<object>> lazy = new(StringComparer.Ordinal);

    public void Register(string path, object asset) => byPath[Normalize(path)] = asset;

    /// <summary>Registers an asset made on first load (painted sprites, synthesised clips).</summary>
    public void RegisterLazy(string path, Func<object> make) => lazy[Normalize(path)] = make;

    public void RegisterPrefab(string path, Func<Core.GameObject> build)
    {
        var p = Normalize(path);
        int slash = p.LastIndexOf('/');
        Register(p, new Prefab(slash < 0 ? p : p[(slash + 1)..], build));
    }

    public bool Contains(string path) => byPath.ContainsKey(Normalize(path)) || lazy.ContainsKey(Normalize(path));

    public T? Load<T>(string path) where T : class
    {
        var p = Normalize(path);
        if (byPath.TryGetValue(p, out var asset)) return asset as T;
        if (lazy.Remove(p, out var make))
        {
            var made = make();
            byPath[p] = made;
            return made as T;
        }
        return null;
    }

    /// <summary>Everything of type T directly or deeper under a folder, ordered by path.</summary>
    public T[] LoadAll<T>(string folder) where T : class
    {
        var prefix = Normalize(folder).TrimEnd('/') + "/";
        var paths = byPath.Keys.Concat(lazy.Keys).Where(k => k.StartsWith(prefix, StringComparison.Ordinal))
            .Distinct().OrderBy(k => k, StringComparer.Ordinal).ToList();
        var result = new List<T>();
        foreach (var p in paths)
            if (Load<T>(p) is T t) result.Add(t);
        return result.ToArray();
    }

    /// <summary>
    /// The asset at a path, made and registered by the first caller that asks for it: art painted
    /// once per engine. Safe to call from worker threads.
    /// </summary>
    public T GetOrMake<T>(string path, Func<T> make) where T : class => GetOrMake(path, make, static m => m());

    /// <summary>As <see cref="GetOrMake{T}(string, Func{T})"/>, handing <paramref name="arg"/> to a maker that need capture nothing.</summary>
    public T GetOrMake<T, TArg>(string path, TArg arg, Func<TArg, T> make) where T : class
    {
        lock (byPath)
        {
            if (Load<T>(path) is T held) return held;
            var made = make(arg);
            byPath[Normalize(path)] = made;
            return made;
        }
    }

    static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}

/// <summary>The game's view of the current engine's resources.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => Core.Engine.Current.Resources.Load<T>(path);
    public static T[] LoadAll<T>(string folder) where T : class => Core.Engine.Current.Resources.LoadAll<T>(folder);
    public static T GetOrMake<T>(string path, Func<T> make) where T : class => Core.Engine.Current.Resources.GetOrMake(path, make);
    public static T GetOrMake<T, TArg>(string path, TArg arg, Func<TArg, T> make) where T : class =>
        Core.Engine.Current.Resources.GetOrMake(path, arg, make);
}
