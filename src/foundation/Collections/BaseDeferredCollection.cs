using System.Collections;
using Vantorel.Pattern;

namespace Vantorel.Collections.Generic;

/// <summary>
/// Holds changes back while anyone has acquired the collection, and applies them on the last release. Reads always see
/// the collection as it will be once they are applied. Main thread only.
/// </summary>
public abstract class BaseDeferredCollection : IReferenceCount
{
    public int referenceCount { get; private set; }

    public void Acquire()
    {
        ApplyIfIdle();
        referenceCount++;
    }

    public void Release()
    {
        if (referenceCount == 0)
            throw new InvalidOperationException("More release calls than acquisitions.");
        referenceCount--;
        ApplyIfIdle();
    }

    public void Clear()
    {
        if (referenceCount > 0)
            throw new InvalidOperationException("Cannot clear a deferred list whilst it is being referenced.");
        RemoveEverything();
    }

    private protected void ApplyIfIdle()
    {
        if (referenceCount == 0)
            ApplyPendingChanges();
    }

    private protected abstract void ApplyPendingChanges();

    private protected abstract void RemoveEverything();
}

/// <summary>A deferred collection that is walked item by item.</summary>
public abstract class BaseDeferredCollection<T> : BaseDeferredCollection, IEnumerable<T>
{
    private BaseDeferredCollectionEnumerator<T>? enumerator;

    public void CopyTo(T[] array, int arrayIndex)
    {
        foreach (var item in this)
            array[arrayIndex++] = item;
    }

    public DeferredWalk<T> GetEnumerator() => (enumerator ??= CreateEnumerator()).StartWalk();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private protected abstract BaseDeferredCollectionEnumerator<T> CreateEnumerator();
}
