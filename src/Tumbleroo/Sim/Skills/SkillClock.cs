namespace Tumbleroo.Sim.Skills;

/// <summary>
/// The times fliers asked for on one clock, soonest first: a frame looks only at the soonest, not
/// at every stuck arrow and spent meteor in a shower. A flier keeps its place in the heap, so a
/// cancelled time leaves at once.
/// </summary>
sealed class SkillClock
{
    readonly List<(SkillFlier flier, float at)> heap = new(128);

    public int Count => heap.Count;

    public void Add(SkillFlier flier, float at)
    {
        heap.Add((flier, at));
        flier.timerSlot = heap.Count - 1;
        Up(heap.Count - 1);
    }

    public void Remove(SkillFlier flier)
    {
        int slot = flier.timerSlot;
        flier.timerSlot = -1;
        if ((uint)slot >= (uint)heap.Count || heap[slot].flier != flier) return;
        int last = heap.Count - 1;
        if (slot != last)
        {
            Put(slot, heap[last]);
            heap.RemoveAt(last);
            Down(slot);
            Up(slot);
        }
        else heap.RemoveAt(last);
    }

    /// <summary>The soonest flier whose time is up at <paramref name="now"/>, taken off; null when none is.</summary>
    public SkillFlier? TakeDue(float now)
    {
        if (heap.Count == 0 || heap[0].at > now) return null;
        var flier = heap[0].flier;
        Remove(flier);
        return flier;
    }

    void Put(int slot, (SkillFlier flier, float at) entry)
    {
        heap[slot] = entry;
        entry.flier.timerSlot = slot;
    }

    void Up(int slot)
    {
        while (slot > 0)
        {
            int parent = (slot - 1) / 2;
            if (heap[parent].at <= heap[slot].at) return;
            Swap(slot, parent);
            slot = parent;
        }
    }

    void Down(int slot)
    {
        while (true)
        {
            int left = slot * 2 + 1, soonest = slot;
            if (left < heap.Count && heap[left].at < heap[soonest].at) soonest = left;
            if (left + 1 < heap.Count && heap[left + 1].at < heap[soonest].at) soonest = left + 1;
            if (soonest == slot) return;
            Swap(slot, soonest);
            slot = soonest;
        }
    }

    void Swap(int a, int b)
    {
        var first = heap[a];
        Put(a, heap[b]);
        Put(b, first);
    }
}
