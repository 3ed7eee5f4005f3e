namespace Tumbleroo.Platform.Core;

/// <summary>
/// The switched-on behaviours that override one per-frame hook, in creation order, so a frame's
/// pass visits only them rather than every behaviour. Joining happens at once; leaving is lazy (a
/// switched-off behaviour is skipped, then swept out before the next pass), so behaviours switched
/// on and off from inside a pass never shift the pass's place: it runs exactly what a walk over all
/// behaviours in creation order would have run.
/// </summary>
sealed class HookList
{
    readonly HookSet hook;
    readonly List<MonoBehaviour> items = new(128);
    int cursor = -1;
    bool dirty;

    public HookList(HookSet hook) => this.hook = hook;

    public int Count => items.Count;

    public void Join(MonoBehaviour mb)
    {
        if ((mb.hooks & hook) == 0 || (mb.listed & hook) != 0) return;
        int at = items.Count;
        if (at > 0 && items[at - 1].order > mb.order) at = IndexAfter(mb.order);
        items.Insert(at, mb);
        mb.listed |= hook;
        if (cursor >= 0 && at <= cursor) cursor++;
    }

    /// <summary>Called when a listed behaviour is switched off or destroyed.</summary>
    public void Leave(MonoBehaviour mb)
    {
        if ((mb.listed & hook) != 0) dirty = true;
    }

    /// <summary>One pass; behaviours created from <paramref name="newerThan"/> on wait for the next frame.</summary>
    public void Run(long newerThan)
    {
        if (dirty) Sweep();
        for (cursor = 0; cursor < items.Count; cursor++)
        {
            var mb = items[cursor];
            if (mb.order >= newerThan) break;
            if (!mb.started || !mb.isActiveAndEnabled) continue;
            try
            {
                switch (hook)
                {
                    case HookSet.Update: mb.Update(); break;
                    case HookSet.FixedUpdate: mb.FixedUpdate(); break;
                    case HookSet.LateUpdate: mb.LateUpdate(); break;
                }
            }
            catch (Exception e) { Debug.LogException(e, $"{mb.gameObject.name}.{mb.GetType().Name}.{hook}"); }
        }
        cursor = -1;
    }

    void Sweep()
    {
        int kept = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var mb = items[i];
            if (!mb.isActiveAndEnabled)
            {
                mb.listed &= ~hook;
                continue;
            }
            // Moved only behind a gap: every store into the list is checked for its type.
            if (kept != i) items[kept] = mb;
            kept++;
        }
        items.RemoveRange(kept, items.Count - kept);
        dirty = false;
    }

    int IndexAfter(long order)
    {
        int lo = 0, hi = items.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (items[mid].order < order) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
