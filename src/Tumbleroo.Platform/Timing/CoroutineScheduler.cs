/*
 * Drives iterator-based sequences from a single running list. Start adds a handle and runs its
 * first step at once; the three Resume methods then walk the list, Ready decides whose wait is
 * over in that phase, and Advance runs those to their next wait. Stopping only marks a handle done
 * and raises a flag, because a walk may be in progress; Sweep removes marked handles after a walk.
 * Finished reusable sequences are released at that point, so they cannot be restarted from the
 * pool while still marked.
 */
using System.Collections;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Timing;

/// <summary>
/// Runs timed sequences. A sequence runs its first step when started, then resumes in the frame's
/// sequence phase (or after a fixed step, or at the end of the frame) once its wait is over. It dies
/// with its component and when its object goes inactive. Yielding anything the scheduler does not
/// know is an error that ends the sequence, never a silent frame.
/// </summary>
public sealed class CoroutineScheduler
{
    readonly Engine engine;
    readonly List<Coroutine> running = new(64);
    /// <summary>
    /// Set whenever a listed handle is marked done, so a pass with nothing to remove skips the
    /// sweep.
    /// </summary>
    bool anyDone;

    readonly Dictionary<Type, SequencePool> pools = new();

    internal CoroutineScheduler(Engine engine) => this.engine = engine;

    /// <summary>A reusable sequence of kind <typeparamref name="T"/> that is not running: one given back, or a new one.</summary>
    public T Rent<T>() where T : ReusableSequence, new()
    {
        if (!pools.TryGetValue(typeof(T), out var pool)) pools[typeof(T)] = pool = new SequencePool();
        return pool.Rent<T>();
    }

    public int RunningCount
    {
        get
        {
            int n = 0;
            foreach (var c in running) if (!c.IsDone) n++;
            return n;
        }
    }

    internal Coroutine Start(MonoBehaviour owner, IEnumerator routine)
    {
        if (routine == null) throw new ArgumentNullException(nameof(routine));
        Coroutine co;
        if (routine is ReusableSequence reusable)
        {
            if (reusable.IsRunning) throw new InvalidOperationException($"{routine.GetType().Name} is already running; rent another from its pool");
            // The handle stays with its sequence and serves each later run. Rearm is needed even
            // on a new one's second use: it clears the done mark and the old stack left by the
            // previous run.
            co = reusable.handle ??= new Coroutine(owner, reusable) { reusable = reusable };
            co.Rearm(owner);
            reusable.Begin();
        }
        else co = new Coroutine(owner, routine);
        if (owner.destroyed || !owner.gameObject.activeInHierarchy)
        {
            Debug.LogError($"Coroutine couldn't be started because the game object '{owner.gameObject.name}' is inactive!");
            co.IsDone = true;
            // A listed handle is ended by the next sweep; one that never entered the list would be
            // missed, so it is ended here.
            if (co.listed) anyDone = true;
            else co.reusable?.End();
            return co;
        }
        // A reusable handle that finished this frame may still be in the list, waiting for the sweep.
        if (!co.listed)
        {
            co.listed = true;
            running.Add(co);
        }
        Advance(co);
        return co;
    }

    internal void Stop(Coroutine co)
    {
        if (co.IsDone) return;
        co.IsDone = true;
        anyDone = true;
    }

    internal void StopAll(MonoBehaviour owner)
    {
        // Only flags change here, not the list, so this can be called from inside a running step.
        foreach (var co in running)
            if (co.owner == owner && !co.IsDone) { co.IsDone = true; anyDone = true; }
    }

    /// <summary>Step 5 of the frame.</summary>
    internal void ResumeFrame() => ResumeWhere(Phase.Frame);

    internal void ResumeAfterFixedStep() => ResumeWhere(Phase.Fixed);

    internal void ResumeEndOfFrame() => ResumeWhere(Phase.EndOfFrame);

    enum Phase { Frame, Fixed, EndOfFrame }

    void ResumeWhere(Phase phase)
    {
        // The count is taken before the walk, so sequences appended by a step wait for a later
        // pass. Indices stay valid because removal happens only in the sweep.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = running[i];
            if (!co.IsDone && Ready(co, phase)) Advance(co);
        }
        if (anyDone) Sweep();
    }

    /// <summary>
    /// Compacts in place and keeps the order: with A and C done, [A, B, C, D] becomes [B, D] and
    /// the last two slots are cut.
    /// </summary>
    void Sweep()
    {
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var co = running[i];
            if (!co.IsDone) running[kept++] = co;
            else
            {
                co.listed = false;
                co.reusable?.End();
            }
        }
        running.RemoveRange(kept, running.Count - kept);
        anyDone = false;
    }

    bool Ready(Coroutine co, Phase phase)
    {
        var t = engine.Time;
        switch (co.wait)
        {
            case Coroutine.Wait.EndOfFrame: return phase == Phase.EndOfFrame;
            case Coroutine.Wait.FixedStep: return phase == Phase.Fixed;
        }
        // A wait set in frame 10 ends in frame 11 at the earliest, even one of zero seconds.
        if (phase != Phase.Frame || t.frameCount <= co.frameStarted) return false;
        return co.wait switch
        {
            Coroutine.Wait.NextFrame => true,
            Coroutine.Wait.GameTime => engine.GameTimeExact >= co.until,
            Coroutine.Wait.RealTime => engine.RealTimeExact >= co.until,
            Coroutine.Wait.Until => Check(co, true),
            Coroutine.Wait.While => Check(co, false),
            Coroutine.Wait.Other => co.other!.IsDone,
            _ => false,
        };
    }

    /// <summary>
    /// A condition that throws stops its own sequence; the others in the pass still run.
    /// </summary>
    bool Check(Coroutine co, bool wanted)
    {
        try { return co.condition!() == wanted; }
        catch (Exception e)
        {
            Debug.LogException(e, $"{co.owner.gameObject.name}.{co.owner.GetType().Name} wait condition");
            Stop(co);
            return false;
        }
    }

    /// <summary>
    /// Runs until a wait is set or the sequence ends. A nested iterator is pushed and started in
    /// the same call, and its parent continues in the same call once it finishes, so nesting costs
    /// no extra frame.
    /// </summary>
    void Advance(Coroutine co)
    {
        while (true)
        {
            var top = co.stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                // An exception in a nested iterator ends the whole sequence; parents on the stack
                // are not resumed.
                Debug.LogException(e, $"{(co.owner.gameObject.destroyed ? "(destroyed)" : co.owner.gameObject.name)}.{co.owner.GetType().Name} sequence");
                Stop(co);
                return;
            }
            // The step may have stopped its own sequence, in which case whatever it yielded is
            // dropped.
            if (co.IsDone) return;
            if (!more)
            {
                co.stack.Pop();
                if (co.stack.Count == 0) { Stop(co); return; }
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                co.stack.Push(nested);
                continue;
            }
            if (!SetWait(co, top.Current))
            {
                Debug.LogError($"{co.owner.GetType().Name} on {co.owner.gameObject.name} yielded {top.Current?.GetType().Name}, which is not a wait; the sequence is stopped");
                Stop(co);
            }
            return;
        }
    }

    bool SetWait(Coroutine co, object? yielded)
    {
        // Deadlines count from the moment of the yield: at game time 5.0, a wait of 2 seconds is
        // over once the time reaches 7.0.
        co.frameStarted = engine.Time.frameCount;
        switch (yielded)
        {
            case null: co.wait = Coroutine.Wait.NextFrame; return true;
            case WaitForSeconds w: co.wait = Coroutine.Wait.GameTime; co.until = engine.GameTimeExact + w.Seconds; return true;
            case WaitForSecondsRealtime w: co.wait = Coroutine.Wait.RealTime; co.until = engine.RealTimeExact + w.Seconds; return true;
            case WaitForEndOfFrame: co.wait = Coroutine.Wait.EndOfFrame; return true;
            case WaitForFixedUpdate: co.wait = Coroutine.Wait.FixedStep; return true;
            case WaitUntil w: co.wait = Coroutine.Wait.Until; co.condition = w.Condition; return true;
            case WaitWhile w: co.wait = Coroutine.Wait.While; co.condition = w.Condition; return true;
            case Coroutine other: co.wait = Coroutine.Wait.Other; co.other = other; return true;
            default: return false;
        }
    }
}
