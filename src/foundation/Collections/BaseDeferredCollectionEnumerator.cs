namespace Vantorel.Collections.Generic;

/// <summary>
/// Holds a deferred collection and walks a snapshot of it, skipping what has been removed since. An enumerator and its
/// snapshot are reused from walk to walk, so that walking allocates nothing.
/// </summary>
internal abstract class BaseDeferredCollectionEnumerator<T>(IDeferredCollection<T> collection)
{
    private readonly List<T> snapshot = [];
    private int nextIndex;
    private bool isOpen;
    private int walkNumber;

    // Serves the walks that start while this one is open.
    private BaseDeferredCollectionEnumerator<T>? nested;

    public T Current { get; private set; } = default!;

    public DeferredWalk<T> StartWalk()
    {
        if (isOpen)
            return (nested ??= CreateAnother()).StartWalk();

        snapshot.Clear();
        TakeSnapshot(snapshot);
        collection.Acquire();
        isOpen = true;
        Reset();
        return new DeferredWalk<T>(this, ++walkNumber);
    }

    public bool IsServing(int walk) => isOpen && walk == walkNumber;

    public bool MoveNext()
    {
        while (nextIndex < snapshot.Count)
        {
            Current = snapshot[nextIndex++];
            if (collection.Contains(Current))
                return true;
        }
        return false;
    }

    public void Reset() => nextIndex = 0;

    public void EndWalk()
    {
        isOpen = false;
        snapshot.Clear();
        Current = default!;
        collection.Release();
    }

    protected abstract void TakeSnapshot(List<T> items);

    protected abstract BaseDeferredCollectionEnumerator<T> CreateAnother();
}
