namespace Kelvador.Game.Core;

/// <summary>A queue that remembers its last item and whether anything was ever taken from it.</summary>
public sealed class QueueLI<T> : Queue<T>
{
    /// <summary>The item most recently enqueued, even after it has left the queue.</summary>
    public T? Last { get; private set; }

    public bool Untouched { get; set; } = true;

    public new void Enqueue(T item)
    {
        Last = item;
        base.Enqueue(item);
    }

    public new T Dequeue()
    {
        Untouched = false;
        return base.Dequeue();
    }
}
