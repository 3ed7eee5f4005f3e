using System.Runtime.CompilerServices;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Rendering;

/// <summary>Something drawn in the world pass, ordered by sorting layer, then order, then registration.</summary>
public interface IWorldRenderable
{
    int sortingLayer { get; }
    int sortingOrder { get; }
    void Render(IGraphics g, CameraView view);
}

/// <summary>
/// A world renderable that calls <see cref="RenderLists.SortKeysChanged"/> whenever its layer or order
/// changes, so the lists need not ask it for them each frame.
/// </summary>
public interface IWatchedSortKey : IWorldRenderable { }

/// <summary>Something drawn over the world (UI canvases, service overlays), ordered by sort order.</summary>
public interface IScreenRenderable
{
    int sortOrder { get; }
    void Render(IGraphics g);
}

/// <summary>What the renderer draws this frame. Components add themselves when enabled.</summary>
public sealed class RenderLists
{
    struct Entry
    {
        public IWorldRenderable item;
        // Most of what a frame draws is sprites: they are called straight, not through the interface.
        public SpriteRenderer? sprite;
        public long seq, key;
        public int hash;
        public bool watched;
    }

    // Each entry keeps its layer and order as one key. A watched item's key is read again only after
    // some watched item said its key changed; the others (kept apart, fewer) are asked each frame.
    // While no key changed and nothing was added the list is still in order, and the sort is skipped.
    Entry[] world = new Entry[256];
    int count;
    readonly List<(IWorldRenderable item, long key)> unwatched = new(32);
    // One bit per gone item's hash: an entry whose bit is clear was not taken out, without a look-up.
    ulong goneBits;
    bool unwatchedGone;
    readonly List<(IScreenRenderable item, long seq)> screen = new(16);
    readonly Dictionary<IWorldRenderable, long> goneBefore = new(64, ReferenceEqualityComparer.Instance);
    const int CompactAfter = 256;
    long nextSeq;
    // How many entries at the front are in order: those added since wait at the back to be put in place.
    int sorted;
    int seenKeyVersion;
    static int keyVersion;

    /// <summary>Tells every list that some watched item's layer or order changed.</summary>
    public static void SortKeysChanged() => Interlocked.Increment(ref keyVersion);

    /// <summary>Enabled cameras in the order they were enabled; the first live one is <see cref="Camera.main"/>.</summary>
    internal readonly List<Camera> Cameras = new(4);

    public int WorldCount
    {
        get
        {
            Compact();
            return count;
        }
    }

    /// <summary>What the world pass draws at a place of its list, for a reader that walks it each frame without copying it.</summary>
    public IWorldRenderable WorldAt(int index)
    {
        Compact();
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        return world[index].item;
    }

    /// <summary>Hears every change of every particle system while set (a recorder of what effects did).</summary>
    public IParticleLog? ParticleLog { get; set; }

    /// <summary>Copies what the world pass draws, in its order, into a list the caller keeps.</summary>
    public void CopyWorld(List<IWorldRenderable> into)
    {
        into.Clear();
        Compact();
        for (int i = 0; i < count; i++) into.Add(world[i].item);
    }

    public void Add(IWorldRenderable r)
    {
        // Nothing may draw for a while (a headless run without a camera): the list is kept short anyway.
        if (goneBefore.Count >= CompactAfter) Compact();
        if (count == world.Length) Array.Resize(ref world, count * 2);
        bool watched = r is IWatchedSortKey;
        world[count++] = new Entry { item = r, sprite = r as SpriteRenderer, seq = nextSeq++, key = KeyOf(r), hash = RuntimeHelpers.GetHashCode(r), watched = watched };
        if (!watched) unwatched.Add((r, KeyOf(r)));
    }

    /// <summary>
    /// Taken out at the next look at the list rather than at once: a shower of effects switching off
    /// would otherwise walk the whole list once for each of them. Every entry of the item registered
    /// before now goes; one added again after this stays.
    /// </summary>
    public void Remove(IWorldRenderable r)
    {
        goneBefore[r] = nextSeq;
        goneBits |= 1UL << (RuntimeHelpers.GetHashCode(r) & 63);
        if (r is not IWatchedSortKey) unwatchedGone = true;
    }

    void Compact()
    {
        if (goneBefore.Count == 0) return;
        // The entries between two gone ones move down in one piece.
        int kept = 0, from = 0, keptSorted = sorted;
        for (int i = 0; i < count; i++)
        {
            ref var e = ref world[i];
            if ((goneBits >> (e.hash & 63) & 1UL) == 0 || !goneBefore.TryGetValue(e.item, out long before) || e.seq >= before) continue;
            if (kept != from) Array.Copy(world, from, world, kept, i - from);
            kept += i - from;
            from = i + 1;
            if (i < sorted) keptSorted--;
        }
        if (kept != from) Array.Copy(world, from, world, kept, count - from);
        kept += count - from;
        Array.Clear(world, kept, count - kept);
        count = kept;
        sorted = keptSorted;
        goneBefore.Clear();
        goneBits = 0;
        if (!unwatchedGone) return;
        unwatchedGone = false;
        unwatched.Clear();
        for (int i = 0; i < count; i++)
            if (!world[i].watched) unwatched.Add((world[i].item, world[i].key));
    }

    public void Add(IScreenRenderable r) => screen.Add((r, nextSeq++));
    public void Remove(IScreenRenderable r) => RemoveItem(screen, r);

    /// <summary>A plain loop that keeps the order: effects switch off during play, and a capturing lambda would allocate at each.</summary>
    static void RemoveItem<T>(List<(T item, long seq)> list, T r) where T : class
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
            if (!ReferenceEquals(list[i].item, r)) list[kept++] = list[i];
        list.RemoveRange(kept, list.Count - kept);
    }

    /// <summary>Draws the world through the camera, then the screen layers. Insertion sort keeps it stable and allocation-free.</summary>
    public void Draw(IGraphics g, CameraView? view)
    {
        Compact();
        if (view != null) DrawWorldOnly(g, view);
        SortScreen();
        for (int i = 0; i < screen.Count; i++) screen[i].item.Render(g);
    }

    /// <summary>Draws the whole world through a view, without the screen layers (a picture of the world alone).</summary>
    public void DrawWorldOnly(IGraphics g, CameraView view)
    {
        SortWorld();
        for (int i = 0; i < count; i++)
        {
            var sprite = world[i].sprite;
            if (sprite != null) sprite.Render(g, view);
            else world[i].item.Render(g, view);
        }
    }

    /// <summary>Draws only the world items that belong to one object's hierarchy (a picture of one thing).</summary>
    public void DrawWorld(IGraphics g, CameraView view, Transform root)
    {
        SortWorld();
        for (int i = 0; i < count; i++)
            if (world[i].item is Component c && c.transform.IsChildOf(root)) world[i].item.Render(g, view);
    }

    static long KeyOf(IWorldRenderable item) => ((long)item.sortingLayer << 32) + ((long)item.sortingOrder - int.MinValue);

    void SortWorld()
    {
        Compact();
        int version = Volatile.Read(ref keyVersion);
        bool changed = version != seenKeyVersion;
        seenKeyVersion = version;
        for (int i = 0; i < unwatched.Count; i++)
        {
            var u = unwatched[i];
            long key = KeyOf(u.item);
            if (key == u.key) continue;
            unwatched[i] = (u.item, key);
            changed = true;
        }
        if (changed)
        {
            for (int i = 0; i < count; i++) world[i].key = KeyOf(world[i].item);
            for (int i = 1; i < count; i++)
            {
                var e = world[i];
                int j = i - 1;
                while (j >= 0 && (world[j].key > e.key || (world[j].key == e.key && world[j].seq > e.seq))) { world[j + 1] = world[j]; j--; }
                world[j + 1] = e;
            }
        }
        else
        {
            // Only new entries: each came after everything before it, so it goes after its equals.
            for (int i = sorted; i < count; i++)
            {
                var e = world[i];
                int lo = 0, hi = i;
                while (lo < hi)
                {
                    int mid = (lo + hi) >>> 1;
                    if (world[mid].key <= e.key) lo = mid + 1;
                    else hi = mid;
                }
                if (lo == i) continue;
                Array.Copy(world, lo, world, lo + 1, i - lo);
                world[lo] = e;
            }
        }
        sorted = count;
    }

    void SortScreen()
    {
        for (int i = 1; i < screen.Count; i++)
        {
            var e = screen[i];
            int j = i - 1;
            while (j >= 0 && (screen[j].item.sortOrder > e.item.sortOrder || (screen[j].item.sortOrder == e.item.sortOrder && screen[j].seq > e.seq)))
            {
                screen[j + 1] = screen[j];
                j--;
            }
            screen[j + 1] = e;
        }
    }
}
