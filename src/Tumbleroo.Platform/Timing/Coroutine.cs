using System.Collections;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Timing;

/// <summary>A running timed sequence; yield it from another sequence to wait for it to finish.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal enum Wait { NextFrame, GameTime, RealTime, EndOfFrame, FixedStep, Until, While, Other }

    internal MonoBehaviour owner;
    internal readonly Stack<IEnumerator> stack = new(2);
    internal Wait wait;
    internal double until;
    internal int frameStarted;
    internal Func<bool>? condition;
    internal Coroutine? other;
    /// <summary>The reusable sequence this handle belongs to, if any; it is let go when the handle leaves the running list.</summary>
    internal ReusableSequence? reusable;
    /// <summary>In the scheduler's running list (a finished handle stays there until the next sweep).</summary>
    internal bool listed;

    internal Coroutine(MonoBehaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Push(routine);
    }

    /// <summary>Makes a reusable sequence's handle ready for its next run.</summary>
    internal void Rearm(MonoBehaviour newOwner)
    {
        owner = newOwner;
        stack.Clear();
        stack.Push(reusable!);
        wait = Wait.NextFrame;
        condition = null;
        other = null;
        IsDone = false;
    }

    public bool IsDone { get; internal set; }
}
