using System.Collections;
using Tumbleroo.Platform.Core;

namespace Tumbleroo.Platform.Timing;

/// <summary>A running timed sequence; yield it from another sequence to wait for it to finish.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal enum Wait { NextFrame, GameTime, RealTime, EndOfFrame, FixedStep, Until, While, Other }

    internal readonly MonoBehaviour owner;
    internal readonly Stack<IEnumerator> stack = new(2);
    internal Wait wait;
    internal double until;
    internal int frameStarted;
    internal Func<bool>? condition;
    internal Coroutine? other;

    internal Coroutine(MonoBehaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Push(routine);
    }

    public bool IsDone { get; internal set; }
}
