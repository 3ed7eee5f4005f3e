using System.Collections;

namespace Tumbleroo.Platform.Timing;

/// <summary>
/// A timed sequence written as a class, so one object runs again and again: a sequence started for
/// every hit or every spark then allocates nothing once enough of them have been made. Take one with
/// <c>RentSequence</c>; it goes back to the engine's pool once the scheduler lets it go (after its
/// last step, or after it was stopped), so do not keep it past its run. The object keeps one <see cref="Coroutine"/> for all its runs, so
/// the handle <c>StartCoroutine</c> answers is the same each time.
/// </summary>
public abstract class ReusableSequence : IEnumerator
{
    int step = -1;
    object? current;
    internal Coroutine? handle;
    internal SequencePool? pool;

    /// <summary>True from its start until the scheduler has let it go.</summary>
    public bool IsRunning => step >= 0;

    /// <summary>
    /// Does the work of step <paramref name="index"/> (0 first) and names what to wait for before the
    /// next; false when the sequence is over (the wait is then ignored).
    /// </summary>
    protected abstract bool Step(int index, out object? wait);

    object? IEnumerator.Current => current;

    bool IEnumerator.MoveNext()
    {
        if (step < 0) return false;
        bool more = Step(step++, out current);
        if (!more) current = null;
        return more;
    }

    void IEnumerator.Reset() => throw new NotSupportedException("a reusable sequence starts again through StartCoroutine");

    internal void Begin() => step = 0;

    /// <summary>The scheduler has let it go; drops what the last run referred to.</summary>
    internal void End()
    {
        step = -1;
        current = null;
        Released();
        pool?.Return(this);
    }

    /// <summary>Called when a run is over (finished or stopped): clear references to the run's objects.</summary>
    protected virtual void Released() { }
}
