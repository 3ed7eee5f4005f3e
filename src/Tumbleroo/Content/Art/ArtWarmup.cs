namespace Tumbleroo.Content.Art;

/// <summary>
/// Paints the pictures under an object on worker threads, so a map shown for the first time does
/// not stall its first frame painting them one by one. The renderer waits for any picture it needs
/// before the workers reach it; painting is done once whoever gets there first.
/// </summary>
public static class ArtWarmup
{
    public static void Start(params GameObject[] roots)
    {
        if (!Engine.Current.DrawsFrames) return;
        var pending = new HashSet<Texture2D>();
        foreach (var root in roots)
        {
            foreach (var r in root.GetComponentsInChildren<PolygonRenderer>(true)) Add(pending, r.texture);
            foreach (var r in root.GetComponentsInChildren<StripRenderer>(true)) Add(pending, r.texture);
            foreach (var r in root.GetComponentsInChildren<ParallaxBackdrop>(true)) Add(pending, r.texture);
            foreach (var r in root.GetComponentsInChildren<SpriteRenderer>(true)) Add(pending, r.sprite?.texture);
        }
        Paint(pending);
    }

    /// <summary>Paints the given pictures on worker threads (those still to paint).</summary>
    public static void Start(IEnumerable<Texture2D> textures)
    {
        if (!Engine.Current.DrawsFrames) return;
        var pending = new HashSet<Texture2D>();
        foreach (var t in textures) Add(pending, t);
        Paint(pending);
    }

    static void Paint(HashSet<Texture2D> pending)
    {
        if (pending.Count == 0) return;
        var list = pending.ToArray();
        Task.Run(() => Parallel.ForEach(list, t => t.Prepare()));
    }

    static void Add(HashSet<Texture2D> set, Texture2D? texture)
    {
        if (texture is { isPending: true }) set.Add(texture);
    }
}
