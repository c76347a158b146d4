/*
 * Keeps the items in applied and records changes in two side sets, which are merged in once nobody
 * holds the set. itemsToAdd never overlaps applied, and itemsToRemove holds only items that are in
 * applied; Count, Contains and the snapshot rely on this. Add and Remove keep it so by withdrawing
 * an opposite pending change instead of recording a second one.
 */
namespace Vantorel.Collections.Generic;

/// <summary>A set that may be changed while it is being walked.</summary>
public sealed class DeferredHashSet<T> : BaseDeferredCollection<T>, IDeferredCollection<T>
{
    private readonly HashSet<T> applied = [];
    private readonly HashSet<T> itemsToAdd = [];
    private readonly HashSet<T> itemsToRemove = [];

    public int Count => applied.Count + itemsToAdd.Count - itemsToRemove.Count;
    bool ICollection<T>.IsReadOnly => false;

    public bool Contains(T item) => applied.Contains(item) ? !itemsToRemove.Contains(item) : itemsToAdd.Contains(item);

    public bool Add(T item)
    {
        // With 1 applied and awaiting removal, Add(1) withdraws the removal and returns true;
        // without a pending removal it returns false.
        var added = applied.Contains(item) ? itemsToRemove.Remove(item) : itemsToAdd.Add(item);
        ApplyIfIdle();
        return added;
    }

    void ICollection<T>.Add(T item) => Add(item);

    public bool Remove(T item)
    {
        var removed = applied.Contains(item) ? itemsToRemove.Add(item) : itemsToAdd.Remove(item);
        ApplyIfIdle();
        return removed;
    }

    private protected override BaseDeferredCollectionEnumerator<T> CreateEnumerator() => new Enumerator(this);

    private protected override void ApplyPendingChanges()
    {
        foreach (var item in itemsToRemove)
            applied.Remove(item);
        foreach (var item in itemsToAdd)
            applied.Add(item);
        itemsToRemove.Clear();
        itemsToAdd.Clear();
    }

    /// <summary>
    /// The side sets are already empty here, because Clear refuses while the set is held and
    /// changes made while idle are applied at once.
    /// </summary>
    private protected override void RemoveEverything() => applied.Clear();

    private sealed class Enumerator(DeferredHashSet<T> set) : BaseDeferredCollectionEnumerator<T>(set)
    {
        protected override void TakeSnapshot(List<T> items)
        {
            items.AddRange(set.itemsToAdd);
            foreach (var item in set.applied)
            {
                if (!set.itemsToRemove.Contains(item))
                    items.Add(item);
            }
        }

        protected override Enumerator CreateAnother() => new(set);
    }
}
