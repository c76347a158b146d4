/*
 * Records each Add, Remove or delegate Insert as an operation in a queue, which is replayed on
 * applied in call order once nobody holds the list. Count and the per-item counts change as soon
 * as an operation is queued, so they already reflect it. A walk replays the queue on its own copy
 * instead. An operation that fails is dropped, and its item is counted again.
 */
namespace Vantorel.Collections.Generic;

/// <summary>An ordered list, duplicates allowed, that may be changed while it is being walked.</summary>
public sealed class DeferredList<T> : BaseDeferredCollection<T>, IDeferredCollection<T> where T : notnull
{
    /// <summary>Chooses an item's place at the moment it is inserted. An index past the end appends it.</summary>
    public delegate int InsertionCalculationDelegate(IReadOnlyList<T> list, T item);

    private readonly List<T> applied = [];
    private readonly Queue<BaseOperation> operations = [];
    /// <summary>
    /// The copies of each item there will be once the queue is applied. An item with none has no
    /// entry, so Contains need only look for the key.
    /// </summary>
    private readonly Dictionary<T, int> referenceCountsByItem = [];

    public int Count { get; private set; }
    bool ICollection<T>.IsReadOnly => false;

    public bool Contains(T item) => referenceCountsByItem.ContainsKey(item);

    public void Add(T item) => Enqueue(new InsertAtEnd(item));

    public void Insert(T item, InsertionCalculationDelegate insertionDelegate) =>
        Enqueue(new InsertAtIndex(item, insertionDelegate));

    public void Insert(int index, T item)
    {
        if (referenceCount > 0)
            throw new InvalidOperationException("Cannot insert an item when the list has already been acquired elsewhere.");
        // A failed operation can leave others queued behind it. They must go in first, so that the
        // index refers to the list as Count describes it.
        ApplyPendingChanges();
        applied.Insert(index, item);
        // Comes last so that an index out of range throws before the counts change.
        ChangeCount(item, +1);
    }

    /// <summary>Removes the first copy of an item, which must be in the list.</summary>
    /// <returns>Whether copies of it remain.</returns>
    public bool Remove(T item)
    {
        if (!Contains(item))
            throw new InvalidOperationException("ReleaseReferenceCount() is call more times than AcquireReferenceCount().");
        Enqueue(new RemoveItem(item));
        // With two copies, the first call returns true and the second false; a third throws.
        return Contains(item);
    }

    private protected override BaseDeferredCollectionEnumerator<T> CreateEnumerator() => new Enumerator(this);

    private protected override void ApplyPendingChanges()
    {
        while (operations.TryDequeue(out var operation))
        {
            try
            {
                operation.Apply(applied);
            }
            catch
            {
                // The operation has already left the queue and is not retried, while those behind
                // it wait for the next time changes are applied.
                Recount(operation.item);
                throw;
            }
        }
    }

    private protected override void RemoveEverything()
    {
        applied.Clear();
        operations.Clear();
        referenceCountsByItem.Clear();
        Count = 0;
    }

    private void Enqueue(BaseOperation operation)
    {
        ChangeCount(operation.item, operation.CountChange);
        operations.Enqueue(operation);
        ApplyIfIdle();
    }

    private void ChangeCount(T item, int change)
    {
        var count = referenceCountsByItem.GetValueOrDefault(item) + change;
        if (count > 0)
            referenceCountsByItem[item] = count;
        else
            referenceCountsByItem.Remove(item);
        Count += change;
    }

    // A removal may be queued behind an insertion that failed, so the count cannot simply be lowered by one.
    private void Recount(T item)
    {
        // Replays the queued changes on the number of copies in applied, stopping at zero because
        // removing an absent item does nothing. If A's only insertion fails with a removal of A
        // queued behind it, the result is max(0, 0 - 1) = 0, where lowering by one would take
        // Count to -1.
        var count = operations
            .Where(operation => operation.ContainsItem(item))
            .Aggregate(applied.Count(other => other.Equals(item)), (sum, operation) => Math.Max(0, sum + operation.CountChange));
        ChangeCount(item, count - referenceCountsByItem.GetValueOrDefault(item));
    }

    private abstract record BaseOperation(T item, int CountChange)
    {
        public bool ContainsItem(T other) => item.Equals(other);

        public abstract void Apply(List<T> list);
    }

    private sealed record InsertAtEnd(T item) : BaseOperation(item, +1)
    {
        public override void Apply(List<T> list) => list.Add(item);
    }

    private sealed record InsertAtIndex(T item, InsertionCalculationDelegate insertionDelegate) : BaseOperation(item, +1)
    {
        /// <summary>
        /// In a list of 3, an index of 10 becomes 3 and appends; a negative index still throws.
        /// </summary>
        public override void Apply(List<T> list) => list.Insert(Math.Min(insertionDelegate(list, item), list.Count), item);
    }

    private sealed record RemoveItem(T item) : BaseOperation(item, -1)
    {
        public override void Apply(List<T> list) => list.Remove(item);
    }

    private sealed class Enumerator(DeferredList<T> list) : BaseDeferredCollectionEnumerator<T>(list)
    {
        protected override void TakeSnapshot(List<T> items)
        {
            items.AddRange(list.applied);
            // Insertion delegates run here as well as on the final apply, so one may be called
            // several times for a single Insert.
            foreach (var operation in list.operations)
                operation.Apply(items);
        }

        protected override Enumerator CreateAnother() => new(list);
    }
}
