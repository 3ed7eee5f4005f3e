namespace Tumbleroo.Platform.Timing;

/// <summary>
/// The free sequences of one kind, kept by the scheduler for the engine's whole life: a part rebuilt
/// for every run takes the flashes the last run's part gave back.
/// </summary>
sealed class SequencePool
{
    readonly Stack<ReusableSequence> free = new(8);

    public T Rent<T>() where T : ReusableSequence, new() =>
        free.Count > 0 ? (T)free.Pop() : new T { pool = this };

    public void Return(ReusableSequence sequence) => free.Push(sequence);
}
