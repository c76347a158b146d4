using System.Collections;

namespace Vantorel.Collections.Generic;

/// <summary>One walk over a deferred collection, which stays acquired until the walk is disposed.</summary>
public readonly struct DeferredWalk<T> : IEnumerator<T>
{
    private readonly BaseDeferredCollectionEnumerator<T> enumerator;

    // The enumerator goes on to serve other walks; the number keeps a finished walk from disturbing them.
    private readonly int number;

    internal DeferredWalk(BaseDeferredCollectionEnumerator<T> enumerator, int number) =>
        (this.enumerator, this.number) = (enumerator, number);

    public T Current => enumerator.Current;
    object? IEnumerator.Current => Current;

    private bool IsOpen => enumerator.IsServing(number);

    public bool MoveNext() => IsOpen && enumerator.MoveNext();

    public void Reset()
    {
        if (IsOpen)
            enumerator.Reset();
    }

    public void Dispose()
    {
        if (IsOpen)
            enumerator.EndWalk();
    }
}
