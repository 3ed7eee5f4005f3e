namespace Tumbleroo.Platform.Scenes;

/// <summary>
/// Content registered by path ("Prefabs/Effects/ExplosionShit", "Data/SkinsData/Skin", "Map/..."),
/// loaded by exact path or all under a folder. Paths are case-sensitive and use '/'.
/// </summary>
public sealed class ResourceRegistry
{
    readonly Dictionary<string, object> byPath = new(StringComparer.Ordinal);
    readonly Dictionary<string, Func<object>> lazy = new(StringComparer.Ordinal);

    // Every read and write holds the lock on byPath (art is made on worker threads at start-up), but
    // no maker runs under it: a maker may ask for other assets while another thread makes them.
    public void Register(string path, object asset)
    {
        lock (byPath) byPath[Normalize(path)] = asset;
    }

    /// <summary>Registers an asset made on first load (painted sprites, synthesised clips).</summary>
    public void RegisterLazy(string path, Func<object> make)
    {
        lock (byPath) lazy[Normalize(path)] = make;
    }

    public void RegisterPrefab(string path, Func<Core.GameObject> build)
    {
        var p = Normalize(path);
        int slash = p.LastIndexOf('/');
        Register(p, new Prefab(slash < 0 ? p : p[(slash + 1)..], build));
    }

    public bool Contains(string path)
    {
        var p = Normalize(path);
        lock (byPath) return byPath.ContainsKey(p) || lazy.ContainsKey(p);
    }

    public T? Load<T>(string path) where T : class
    {
        var p = Normalize(path);
        Func<object>? make;
        lock (byPath)
        {
            if (byPath.TryGetValue(p, out var asset)) return asset as T;
            if (!lazy.TryGetValue(p, out make)) return null;
        }
        return MakeOnce(p, make, static m => m()) as T;
    }

    /// <summary>Everything of type T directly or deeper under a folder, ordered by path.</summary>
    public T[] LoadAll<T>(string folder) where T : class
    {
        var prefix = Normalize(folder).TrimEnd('/') + "/";
        List<string> paths;
        lock (byPath)
            paths = byPath.Keys.Concat(lazy.Keys).Where(k => k.StartsWith(prefix, StringComparison.Ordinal))
                .Distinct().OrderBy(k => k, StringComparer.Ordinal).ToList();
        var result = new List<T>();
        foreach (var p in paths)
            if (Load<T>(p) is T t) result.Add(t);
        return result.ToArray();
    }

    readonly Dictionary<string, object> making = new(StringComparer.Ordinal);

    /// <summary>
    /// The asset at a path, made and registered by the first caller that asks for it: art painted
    /// once per engine. Safe to call from worker threads: different paths are made at the same time,
    /// and a caller asking for a path being made waits for it.
    /// </summary>
    public T GetOrMake<T>(string path, Func<T> make) where T : class => GetOrMake(path, make, static m => m());

    /// <summary>As <see cref="GetOrMake{T}(string, Func{T})"/>, handing <paramref name="arg"/> to a maker that need capture nothing.</summary>
    public T GetOrMake<T, TArg>(string path, TArg arg, Func<TArg, T> make) where T : class
    {
        var p = Normalize(path);
        Func<object>? registered;
        lock (byPath)
        {
            if (byPath.TryGetValue(p, out var held) && held is T ready) return ready;
            lazy.TryGetValue(p, out registered);
        }
        // A path registered to be made on load is made by its own maker, as loading it would.
        if (registered != null && MakeOnce(p, registered, static m => m()) is T loaded) return loaded;
        return (T)MakeOnce(p, arg, make);
    }

    object MakeOnce<TArg>(string p, TArg arg, Func<TArg, object> make)
    {
        object gate;
        lock (byPath)
        {
            if (!making.TryGetValue(p, out gate!)) making[p] = gate = new object();
        }
        lock (gate)
        {
            lock (byPath)
                if (byPath.TryGetValue(p, out var done) && !lazy.ContainsKey(p)) return done;
            var made = make(arg);
            lock (byPath)
            {
                byPath[p] = made;
                lazy.Remove(p);
                making.Remove(p);
            }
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
